namespace Engine.Platform;

/// <summary>Whether the screen may dim and sleep while the game runs.</summary>
public enum ScreenSleep
{
    /// <summary>The system's own timeout applies.</summary>
    SystemSetting,

    /// <summary>The screen stays on for as long as the game runs.</summary>
    NeverSleep,
}
