namespace Game.Platform.Ads;

/// <summary>How a banner's size is decided.</summary>
public enum BannerSizeKind
{
    /// <summary>A fixed width and height.</summary>
    Fixed,

    /// <summary>The full screen width, with a height that suits that width in the current orientation.</summary>
    AdaptiveFullWidth,

    /// <summary>The full screen width, with a height chosen from the screen's height.</summary>
    Smart,
}
