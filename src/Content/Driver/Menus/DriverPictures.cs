/*
 * Draws the menu icons as vector shapes and files them in the process-wide picture registry under
 * string keys, which the menu builders then hand to UiFactory and DriverStyle as pictures.
 * Register has to run before those pictures are needed, so DriverMenuScene calls it first in each
 * menu build. Shape coordinates are fractions of the picture with y growing downward: the road is
 * narrow at y 0.06 and wide at 0.94.
 */
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>City Driver's own icons: the steering wheel, a chequered flag, the radar, the parking sign, the garage's wrench, paint roller and plate, a siren, the moon and a road.</summary>
internal static class DriverPictures
{
    /// <summary>
    /// Doubles as the marker that Register looks up to tell whether the whole set is already in the
    /// registry.
    /// </summary>
    public const string Wheel = "driver.wheel";
    public const string Flag = "driver.flag";
    public const string Radar = "driver.radar";
    public const string Parking = "driver.parking";
    public const string Wrench = "driver.wrench";
    public const string Siren = "driver.siren";
    public const string Paint = "driver.paint";
    public const string Plate = "driver.plate";
    public const string Night = "driver.night";
    public const string Road = "driver.road";

    /// <summary>Registers the icons once per process.</summary>
    public static void Register()
    {
        PictureRegistry registry = PictureRegistry.Shared;
        // The check and the registrations share one lock, so two callers that both lock here
        // cannot both find the set missing and register it twice.
        lock (registry)
        {
            // Both menu scenes call this on each build; after the first, the wheel is found and
            // nothing is drawn again.
            if (registry.Contains(Wheel))
            {
                return;
            }

            // The coin is registered along with the set because the level buttons put it beside
            // their prices.
            Content.Pictures.CoinPicture.Register();

            // Shapes are white so that the image showing them supplies the colour, as the level
            // panel does with a gold moon.
            Color white = Color.White;
            registry.Register(PictureDefinition.FromShapes(Wheel, new[]
            {
                PictureShape.Ring(0.5f, 0.5f, 0.38f, 0.1f, white),
                PictureShape.Disc(0.5f, 0.5f, 0.1f, white),
                PictureShape.Line(0.14f, 0.46f, 0.86f, 0.46f, 0.09f, white),
                PictureShape.Line(0.5f, 0.5f, 0.5f, 0.86f, 0.09f, white),
            }));
            var flag = new List<PictureShape> { PictureShape.Line(0.2f, 0.1f, 0.2f, 0.92f, 0.07f, white) };
            for (int r = 0; r < 3; r++)
            {
                for (int c = 0; c < 4; c++)
                {
                    // Cells whose row and column add up to an even number are filled, 6 of the 12.
                    // Row 1, column 3 gives 4, so a box runs from x 0.72 to 0.88 and y 0.26 to
                    // 0.40.
                    if ((r + c) % 2 == 0)
                    {
                        flag.Add(PictureShape.Box(0.24f + (c * 0.16f), 0.12f + (r * 0.14f), 0.4f + (c * 0.16f), 0.26f + (r * 0.14f), 0, white));
                    }
                }
            }

            // Covers exactly the 4 by 3 grid at 35% opacity, so the skipped cells show as a faint
            // cloth instead of holes.
            flag.Add(PictureShape.Box(0.24f, 0.12f, 0.88f, 0.54f, 0.01f, white.WithAlpha(0.35f)));
            registry.Register(PictureDefinition.FromShapes(Flag, flag));
            // The sweep line is about 0.4 long and so reaches the outer ring; the blip lies 0.2
            // from the centre, inside the inner ring.
            registry.Register(PictureDefinition.FromShapes(Radar, new[]
            {
                PictureShape.Ring(0.5f, 0.5f, 0.4f, 0.06f, white),
                PictureShape.Ring(0.5f, 0.5f, 0.24f, 0.05f, white),
                PictureShape.Line(0.5f, 0.5f, 0.8f, 0.24f, 0.06f, white),
                PictureShape.Disc(0.66f, 0.62f, 0.06f, white),
            }));
            // The letter is cut out of the solid sign from a stem, a ring for the bowl and a box
            // joining the two, so the background shows through it.
            registry.Register(PictureDefinition.FromShapes(Parking, new[]
            {
                PictureShape.Box(0.12f, 0.12f, 0.88f, 0.88f, 0.14f, white),
                PictureShape.Box(0.34f, 0.24f, 0.46f, 0.78f, 0, white).Cutting(),
                PictureShape.Ring(0.52f, 0.4f, 0.13f, 0.1f, white).Cutting(),
                PictureShape.Box(0.4f, 0.27f, 0.52f, 0.53f, 0, white).Cutting(),
            }));
            registry.Register(PictureDefinition.FromShapes(Wrench, new[]
            {
                PictureShape.Line(0.28f, 0.72f, 0.66f, 0.34f, 0.12f, white),
                PictureShape.Ring(0.7f, 0.3f, 0.14f, 0.1f, white),
                PictureShape.Box(0.72f, 0.1f, 0.9f, 0.3f, 0, white).Cutting(),
                PictureShape.Disc(0.26f, 0.74f, 0.1f, white),
            }));
            // The arc is centred on y 0.72, the top edge of the base, so the dome sits on it
            // without a gap. The slanted rays mirror each other about x 0.5.
            registry.Register(PictureDefinition.FromShapes(Siren, new[]
            {
                PictureShape.Box(0.2f, 0.72f, 0.8f, 0.86f, 0.03f, white),
                PictureShape.Arc(0.5f, 0.72f, 0.24f, 0.34f, 180f, 360f, white),
                PictureShape.Line(0.5f, 0.1f, 0.5f, 0.2f, 0.06f, white),
                PictureShape.Line(0.14f, 0.26f, 0.22f, 0.34f, 0.06f, white),
                PictureShape.Line(0.86f, 0.26f, 0.78f, 0.34f, 0.06f, white),
            }));
            registry.Register(PictureDefinition.FromShapes(Paint, new[]
            {
                PictureShape.Box(0.18f, 0.14f, 0.82f, 0.42f, 0.08f, white),
                PictureShape.Line(0.82f, 0.28f, 0.9f, 0.28f, 0.06f, white),
                PictureShape.Line(0.9f, 0.28f, 0.9f, 0.52f, 0.06f, white),
                PictureShape.Line(0.9f, 0.52f, 0.5f, 0.56f, 0.06f, white),
                PictureShape.Box(0.44f, 0.56f, 0.56f, 0.9f, 0.04f, white),
            }));
            // Order matters: the cut hollows the outer box into a rim, and the bar comes after it
            // because it lies wholly inside the cut area.
            registry.Register(PictureDefinition.FromShapes(Plate, new[]
            {
                PictureShape.Box(0.06f, 0.3f, 0.94f, 0.7f, 0.06f, white),
                PictureShape.Box(0.1f, 0.34f, 0.9f, 0.66f, 0.04f, white).Cutting(),
                PictureShape.Box(0.2f, 0.44f, 0.8f, 0.56f, 0.02f, white),
            }));
            registry.Register(PictureDefinition.FromShapes(Night, new[]
            {
                PictureShape.Disc(0.46f, 0.5f, 0.34f, white),
                PictureShape.Disc(0.62f, 0.38f, 0.3f, white).Cutting(),
                PictureShape.Disc(0.78f, 0.7f, 0.05f, white),
            }));
            // The lane dashes widen from 0.06 to 0.08 to 0.10 toward the bottom to match the
            // road's perspective.
            registry.Register(PictureDefinition.FromShapes(Road, new[]
            {
                PictureShape.Polygon(white, new(0.36f, 0.06f), new(0.64f, 0.06f), new(0.94f, 0.94f), new(0.06f, 0.94f)),
                PictureShape.Box(0.47f, 0.14f, 0.53f, 0.3f, 0, white).Cutting(),
                PictureShape.Box(0.46f, 0.42f, 0.54f, 0.6f, 0, white).Cutting(),
                PictureShape.Box(0.45f, 0.72f, 0.55f, 0.9f, 0, white).Cutting(),
            }));
        }
    }
}
