/*
 * Checks path search and straight-line walks on baked meshes, with no running world. A test bakes
 * a level from NavFixtures, has the mesh fill the shared _path, then judges its status, ends,
 * corners and length. Clearance is judged on the points NavFixtures.Samples lays along the path,
 * not on the corners alone. Corners leave out the start but include the end, so a straight walk
 * has one corner. The last test casts a straight walk instead and needs no path.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavPathTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases share no path; only a
    /// second search within one case reuses this object.
    /// </summary>
    private readonly NavPath _path = new();

    /// <summary>
    /// The third row moves just 0.22 m, less than one 0.5 m cell, so start and goal share a cell.
    /// The last two rows pass beneath a deck, where the floor must be picked by height.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> OpenGround => new()
    {
        { "floor", new Vector3(-8f, 0f, -8f), new Vector3(8f, 0f, 7f) },
        { "floor", new Vector3(-8f, 0f, 3f), new Vector3(8f, 0f, 3f) },
        { "floor", new Vector3(0.1f, 0f, 0.1f), new Vector3(0.3f, 0f, 0.2f) },
        { "under bridge", new Vector3(0f, 0f, -8f), new Vector3(1f, 0f, 8f) },
        { "under platform", new Vector3(10f, 0f, -3f), new Vector3(12f, 0f, 4f) },
    };

    [Theory]
    [MemberData(nameof(OpenGround))]
    public void A_clear_straight_walk_is_a_single_corner(string level, Vector3 from, Vector3 to)
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(level switch
        {
            "under bridge" => NavFixtures.Bridge(),
            "under platform" => NavFixtures.Platform(ramp: false),
            _ => NavFixtures.OpenFloor(),
        });

        Assert.True(mesh.FindPath(from, to, _path));

        Assert.Equal(NavPathStatus.Complete, _path.Status);
        Vector3 corner = Assert.Single(_path.Corners);
        // Exact equality: the last corner must be the requested point itself, not the centre of
        // its cell.
        Assert.Equal(to, corner);
    }

    /// <summary>
    /// Cell size, then agent radius. No radius here is a whole number of cells (0.4 / 0.5 = 0.8, 1
    /// / 0.3 = 3.33), so the clearance has to survive rounding to the grid.
    /// </summary>
    public static TheoryData<float, float> Shapes => new()
    {
        { 0.5f, 0.4f },
        { 0.5f, 0.6f },
        { 0.25f, 0.4f },
        { 0.3f, 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Paths_round_a_wall_a_radius_clear_of_it_and_nearly_as_short_as_possible(float cellSize, float radius)
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(NavFixtures.Wall(cellSize, radius));

        Assert.True(mesh.FindPath(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 5f), _path));

        Assert.Equal(NavPathStatus.Complete, _path.Status);
        Assert.All(NavFixtures.Samples(_path), p => Assert.True(
            NavFixtures.DistanceToFootprint(p, NavFixtures.WallBox) >= radius - 1e-3f, $"{p} is too close to the wall"));

        // Round an end of the wall through the two corners a radius off it: a clear path the result should match
        // within the grid's coarseness, bending only where the pulled-back wall end bends.
        float roundEnd = 2f * MathF.Sqrt((6f + radius) * (6f + radius) + (4.8f - radius) * (4.8f - radius)) + 0.4f + 2f * radius;
        // With radius 0.4 the ideal is 2 * sqrt(6.4² + 4.4²) + 0.4 + 0.8 = 16.73 m, so up to 18.07
        // m passes. The 4.8 is the 5 m to the wall's middle less half its 0.4 m thickness.
        Assert.InRange(_path.Length, 12f, roundEnd * 1.08f);
        Assert.InRange(_path.Corners.Count, 2, 5);
    }

    /// <summary>
    /// The third row runs down the 2.07 m gap between block and thin wall. In the last row that 0.1
    /// m wall parts two points about 3.4 m apart, so the path has to go round its end.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ClutterCrossings => new()
    {
        { new Vector3(-7f, 0f, 0f), new Vector3(7f, 0f, 0f) },
        { new Vector3(-7f, 0f, -6f), new Vector3(7f, 0f, 6f) },
        { new Vector3(0f, 0f, -8f), new Vector3(0f, 0f, 8f) },
        { new Vector3(7f, 0f, -5f), new Vector3(-6f, 0f, 2f) },
        { new Vector3(3f, 0f, 0f), new Vector3(-0.2f, 0f, -1f) },
    };

    [Theory]
    [MemberData(nameof(ClutterCrossings))]
    public void Paths_never_pass_through_obstacles(Vector3 from, Vector3 to)
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(NavFixtures.Clutter());

        Assert.True(mesh.FindPath(from, to, _path));

        Assert.Equal(NavPathStatus.Complete, _path.Status);
        // Samples lie at most 0.1 m apart and must keep 0.4 m off, so a path through even the 0.1
        // m wall would put points inside the forbidden band.
        foreach (Vector3 p in NavFixtures.Samples(_path))
        {
            foreach (NavBox box in NavFixtures.ClutterBoxes)
            {
                Assert.True(NavFixtures.DistanceToFootprint(p, box) >= 0.4f - 1e-3f, $"{p} cuts through {box}");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_raised_platform_is_reached_by_its_stairs_or_ramp_from_the_ground_below_it(bool ramp)
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(NavFixtures.Platform(ramp));
        // Start and goal share X and Z and differ only in height, so a search that ignored height
        // would take them for one place.
        var below = new Vector3(10f, 0f, 0f);
        var onTop = new Vector3(10f, 3f, 0f);

        Assert.True(mesh.FindPath(below, onTop, _path));

        Assert.Equal(NavPathStatus.Complete, _path.Status);
        Assert.Equal(0f, _path.Start.Y, 0.01f);
        Assert.Equal(onTop, _path.End);
        Assert.Contains(NavFixtures.Samples(_path), p => p.X > 1f && p.X < 4f && MathF.Abs(p.Z) < 1.5f);
        // Walking 10 m out to x = 0, then 5.83 m up the ramp and 5 m across the deck already makes
        // 20.83 m.
        Assert.True(_path.Length > 20f, "out from under the deck, round to the foot of the climb and back");
    }

    /// <summary>
    /// The gaps follow from the 0.4 m radius. The block's centre is 1 m from its side, so the
    /// nearest floor is 1.4 m across and 1 m down, 1.72 m in all; the far target is 40 - 9.6 = 30.4
    /// m past the walkable edge.
    /// </summary>
    public static TheoryData<string, Vector3, float, float> OffMeshTargets => new()
    {
        // Level, target, expected end height, farthest the end may be from the target.
        { "clutter", new Vector3(-2f, 1f, 0f), 0f, 2f },
        { "bridge", new Vector3(0f, 3f, -8f + 8f), 0f, 3.2f },
        { "floor", new Vector3(40f, 0f, 2f), 0f, 30.6f },
    };

    [Theory]
    [MemberData(nameof(OffMeshTargets))]
    public void An_unreachable_target_gives_a_partial_path_to_the_closest_reachable_point(
        string level, Vector3 target, float endY, float maxGap)
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(level switch
        {
            "clutter" => NavFixtures.Clutter(),
            "bridge" => NavFixtures.Bridge(),
            _ => NavFixtures.OpenFloor(),
        });

        // A partial path still returns true, so callers have to read Status to learn that the
        // target was not reached.
        Assert.True(mesh.FindPath(new Vector3(-8f, 0f, -8f), target, _path));

        Assert.Equal(NavPathStatus.Partial, _path.Status);
        Assert.Equal(endY, _path.End.Y, 0.01f);
        Assert.InRange(Vector3.Distance(_path.End, target), mesh.OnMeshTolerance, maxGap);
    }

    public static TheoryData<Vector3> OffMeshStarts => new()
    {
        new Vector3(-2f, 0f, 0f),
        new Vector3(0f, 5f, 7f),
        new Vector3(25f, 0f, 0f),
    };

    [Theory]
    [MemberData(nameof(OffMeshStarts))]
    public void A_start_off_the_mesh_finds_no_path(Vector3 start)
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(NavFixtures.Clutter());
        // Fills _path with a good result first, so the failed search below must clear the old
        // corners and status to pass.
        mesh.FindPath(new Vector3(-8f, 0f, -8f), new Vector3(8f, 0f, 8f), _path);

        Assert.False(mesh.FindPath(start, new Vector3(8f, 0f, 8f), _path));

        Assert.Equal(NavPathStatus.Invalid, _path.Status);
        Assert.Empty(_path.Corners);
    }

    [Fact]
    public void A_straight_walk_stops_short_of_a_wall_and_runs_clear_beside_it()
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(NavFixtures.Wall());

        Assert.True(mesh.Raycast(new Vector3(1f, 0f, -5f), new Vector3(1f, 0f, 5f), out NavEdgeHit hit));
        // The wall's face is at z = -0.2 and the radius takes 0.4 m more, so -0.6 is the closest
        // stop allowed; the range down to -1.2 leaves room for whole cells being blocked.
        Assert.InRange(hit.Position.Z, -1.2f, -0.2f - 0.4f);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.Normal);
        Assert.Equal(5f + hit.Position.Z, hit.Distance, 0.01f);

        // A clear walk returns false yet still fills the hit, whose distance is then the full 10
        // m.
        Assert.False(mesh.Raycast(new Vector3(-8f, 0f, -5f), new Vector3(-8f, 0f, 5f), out hit));
        Assert.Equal(10f, hit.Distance, 0.01f);
    }
}
