namespace Engine.Ui;

/// <summary>
/// A picture drawn over the object's rectangle, tinted by the colour. A filled image shows only part of it, which is
/// how the game draws progress bars, cooldown pies and gun stat bars.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture (none: a plain rectangle of the colour).</summary>
    public Picture Picture { get; set; }

    /// <summary>Whole picture or a part of it.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image is cut.</summary>
    public FillKind FillKind { get; set; } = FillKind.Horizontal;

    /// <summary>Where the fill starts.</summary>
    public FillStart FillStart { get; set; } = FillStart.Left;

    /// <summary>Direction of a pie fill: clockwise on screen when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1; values outside are clamped, NaN reads as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the picture's proportions inside the rectangle (centred) instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The picture's tint times the colour, state tint and state alpha.</summary>
    public Rendering.Color PictureColor => DrawnColor * Picture.EffectiveTint;
}
