/*
 * Lays out a level driving area around the origin in a single call: a sun, then a root object that
 * the ground, walls, blocks and lane marks are built under through CityBlocks.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>A small walled yard to drive in: tarmac, a ring of walls, a few blocks to steer round.</summary>
public static class DriveYard
{
    /// <summary>Half the yard's width, in metres.</summary>
    public const float HalfSize = 60f;

    private static readonly Color Tarmac = Color.FromHex("#4A4E55");
    private static readonly Color Wall = Color.FromHex("#B9AE9C");
    private static readonly Color Block = Color.FromHex("#5B7FB5");
    private static readonly Color Line = Color.FromHex("#E8E6DF");

    /// <summary>Builds the yard into the scene, with its sun.</summary>
    public static void Build(Scene scene)
    {
        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -130f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f });

        SceneObject root = scene.Create("Yard");
        // The ground is 360 across while the walls enclose 120, so tarmac carries on beyond them.
        CityBlocks.Ground(root, new Vector2(HalfSize * 6f, HalfSize * 6f), Tarmac);
        for (int side = 0; side < 4; side++)
        {
            // Side 0 puts a wall's centre at (0, 1.2, 60); being 2.4 high, it stands on y = 0. The
            // same yaw turns the 120-long box across its direction, so neighbouring walls meet at
            // the corners.
            float yaw = side * 90f;
            Vector3 outward = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, yaw, 0f));
            CityBlocks.Box(root, "Yard Wall " + side.ToString(CultureInfo.InvariantCulture), (outward * HalfSize) + new Vector3(0f, 1.2f, 0f), new Vector3(HalfSize * 2f, 2.4f, 1f), Wall, yawDegrees: yaw);
        }

        CityBlocks.Box(root, "Block A", new Vector3(20f, 1.5f, 25f), new Vector3(8f, 3f, 8f), Block);
        CityBlocks.Box(root, "Block B", new Vector3(-25f, 1.5f, 10f), new Vector3(6f, 3f, 14f), Block);
        CityBlocks.Box(root, "Block C", new Vector3(5f, 1f, -30f), new Vector3(16f, 2f, 3f), Block);
        // Nine marks from z = -40 to 40, each 4 long on a spacing of 10, which leaves gaps of 6.
        for (int i = -4; i <= 4; i++)
        {
            CityBlocks.Paint(root, "Lane Mark", new Vector3(0f, 0.01f, i * 10f), new Vector2(0.25f, 4f), Line);
        }
    }
}
