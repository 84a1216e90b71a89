using System.Numerics;
using Engine.Navigation;

namespace Benchmarks;

/// <summary>
/// A 200 m x 200 m level for navigation benchmarks: open ground, a few hundred blocks and walls of assorted sizes
/// (some turned), and raised decks with ramps that can also be walked under. Seeded, so every run bakes the same level.
/// </summary>
public static class NavigationBenchLevel
{
    public const float HalfSize = 100f;

    public static NavigationMeshInput Create(int obstacleCount = 300, int seed = 1234)
    {
        var random = new Random(seed);
        var input = new NavigationMeshInput();
        input.AddSurface(NavBox.FromMinMax(new Vector3(-HalfSize, -1f, -HalfSize), new Vector3(HalfSize, 0f, HalfSize)));
        for (int i = 0; i < obstacleCount; i++)
        {
            bool wall = random.NextDouble() < 0.3;
            float sizeX = wall ? Range(random, 4f, 16f) : Range(random, 0.5f, 8f);
            float sizeZ = wall ? Range(random, 0.2f, 0.6f) : Range(random, 0.5f, 8f);
            float height = Range(random, 1f, 6f);
            var center = new Vector3(Range(random, -95f, 95f), height / 2f, Range(random, -95f, 95f));
            Quaternion turn = random.NextDouble() < 0.3
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, Range(random, 0f, MathF.PI))
                : random.NextDouble() < 0.5 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            input.AddObstacle(new NavBox(center, new Vector3(sizeX, height, sizeZ) / 2f, turn));
        }

        for (int i = 0; i < 4; i++)
        {
            AddDeckWithRamp(input, new Vector3(Range(random, -80f, 70f), 0f, Range(random, -80f, 70f)));
        }

        return input;
    }

    /// <summary>
    /// On-mesh point pairs; <paramref name="maxDistance"/> limits how far apart the two ends are, and
    /// <paramref name="minDistance"/> how close (in a straight line).
    /// </summary>
    public static (Vector3 From, Vector3 To)[] QueryPairs(NavigationMesh mesh, int count, float maxDistance, int seed = 99, float minDistance = 0f)
    {
        var random = new Random(seed);
        var pairs = new (Vector3, Vector3)[count];
        int made = 0;
        while (made < count)
        {
            var a = new Vector3(Range(random, -HalfSize, HalfSize), 0f, Range(random, -HalfSize, HalfSize));
            float angle = Range(random, 0f, 2f * MathF.PI);
            float distance = Range(random, minDistance, maxDistance);
            Vector3 b = a + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            if (mesh.SamplePosition(a, 0.5f, out Vector3 from) && mesh.SamplePosition(b, 0.5f, out Vector3 to)
                && Vector3.Distance(from, to) >= minDistance)
            {
                pairs[made++] = (from, to);
            }
        }

        return pairs;
    }

    private static void AddDeckWithRamp(NavigationMeshInput input, Vector3 corner)
    {
        input.AddSurface(NavBox.FromMinMax(corner + new Vector3(6f, 2.7f, 0f), corner + new Vector3(18f, 3f, 12f)));
        float angle = MathF.Atan2(3f, 6f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        Vector3 up = Vector3.Transform(Vector3.UnitY, tilt);
        Vector3 topCenter = corner + new Vector3(3f, 1.5f, 6f);
        input.AddSurface(new NavBox(topCenter - up * 0.1f, new Vector3(MathF.Sqrt(45f) / 2f, 0.1f, 1.5f), tilt));
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
