using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The pictures every game gets: panels (plain, rounded, pill), discs and rings, and a set of white icons drawn from
/// shapes, to be tinted by the image colour.
/// </summary>
public static class BuiltInPictures
{
    public const string Solid = "solid";
    public const string Rounded = "rounded";
    public const string RoundedSmall = "rounded.small";
    public const string RoundedLarge = "rounded.large";
    public const string Pill = "pill";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string FadeDown = "fade.down";
    public const string Play = "icon.play";
    public const string Pause = "icon.pause";
    public const string Home = "icon.home";
    public const string Restart = "icon.restart";
    public const string Close = "icon.close";
    public const string Check = "icon.check";
    public const string Plus = "icon.plus";
    public const string Minus = "icon.minus";
    public const string Lock = "icon.lock";
    public const string Coin = "icon.coin";
    public const string Star = "icon.star";
    public const string Heart = "icon.heart";
    public const string Sound = "icon.sound";
    public const string SoundOff = "icon.sound.off";
    public const string Music = "icon.music";
    public const string MusicOff = "icon.music.off";
    public const string Settings = "icon.settings";
    public const string ArrowLeft = "icon.arrow.left";
    public const string ArrowRight = "icon.arrow.right";
    public const string ArrowUp = "icon.arrow.up";
    public const string ArrowDown = "icon.arrow.down";
    public const string Crosshair = "icon.crosshair";
    public const string Video = "icon.video";
    public const string Info = "icon.info";

    private static readonly Color Gold = Color.FromHex("#F6C445");
    private static readonly Color DarkGold = Color.FromHex("#C98F1C");

    /// <summary>Registers every built-in picture.</summary>
    public static void AddTo(PictureRegistry registry)
    {
        registry.Register(PictureDefinition.Solid(Solid));
        registry.Register(PictureDefinition.RoundedRect(Rounded, 16));
        registry.Register(PictureDefinition.RoundedRect(RoundedSmall, 8));
        registry.Register(PictureDefinition.RoundedRect(RoundedLarge, 32));
        registry.Register(PictureDefinition.RoundedRect(Pill, 100000));
        registry.Register(PictureDefinition.Circle(Circle));
        registry.Register(Icon(Ring, PictureShape.Ring(0.5f, 0.5f, 0.44f, 0.08f)));
        registry.Register(PictureDefinition.FromPixels(FadeDown, 4, 64, static (_, y) => new Color(1, 1, 1, 1f - (y / 63f))));

        registry.Register(Icon(Play, PictureShape.Triangle(0.3f, 0.18f, 0.3f, 0.82f, 0.84f, 0.5f)));
        registry.Register(Icon(Pause, PictureShape.Box(0.24f, 0.2f, 0.42f, 0.8f, 0.03f), PictureShape.Box(0.58f, 0.2f, 0.76f, 0.8f, 0.03f)));
        registry.Register(Icon(
            Home,
            PictureShape.Polygon(null, P(0.5f, 0.12f), P(0.1f, 0.5f), P(0.22f, 0.5f), P(0.22f, 0.86f), P(0.78f, 0.86f), P(0.78f, 0.5f), P(0.9f, 0.5f)),
            PictureShape.Box(0.42f, 0.6f, 0.58f, 0.9f).Cutting()));
        registry.Register(Icon(
            Restart,
            PictureShape.Arc(0.5f, 0.52f, 0.3f, 0.1f, 320f, 270f),
            PictureShape.Triangle(0.46f, 0.08f, 0.46f, 0.36f, 0.66f, 0.22f)));
        registry.Register(Icon(Close, PictureShape.Line(0.25f, 0.25f, 0.75f, 0.75f, 0.12f), PictureShape.Line(0.75f, 0.25f, 0.25f, 0.75f, 0.12f)));
        registry.Register(Icon(Check, PictureShape.Line(0.2f, 0.52f, 0.42f, 0.74f, 0.12f), PictureShape.Line(0.42f, 0.74f, 0.8f, 0.28f, 0.12f)));
        registry.Register(Icon(Plus, PictureShape.Line(0.5f, 0.2f, 0.5f, 0.8f, 0.12f), PictureShape.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.12f)));
        registry.Register(Icon(Minus, PictureShape.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.12f)));
        registry.Register(Icon(
            Lock,
            PictureShape.Arc(0.5f, 0.4f, 0.17f, 0.09f, 180f, 360f),
            PictureShape.Line(0.33f, 0.4f, 0.33f, 0.5f, 0.09f),
            PictureShape.Line(0.67f, 0.4f, 0.67f, 0.5f, 0.09f),
            PictureShape.Box(0.2f, 0.46f, 0.8f, 0.88f, 0.06f),
            PictureShape.Disc(0.5f, 0.62f, 0.065f).Cutting(),
            PictureShape.Box(0.47f, 0.62f, 0.53f, 0.77f).Cutting()));
        registry.Register(Icon(
            Coin,
            PictureShape.Disc(0.5f, 0.5f, 0.44f, DarkGold),
            PictureShape.Disc(0.5f, 0.5f, 0.37f, Gold),
            PictureShape.Ring(0.5f, 0.5f, 0.28f, 0.04f, DarkGold),
            PictureShape.Box(0.44f, 0.32f, 0.56f, 0.68f, 0.02f, DarkGold)));
        registry.Register(Icon(Star, PictureShape.Polygon(null, StarPoints(0.5f, 0.53f, 0.46f, 0.19f))));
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
        registry.Register(Icon(
            Crosshair,
            PictureShape.Ring(0.5f, 0.5f, 0.28f, 0.06f),
            PictureShape.Line(0.5f, 0.04f, 0.5f, 0.3f, 0.06f),
            PictureShape.Line(0.5f, 0.7f, 0.5f, 0.96f, 0.06f),
            PictureShape.Line(0.04f, 0.5f, 0.3f, 0.5f, 0.06f),
            PictureShape.Line(0.7f, 0.5f, 0.96f, 0.5f, 0.06f),
            PictureShape.Disc(0.5f, 0.5f, 0.04f)));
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

    private static PictureShape[] Speaker() => new[]
    {
        PictureShape.Polygon(null, P(0.12f, 0.38f), P(0.28f, 0.38f), P(0.5f, 0.18f), P(0.5f, 0.82f), P(0.28f, 0.62f), P(0.12f, 0.62f)),
    };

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
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Vector2 end = new Vector2(0.5f, 0.5f) + (dir * 0.36f);
            shapes.Add(PictureShape.Line(0.5f, 0.5f, end.X, end.Y, 0.15f));
        }

        shapes.Add(PictureShape.Disc(0.5f, 0.5f, 0.12f).Cutting());
        return shapes.ToArray();
    }

    private static PictureShape[] Chevron(float ax, float ay, float bx, float by, float cx, float cy) => new[]
    {
        PictureShape.Line(ax, ay, bx, by, 0.12f),
        PictureShape.Line(bx, by, cx, cy, 0.12f),
    };

    private static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (-90f + (i * 36f)) * (MathF.PI / 180f);
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return points;
    }
}
