/*
 * Paints the state of AdScreen each frame in a fixed order: banners, then the full-screen ad, then
 * the consent dialog, so later ones cover earlier ones. Draw reads the window size once and passes
 * it down, and AdLayout turns it into the rectangles of the banners, close control and buttons, so
 * a resize takes effect on the next frame. The only state kept between frames is text: the wrapped
 * privacy message and the countdown lines, both cached to avoid rebuilding strings while drawing.
 */
using System.Globalization;
using System.Numerics;
using Desktop.Rendering;
using Engine.Core;
using Engine.Ui;
using Game.Platform.Ads;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Desktop.Ads;

/// <summary>
/// Draws what the simulated ad services put over the game, as the top 2D layer: banners at their anchors with their
/// size, the full-screen test ad with its close control and, for rewarded ones, the seconds left until the reward, and
/// the consent dialog. Reads the world's <see cref="AdScreen"/> and changes nothing; a world without one draws nothing.
/// </summary>
public sealed class AdOverlayDrawer : IUiDrawer
{
    private static readonly RlColor BannerFill = new(246, 247, 250, 255);
    private static readonly RlColor BannerEdge = new(66, 133, 214, 255);
    private static readonly RlColor BadgeFill = new(250, 200, 40, 255);
    private static readonly RlColor Ink = new(30, 36, 48, 255);
    private static readonly RlColor Cover = new(16, 21, 34, 255);
    private static readonly RlColor CoverPanel = new(36, 44, 66, 255);
    private static readonly RlColor CoverText = new(236, 240, 248, 255);
    private static readonly RlColor Muted = new(150, 160, 182, 255);
    /// <summary>
    /// Alpha 150 leaves the game visible behind the dialog, whereas Cover is opaque and hides it
    /// behind a full-screen ad.
    /// </summary>
    private static readonly RlColor Dim = new(0, 0, 0, 150);
    private static readonly RlColor Accept = new(46, 112, 214, 255);
    private static readonly RlColor Decline = new(218, 222, 230, 255);

    private const string PrivacyText = "This game shows ads. With your consent, the ad network may use data from this device to choose ads that suit you. You can play either way.";
    private const float PrivacySize = 20f;

    /// <summary>
    /// Indexed by whole seconds left, 0 to 99; an entry stays null until RewardLine first needs it.
    /// The length also sets the highest number the countdown can show.
    /// </summary>
    private readonly string[] _rewardCountdown = new string[100];

    // The privacy text broken to the dialog's width, made again only when the width changes.
    private string _privacyLines = string.Empty;
    /// <summary>
    /// Starts at a width the dialog should not have, so the first DrawDialog call wraps the text.
    /// </summary>
    private float _privacyWidth = -1f;

    /// <inheritdoc />
    public void Draw(World world, TextPainter text)
    {
        AdScreen? screen = world.GetSystem<AdScreen>();
        if (screen == null)
        {
            return;
        }

        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        IReadOnlyList<AdBanner> banners = screen.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            // Banners that are off screen stay in the list and are skipped here.
            if (banners[i].IsOnScreen)
            {
                DrawBanner(banners[i], w, h, text);
            }
        }

        if (screen.FullScreen is { } ad)
        {
            DrawFullScreen(screen, ad, w, h, text);
        }

        // Drawn last so that the dialog lies over any banner or full-screen ad that is up at the
        // same time.
        if (screen.Dialog != null)
        {
            DrawDialog(w, h, text);
        }
    }

    private static void DrawBanner(AdBanner banner, int w, int h, TextPainter text)
    {
        ScreenRect r = AdLayout.Banner(banner.Size, banner.Anchor, w, h);
        Raylib.DrawRectangleRec(ToRect(r), BannerFill);
        Raylib.DrawRectangleLinesEx(ToRect(r), 2, BannerEdge);
        // The badge shrinks with low banners to keep 3 pixels free above and below: a height of 50
        // gives 22, a height of 20 gives 14.
        float badge = MathF.Min(22, r.Height - 6);
        Raylib.DrawRectangleRec(new Rectangle(r.X + 3, r.Y + 3, badge * 1.4f, badge), BadgeFill);
        text.Draw("Ad", new ScreenRect(r.X + 3, r.Y + 3, badge * 1.4f, badge), badge * 0.7f, TextAlignment.MiddleCenter, Ink);
        string caption = banner.Size.Caption;
        float size = Math.Clamp(r.Height * 0.36f, 12, 26);
        // The caption is centred on the whole banner, so space is held back on both sides although
        // the badge is only on the left. With a badge of 22, 35.2 pixels stay free on each side,
        // and the badge ends 33.8 pixels in.
        float room = r.Width - (badge * 3.2f);
        float width = text.Measure(caption, size).X;
        if (width > room && room > 0)
        {
            // Scales the size by how far the caption overshoots: at size 18, a width of 200 in a
            // room of 100 gives 9. The floor of 8 wins over fitting, so a very long caption can
            // still overrun. The check on room above keeps a tiny banner from producing a zero or
            // negative size.
            size = MathF.Max(8, size * room / width);
        }

        text.Draw(caption, r, size, TextAlignment.MiddleCenter, Ink);
    }

    private void DrawFullScreen(AdScreen screen, FullScreenAd ad, int w, int h, TextPainter text)
    {
        Raylib.DrawRectangle(0, 0, w, h, Cover);
        var panel = new ScreenRect(w * 0.15f, h * 0.2f, w * 0.7f, h * 0.6f);
        Raylib.DrawRectangleRounded(ToRect(panel), 0.08f, 8, CoverPanel);
        text.Draw(ad.Caption, new ScreenRect(panel.X, panel.Y + (panel.Height * 0.18f), panel.Width, 48), 40, TextAlignment.MiddleCenter, CoverText);
        text.Draw("Served by the simulated ad network", new ScreenRect(panel.X, panel.Y + (panel.Height * 0.4f), panel.Width, 28), 22, TextAlignment.MiddleCenter, Muted);
        text.Draw(ad.UnitId, new ScreenRect(panel.X, panel.Y + (panel.Height * 0.52f), panel.Width, 24), 18, TextAlignment.MiddleCenter, Muted);
        if (ad.PaysReward)
        {
            // Once the reward is earned the countdown is not consulted, so the line no longer
            // warns against closing.
            string line = ad.RewardEarned ? "Reward earned: close the ad to go back" : RewardLine(screen.RewardSecondsLeft);
            text.Draw(line, new ScreenRect(panel.X, panel.Y + (panel.Height * 0.72f), panel.Width, 34), 28, TextAlignment.MiddleCenter, ad.RewardEarned ? BadgeFill : CoverText);
        }

        ScreenRect close = AdLayout.CloseControl(w, h);
        var centre = new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2));
        Raylib.DrawCircleV(centre, close.Width / 2, CoverPanel);
        Raylib.DrawCircleLinesV(centre, close.Width / 2, CoverText);
        // The arms reach 0.2 of the width along each axis, about 0.28 from the centre diagonally,
        // so the cross stays inside the circle's radius of 0.5.
        float arm = close.Width * 0.2f;
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 4, CoverText);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 4, CoverText);
    }

    private void DrawDialog(int w, int h, TextPainter text)
    {
        Raylib.DrawRectangle(0, 0, w, h, Dim);
        ScreenRect box = AdLayout.Dialog(w, h);
        Raylib.DrawRectangleRounded(ToRect(box), 0.06f, 8, BannerFill);
        text.Draw("Your privacy", new ScreenRect(box.X + 24, box.Y + 20, box.Width - 48, 40), 32, TextAlignment.MiddleLeft, Ink);
        float width = box.Width - 48;
        // An exact float comparison is enough because the stored value is a copy of an earlier
        // result of the same calculation. The cache is keyed on width alone, since the text and
        // its size are constants; if either becomes variable, it must join this check.
        if (width != _privacyWidth)
        {
            _privacyWidth = width;
            _privacyLines = Wrap(PrivacyText, width, PrivacySize, text);
        }

        text.Draw(_privacyLines, new ScreenRect(box.X + 24, box.Y + 76, width, 120), PrivacySize, TextAlignment.UpperLeft, Ink);
        DrawButton(AdLayout.DeclineButton(w, h), "Do not consent", Decline, Ink, text);
        DrawButton(AdLayout.ConsentButton(w, h), "Consent", Accept, BannerFill, text);
    }

    /// <summary>Breaks <paramref name="words"/> into lines no wider than <paramref name="width"/> at <paramref name="size"/>.</summary>
    internal static string Wrap(string words, float width, float size, TextPainter text)
    {
        // Greedy wrapping: finished lines collect here while line holds the one still being
        // filled. Splitting on spaces and dropping empty entries means runs of spaces collapse to
        // one.
        var lines = new System.Text.StringBuilder();
        string line = string.Empty;
        foreach (string word in words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            // The length check lets a word that is wider than the limit on its own take a line by
            // itself; without it, an empty line would be emitted before such a word.
            if (line.Length > 0 && text.Measure(longer, size).X > width)
            {
                lines.Append(line).Append('\n');
                line = word;
            }
            else
            {
                line = longer;
            }
        }

        // The last line is never flushed inside the loop, so it is added here without a trailing
        // break. Input with no words gives an empty string.
        return lines.Append(line).ToString();
    }

    private static void DrawButton(ScreenRect r, string caption, RlColor fill, RlColor ink, TextPainter text)
    {
        Raylib.DrawRectangleRounded(ToRect(r), 0.3f, 8, fill);
        text.Draw(caption, r, 20, TextAlignment.MiddleCenter, ink);
    }

    /// <summary>"Reward in N s", made once per N so the countdown allocates nothing frame to frame.</summary>
    private string RewardLine(double secondsLeft)
    {
        // Rounds up, so 4.2 seconds shows 5 and 0 appears only when no time is left. The clamp
        // keeps the index inside the cache: negative times show 0 and anything above 99 shows 99.
        int n = Math.Clamp((int)Math.Ceiling(secondsLeft), 0, _rewardCountdown.Length - 1);
        return _rewardCountdown[n] ??= string.Create(CultureInfo.InvariantCulture, $"Reward in {n} s: closing now gives nothing");
    }

    private static Rectangle ToRect(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);
}
