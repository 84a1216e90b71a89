using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Game.Platform.Player;

/// <summary>
/// Escape pauses play (time scale 0, cursor free, the pause panel shown) and resumes it again; while paused, Q quits
/// the app. While playing, the cursor is locked to the window for mouse look.
/// </summary>
public sealed class PauseControl : Component
{
    /// <summary>The controls the back key is read from.</summary>
    public PlayerInput? input;

    /// <summary>Shown while paused.</summary>
    public SceneObject? pausePanel;

    /// <summary>True while paused.</summary>
    public bool paused;

    /// <summary>Pauses or resumes.</summary>
    public void SetPaused(bool pause)
    {
        paused = pause;
        Time.Scale = pause ? 0f : 1f;
        pausePanel?.SetActive(pause);
        PlatformServices platform = World.Platform();
        platform.CursorLocked = !pause;
        platform.CursorVisible = pause;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        pausePanel?.SetActive(false);
        PlatformServices platform = World.Platform();
        platform.CursorLocked = true;
        platform.CursorVisible = false;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (input == null)
        {
            return;
        }

        input.Poll();
        if (input.pausePressed)
        {
            SetPaused(!paused);
        }
        else if (paused && World.Input().GetKeyDown(Key.Q))
        {
            World.Platform().Quit();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (paused && WorldOrNull != null)
        {
            Time.Scale = 1f;
        }
    }
}
