/*
 * Fills a picture registry with the stock panels and icons, one entry for each name constant.
 * AddTo does all the registering: panels, the disc and the fade come straight from
 * PictureDefinition, while the ring and the icons are lists of shapes passed through Icon. Shape
 * coordinates are fractions of the picture, with x growing right and y growing down. Shapes
 * combine in list order, so a cutting shape must follow what it cuts and precede whatever should
 * stay whole. Speaker, Note, Gear, Chevron and StarPoints return new arrays, which lets related
 * icons extend the same base drawing.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The pictures every game gets: panels (plain, rounded, pill), discs and rings, and a set of white icons drawn from
/// shapes, to be tinted by the image colour.
/// </summary>
public static class BuiltInPictures
{
    /// <summary>A plain white square, for flat panels and bars.</summary>
    public const string Solid = "solid";

    /// <summary>A panel with corners rounded at 16 pixels.</summary>
    public const string Rounded = "rounded";

    /// <summary>A panel with corners rounded at 8 pixels.</summary>
    public const string RoundedSmall = "rounded.small";

    /// <summary>A panel with corners rounded at 32 pixels.</summary>
    public const string RoundedLarge = "rounded.large";

    /// <summary>A panel whose short sides are fully round.</summary>
    public const string Pill = "pill";

    /// <summary>A filled disc.</summary>
    public const string Circle = "circle";

    /// <summary>A thin circle outline.</summary>
    public const string Ring = "ring";

    /// <summary>A vertical fade, solid at the top and clear at the foot.</summary>
    public const string FadeDown = "fade.down";

    /// <summary>A right-pointing triangle.</summary>
    public const string Play = "icon.play";

    /// <summary>Two upright bars.</summary>
    public const string Pause = "icon.pause";

    /// <summary>A house.</summary>
    public const string Home = "icon.home";

    /// <summary>A circular arrow.</summary>
    public const string Restart = "icon.restart";

    /// <summary>A diagonal cross.</summary>
    public const string Close = "icon.close";

    /// <summary>A tick.</summary>
    public const string Check = "icon.check";

    /// <summary>A plus sign.</summary>
    public const string Plus = "icon.plus";

    /// <summary>A minus sign.</summary>
    public const string Minus = "icon.minus";

    /// <summary>A padlock.</summary>
    public const string Lock = "icon.lock";

    /// <summary>A five-pointed star.</summary>
    public const string Star = "icon.star";

    /// <summary>A heart.</summary>
    public const string Heart = "icon.heart";

    /// <summary>A speaker with sound waves.</summary>
    public const string Sound = "icon.sound";

    /// <summary>A speaker crossed out.</summary>
    public const string SoundOff = "icon.sound.off";

    /// <summary>A pair of musical notes.</summary>
    public const string Music = "icon.music";

    /// <summary>Musical notes struck through.</summary>
    public const string MusicOff = "icon.music.off";

    /// <summary>A cog wheel.</summary>
    public const string Settings = "icon.settings";

    /// <summary>A chevron pointing left.</summary>
    public const string ArrowLeft = "icon.arrow.left";

    /// <summary>A chevron pointing right.</summary>
    public const string ArrowRight = "icon.arrow.right";

    /// <summary>A chevron pointing up.</summary>
    public const string ArrowUp = "icon.arrow.up";

    /// <summary>A chevron pointing down.</summary>
    public const string ArrowDown = "icon.arrow.down";

    /// <summary>A ring with four ticks and a centre dot.</summary>
    public const string Crosshair = "icon.crosshair";

    /// <summary>A film camera.</summary>
    public const string Video = "icon.video";

    /// <summary>An i in a circle.</summary>
    public const string Info = "icon.info";

    /// <summary>Registers every built-in picture.</summary>
    public static void AddTo(PictureRegistry registry)
    {
        registry.Register(PictureDefinition.Solid(Solid));
        registry.Register(PictureDefinition.RoundedRect(Rounded, 16));
        registry.Register(PictureDefinition.RoundedRect(RoundedSmall, 8));
        registry.Register(PictureDefinition.RoundedRect(RoundedLarge, 32));
        // The radius exceeds the half height of any real panel, so the panel's size, not this
        // number, decides how round the ends are.
        registry.Register(PictureDefinition.RoundedRect(Pill, 100000));
        registry.Register(PictureDefinition.Circle(Circle));
        registry.Register(Icon(Ring, PictureShape.Ring(0.5f, 0.5f, 0.44f, 0.08f)));
        // Dividing by 63, the last row's index, makes row 0 exactly opaque and row 63 exactly
        // clear; row 21 gets alpha 0.667. The columns are identical, so x is ignored.
        registry.Register(PictureDefinition.FromPixels(FadeDown, 4, 64, static (_, y) => new Color(1, 1, 1, 1f - (y / 63f))));

        // The corners average to x = 0.48, so the triangle's weight sits near the middle although
        // its tip reaches further right than its base does left.
        registry.Register(Icon(Play, PictureShape.Triangle(0.3f, 0.18f, 0.3f, 0.82f, 0.84f, 0.5f)));
        registry.Register(Icon(Pause, PictureShape.Box(0.24f, 0.2f, 0.42f, 0.8f, 0.03f), PictureShape.Box(0.58f, 0.2f, 0.76f, 0.8f, 0.03f)));
        // The door is cut down to 0.9, past the wall's foot at 0.86, so no sliver of wall remains
        // below it.
        registry.Register(Icon(
            Home,
            PictureShape.Polygon(null, P(0.5f, 0.12f), P(0.1f, 0.5f), P(0.22f, 0.5f), P(0.22f, 0.86f), P(0.78f, 0.86f), P(0.78f, 0.5f), P(0.9f, 0.5f)),
            PictureShape.Box(0.42f, 0.6f, 0.58f, 0.9f).Cutting()));
        // Angles run clockwise from the right, so 270 is the top. The arc starts at 320 and passes
        // through 360 to 270, leaving a 50 degree gap for the arrowhead, which is centred on the
        // arc's end at y = 0.52 - 0.3 = 0.22.
        registry.Register(Icon(
            Restart,
            PictureShape.Arc(0.5f, 0.52f, 0.3f, 0.1f, 320f, 270f),
            PictureShape.Triangle(0.46f, 0.08f, 0.46f, 0.36f, 0.66f, 0.22f)));
        registry.Register(Icon(Close, PictureShape.Line(0.25f, 0.25f, 0.75f, 0.75f, 0.12f), PictureShape.Line(0.75f, 0.25f, 0.25f, 0.75f, 0.12f)));
        // Both strokes share the point (0.42, 0.74); move it in both or the tick comes apart.
        registry.Register(Icon(Check, PictureShape.Line(0.2f, 0.52f, 0.42f, 0.74f, 0.12f), PictureShape.Line(0.42f, 0.74f, 0.8f, 0.28f, 0.12f)));
        registry.Register(Icon(Plus, PictureShape.Line(0.5f, 0.2f, 0.5f, 0.8f, 0.12f), PictureShape.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.12f)));
        registry.Register(Icon(Minus, PictureShape.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.12f)));
        // The legs start where the half circle ends, at x = 0.5 ± 0.17, and run to 0.5, below the
        // body's top at 0.46, so no gap shows. The keyhole cuts come after the body they pierce.
        registry.Register(Icon(
            Lock,
            PictureShape.Arc(0.5f, 0.4f, 0.17f, 0.09f, 180f, 360f),
            PictureShape.Line(0.33f, 0.4f, 0.33f, 0.5f, 0.09f),
            PictureShape.Line(0.67f, 0.4f, 0.67f, 0.5f, 0.09f),
            PictureShape.Box(0.2f, 0.46f, 0.8f, 0.88f, 0.06f),
            PictureShape.Disc(0.5f, 0.62f, 0.065f).Cutting(),
            PictureShape.Box(0.47f, 0.62f, 0.53f, 0.77f).Cutting()));
        // The centre is lowered to 0.53 because a star reaches further up than down: it spans
        // about 0.07 to 0.90.
        registry.Register(Icon(Star, PictureShape.Polygon(null, StarPoints(0.5f, 0.53f, 0.46f, 0.19f))));
        // The discs overlap around x = 0.5, and the polygon's upper middle point lies inside that
        // overlap, so the notch is formed by the discs alone.
        registry.Register(Icon(
            Heart,
            PictureShape.Disc(0.33f, 0.38f, 0.2f),
            PictureShape.Disc(0.67f, 0.38f, 0.2f),
            PictureShape.Polygon(null, P(0.14f, 0.44f), P(0.5f, 0.42f), P(0.86f, 0.44f), P(0.5f, 0.86f))));
        registry.Register(Icon(Sound, Speaker().Concat(new[]
        {
            PictureShape.Arc(0.5f, 0.5f, 0.17f, 0.07f, -45f, 45f),
            PictureShape.Arc(0.5f, 0.5f, 0.31f, 0.07f, -45f, 45f),
        }).ToArray()));
        registry.Register(Icon(SoundOff, Speaker().Concat(new[]
        {
            PictureShape.Line(0.64f, 0.38f, 0.88f, 0.62f, 0.08f),
            PictureShape.Line(0.88f, 0.38f, 0.64f, 0.62f, 0.08f),
        }).ToArray()));
        registry.Register(Icon(Music, Note()));
        // The wide cut clears a band for the thinner stroke, leaving a gap of 0.06 on each side.
        // Swapping the two would erase the stroke.
        registry.Register(Icon(MusicOff, Note().Concat(new[]
        {
            PictureShape.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.2f).Cutting(),
            PictureShape.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.08f),
        }).ToArray()));
        registry.Register(Icon(Settings, Gear()));
        registry.Register(Icon(ArrowLeft, Chevron(0.62f, 0.2f, 0.36f, 0.5f, 0.62f, 0.8f)));
        registry.Register(Icon(ArrowRight, Chevron(0.38f, 0.2f, 0.64f, 0.5f, 0.38f, 0.8f)));
        registry.Register(Icon(ArrowUp, Chevron(0.2f, 0.62f, 0.5f, 0.36f, 0.8f, 0.62f)));
        registry.Register(Icon(ArrowDown, Chevron(0.2f, 0.38f, 0.5f, 0.64f, 0.8f, 0.38f)));
        // Each tick crosses the ring, whose radius puts it at 0.22 and 0.78, and stops 0.2 short
        // of the centre, keeping the dot separate.
        registry.Register(Icon(
            Crosshair,
            PictureShape.Ring(0.5f, 0.5f, 0.28f, 0.06f),
            PictureShape.Line(0.5f, 0.04f, 0.5f, 0.3f, 0.06f),
            PictureShape.Line(0.5f, 0.7f, 0.5f, 0.96f, 0.06f),
            PictureShape.Line(0.04f, 0.5f, 0.3f, 0.5f, 0.06f),
            PictureShape.Line(0.7f, 0.5f, 0.96f, 0.5f, 0.06f),
            PictureShape.Disc(0.5f, 0.5f, 0.04f)));
        // The lens's tip at x = 0.6 lies inside the body, which ends at 0.66, so the two join.
        registry.Register(Icon(
            Video,
            PictureShape.Box(0.1f, 0.28f, 0.66f, 0.72f, 0.07f),
            PictureShape.Triangle(0.6f, 0.5f, 0.9f, 0.3f, 0.9f, 0.7f)));
        registry.Register(Icon(
            Info,
            PictureShape.Ring(0.5f, 0.5f, 0.4f, 0.08f),
            PictureShape.Disc(0.5f, 0.3f, 0.06f),
            PictureShape.Line(0.5f, 0.46f, 0.5f, 0.72f, 0.1f)));
    }

    private static PictureDefinition Icon(string name, params PictureShape[] shapes) => PictureDefinition.FromShapes(name, shapes);

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// The outline ends at x = 0.5, leaving the right half free for the waves or the cross.
    /// </summary>
    private static PictureShape[] Speaker() => new[]
    {
        PictureShape.Polygon(null, P(0.12f, 0.38f), P(0.28f, 0.38f), P(0.5f, 0.18f), P(0.5f, 0.82f), P(0.28f, 0.62f), P(0.12f, 0.62f)),
    };

    /// <summary>
    /// Each stem stands 0.095 right of its disc's centre, overlapping the disc's edge. The slanted
    /// beam spans the stems' outer edges, 0.38 to 0.83, and covers their tops.
    /// </summary>
    private static PictureShape[] Note() => new[]
    {
        PictureShape.Disc(0.32f, 0.74f, 0.12f),
        PictureShape.Disc(0.7f, 0.66f, 0.12f),
        PictureShape.Line(0.415f, 0.74f, 0.415f, 0.24f, 0.07f),
        PictureShape.Line(0.795f, 0.66f, 0.795f, 0.16f, 0.07f),
        PictureShape.Polygon(null, P(0.38f, 0.2f), P(0.83f, 0.11f), P(0.83f, 0.25f), P(0.38f, 0.34f)),
    };

    private static PictureShape[] Gear()
    {
        var shapes = new List<PictureShape> { PictureShape.Disc(0.5f, 0.5f, 0.3f) };
        // Eight spokes, 45 degrees apart, start at the centre; the disc hides all but their outer
        // ends, which become the teeth.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Vector2 end = new Vector2(0.5f, 0.5f) + (dir * 0.36f);
            shapes.Add(PictureShape.Line(0.5f, 0.5f, end.X, end.Y, 0.15f));
        }

        // The hole is cut last, since spokes added after it would fill it again.
        shapes.Add(PictureShape.Disc(0.5f, 0.5f, 0.12f).Cutting());
        return shapes.ToArray();
    }

    /// <summary>
    /// The middle point is the tip, shared by both strokes.
    /// </summary>
    private static PictureShape[] Chevron(float ax, float ay, float bx, float by, float cx, float cy) => new[]
    {
        PictureShape.Line(ax, ay, bx, by, 0.12f),
        PictureShape.Line(bx, by, cx, cy, 0.12f),
    };

    /// <summary>
    /// Returns ten corners alternating between the outer and inner radius, in order round the
    /// centre, as the polygon's outline needs.
    /// </summary>
    private static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starting at -90 degrees points the first corner up, because y grows down. With the
            // star icon's numbers, i = 0 gives (0.5, 0.07) and i = 1, at -54 degrees, about (0.61,
            // 0.38).
            float a = (-90f + (i * 36f)) * (MathF.PI / 180f);
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return points;
    }
}
