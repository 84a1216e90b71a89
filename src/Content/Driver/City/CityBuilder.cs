using System.Numerics;
using Content.Environments;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>
/// Builds the city at scene load: tarmac, the blocks with their pavements and buildings, the park, the car park
/// with its gate, the ring of buildings round it, lamps, signals, lines, parked cars and barriers, and the sun (or the
/// moon).
/// Everything static hangs under one root and takes the palette's few colours.
/// </summary>
public static class CityBuilder
{
    /// <summary>Builds the city in the day or night look.</summary>
    public static CityParts Build(Scene scene, bool night)
    {
        CityPalette palette = night ? CityPalette.Dark : CityPalette.Day;
        Light(scene, palette);

        SceneObject root = scene.Create("City");
        float ground = (CityPlan.Edge + 80f) * 2f;
        CityBlocks.Ground(root, new Vector2(ground, ground), palette.Road);
        for (int c = 0; c < CityPlan.Blocks; c++)
        {
            for (int r = 0; r < CityPlan.Blocks; r++)
            {
                if ((c, r) == CityPlan.CarPark)
                {
                    continue;
                }

                Vector3 centre = CityPlan.BlockCentre(c, r);
                CityBlocks.Box(root, "Pavement", centre + new Vector3(0f, CityPlan.KerbHeight * 0.5f, 0f), new Vector3(CityPlan.BlockSize, CityPlan.KerbHeight, CityPlan.BlockSize), palette.Pavement, castsShadow: false);
                if ((c, r) != CityPlan.Park)
                {
                    Buildings.Block(root, palette, c, r);
                }
            }
        }

        OuterPavement(root, palette);
        Buildings.Skyline(root, palette);
        ParkBuilder.Build(root, palette);
        var gate = CarParkBuilder.Build(root, palette);
        StreetFurniture.Lamps(root, palette);
        StreetFurniture.Signals(root, palette);
        StreetFurniture.CentreLines(root, palette);
        StreetFurniture.ParkedCars(root, palette, KeptClear);
        StreetFurniture.Barriers(root);
        return new CityParts { Gate = gate, Palette = palette };
    }

    /// <summary>True where no parked car may stand: the car park's street and the kerb the parallel-parking levels use.</summary>
    public static bool KeptClear(Vector3 p)
    {
        Vector3 park = CityPlan.CarParkCentre;
        bool gateStreet = MathF.Abs(p.Z - CityPlan.Street(1)) < 9f && p.X > park.X - 45f && p.X < park.X + 45f;
        bool parallelKerb = MathF.Abs(p.X - CityPlan.Street(4)) < 9f && p.Z > CityPlan.Street(1) - 10f && p.Z < CityPlan.Street(2) + 10f;
        return gateStreet || parallelKerb;
    }

    private static void OuterPavement(SceneObject root, CityPalette palette)
    {
        float edge = CityPlan.Edge;
        float w = CityPlan.PavementWidth;
        float length = (edge + w) * 2f;
        for (int s = -1; s <= 1; s += 2)
        {
            CityBlocks.Box(root, "Outer Pavement", new Vector3(0f, CityPlan.KerbHeight * 0.5f, s * (edge + (w * 0.5f))), new Vector3(length, CityPlan.KerbHeight, w), palette.Pavement, castsShadow: false);
            CityBlocks.Box(root, "Outer Pavement", new Vector3(s * (edge + (w * 0.5f)), CityPlan.KerbHeight * 0.5f, 0f), new Vector3(w, CityPlan.KerbHeight, length - (w * 2f)), palette.Pavement, castsShadow: false);
        }
    }

    private static void Light(Scene scene, CityPalette palette)
    {
        SceneObject sun = scene.Create(palette.Night ? "Moon" : "Sun");
        sun.Transform.EulerAngles = palette.Night ? new Vector3(60f, 40f, 0f) : new Vector3(52f, -135f, 0f);
        sun.AddComponent(palette.Night
            ? new DirectionalLight { Intensity = 0.28f, Color = Color.FromHex("#9DB4FF"), AmbientColor = Color.FromHex("#1C2640") }
            : new DirectionalLight { Intensity = 1.05f });
        scene.Create("Atmosphere").AddComponent(new Atmosphere { SkyColor = palette.Sky, HazeDistance = palette.Night ? 140f : 170f });
    }
}
