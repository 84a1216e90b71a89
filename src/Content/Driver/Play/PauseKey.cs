using Engine.Core;
using Engine.Input;
using Game.Mission;

namespace Content.Driver.Play;

/// <summary>Escape pauses the level and resumes it, as the pause button and the pause panel's resume button do, once the level runs.</summary>
public sealed class PauseKey : Component
{
    /// <summary>The play screen's controller.</summary>
    public playuiController? Screen { get; set; }

    /// <summary>The level.</summary>
    public DriveMission? Mission { get; set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Screen == null || Mission is not { Started: true, Over: false } || !World.Input().GetKeyDown(Key.Escape))
        {
            return;
        }

        if (Screen.PauseCanvas is { IsActiveSelf: true })
        {
            Screen.Resume();
        }
        else
        {
            Screen.OnPauseClick();
        }
    }
}
