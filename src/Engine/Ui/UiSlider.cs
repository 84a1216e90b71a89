using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers only when asked), set by pressing
/// and dragging along the slider. The fill rectangle stretches from the start to the value and the handle sits at the
/// value; both are positioned through their anchors inside their parents (the fill and handle areas). Pressing on the
/// handle keeps its grip point under the pointer instead of jumping.
/// </summary>
public sealed class UiSlider : UiSelectable, IDragReceiver
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private float _grip;
    private UiRect? _fillRect;
    private UiRect? _handleRect;
    private SliderDirection _direction = SliderDirection.LeftToRight;

    /// <summary>The scene's bound operations, run with the new value on every change.</summary>
    public UiActionList<float> OnValueChanged { get; } = new();

    /// <summary>Raised with the new value on every change, after the bound operations.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            if (!float.IsFinite(value))
            {
                Report($"minimum {value}");
                return;
            }

            _min = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            if (!float.IsFinite(value))
            {
                Report($"maximum {value}");
                return;
            }

            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>True to round the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The value, kept between the limits (and whole when asked); setting a different one notifies.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get
        {
            float span = _max - _min;
            return span == 0 ? 0f : Math.Clamp((_value - _min) / span, 0f, 1f);
        }

        set => Value = _min + ((_max - _min) * (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f)));
    }

    /// <summary>The rectangle that stretches from the start to the value.</summary>
    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle that sits at the value.</summary>
    public UiRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without running the bound operations or the event.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc />
    public override void OnPointerPressed(PointerInfo data)
    {
        base.OnPointerPressed(data);
        if (!IsInteractable)
        {
            return;
        }

        _grip = 0;
        if (_handleRect != null && _handleRect.IsActiveAndEnabled && _handleRect.ContainsScreenPoint(data.Position))
        {
            // Keep the point of the handle that was grabbed under the pointer.
            _grip = PointerFraction(data.Position) - NormalizedValue;
        }
        else
        {
            MoveTo(data.Position);
        }
    }

    /// <inheritdoc />
    public void OnDragged(PointerInfo data)
    {
        if (IsPressed && IsInteractable)
        {
            MoveTo(data.Position);
        }
    }

    /// <summary>Sets the value from a screen point, as a press or drag there would.</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        float fraction = PointerFraction(screenPoint) - _grip;
        NormalizedValue = Math.Clamp(fraction, 0f, 1f);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float PointerFraction(Vector2 screenPoint)
    {
        // The track is the area the handle (or else the fill) moves in, or the slider itself.
        UiRect track = TrackOf(_handleRect) ?? TrackOf(_fillRect) ?? UiRect.Of(Owner);
        Vector2 n = track.ScreenToNormalized(screenPoint);
        float f = Vertical ? n.Y : n.X;
        return Reversed ? 1f - f : f;
    }

    private static UiRect? TrackOf(UiRect? rect)
    {
        if (rect == null || rect.IsDestroyed)
        {
            return null;
        }

        return rect.Transform.Parent?.Owner.GetComponent<UiRect>();
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value))
        {
            Report("value NaN");
            return;
        }

        float low = MathF.Min(_min, _max);
        float high = MathF.Max(_min, _max);
        value = Math.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            value = MathF.Round(value, MidpointRounding.AwayFromZero);
            value = Math.Clamp(value, MathF.Ceiling(low), MathF.Floor(high));
        }

        if (value == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = value;
        UpdateVisuals();
        if (!notify)
        {
            return;
        }

        OnValueChanged.Invoke(value, WorldOrNull?.Log, this);
        try
        {
            ValueChanged?.Invoke(value);
        }
        catch (Exception e) when (WorldOrNull != null)
        {
            WorldOrNull.Log.Exception(e, $"Change of {this}");
        }
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fillRect != null)
        {
            Vector2 min = _fillRect.AnchorMin;
            Vector2 max = _fillRect.AnchorMax;
            SetAxis(ref min, axis, Reversed ? 1f - n : 0f);
            SetAxis(ref max, axis, Reversed ? 1f : n);
            _fillRect.SetAnchors(min, max);
        }

        if (_handleRect != null)
        {
            Vector2 min = _handleRect.AnchorMin;
            Vector2 max = _handleRect.AnchorMax;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.SetAnchors(min, max);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }

    private void Report(string what)
    {
        string line = $"Slider '{Owner?.Name}' refused {what}; it keeps {_value} in {_min}..{_max}.";
        if (WorldOrNull == null)
        {
            throw new ArgumentException(line);
        }

        WorldOrNull.Log.Error(line);
    }
}
