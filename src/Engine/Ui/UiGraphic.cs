using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Something drawn on a canvas: a colour, and whether it takes the pointer. Widgets that drive a graphic (a button's
/// colour transition, a toggle's mark) set <see cref="StateTint"/> and <see cref="StateAlpha"/>, leaving
/// <see cref="Color"/> to the game.
/// </summary>
public abstract class UiGraphic : Component
{
    private UiRect? _rect;
    private float _stateAlpha = 1f;

    /// <summary>The colour, multiplied with the picture or text.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the graphic takes the pointer (and blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint set by the widget this graphic belongs to (a button's state colour); white leaves the colour as is.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Visibility set by the widget this graphic belongs to (a toggle's mark): 0 hidden, 1 shown.</summary>
    public float StateAlpha
    {
        get => _stateAlpha;
        set => _stateAlpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The rectangle the graphic fills (added with the graphic when missing).</summary>
    public UiRect Rect
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed)
            {
                _rect = UiRect.Of(Owner);
            }

            return _rect;
        }
    }

    /// <summary>The colour as drawn: colour × state tint, alpha × state alpha (canvas groups not included).</summary>
    public Color DrawnColor
    {
        get
        {
            Color c = Color * StateTint;
            return c with { A = c.A * _stateAlpha };
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreated() => _ = Rect;
}
