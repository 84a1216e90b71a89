namespace Game.Platform.Ads;

/// <summary>What a scripted viewer does with a full-screen ad.</summary>
public enum FullScreenChoice
{
    /// <summary>Leaves it on the screen.</summary>
    Leave,

    /// <summary>Closes it in the frame it appears; a rewarded one pays nothing.</summary>
    CloseAtOnce,

    /// <summary>Watches a rewarded one until its reward is paid, a plain one for a moment, then closes it.</summary>
    WatchToEnd,
}
