using Engine.Diagnostics;
using Engine.Platform;
using Raylib_cs;

namespace Desktop.App;

/// <summary>
/// Keeps the window in step with what the game asked of the platform: size reported back, frame-rate target, cursor
/// lock and visibility, and the F11 full-screen switch. Only changes reach Raylib.
/// </summary>
internal sealed class WindowState
{
    private readonly PlatformServices _platform;
    private readonly Log _log;
    private int _appliedFrameRate = int.MinValue;
    private bool _cursorLocked;
    private bool _cursorVisible = true;
    private ScreenSleep _sleep = ScreenSleep.SystemSetting;
    private readonly Platform.RaylibInputSource? _input;

    public WindowState(PlatformServices platform, Log log, Platform.RaylibInputSource? input = null)
    {
        _platform = platform;
        _log = log;
        _input = input;
    }

    /// <summary>
    /// The seconds one frame should last at the frame rate the game asked for. The run loop waits out the rest of it
    /// itself, rather than Raylib inside its present, so a frame's own cost can be told from the wait.
    /// </summary>
    public double FrameInterval { get; private set; } = 1.0 / 60.0;

    /// <summary>Called before each frame.</summary>
    public void Apply()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        _platform.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        int rate = _platform.TargetFrameRate;
        if (rate != _appliedFrameRate)
        {
            _appliedFrameRate = rate;
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            FrameInterval = 1.0 / (rate > 0 ? rate : (refresh > 0 ? refresh : 60));
        }

        if (_platform.CursorLocked != _cursorLocked)
        {
            _cursorLocked = _platform.CursorLocked;
            _input?.IgnorePointerJump();
            if (_cursorLocked)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
                _cursorVisible = true;
            }
        }

        bool visible = _platform.CursorVisible && !_cursorLocked;
        if (!_cursorLocked && visible != _cursorVisible)
        {
            _cursorVisible = visible;
            if (visible)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }

        if (_platform.SleepTimeout != _sleep)
        {
            // A desktop window has no say over the screen saver; the request is only noted.
            _sleep = _platform.SleepTimeout;
            _log.Debug($"Screen sleep set to {_sleep}.");
        }
    }
}
