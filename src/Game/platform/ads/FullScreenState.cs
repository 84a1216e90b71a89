namespace Game.Platform.Ads;

/// <summary>Where a loaded full-screen ad is in its life. An ad is shown at most once.</summary>
public enum FullScreenState
{
    /// <summary>Loaded and not shown yet.</summary>
    Ready,

    /// <summary>Covering the screen.</summary>
    Showing,

    /// <summary>Shown and closed, or failed to open.</summary>
    Used,

    /// <summary>Destroyed by its owner.</summary>
    Destroyed,
}
