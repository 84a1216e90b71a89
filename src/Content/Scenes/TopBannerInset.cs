using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Platform.Ads;

namespace Content.Scenes;

/// <summary>
/// Keeps a full-screen layout clear of a banner along the top edge: while one is on the screen the rect's top edge
/// moves down by the banner's height, so titles, balances and back buttons stay visible under it. Needs a stretched
/// rect on its own object, inside a canvas.
/// </summary>
public sealed class TopBannerInset : Component
{
    private UiRect? _rect;
    private Canvas? _canvas;
    private AdScreen? _screen;
    private float _applied = -1f;

    /// <summary>The inset in canvas units applied last.</summary>
    public float Applied => _applied;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _rect = GetComponent<UiRect>();
        _canvas = GetComponentInParent<Canvas>();
        _screen = AdScreen.For(World);
        if (_rect == null || _canvas == null)
        {
            Log.Error($"TopBannerInset on '{Owner.Name}' needs a rect inside a canvas; the layout will not move clear of the banner.");
        }
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (_rect == null || _canvas == null || _screen == null)
        {
            return;
        }

        AdScreen screen = _screen;
        float pixels = 0f;
        IReadOnlyList<AdBanner> banners = screen.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            AdBanner banner = banners[i];
            if (banner.IsOnScreen && banner.Anchor is AdAnchor.Top or AdAnchor.TopLeft or AdAnchor.TopRight)
            {
                pixels = MathF.Max(pixels, banner.Size.On(screen.Width, screen.Height).Height);
            }
        }

        float scale = _canvas.ScaleFactor;
        float inset = scale > 0f ? pixels / scale : 0f;
        if (inset != _applied)
        {
            _applied = inset;
            _rect.OffsetMax = new Vector2(_rect.OffsetMax.X, -inset);
        }
    }
}
