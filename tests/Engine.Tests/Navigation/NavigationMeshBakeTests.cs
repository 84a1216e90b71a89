/*
 * Checks what the mesh bake accepts as floor, how it treats the grid's edges and which input it
 * refuses. Tests bake a NavigationMeshInput, taken from NavFixtures, from Level or built on the
 * spot, then probe the mesh with IsOnMesh, SamplePosition or IslandCount. Probes use a 0.05 m
 * tolerance, tight enough that nearby floor does not count as the probed point. Invalid input must
 * throw from the builder, while an input with no surfaces is valid and gives an empty mesh.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavigationMeshBakeTests
{
    /// <summary>
    /// Each probe lies on the face in question. The floor ends at 10 m and the 0.4 m radius takes
    /// its edge back to 9.6, so 9.8 is off the mesh. At x = 1 the ramps are tan 30° = 0.577 and tan
    /// 60° = 1.732 high. The crate's flat top is refused because obstacles block and do not add
    /// floor.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Walkability => new()
    {
        { "open floor", new Vector3(0f, 0f, 0f), true },
        { "open floor edge inside radius", new Vector3(9.8f, 0f, 0f), false },
        { "ramp 30 degrees", new Vector3(1f, 0.577f, 0f), true },
        { "ramp 60 degrees", new Vector3(1f, 1.732f, 0f), false },
        { "slab at 2.5 m", new Vector3(0f, 0f, 0f), true },
        { "slab at 1.5 m", new Vector3(0f, 0f, 0f), false },
        { "crate", new Vector3(0f, 1f, 0f), false },
        { "crate", new Vector3(0f, 0f, 0f), false },
        { "crate", new Vector3(2.5f, 0f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(Walkability))]
    public void Floors_are_walkable_only_where_the_agent_stands_and_fits(string level, Vector3 probe, bool walkable)
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(Level(level));

        Assert.Equal(walkable, mesh.IsOnMesh(probe, 0.05f));
    }

    /// <summary>
    /// The deck's top is at 3 m over a floor at 0, so a point at 0.5 under the deck must find the
    /// floor and one at 3.4 the deck. From x = 30 the walkable edge at 9.6 is 20.4 m away: beyond a
    /// reach of 5, within 25.
    /// </summary>
    public static TheoryData<Vector3, float, bool, float> Samples => new()
    {
        { new Vector3(0f, 0.4f, -8f), 1f, true, 0f },
        { new Vector3(0f, 0.5f, 0f), 1f, true, 0f },
        { new Vector3(0f, 3.4f, 0f), 1f, true, 3f },
        { new Vector3(0f, 6f, -8f), 1f, false, 0f },
        { new Vector3(30f, 0f, 0f), 5f, false, 0f },
        { new Vector3(30f, 0f, 0f), 25f, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sampling_finds_the_closest_floor_of_stacked_levels(Vector3 near, float maxDistance, bool found, float floorY)
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(NavFixtures.Bridge());

        Assert.Equal(found, mesh.SamplePosition(near, maxDistance, out Vector3 onMesh));
        // Rows with nothing to find carry a floor height of 0 only to fill the column; it is not
        // compared.
        if (found)
        {
            Assert.Equal(floorY, onMesh.Y, 0.01f);
            Assert.True(Vector3.Distance(near, onMesh) <= maxDistance);
        }
    }

    [Fact]
    public void Stacked_floors_are_separate_islands_unless_linked()
    {
        // The deck has no way up, so floor and deck count as two. Stairs of 0.3 m or a ramp join
        // them into one island, though the ground still runs on beneath the deck.
        Assert.Equal(2, NavigationMeshBuilder.Build(NavFixtures.Bridge()).IslandCount);
        Assert.Equal(1, NavigationMeshBuilder.Build(NavFixtures.Platform(ramp: false)).IslandCount);
        Assert.Equal(1, NavigationMeshBuilder.Build(NavFixtures.Platform(ramp: true)).IslandCount);
    }

    /// <summary>
    /// The second column is text the message must contain. Box numbers count from 0, separately for
    /// surfaces and obstacles: the open floor is surface 0, so an added surface is 1, while the
    /// first obstacle is 0.
    /// </summary>
    public static TheoryData<string, string> BadInputs => new()
    {
        { "cell", nameof(NavigationMeshInput.CellSize) },
        { "height", nameof(NavigationMeshInput.AgentHeight) },
        { "radius", nameof(NavigationMeshInput.AgentRadius) },
        { "slope", nameof(NavigationMeshInput.MaxSlopeDegrees) },
        { "flat box", "surface box 1" },
        { "nan box", "obstacle box 0" },
        { "zero rotation", "surface box 1" },
        { "huge", "cell size" },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_input_is_refused_with_a_message_naming_it(string fault, string named)
    {
        NavigationMeshInput input = NavFixtures.OpenFloor();
        switch (fault)
        {
            case "cell": input.CellSize = 0f; break;
            // NaN makes every ordering comparison false, so a plain "less than or equal to zero"
            // check would let it through.
            case "height": input.AgentHeight = float.NaN; break;
            case "radius": input.AgentRadius = -1f; break;
            case "slope": input.MaxSlopeDegrees = 90f; break;
            case "flat box": input.AddSurface(new NavBox(Vector3.Zero, new Vector3(1f, 0f, 1f))); break;
            case "nan box": input.AddObstacle(new NavBox(new Vector3(float.NaN, 0f, 0f), Vector3.One)); break;
            // The default quaternion is all zeros, not the identity, and so describes no rotation.
            case "zero rotation": input.AddSurface(new NavBox(Vector3.Zero, Vector3.One, default)); break;
            // The half size of 1e5 m makes a 200 km square: 400,000 cells of 0.5 m a side, or
            // 1.6e11 in all, more than an int can count.
            case "huge": input.AddSurface(new NavBox(Vector3.Zero, new Vector3(1e5f, 1f, 1e5f))); break;
        }

        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail here.
        var error = Assert.Throws<ArgumentException>(() => NavigationMeshBuilder.Build(input));
        Assert.Contains(named, error.Message);
    }

    // Ground whose half size is no whole number of cells (like the stress battle's, sqrt(n * 200) / 2 m): its edge falls
    // inside the grid's last cells, and geometry that ends on it or past it has to round into the right cells.
    private const float Half = 23.6068f;

    /// <summary>
    /// Columns are the obstacle's two corners, the probe and whether it stays walkable. Probes sit
    /// 1 m in from the ground's edge, so it is the obstacle that decides. The rows at 1e12 m give
    /// cell numbers far beyond the range of an int, so they must be limited before they are
    /// converted.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, bool> EdgeObstacles => new()
    {
        { "ends on the far edge", new Vector3(Half - 3f, 0f, -2f), new Vector3(Half, 2f, 2f), new Vector3(Half - 1f, 0f, 0f), false },
        { "ends on the near edge", new Vector3(-Half, 0f, -2f), new Vector3(-Half + 3f, 2f, 2f), new Vector3(-Half + 1f, 0f, 0f), false },
        { "hangs over the far edge", new Vector3(Half - 3f, 0f, -2f), new Vector3(Half + 7.25f, 2f, 2f), new Vector3(Half - 1f, 0f, 0f), false },
        { "hangs over a corner", new Vector3(Half - 3f, 0f, Half - 3f), new Vector3(Half + 1e-4f, 2f, Half + 1e-4f), new Vector3(Half - 1f, 0f, Half - 1f), false },
        { "starts on the far edge", new Vector3(Half, 0f, -2f), new Vector3(Half + 4f, 2f, 2f), new Vector3(Half - 1f, 0f, 0f), true },
        { "lies far beyond", new Vector3(1e12f, 0f, -2f), new Vector3(2e12f, 2f, 2f), new Vector3(Half - 1f, 0f, 0f), true },
        { "lies far before", new Vector3(-2e12f, 0f, -2f), new Vector3(-1e12f, 2f, 2f), new Vector3(-Half + 1f, 0f, 0f), true },
        { "spans far past both edges", new Vector3(-1e12f, 0f, 10f), new Vector3(1e12f, 2f, 14f), new Vector3(Half - 1f, 0f, 12f), false },
    };

    [Theory]
    [MemberData(nameof(EdgeObstacles))]
    public void Geometry_on_or_past_the_grid_edge_bakes_into_the_edge_cells(string where, Vector3 min, Vector3 max, Vector3 probe, bool walkable)
    {
        var input = new NavigationMeshInput { CellSize = 0.5f };
        input.AddSurface(NavBox.FromMinMax(new Vector3(-Half, -1f, -Half), new Vector3(Half, 0f, Half)));
        input.AddObstacle(NavBox.FromMinMax(min, max));

        NavigationMesh mesh = NavigationMeshBuilder.Build(input);

        // A control point that none of the obstacles comes near: it fails if a bad cell range
        // blocks or loses the rest of the floor.
        Assert.True(mesh.IsOnMesh(new Vector3(0f, 0f, -10f), 0.05f), where);
        Assert.Equal(walkable, mesh.IsOnMesh(probe, 0.05f));
    }

    // Ground of a whole number of cells, so the grid ends exactly where it does (at +-10 m). An obstacle's cells past a
    // side of the grid would, unclamped, run on into the next or the previous row (blocking a strip at the other side)
    // or past either end of the grid's arrays; only its cells inside the grid may be blocked.
    public static TheoryData<string, Vector3, Vector3, Vector3?, Vector3> ObstaclesOverTheGridEdge => new()
    {
        { "over the far side", new Vector3(7f, 0f, -1f), new Vector3(14f, 2f, 1f), new Vector3(8f, 0f, 0f), new Vector3(-7.5f, 0f, 0.75f) },
        { "over the near side", new Vector3(-14f, 0f, -1f), new Vector3(-7f, 2f, 1f), new Vector3(-8f, 0f, 0f), new Vector3(7.5f, 0f, -0.75f) },
        { "over the far corner", new Vector3(7f, 0f, 7f), new Vector3(14f, 2f, 14f), new Vector3(8f, 0f, 8f), new Vector3(-7.5f, 0f, 7.75f) },
        { "over the near corner", new Vector3(-14f, 0f, -14f), new Vector3(-7f, 2f, -7f), new Vector3(-8f, 0f, -8f), new Vector3(7.5f, 0f, -7.75f) },
        { "wholly past the far side", new Vector3(11f, 0f, -1f), new Vector3(14f, 2f, 1f), null, new Vector3(-7.5f, 0f, 0.75f) },
    };

    /// <summary>
    /// The open probes sit where unclamped cells would land. The grid is 40 cells wide, so an
    /// obstacle over x 7 to 14 covers columns 34 to 47. Column 45 of row 20 would become column 5
    /// of row 21, which holds the probe at (-7.5, 0.75).
    /// </summary>
    [Theory]
    [MemberData(nameof(ObstaclesOverTheGridEdge))]
    public void An_obstacle_over_the_grid_edge_blocks_only_its_own_cells_inside_the_grid(string where, Vector3 min, Vector3 max, Vector3? blocked, Vector3 open)
    {
        var input = new NavigationMeshInput { CellSize = 0.5f };
        input.AddSurface(NavBox.FromMinMax(new Vector3(-10f, -1f, -10f), new Vector3(10f, 0f, 10f)));
        input.AddObstacle(NavBox.FromMinMax(min, max));

        NavigationMesh mesh = NavigationMeshBuilder.Build(input);

        Assert.True(mesh.IsOnMesh(open, 0.05f), $"{where}: {open} was blocked");
        // Null marks the obstacle wholly outside the grid, which has no cell of its own to block.
        if (blocked is { } inside)
        {
            Assert.False(mesh.IsOnMesh(inside, 0.05f), $"{where}: {inside} is open");
        }
    }

    [Fact]
    public void A_level_without_surfaces_bakes_an_empty_mesh_that_answers_no()
    {
        NavigationMesh mesh = NavigationMeshBuilder.Build(new NavigationMeshInput());
        var path = new NavPath();

        Assert.True(mesh.IsEmpty);
        // The 100 m reach rules out distance as the reason for finding nothing.
        Assert.False(mesh.SamplePosition(Vector3.Zero, 100f, out _));
        Assert.False(mesh.FindPath(Vector3.Zero, Vector3.One, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
    }

    /// <summary>
    /// Builds the levels named in Walkability on top of the open floor. A name without a case, such
    /// as "open floor", gets the bare floor.
    /// </summary>
    private static NavigationMeshInput Level(string name)
    {
        NavigationMeshInput input = NavFixtures.OpenFloor();
        switch (name)
        {
            case "ramp 30 degrees":
            case "ramp 60 degrees":
                // A 6 m ramp whose top face passes through the origin, rising along +X.
                float degrees = name == "ramp 30 degrees" ? 30f : 60f;
                var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
                Vector3 up = Vector3.Transform(Vector3.UnitY, tilt);
                // The centre is moved down the box's own up axis by its half thickness of 0.1,
                // which brings the top face to the origin at either angle. The downhill half sinks
                // below the floor's top, so only the uphill half can be probed.
                input.AddSurface(new NavBox(-up * 0.1f, new Vector3(3f, 0.1f, 2f), tilt));
                break;
            case "slab at 2.5 m":
            case "slab at 1.5 m":
                float bottom = name == "slab at 2.5 m" ? 2.5f : 1.5f;
                // Only the height of the underside differs between the two slabs, so the headroom
                // left above the floor decides the result.
                input.AddObstacle(NavBox.FromMinMax(new Vector3(-3f, bottom, -3f), new Vector3(3f, bottom + 0.2f, 3f)));
                break;
            case "crate":
                input.AddObstacle(NavBox.FromMinMax(new Vector3(-1f, 0f, -1f), new Vector3(1f, 1f, 1f)));
                break;
        }

        return input;
    }
}
