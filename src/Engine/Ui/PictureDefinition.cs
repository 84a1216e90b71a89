using Engine.Rendering;

namespace Engine.Ui;

/// <summary>How a named picture looks. Immutable once built; register it in a <see cref="PictureRegistry"/>.</summary>
public sealed class PictureDefinition
{
    private PictureDefinition(string name, PictureKind kind)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("A picture needs a name.", nameof(name));
        }

        Name = name;
        Kind = kind;
    }

    /// <summary>The name images refer to it by.</summary>
    public string Name { get; }

    /// <summary>How it is made.</summary>
    public PictureKind Kind { get; }

    /// <summary>Corner radius in canvas units for <see cref="PictureKind.RoundedRect"/>; a huge radius gives pill ends.</summary>
    public float CornerRadius { get; private init; }

    /// <summary>Raster width and height in pixels for <see cref="PictureKind.Shapes"/> and <see cref="PictureKind.Pixels"/>.</summary>
    public int PixelWidth { get; private init; }

    /// <summary>Raster height in pixels.</summary>
    public int PixelHeight { get; private init; }

    /// <summary>The largest raster side, what <see cref="PictureKind.Shapes"/> pictures are rasterised at.</summary>
    public int PixelSize => Math.Max(PixelWidth, PixelHeight);

    /// <summary>The vector shapes of a <see cref="PictureKind.Shapes"/> picture.</summary>
    public IReadOnlyList<PictureShape> Shapes { get; private init; } = Array.Empty<PictureShape>();

    /// <summary>The colour of each pixel (x, y from the top-left) of a <see cref="PictureKind.Pixels"/> picture.</summary>
    public Func<int, int, Color>? PixelColor { get; private init; }

    /// <summary>A plain rectangle.</summary>
    public static PictureDefinition Solid(string name) => new(name, PictureKind.Solid);

    /// <summary>A rounded rectangle with the corner radius in canvas units.</summary>
    public static PictureDefinition RoundedRect(string name, float cornerRadius)
    {
        if (!(cornerRadius >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(cornerRadius), cornerRadius, $"Picture '{name}' needs a corner radius of 0 or more.");
        }

        return new PictureDefinition(name, PictureKind.RoundedRect) { CornerRadius = cornerRadius };
    }

    /// <summary>An ellipse filling the rectangle (a circle in a square one).</summary>
    public static PictureDefinition Circle(string name) => new(name, PictureKind.Circle);

    /// <summary>A vector picture (an icon) made of shapes in a unit square, rasterised at the given size.</summary>
    public static PictureDefinition FromShapes(string name, IReadOnlyList<PictureShape> shapes, int pixelSize = 128)
    {
        CheckSize(name, pixelSize, pixelSize);
        if (shapes.Count == 0)
        {
            throw new ArgumentException($"Picture '{name}' has no shapes.", nameof(shapes));
        }

        return new PictureDefinition(name, PictureKind.Shapes) { Shapes = shapes.ToArray(), PixelWidth = pixelSize, PixelHeight = pixelSize };
    }

    /// <summary>A bitmap computed once from a colour per pixel.</summary>
    public static PictureDefinition FromPixels(string name, int width, int height, Func<int, int, Color> pixelColor)
    {
        CheckSize(name, width, height);
        ArgumentNullException.ThrowIfNull(pixelColor);
        return new PictureDefinition(name, PictureKind.Pixels) { PixelWidth = width, PixelHeight = height, PixelColor = pixelColor };
    }

    private static void CheckSize(string name, int width, int height)
    {
        if (width < 1 || height < 1 || width > 4096 || height > 4096)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Picture '{name}' must be 1 to 4096 pixels on each side, not {width}×{height}.");
        }
    }
}
