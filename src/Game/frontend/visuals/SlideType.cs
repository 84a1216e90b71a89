namespace Game.Frontend.Visuals;

/// <summary>The side a sliding window enters from.</summary>
public enum SlideType
{
    /// <summary>Starts a screen height below its place.</summary>
    FromBottom,

    /// <summary>Starts a screen height above its place.</summary>
    FromTop,

    /// <summary>Starts five screen widths to the left.</summary>
    FromLeft,

    /// <summary>Starts five screen widths to the right.</summary>
    FromRight,
}
