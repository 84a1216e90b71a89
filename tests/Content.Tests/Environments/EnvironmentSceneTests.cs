using Content.Environments;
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
    public void Everything_the_bake_sees_is_solid(string scene)
    {
        World world = Load(scene, new MemoryLogSink());
        var markers = new List<NavigationGeometry>();
        world.FindComponents(markers);

        Assert.NotEmpty(markers);
        Assert.All(markers, m => Assert.NotNull(m.Owner.GetComponent<BoxCollider>()));
    }

    [Fact]
    public void The_sky_of_the_environment_paints_the_game_layers_camera()
    {
        World world = Load(SandCityScene.Name, new MemoryLogSink());
        CameraView camera = world.CreateObject("Player Camera").AddComponent(new CameraView { ClearColor = Color.Black, Far = 1000f });
        world.Step(1.0 / 60.0);

        Atmosphere sky = world.FindComponent<Atmosphere>()!;
        Assert.Equal(sky.SkyColor, camera.ClearColor);
        Assert.Equal(sky.HazeDistance, camera.Far);
    }
}
