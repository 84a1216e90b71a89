namespace Game.Platform.Ads;

/// <summary>Where a banner view is in its life.</summary>
public enum BannerState
{
    /// <summary>Created, never asked to load.</summary>
    Created,

    /// <summary>A request is out.</summary>
    Loading,

    /// <summary>An ad came back and is displayed unless hidden.</summary>
    Loaded,

    /// <summary>The last request failed; nothing is displayed.</summary>
    Failed,

    /// <summary>Destroyed; it does nothing any more.</summary>
    Destroyed,
}
