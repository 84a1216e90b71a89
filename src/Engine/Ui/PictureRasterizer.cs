/*
 * Rasterize visits the pixels row by row and takes each colour either from the picture's own
 * colour function or from ShapesAt, then packs it into four bytes. ShapesAt samples the centre of
 * the pixel, walks the shapes in list order, and turns each result of Distance into a coverage
 * that paints or erases. Distance and its helpers work purely in unit-square units; the scaling to
 * pixels happens in ShapesAt. Nothing is kept between calls, so the result depends on the
 * definition alone.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Turns a shapes or pixels picture into RGBA bytes (straight alpha, rows from the top) for the backend to upload once.
/// Shape edges are smoothed over one pixel from their distance fields, so icons stay clean when scaled down.
/// </summary>
public static class PictureRasterizer
{
    /// <summary>The picture's pixels, <see cref="PictureDefinition.PixelWidth"/> × <see cref="PictureDefinition.PixelHeight"/> × 4 bytes.</summary>
    public static byte[] Rasterize(PictureDefinition picture)
    {
        int w = picture.PixelWidth;
        int h = picture.PixelHeight;
        // Solid, RoundedRect and Circle definitions leave the pixel size at 0, so they are refused
        // here.
        if (w < 1 || h < 1)
        {
            throw new ArgumentException($"Picture '{picture.Name}' ({picture.Kind}) has no raster size.", nameof(picture));
        }

        var bytes = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Color c = picture.Kind == PictureKind.Pixels ? picture.PixelColor!(x, y) : ShapesAt(picture.Shapes, x, y, w, h);
                int o = ((y * w) + x) * 4;
                bytes[o] = ToByte(c.R);
                bytes[o + 1] = ToByte(c.G);
                bytes[o + 2] = ToByte(c.B);
                bytes[o + 3] = ToByte(c.A);
            }
        }

        return bytes;
    }

    /// <summary>Signed distance from a point to a shape's edge, in unit-square units (negative inside).</summary>
    public static float Distance(in PictureShape s, Vector2 p)
    {
        // Stroked kinds measure to their centre line, then subtract half the thickness: a ring of
        // radius 0.4 and thickness 0.1 covers radii 0.35 to 0.45.
        switch (s.Kind)
        {
            case PictureShapeKind.Circle:
                return Vector2.Distance(p, s.A) - s.Radius;
            case PictureShapeKind.Ring:
                return MathF.Abs(Vector2.Distance(p, s.A) - s.Radius) - (s.Thickness * 0.5f);
            case PictureShapeKind.Box:
                return BoxDistance(s, p);
            case PictureShapeKind.Polygon:
                return PolygonDistance(s.Points!, p);
            case PictureShapeKind.Segment:
                return SegmentDistance(s.A, s.B, p) - (s.Thickness * 0.5f);
            case PictureShapeKind.Arc:
                return ArcDistance(s, p) - (s.Thickness * 0.5f);
            default:
                return float.MaxValue;
        }
    }

    private static Color ShapesAt(IReadOnlyList<PictureShape> shapes, int x, int y, int w, int h)
    {
        // Both axes divide by the longer side, so shapes keep their proportions in a raster that
        // is not square.
        float size = Math.Max(w, h);
        var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);

        // Composed in premultiplied colour, so painting over a half-covered edge blends correctly.
        float r = 0, g = 0, b = 0, a = 0;
        Color nearest = Color.White;
        float nearestDistance = float.MaxValue;
        for (int i = 0; i < shapes.Count; i++)
        {
            PictureShape s = shapes[i];
            float distance = Distance(s, p);
            // Erasing shapes are left out because they have no colour to lend to clear pixels.
            if (!s.Erase && distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = s.Color ?? Color.White;
            }

            // Distance times size is in pixels: half a pixel inside gives 1, on the edge 0.5, half
            // a pixel outside 0.
            float coverage = Math.Clamp(0.5f - (distance * size), 0f, 1f);
            if (coverage <= 0)
            {
                continue;
            }

            if (s.Erase)
            {
                // Scaling colour and alpha alike thins the paint without shifting its hue.
                float keep = 1f - coverage;
                r *= keep;
                g *= keep;
                b *= keep;
                a *= keep;
                continue;
            }

            Color c = s.Color ?? Color.White;
            float alpha = c.A * coverage;
            r = (c.R * alpha) + (r * (1f - alpha));
            g = (c.G * alpha) + (g * (1f - alpha));
            b = (c.B * alpha) + (b * (1f - alpha));
            a = alpha + (a * (1f - alpha));
        }

        // Clear pixels keep the colour of the nearest shape, so filtering at the edges does not darken them.
        return a <= 0 ? nearest with { A = 0 } : new Color(r / a, g / a, b / a, a);
    }

    private static float BoxDistance(in PictureShape s, Vector2 p)
    {
        // The two corners may come in any order.
        Vector2 min = Vector2.Min(s.A, s.B);
        Vector2 max = Vector2.Max(s.A, s.B);
        Vector2 centre = (min + max) * 0.5f;
        Vector2 half = (max - min) * 0.5f;
        // A radius beyond half the shorter side would turn the inner box inside out, so it stops
        // there and gives pill ends.
        float radius = Math.Clamp(s.Radius, 0f, MathF.Min(half.X, half.Y));
        // Measures against the box shrunk by the radius, which is subtracted again below. For a
        // unit box with radius 0.2, the corner (1, 1) gives q = (0.2, 0.2) and a distance of 0.283
        // - 0.2 = 0.083, outside the rounding.
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SegmentDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        // A zero-length segment counts as a point, avoiding a division by zero; the clamp is what
        // rounds the ends.
        float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        // Distance to the nearest edge, signed by an even-odd crossing count (so any simple outline works).
        float d = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last point, which closes the outline.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            d = MathF.Min(d, SegmentDistance(v[j], v[i], p));
            // The first test skips horizontal edges, so the division below never meets a zero, and
            // it counts a vertex shared by two edges consistently.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y)
                && p.X < v[i].X + ((p.Y - v[i].Y) * (v[j].X - v[i].X) / (v[j].Y - v[i].Y)))
            {
                inside = !inside;
            }
        }

        return inside ? -d : d;
    }

    private static float ArcDistance(in PictureShape s, Vector2 p)
    {
        Vector2 v = p - s.A;
        float start = s.StartDegrees;
        float sweep = s.EndDegrees - s.StartDegrees;
        // Wraps the sweep into 0 to 360, so 350 to 10 degrees becomes 20.
        sweep = ((sweep % 360f) + 360f) % 360f;
        // A full turn such as 0 to 360 wraps to 0 and is restored here; equal angles stay 0 and
        // leave a round dot.
        if (sweep == 0 && s.EndDegrees != s.StartDegrees)
        {
            sweep = 360f;
        }

        float angle = MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);
        // Degrees clockwise from the start: with start 350, an angle of 5 gives 15.
        float rel = (((angle - start) % 360f) + 360f) % 360f;
        if (rel <= sweep)
        {
            return MathF.Abs(v.Length() - s.Radius);
        }

        // Outside the sweep the nearest point is one of the two ends, which gives the round caps.
        Vector2 e0 = s.A + (Direction(start) * s.Radius);
        Vector2 e1 = s.A + (Direction(start + sweep) * s.Radius);
        return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1));
    }

    private static Vector2 Direction(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>
    /// Clamping after rounding keeps components outside 0 to 1 from wrapping round in the byte
    /// cast: 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
