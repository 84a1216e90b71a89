using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Platform.Ads;

namespace Content.Scenes;

/// <summary>
/// Keeps a full-screen layout clear of a banner along the top edge: while one is on the screen the layout shrinks
/// about its bottom middle by the banner's share of the screen height, so titles, balances and back buttons stay
/// visible under it and nothing of a layout made for the full screen overlaps. Needs a stretched rect on its own
/// object, inside a canvas.
/// </summary>
public sealed class TopBannerInset : Component
{
    private UiRect? _rect;
    private Canvas? _canvas;
    private AdScreen? _screen;
    private float _applied = 1f;

    /// <summary>The scale applied last: 1 without a top banner.</summary>
    public float Applied => _applied;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _rect = GetComponent<UiRect>();
        _canvas = GetComponentInParent<Canvas>();
        _screen = AdScreen.For(World);
        if (_rect != null)
        {
            _rect.Pivot = new Vector2(0.5f, 0f);
        }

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

        float scale = screen.Height > 0 ? 1f - (MathF.Min(pixels, screen.Height * 0.5f) / screen.Height) : 1f;
        if (scale != _applied)
        {
            _applied = scale;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
