using Engine.Core;
using Engine.Scenes;

namespace Game.Frontend;

/// <summary>The first boot step: waits 3 s of scaled time, then loads <see cref="SceneName"/> in the background and lets it in as soon as it is ready.</summary>
public sealed class Presplash : Component
{
    /// <summary>The scene that follows (set in the scene).</summary>
    public string SceneName = string.Empty;

    /// <inheritdoc />
    protected override void OnFirstFrame() => StartRoutine(WaitThenLoad());

    private IEnumerator<Wait> WaitThenLoad()
    {
        yield return Wait.Seconds(3);
        World.Scenes.LoadInBackground(SceneName, LoadMode.Replace);
    }
}
