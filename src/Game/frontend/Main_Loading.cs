using Engine.Core;

namespace Game.Frontend;

/// <summary>A timed boot step: loads "Main_Menu" 4 s of scaled time after it starts.</summary>
public sealed class Main_Loading : Component
{
    /// <summary>The scene the step loads.</summary>
    public const string NextScene = "Main_Menu";

    /// <summary>Loads "Main_Menu" in place of the current scenes, at the start of the next frame.</summary>
    public void LoadNextScene() => World.Scenes.Load(NextScene);

    /// <inheritdoc />
    protected override void OnFirstFrame() => ScheduleCall(nameof(LoadNextScene), 4f);
}
