using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>
/// What stands on and beside the streets: a lamp at every junction (with its pool of light at night), traffic
/// signals at the busier junctions, the centre lines, and parked cars along some kerbs.
/// </summary>
internal static class StreetFurniture
{
    private const float Corner = (CityPlan.RoadWidth * 0.5f) + 1.2f;
    private static readonly Color Pool = new(1f, 0.88f, 0.55f, 0.16f);

    /// <summary>The junctions that carry signals.</summary>
    public static IReadOnlyList<(int I, int J)> Signalled { get; } = [(2, 2), (3, 2), (2, 3), (3, 3), (1, 1), (4, 4), (1, 4), (4, 1)];

    /// <summary>A street lamp on a corner of every junction; at night each lights the road under it.</summary>
    public static void Lamps(SceneObject root, CityPalette palette)
    {
        for (int i = 0; i < CityPlan.Streets; i++)
        {
            for (int j = 0; j < CityPlan.Streets; j++)
            {
                // The corner inside the city, so no lamp stands against the outer buildings.
                float sx = i < CityPlan.Streets - 1 ? 1f : -1f;
                float sz = j < CityPlan.Streets - 1 ? 1f : -1f;
                Vector3 foot = CityPlan.Junction(i, j) + new Vector3(sx * Corner, CityPlan.KerbHeight, sz * Corner);
                CityBlocks.Box(root, "Lamp Post", foot + new Vector3(0f, 3.5f, 0f), new Vector3(0.2f, 7f, 0.2f), palette.Metal, layer: CityLayers.Furniture);
                Vector3 head = foot + new Vector3(-sx * 1.4f, 6.9f, -sz * 1.4f);
                SceneObject lamp = CityBlocks.Box(root, "Lamp Head", head, new Vector3(0.9f, 0.25f, 0.9f), palette.Night ? palette.Lamp : palette.Metal, solid: false, castsShadow: false);
                lamp.GetComponent<ShapeRenderer>()!.Emissive = palette.Night;
                if (palette.Night)
                {
                    CityBlocks.Glow(root, "Lamp Light", PrimitiveShape.Cylinder, new Vector3(head.X, 0.04f, head.Z), new Vector3(13f, 0.02f, 13f), Pool);
                }
            }
        }
    }

    /// <summary>Signals at the busier junctions, one post for each crossing street.</summary>
    public static void Signals(SceneObject root, CityPalette palette)
    {
        for (int n = 0; n < Signalled.Count; n++)
        {
            (int i, int j) = Signalled[n];
            Vector3 junction = CityPlan.Junction(i, j);
            var light = new SceneObject("Traffic Light", root);
            light.Transform.LocalPosition = junction;
            TrafficLight signal = light.AddComponent(new TrafficLight { Offset = n * 3.7f });
            signal.NorthSouth.Add(Signal(root, palette, junction + new Vector3(-Corner, CityPlan.KerbHeight, -Corner), new Vector3(0f, 0f, -1f)));
            signal.EastWest.Add(Signal(root, palette, junction + new Vector3(Corner, CityPlan.KerbHeight, Corner), new Vector3(1f, 0f, 0f)));
        }
    }

    /// <summary>A white centre line along every street between its junctions.</summary>
    public static void CentreLines(SceneObject root, CityPalette palette)
    {
        float length = CityPlan.Pitch - CityPlan.RoadWidth - 4f;
        for (int k = 0; k < CityPlan.Streets; k++)
        {
            for (int m = 0; m < CityPlan.Blocks; m++)
            {
                float mid = (CityPlan.Street(m) + CityPlan.Street(m + 1)) * 0.5f;
                CityBlocks.Paint(root, "Centre Line", new Vector3(CityPlan.Street(k), 0.01f, mid), new Vector2(0.22f, length), palette.Line);
                CityBlocks.Paint(root, "Centre Line", new Vector3(mid, 0.01f, CityPlan.Street(k)), new Vector2(length, 0.22f), palette.Line);
            }
        }
    }

    /// <summary>Cars parked along the kerb of some streets, kept clear of the junctions, the car park's street and the parking levels' kerb.</summary>
    public static void ParkedCars(SceneObject root, CityPalette palette, Func<Vector3, bool> keepClear)
    {
        float lane = (CityPlan.RoadWidth * 0.5f) - 1.3f;
        for (int k = 1; k < CityPlan.Streets - 1; k++)
        {
            for (int m = 0; m < CityPlan.Blocks; m++)
            {
                if (CityNumbers.Unit(k, m, 70) < 0.45f)
                {
                    continue;
                }

                bool alongZ = CityNumbers.Unit(k, m, 71) < 0.5f;
                float side = CityNumbers.Unit(k, m, 72) < 0.5f ? -1f : 1f;
                float start = CityPlan.Street(m) + 16f;
                int count = 1 + CityNumbers.Pick(k, m, 73, 3);
                for (int c = 0; c < count; c++)
                {
                    float along = start + (c * 12f) + CityNumbers.Range(k, m, 74 + c, 0f, 4f);
                    Vector3 at = alongZ
                        ? new Vector3(CityPlan.Street(k) + (side * lane), 0f, along)
                        : new Vector3(along, 0f, CityPlan.Street(k) + (side * lane));
                    if (keepClear(at))
                    {
                        continue;
                    }

                    Color paint = palette.Facades[CityNumbers.Pick(k, m, 80 + c, palette.Facades.Count)];
                    ParkedCar(root, at, alongZ ? 0f : 90f, paint, palette);
                }
            }
        }
    }

    /// <summary>One parked car standing at <paramref name="foot"/>, its nose turned <paramref name="yaw"/> from +Z; solid and counted as an obstacle.</summary>
    public static SceneObject ParkedCar(SceneObject root, Vector3 foot, float yaw, Color paint, CityPalette palette)
    {
        var car = new SceneObject("Parked Car", root) { Layer = CityLayers.Furniture, Tag = CityLayers.ObstacleTag };
        car.Transform.LocalPosition = foot;
        car.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        car.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.75f, 0f), Size = new Vector3(1.8f, 1.3f, 4.3f) });
        Part(car, new Vector3(0f, 0.62f, 0f), new Vector3(1.8f, 0.75f, 4.3f), palette.Night ? paint.Scaled(0.5f) : paint);
        Part(car, new Vector3(0f, 1.22f, -0.25f), new Vector3(1.56f, 0.5f, 2.2f), palette.Roof);
        Part(car, new Vector3(0f, 0.3f, 0f), new Vector3(1.7f, 0.6f, 3.6f), Color.FromHex("#1C1D20"));
        return car;
    }

    private static ShapeRenderer Signal(SceneObject root, CityPalette palette, Vector3 foot, Vector3 facing)
    {
        CityBlocks.Box(root, "Signal Post", foot + new Vector3(0f, 2f, 0f), new Vector3(0.18f, 4f, 0.18f), palette.Metal, layer: CityLayers.Furniture);
        Vector3 head = foot + new Vector3(0f, 3.6f, 0f) + (facing * 0.1f);
        CityBlocks.Box(root, "Signal Head", head, new Vector3(0.45f, 1.1f, 0.45f), Color.FromHex("#23262B"), solid: false);
        SceneObject lamp = CityBlocks.Glow(root, "Signal Lamp", PrimitiveShape.Sphere, head + (facing * 0.24f) + new Vector3(0f, 0.1f, 0f), new Vector3(0.34f, 0.34f, 0.34f), Color.FromHex("#FF3B30"), changes: true);
        return lamp.GetComponent<ShapeRenderer>()!;
    }

    private static void Part(SceneObject car, Vector3 at, Vector3 size, Color color)
    {
        var part = new SceneObject("Part", car);
        part.Transform.LocalPosition = at;
        part.AddComponent(new ShapeRenderer { Static = true }.Set(PrimitiveShape.Box, size, color));
    }
}
