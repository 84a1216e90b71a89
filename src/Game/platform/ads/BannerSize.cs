namespace Game.Platform.Ads;

/// <summary>
/// A banner's size. Fixed sizes carry their pixels; the full-width kinds are measured against the screen each time
/// they are laid out, so they follow a window that changes size or turns.
/// </summary>
public readonly record struct BannerSize(BannerSizeKind Kind, int Width, int Height)
{
    /// <summary>The standard banner strip, 320 × 50.</summary>
    public static BannerSize Standard => new(BannerSizeKind.Fixed, 320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static BannerSize MediumRectangle => new(BannerSizeKind.Fixed, 300, 250);

    /// <summary>An anchored adaptive banner across the full screen width.</summary>
    public static BannerSize AdaptiveFullWidth => new(BannerSizeKind.AdaptiveFullWidth, 0, 0);

    /// <summary>A smart banner: full screen width, height from the screen's height.</summary>
    public static BannerSize Smart => new(BannerSizeKind.Smart, 0, 0);

    /// <summary>The width and height in pixels on a screen of the given size.</summary>
    public (int Width, int Height) On(int screenWidth, int screenHeight)
    {
        switch (Kind)
        {
            case BannerSizeKind.AdaptiveFullWidth:
                // About one eighth of the width, kept between the standard strip and the tallest leaderboard strip,
                // and never more than a sixth of the screen's height so landscape play keeps its view.
                int adaptive = Math.Clamp(screenWidth / 8, 50, 90);
                return (screenWidth, Math.Max(32, Math.Min(adaptive, screenHeight / 6)));
            case BannerSizeKind.Smart:
                int smart = screenHeight <= 400 ? 32 : screenHeight <= 720 ? 50 : 90;
                return (screenWidth, smart);
            default:
                return (Width, Height);
        }
    }

    /// <summary>What a test banner of this size says about itself.</summary>
    public string Caption => Kind switch
    {
        BannerSizeKind.AdaptiveFullWidth => "Test ad · adaptive banner",
        BannerSizeKind.Smart => "Test ad · smart banner",
        _ => Width == 300 && Height == 250 ? "Test ad · 300 x 250" : Width == 320 && Height == 50 ? "Test ad · 320 x 50" : "Test ad · banner",
    };
}
