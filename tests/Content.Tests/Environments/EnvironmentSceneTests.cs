/*
 * Loads each environment scene into a fresh world and checks what the game needs from it: a
 * walkable mesh, sun and sky, static scenery, solid geometry and usable ladders. Load does the
 * shared setup and returns the world after one step, and the tests query its registries and
 * components. The ladder test probes the physics world with a sphere cast and a ray, and the last
 * test adds a camera to see the sky applied to it.
 */
using System.Numerics;
using Content.Environments;
using Content.Tests.Kit;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Tests.Environments;

public sealed class EnvironmentSceneTests
{
    public static TheoryData<string> Environments => new()
    {
        SandCityScene.Name, MidWestScene.Name, ShipReckScene.Name, IndustrialYardScene.Name, IndustrialYardScene.VariantName, BrazilScene.Name,
    };

    /// <summary>
    /// The navigation baker and the profile are set up before the scene loads, and one step is run
    /// so that the systems have worked on the loaded scene. The sink collects the log lines for
    /// tests that check for warnings.
    /// </summary>
    private static World Load(string scene, MemoryLogSink lines)
    {
        var world = new World(new Log(lines));
        SceneNavigationBaker.Attach(world);
        world.Scenes.Profile = ShooterProfile.Create();
        world.Scenes.Load(scene);
        world.Step(1.0 / 60.0);
        return world;
    }

    [Theory]
    [MemberData(nameof(Environments))]
    public void An_environment_loads_with_a_walkable_mesh_sun_sky_and_sane_draw_count(string scene)
    {
        var lines = new MemoryLogSink();
        World world = Load(scene, lines);

        Assert.DoesNotContain(lines.Lines, e => e.Level >= LogLevel.Warning);
        // One full floor of 110 m at half-metre cells is 220 × 220 = 48,400 cells; the range below
        // leaves room for obstacles and for raised floors.
        NavigationMesh mesh = world.Navigation().Mesh!;
        Assert.NotNull(mesh);

        // Most of a 110 m square play area is walkable at half-metre cells.
        Assert.InRange(mesh.CellCount, 20_000, 120_000);
        Assert.NotNull(world.FindComponent<Atmosphere>());
        Assert.NotNull(world.Rendering().MainLight);
        Assert.InRange(world.Rendering().Renderers.Count, 150, 700);
    }

    [Theory]
    [MemberData(nameof(Environments))]
    public void An_environment_is_all_static_scenery_so_the_renderer_merges_it(string scene)
    {
        World world = Load(scene, new MemoryLogSink());
        RenderRegistry registry = world.Rendering();

        // Equal counts mean that no renderer was left out of the static set; a single moving one
        // would break the equality.
        Assert.Equal(registry.Renderers.Count, registry.StaticRenderers.Count);
        Assert.Empty(registry.MovingRenderers);
    }

    [Theory]
    [MemberData(nameof(Environments))]
    public void Everything_the_bake_sees_is_solid(string scene)
    {
        World world = Load(scene, new MemoryLogSink());
        var markers = new List<NavigationGeometry>();
        world.FindComponents(markers);

        Assert.NotEmpty(markers);
        // A marker without a box collider would let the mesh treat something as ground or obstacle
        // that physics lets characters pass through.
        Assert.All(markers, m => Assert.NotNull(m.Owner.GetComponent<BoxCollider>()));
    }

    /// <summary>
    /// The environments whose ladders are tested; BrazilScene is in the list above but not in this
    /// one.
    /// </summary>
    public static TheoryData<string> Chapters => new() { SandCityScene.Name, MidWestScene.Name, ShipReckScene.Name, IndustrialYardScene.Name, IndustrialYardScene.VariantName };

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_chapter_has_a_ladder_with_a_clear_climb_and_ground_to_step_off_on_at_the_top(string scene)
    {
        World world = Load(scene, new MemoryLogSink());
        List<Game.Mission.Ladder1> ladders = world.FindComponentsOf<Game.Mission.Ladder1>();
        Assert.NotEmpty(ladders);
        var hits = new List<RayHit>();
        // Leaves out the layer that queries are meant to ignore, so its colliders count neither as
        // obstacles nor as landings.
        LayerMask solids = LayerMask.AllBut(Game.Platform.Player.KitLayers.IgnoreQueries);
        foreach (Game.Mission.Ladder1 ladder in ladders)
        {
            Vector3 bottom = ladder.ladderBottom!.Position;
            Vector3 top = ladder.ladderTop!.Position;
            // The ladder's forward points away from the landing, so its opposite leads from the
            // rungs onto it.
            Vector3 towards = -ladder.Transform.Forward;

            // Nothing in the way of a climber's body from head height at the foot to the top.
            hits.Clear();
            // The sphere of radius 0.3 starts 1.2 m above the foot and rises by the ladder's
            // height, ending 1.2 m above the top.
            world.Physics().SphereCastAll(bottom + new Vector3(0f, 1.2f, 0f), 0.3f, Vector3.UnitY, hits, top.Y - bottom.Y, solids, QueryTriggers.Ignore);
            Assert.True(hits.Count == 0, $"{scene} {ladder.Name}: the climb is blocked by {string.Join(", ", hits.Select(h => h.Collider.Owner.Name))}");

            // A landing to step onto at the top, just past the rungs.
            Vector3 over = top + (towards * 0.9f) + new Vector3(0f, 1f, 0f);
            // The ray starts 1 m above the top and runs 1.4 m down, so it can find ground as far
            // as 0.4 m below; the next check narrows that to 0.1 below or 0.25 above.
            Assert.True(world.Physics().Raycast(over, -Vector3.UnitY, out RayHit landing, 1.4f, solids, QueryTriggers.Ignore), $"{scene} {ladder.Name}: nothing to step onto at the top");
            Assert.InRange(landing.Point.Y, top.Y - 0.1f, top.Y + 0.25f);
        }
    }

    [Fact]
    public void The_sky_of_the_environment_paints_the_game_layers_camera()
    {
        World world = Load(SandCityScene.Name, new MemoryLogSink());
        // Starts with a colour and range of its own, which the sky has to overwrite during the
        // next step.
        CameraView camera = world.CreateObject("Player Camera").AddComponent(new CameraView { ClearColor = Color.Black, Far = 1000f });
        world.Step(1.0 / 60.0);

        Atmosphere sky = world.FindComponent<Atmosphere>()!;
        Assert.Equal(sky.SkyColor, camera.ClearColor);
        Assert.Equal(sky.HazeDistance, camera.Far);
    }
}
