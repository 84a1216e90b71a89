/*
 * Pins the rectangles AdLayout.Banner gives for a banner size, an anchor and a screen size in
 * pixels. Rectangles are x, y, width and height, with y growing downwards from the top edge.
 */
using Engine.Ui;
using Game.Platform.Ads;

namespace Game.Tests.Platform.Ads;

public class AdLayoutTests
{
    /// <summary>
    /// Centring halves the free space: (1280 - 320) / 2 = 480. Right and bottom subtract the size:
    /// 1280 - 320 = 960 and 720 - 50 = 670. The full-width kinds take the screen's width, and their
    /// height is 50 or 90 depending on the screen.
    /// </summary>
    public static TheoryData<BannerSize, AdAnchor, int, int, ScreenRect> Banners => new()
    {
        { BannerSize.Standard, AdAnchor.Top, 1280, 720, new ScreenRect(480, 0, 320, 50) },
        { BannerSize.Standard, AdAnchor.BottomRight, 1280, 720, new ScreenRect(960, 670, 320, 50) },
        { BannerSize.MediumRectangle, AdAnchor.BottomLeft, 1280, 720, new ScreenRect(0, 470, 300, 250) },
        { BannerSize.MediumRectangle, AdAnchor.Center, 1280, 720, new ScreenRect(490, 235, 300, 250) },
        { BannerSize.AdaptiveFullWidth, AdAnchor.Top, 1280, 720, new ScreenRect(0, 0, 1280, 90) },
        { BannerSize.AdaptiveFullWidth, AdAnchor.Top, 400, 800, new ScreenRect(0, 0, 400, 50) },
        { BannerSize.Smart, AdAnchor.Top, 1280, 720, new ScreenRect(0, 0, 1280, 50) },
        { BannerSize.Smart, AdAnchor.Top, 1920, 1080, new ScreenRect(0, 0, 1920, 90) },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void Banners_sit_at_their_anchor_with_their_size(BannerSize size, AdAnchor anchor, int width, int height, ScreenRect expected)
        => Assert.Equal(expected, AdLayout.Banner(size, anchor, width, height));
}
