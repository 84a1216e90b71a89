namespace Engine.Ui;

/// <summary>The primitive of a <see cref="PictureShape"/>.</summary>
public enum PictureShapeKind
{
    Circle,
    Ring,
    Box,
    Polygon,
    Segment,
    Arc,
}
