/*
 * Keeps the catalogue of wheel rims and draws a flat picture of each from discs, rings and lines.
 * The same catalogue drives the solid wheels: WheelVisual builds one rim per entry, and
 * VehicleLook checks the stored index against its count, so reordering entries changes which rim a
 * stored choice shows. VehicleModels.Build calls Register before each model, and repeated calls
 * return early.
 */
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>The five wheel rims of the garage, with the pictures its rim chooser shows.</summary>
public static class RimStyles
{
    private static readonly Color Tyre = Color.FromHex("#1B1C1F");

    /// <summary>The rims in garage order ("SelectedRim" 0 to 4).</summary>
    public static IReadOnlyList<RimStyle> All { get; } = new[]
    {
        new RimStyle("Rim Sport Five", "SPORT FIVE", 5, 0.2f, Color.FromHex("#C9CED6"), Color.FromHex("#2A2D33")),
        new RimStyle("Rim Turbine", "TURBINE", 10, 0.08f, Color.FromHex("#5A5F69"), Color.FromHex("#1E2026")),
        new RimStyle("Rim Steelie", "STEELIE", 0, 0f, Color.FromHex("#2B2E33"), Color.FromHex("#0E0F12")),
        new RimStyle("Rim Gold Mesh", "GOLD MESH", 14, 0.06f, Color.FromHex("#D9A92E"), Color.FromHex("#3A2E14")),
        new RimStyle("Rim Tri Blade", "TRI BLADE", 3, 0.34f, Color.FromHex("#D22F27"), Color.FromHex("#23181A")),
    };

    /// <summary>The rim pictures, in garage order.</summary>
    public static Picture[] Pictures() => All.Select(r => new Picture(r.Name)).ToArray();

    /// <summary>Registers the rim pictures with the shared picture registry, once.</summary>
    public static void Register()
    {
        PictureRegistry registry = PictureRegistry.Shared;
        lock (registry)
        {
            // The first name stands for the whole set. Holding the lock over both the check and
            // the loop stops two callers from each finding it absent and registering twice.
            if (registry.Contains(All[0].Name))
            {
                return;
            }

            foreach (RimStyle rim in All)
            {
                registry.Register(PictureDefinition.FromShapes(rim.Name, Shapes(rim), 192));
            }
        }
    }

    private static List<PictureShape> Shapes(RimStyle rim)
    {
        // Larger discs come first so that later shapes lie on top; the barrel leaves a lip 0.035
        // wide (0.33 - 0.295).
        var shapes = new List<PictureShape>
        {
            PictureShape.Disc(0.5f, 0.5f, 0.48f, Tyre),
            PictureShape.Ring(0.5f, 0.5f, 0.44f, 0.015f, Color.FromHex("#34363B")),
            PictureShape.Disc(0.5f, 0.5f, 0.33f, rim.Face),
            PictureShape.Disc(0.5f, 0.5f, 0.295f, rim.Barrel),
        };

        if (rim.Spokes == 0)
        {
            // A pressed steel wheel: a flat face with a ring of round holes.
            shapes.Add(PictureShape.Disc(0.5f, 0.5f, 0.27f, rim.Face));
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6f;
                // Holes reach from 0.13 to 0.21 off centre, clear of the hub (0.07) and inside the
                // face (0.27).
                shapes.Add(PictureShape.Disc(0.5f + (MathF.Cos(a) * 0.17f), 0.5f + (MathF.Sin(a) * 0.17f), 0.04f, rim.Barrel));
            }
        }
        else
        {
            for (int i = 0; i < rim.Spokes; i++)
            {
                float a = (i * MathF.Tau / rim.Spokes) - (MathF.PI / 2f);
                // Spokes end at 0.3, just past the barrel's 0.295, so they meet the lip without a
                // gap.
                shapes.Add(PictureShape.Line(0.5f, 0.5f, 0.5f + (MathF.Cos(a) * 0.3f), 0.5f + (MathF.Sin(a) * 0.3f), rim.SpokeWidth * 0.3f, rim.Face));
            }
        }

        shapes.Add(PictureShape.Disc(0.5f, 0.5f, 0.07f, rim.Face));
        shapes.Add(PictureShape.Disc(0.5f, 0.5f, 0.03f, rim.Barrel));
        return shapes;
    }
}
