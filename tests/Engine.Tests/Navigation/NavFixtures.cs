using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>Small levels built from boxes, each showing one thing the bake must get right.</summary>
internal static class NavFixtures
{
    /// <summary>A 20 m square floor with its top at height 0, centred on the origin.</summary>
    public static NavigationMeshInput OpenFloor(float cellSize = 0.5f, float radius = 0.4f)
    {
        var input = new NavigationMeshInput { CellSize = cellSize, AgentRadius = radius };
        input.AddSurface(NavBox.FromMinMax(new Vector3(-10f, -1f, -10f), new Vector3(10f, 0f, 10f)));
        return input;
    }

    /// <summary>The open floor split by a 12 m wall along X at z = 0 (0.4 m thick, 2 m tall).</summary>
    public static NavigationMeshInput Wall(float cellSize = 0.5f, float radius = 0.4f)
    {
        NavigationMeshInput input = OpenFloor(cellSize, radius);
        input.AddObstacle(WallBox);
        return input;
    }

    public static NavBox WallBox => NavBox.FromMinMax(new Vector3(-6f, 0f, -0.2f), new Vector3(6f, 2f, 0.2f));

    /// <summary>The open floor with assorted obstacles: a block, a wall thinner than a cell, and a turned crate.</summary>
    public static NavigationMeshInput Clutter()
    {
        NavigationMeshInput input = OpenFloor();
        foreach (NavBox box in ClutterBoxes)
        {
            input.AddObstacle(box);
        }

        return input;
    }

    public static NavBox[] ClutterBoxes =>
    [
        NavBox.FromMinMax(new Vector3(-3f, 0f, -3f), new Vector3(-1f, 3f, 3f)),
        NavBox.FromMinMax(new Vector3(1.07f, 0f, -7f), new Vector3(1.17f, 2f, 4f)),
        new NavBox(new Vector3(4.5f, 1f, -2f), new Vector3(1.5f, 1f, 0.8f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f)),
    ];

    /// <summary>
    /// A 40 m floor with a 10 m square deck at 3 m (x 5..15, z -5..5), high enough to walk under, reached only by
    /// stairs or a ramp climbing +X from x = 0 to its edge at x = 5.
    /// </summary>
    public static NavigationMeshInput Platform(bool ramp)
    {
        var input = new NavigationMeshInput();
        input.AddSurface(NavBox.FromMinMax(new Vector3(-20f, -1f, -20f), new Vector3(20f, 0f, 20f)));
        input.AddSurface(NavBox.FromMinMax(new Vector3(5f, 2.7f, -5f), new Vector3(15f, 3f, 5f)));
        if (ramp)
        {
            float angle = MathF.Atan2(3f, 5f);
            float length = MathF.Sqrt(34f);
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
            input.AddSurface(new NavBox(new Vector3(2.5f, 1.5f, 0f) - up * 0.1f, new Vector3(length / 2f, 0.1f, 1.5f), rotation));
        }
        else
        {
            for (int step = 0; step < 10; step++)
            {
                input.AddSurface(NavBox.FromMinMax(
                    new Vector3(step * 0.5f, 0f, -1.5f), new Vector3((step + 1) * 0.5f, (step + 1) * 0.3f, 1.5f)));
            }
        }

        return input;
    }

    /// <summary>The open floor with a free-floating 10 x 4 m deck at 3 m across its middle that nothing leads up to.</summary>
    public static NavigationMeshInput Bridge()
    {
        NavigationMeshInput input = OpenFloor();
        input.AddSurface(NavBox.FromMinMax(new Vector3(-5f, 2.7f, -2f), new Vector3(5f, 3f, 2f)));
        return input;
    }

    /// <summary>Points every 0.1 m along a path, from its start through all its corners.</summary>
    public static IEnumerable<Vector3> Samples(NavPath path)
    {
        Vector3 previous = path.Start;
        yield return previous;
        foreach (Vector3 corner in path.Corners)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(previous, corner) / 0.1f));
            for (int i = 1; i <= steps; i++)
            {
                yield return Vector3.Lerp(previous, corner, i / (float)steps);
            }

            previous = corner;
        }
    }

    /// <summary>Horizontal distance from a point to an upright box's outline (0 inside).</summary>
    public static float DistanceToFootprint(Vector3 point, NavBox box)
    {
        Vector3 local = Vector3.Transform(point - box.Center, Quaternion.Inverse(box.Rotation));
        float dx = MathF.Max(MathF.Abs(local.X) - box.HalfExtents.X, 0f);
        float dz = MathF.Max(MathF.Abs(local.Z) - box.HalfExtents.Z, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
