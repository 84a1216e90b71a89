using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// One primitive of a vector picture, in a unit square (0..1, origin top-left, y down). Shapes paint in order; an
/// erasing shape cuts through what was painted before it (the keyhole of a lock, the slash of a muted speaker).
/// Angles are in degrees, 0 pointing right and growing clockwise on screen.
/// </summary>
public readonly record struct PictureShape(
    PictureShapeKind Kind,
    Vector2 A,
    Vector2 B = default,
    Vector2 C = default,
    float Radius = 0,
    float Thickness = 0,
    float StartDegrees = 0,
    float EndDegrees = 0,
    Color? Color = null,
    bool Erase = false,
    Vector2[]? Points = null)
{
    /// <summary>A filled disc.</summary>
    public static PictureShape Disc(float cx, float cy, float radius, Color? color = null)
        => new(PictureShapeKind.Circle, new Vector2(cx, cy), Radius: radius, Color: color);

    /// <summary>A circle outline.</summary>
    public static PictureShape Ring(float cx, float cy, float radius, float thickness, Color? color = null)
        => new(PictureShapeKind.Ring, new Vector2(cx, cy), Radius: radius, Thickness: thickness, Color: color);

    /// <summary>A filled box from corner to corner, with optionally rounded corners.</summary>
    public static PictureShape Box(float x0, float y0, float x1, float y1, float cornerRadius = 0, Color? color = null)
        => new(PictureShapeKind.Box, new Vector2(x0, y0), new Vector2(x1, y1), Radius: cornerRadius, Color: color);

    /// <summary>A filled triangle.</summary>
    public static PictureShape Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color? color = null)
        => Polygon(color, new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy));

    /// <summary>A filled polygon (any simple outline, convex or not) through the points in order.</summary>
    public static PictureShape Polygon(Color? color, params Vector2[] points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        return new PictureShape(PictureShapeKind.Polygon, points[0], Color: color, Points: points);
    }

    /// <summary>A thick line with round ends.</summary>
    public static PictureShape Line(float ax, float ay, float bx, float by, float thickness, Color? color = null)
        => new(PictureShapeKind.Segment, new Vector2(ax, ay), new Vector2(bx, by), Thickness: thickness, Color: color);

    /// <summary>A thick circular arc with round ends, from one angle clockwise to another.</summary>
    public static PictureShape Arc(float cx, float cy, float radius, float thickness, float startDegrees, float endDegrees, Color? color = null)
        => new(PictureShapeKind.Arc, new Vector2(cx, cy), Radius: radius, Thickness: thickness, StartDegrees: startDegrees, EndDegrees: endDegrees, Color: color);

    /// <summary>The same shape cutting instead of painting.</summary>
    public PictureShape Cutting() => this with { Erase = true };
}
