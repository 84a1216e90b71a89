namespace Engine.Ui;

/// <summary>How a picture is made; the drawing backend draws the first three directly and rasterises the others once.</summary>
public enum PictureKind
{
    /// <summary>A plain rectangle.</summary>
    Solid,

    /// <summary>A rectangle with rounded corners of <see cref="PictureDefinition.CornerRadius"/> canvas units.</summary>
    RoundedRect,

    /// <summary>An ellipse filling the rectangle.</summary>
    Circle,

    /// <summary>Vector shapes in a unit square (icons), rasterised at <see cref="PictureDefinition.PixelSize"/>.</summary>
    Shapes,

    /// <summary>A bitmap computed pixel by pixel.</summary>
    Pixels,
}
