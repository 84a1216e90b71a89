using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>The number-plate backgrounds of the garage, drawn pixel by pixel at a plate's proportions; dark text reads on all of them.</summary>
public static class PlateBackgrounds
{
    private const int Width = 208;
    private const int Height = 48;

    private static readonly Color Ink = Color.FromHex("#15161A");

    /// <summary>The backgrounds in garage order ("SelectedPlate").</summary>
    public static IReadOnlyList<(string Name, string Title)> All { get; } = new[]
    {
        ("Plate City", "CITY"),
        ("Plate Yellow", "YELLOW"),
        ("Plate Classic", "CLASSIC"),
        ("Plate Coast", "COAST"),
    };

    /// <summary>The background pictures, in garage order.</summary>
    public static Picture[] Pictures() => All.Select(p => new Picture(p.Name)).ToArray();

    /// <summary>Registers the pictures with the shared picture registry, once.</summary>
    public static void Register()
    {
        PictureRegistry registry = PictureRegistry.Shared;
        lock (registry)
        {
            if (registry.Contains(All[0].Name))
            {
                return;
            }

            registry.Register(PictureDefinition.FromPixels(All[0].Name, Width, Height, City));
            registry.Register(PictureDefinition.FromPixels(All[1].Name, Width, Height, (x, y) => Border(x, y, 3) ? Ink : Color.FromHex("#F6CB1B")));
            registry.Register(PictureDefinition.FromPixels(All[2].Name, Width, Height, Classic));
            registry.Register(PictureDefinition.FromPixels(All[3].Name, Width, Height, Coast));
        }
    }

    private static bool Border(int x, int y, int thickness) => x < thickness || y < thickness || x >= Width - thickness || y >= Height - thickness;

    private static Color City(int x, int y)
    {
        // White with a blue band at the left that carries a ring of gold dots.
        if (Border(x, y, 2))
        {
            return Ink;
        }

        if (x < 26)
        {
            float dx = x - 13f;
            float dy = y - 17f;
            float r = MathF.Sqrt((dx * dx) + (dy * dy));
            bool dot = r is > 5.5f and < 8.5f && ((int)((MathF.Atan2(dy, dx) + MathF.PI) / (MathF.Tau / 12f)) % 2 == 0);
            return dot ? Color.FromHex("#FFD23F") : Color.FromHex("#1D46B8");
        }

        return Color.FromHex("#F7F7F2");
    }

    private static Color Classic(int x, int y)
    {
        // Cream with a double red rule.
        if (Border(x, y, 2) || (Border(x, y, 6) && !Border(x, y, 4)))
        {
            return Color.FromHex("#B3202A");
        }

        return Color.FromHex("#F3E9D2");
    }

    private static Color Coast(int x, int y)
    {
        // Pale sky fading to white, with a wave of sea-blue along the bottom.
        if (Border(x, y, 2))
        {
            return Color.FromHex("#1F5F8B");
        }

        float wave = Height - 9 + (2.5f * MathF.Sin(x / 9f));
        if (y > wave)
        {
            return Color.FromHex("#3C8DC4");
        }

        return Color.Lerp(Color.FromHex("#BFE3F7"), Color.FromHex("#FFFFFF"), y / (float)Height);
    }
}
