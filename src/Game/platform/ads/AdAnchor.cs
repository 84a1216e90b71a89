namespace Game.Platform.Ads;

/// <summary>Where on the screen a banner sits.</summary>
public enum AdAnchor
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
