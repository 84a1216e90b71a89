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
    // Opaque, unlit and a shade lighter than the night's tarmac: it reads as light on the road and merges with the
    // rest of the static city, where a see-through pool would cost a draw of its own.
    private static readonly Color Pool = Color.FromHex("#33322D");
    private static readonly Color PoolCore = Color.FromHex("#403D35");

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
                    // Two rings, the brighter one under the lamp, soften the pool's edge.
                    CityBlocks.Glow(root, "Lamp Light", PrimitiveShape.Cylinder, new Vector3(head.X, 0.03f, head.Z), new Vector3(10f, 0.02f, 10f), Pool);
                    CityBlocks.Glow(root, "Lamp Light", PrimitiveShape.Cylinder, new Vector3(head.X, 0.04f, head.Z), new Vector3(5.5f, 0.02f, 5.5f), PoolCore);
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

    /// <summary>
    /// Red and white barriers: a pair inside the car park either side of the way in, and road works on the pavement
    /// of a few corners. Solid, and counted as obstacles.
    /// </summary>
    public static void Barriers(SceneObject root)
    {
        Vector3 park = CityPlan.CarParkCentre;
        Barrier(root, park + new Vector3(-16f, 0f, -23f), 90f);
        Barrier(root, park + new Vector3(16f, 0f, -23f), 90f);
        (int I, int J)[] works = [(1, 2), (4, 3), (2, 4), (3, 1)];
        foreach ((int i, int j) in works)
        {
            Vector3 corner = CityPlan.Junction(i, j) + new Vector3(-Corner - 0.3f, CityPlan.KerbHeight, Corner + 6f);
            Barrier(root, corner, 0f);
            Barrier(root, corner + new Vector3(0f, 0f, 2.4f), 0f);
        }
    }

    /// <summary>One barrier standing at <paramref name="foot"/>, its boards across <paramref name="yaw"/>.</summary>
    public static SceneObject Barrier(SceneObject root, Vector3 foot, float yaw)
    {
        var barrier = new SceneObject("Barrier", root) { Layer = CityLayers.Furniture, Tag = CityLayers.ObstacleTag };
        barrier.Transform.LocalPosition = foot;
        barrier.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        barrier.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.55f, 0f), Size = new Vector3(0.3f, 1.1f, 2.2f) });
        for (int leg = -1; leg <= 1; leg += 2)
        {
            Part(barrier, new Vector3(0f, 0.5f, leg * 0.95f), new Vector3(0.08f, 1f, 0.08f), Color.FromHex("#E8E8E4"));
        }

        for (int board = 0; board < 4; board++)
        {
            Color stripe = board % 2 == 0 ? Color.FromHex("#D93B2E") : Color.FromHex("#F2F2EE");
            Part(barrier, new Vector3(0f, 0.85f, -0.825f + (board * 0.55f)), new Vector3(0.06f, 0.26f, 0.55f), stripe);
        }

        return barrier;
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
