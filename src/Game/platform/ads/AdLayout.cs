using Engine.Ui;

namespace Game.Platform.Ads;

/// <summary>
/// Where the ad services' pictures sit on a screen of a given size, in pixels: banners at their anchors, the
/// full-screen ad's close control, the consent dialog and its two buttons. The window draws with it and the pointer
/// viewer hit-tests with it, so what is clicked is what is drawn.
/// </summary>
public static class AdLayout
{
    /// <summary>Side of the close control of a full-screen ad.</summary>
    public const float CloseSize = 56f;

    /// <summary>Space between the screen's edge and the close control.</summary>
    public const float CloseMargin = 16f;

    /// <summary>A banner's rectangle.</summary>
    public static ScreenRect Banner(BannerSize size, AdAnchor anchor, int screenWidth, int screenHeight)
    {
        (int w, int h) = size.On(screenWidth, screenHeight);
        float x = anchor switch
        {
            AdAnchor.TopLeft or AdAnchor.BottomLeft => 0,
            AdAnchor.TopRight or AdAnchor.BottomRight => screenWidth - w,
            _ => (screenWidth - w) / 2f,
        };
        float y = anchor switch
        {
            AdAnchor.Top or AdAnchor.TopLeft or AdAnchor.TopRight => 0,
            AdAnchor.Center => (screenHeight - h) / 2f,
            _ => screenHeight - h,
        };
        return new ScreenRect(MathF.Round(x), MathF.Round(y), w, h);
    }

    /// <summary>The close control of the full-screen ad, in the top-right corner.</summary>
    public static ScreenRect CloseControl(int screenWidth, int screenHeight)
        => new(screenWidth - CloseSize - CloseMargin, CloseMargin, CloseSize, CloseSize);

    /// <summary>The consent dialog's box, centred.</summary>
    public static ScreenRect Dialog(int screenWidth, int screenHeight)
    {
        float w = MathF.Min(560, screenWidth - 32);
        float h = MathF.Min(300, screenHeight - 32);
        return new ScreenRect(MathF.Round((screenWidth - w) / 2), MathF.Round((screenHeight - h) / 2), w, h);
    }

    /// <summary>The dialog's "consent" button, bottom right of the box.</summary>
    public static ScreenRect ConsentButton(int screenWidth, int screenHeight)
    {
        ScreenRect box = Dialog(screenWidth, screenHeight);
        return new ScreenRect(box.X + box.Width - 24 - 200, box.Y + box.Height - 24 - 48, 200, 48);
    }

    /// <summary>The dialog's "do not consent" button, left of the other.</summary>
    public static ScreenRect DeclineButton(int screenWidth, int screenHeight)
    {
        ScreenRect consent = ConsentButton(screenWidth, screenHeight);
        return new ScreenRect(consent.X - 16 - 200, consent.Y, 200, 48);
    }
}
