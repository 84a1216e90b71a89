namespace Engine.Ui;

/// <summary>The primitive of a <see cref="PictureShape"/>.</summary>
public enum PictureShapeKind
{
    /// <summary>A filled disc.</summary>
    Circle,

    /// <summary>A circle outline.</summary>
    Ring,

    /// <summary>A filled box, optionally with rounded corners.</summary>
    Box,

    /// <summary>A filled polygon through its points in order.</summary>
    Polygon,

    /// <summary>A thick line with round ends.</summary>
    Segment,

    /// <summary>A thick circular arc with round ends.</summary>
    Arc,
}
