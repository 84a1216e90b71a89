using System.Numerics;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>
/// Posters of the studio's other games for the house-ad panel: a night street race, a mountain rescue helicopter and
/// a desert tank duel. Each comes with the store page it links to.
/// </summary>
internal static class HouseAdPictures
{
    /// <summary>Poster size in pixels (the panel shows it at 8:5).</summary>
    public const int Width = 320;

    /// <summary>Poster height in pixels.</summary>
    public const int Height = 200;

    /// <summary>The store page of each poster, in rotation order.</summary>
    public static readonly string[] Links =
    {
        "https://highgroundgames.com/games/night-racer",
        "https://highgroundgames.com/games/sky-rescue",
        "https://highgroundgames.com/games/tank-duel",
    };

    /// <summary>The posters' names, in rotation order.</summary>
    public static Picture[] All() => new Picture[] { Name(0), Name(1), Name(2) };

    /// <summary>Registers the posters once per process.</summary>
    public static void Register()
    {
        PictureRegistry registry = PictureRegistry.Shared;
        lock (registry)
        {
            if (registry.Contains(Name(0)))
            {
                return;
            }

            registry.Register(PictureDefinition.FromPixels(Name(0), Width, Height, Racer));
            registry.Register(PictureDefinition.FromPixels(Name(1), Width, Height, Rescue));
            registry.Register(PictureDefinition.FromPixels(Name(2), Width, Height, Tanks));
        }
    }

    private static string Name(int i) => "menu.house-ad." + i;

    private static Color Racer(int x, int y)
    {
        float u = (x + 0.5f) / Width;
        float v = (y + 0.5f) / Height;
        Color sky = Color.Lerp(Color.FromHex("#12093A"), Color.FromHex("#C2287A"), v / 0.55f);
        if (v < 0.55f)
        {
            // A row of lit towers against the dusk.
            int block = (int)(u * 16f);
            float top = 0.25f + ((block * 37 % 11) / 40f);
            if (v > top)
            {
                bool window = ((int)(u * 96f) % 3 == 0) && ((int)(v * 60f) % 3 == 0) && ((block * 7) % 3 != 0);
                return window ? Color.FromHex("#FFD86B") : Color.FromHex("#1A1030");
            }

            return sky;
        }

        // The road runs to a vanishing point with neon edges and a car in the middle lane.
        float depth = (v - 0.55f) / 0.45f;
        float half = 0.05f + (depth * 0.55f);
        float dx = u - 0.5f;
        if (MathF.Abs(dx) > half)
        {
            return Color.FromHex("#0A0718");
        }

        if (MathF.Abs(MathF.Abs(dx) - half) < 0.012f)
        {
            return Color.FromHex("#38E8FF");
        }

        if (depth > 0.55f && depth < 0.85f && MathF.Abs(dx) < 0.12f)
        {
            bool lamp = depth > 0.72f && MathF.Abs(MathF.Abs(dx) - 0.08f) < 0.025f;
            return lamp ? Color.FromHex("#FF3B3B") : Color.FromHex("#F6C445");
        }

        bool dash = MathF.Abs(dx) < 0.006f + (depth * 0.01f) && ((int)(depth * 12f) % 2 == 0);
        return dash ? Color.White : Color.FromHex("#2A2238");
    }

    private static Color Rescue(int x, int y)
    {
        float u = (x + 0.5f) / Width;
        float v = (y + 0.5f) / Height;
        Color color = Color.Lerp(Color.FromHex("#7CC4F2"), Color.FromHex("#E8F4FB"), v);

        // Two snowy ridges, the far one paler.
        float far = 0.55f - (0.25f * MathF.Abs(MathF.Sin(u * 5.2f)));
        float near = 0.78f - (0.22f * MathF.Abs(MathF.Sin((u * 3.1f) + 1.3f)));
        if (v > far)
        {
            color = v < far + 0.05f ? Color.FromHex("#F4F8FB") : Color.FromHex("#8CA3B8");
        }

        if (v > near)
        {
            color = v < near + 0.04f ? Color.White : Color.FromHex("#4E6A58");
        }

        // The helicopter: body, tail boom and rotor.
        var p = new Vector2(u * 1.6f, v);
        if (Vector2.Distance(p, new Vector2(0.62f * 1.6f, 0.3f)) < 0.09f)
        {
            return Color.FromHex("#E5484D");
        }

        if (u > 0.66f && u < 0.86f && MathF.Abs(v - 0.29f) < 0.018f)
        {
            return Color.FromHex("#B3262B");
        }

        if (u > 0.46f && u < 0.78f && MathF.Abs(v - 0.17f) < 0.008f)
        {
            return Color.FromHex("#22282E");
        }

        // The rescue line hanging from it.
        return MathF.Abs(u - 0.6f) < 0.003f && v > 0.38f && v < 0.6f ? Color.FromHex("#22282E") : color;
    }

    private static Color Tanks(int x, int y)
    {
        float u = (x + 0.5f) / Width;
        float v = (y + 0.5f) / Height;
        Color color = Color.Lerp(Color.FromHex("#F29A4A"), Color.FromHex("#FCE3A7"), v / 0.6f);
        if (Vector2.Distance(new Vector2(u * 1.6f, v), new Vector2(0.5f * 1.6f, 0.42f)) < 0.12f)
        {
            color = Color.FromHex("#FFF3C8");
        }

        float dune = 0.62f + (0.05f * MathF.Sin(u * 9f));
        if (v > dune)
        {
            color = Color.Lerp(Color.FromHex("#D98E3E"), Color.FromHex("#8A4F1F"), (v - dune) / (1f - dune));
        }

        // Two tanks facing each other, barrels nearly touching over the sun.
        Color left = Tank(u, v, 0.2f, facingRight: true);
        Color right = Tank(u, v, 0.8f, facingRight: false);
        return left.A > 0 ? left : right.A > 0 ? right : color;
    }

    private static Color Tank(float u, float v, float center, bool facingRight)
    {
        var hull = Color.FromHex("#3B3A2A");
        float side = facingRight ? 1f : -1f;
        if (MathF.Abs(u - center) < 0.14f && v > 0.68f && v < 0.8f)
        {
            return ((int)(u * 60f) % 2 == 0) && v > 0.76f ? Color.FromHex("#1E1E16") : hull;
        }

        if (MathF.Abs(u - center) < 0.07f && v > 0.6f && v <= 0.68f)
        {
            return hull;
        }

        float barrel = (u - center) * side;
        return barrel > 0.05f && barrel < 0.25f && MathF.Abs(v - 0.63f) < 0.012f ? hull : new Color(0f, 0f, 0f, 0f);
    }
}
