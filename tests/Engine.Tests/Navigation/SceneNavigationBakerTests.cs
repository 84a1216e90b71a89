/*
 * Checks how navigation markers in scenes become a baked mesh, and how one marker turns its
 * settings into a world-space box. Build creates a world, attaches the baker and then registers
 * three scene recipes: one with markers and two without. The scene tests load recipes and step the
 * world before reading the mesh, so loading and stepping come in that order. The last two tests
 * need no world and work on a bare scene object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

public sealed class SceneNavigationBakerTests
{
    /// <summary>
    /// The box is centred on the object's position, so a floor of height 1 placed at y = -0.5 has
    /// its top at y = 0.
    /// </summary>
    private static void Floor(Scene scene, string name, Vector3 centre, Vector3 size, NavGeometryKind kind = NavGeometryKind.Walkable, bool active = true)
    {
        SceneObject obj = scene.Create(name);
        obj.Transform.Position = centre;
        obj.AddComponent(new NavigationGeometry { Kind = kind, Size = size });
        obj.SetActive(active);
    }

    private static (World World, SceneNavigationBaker Baker) Build()
    {
        var world = new World(new Log(new MemoryLogSink()));
        SceneNavigationBaker baker = SceneNavigationBaker.Attach(world);
        world.Scenes.Profile = new SceneProfile("test")
            .Add("Level", (s, _) =>
            {
                Floor(s, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
                // As wide as the ground (x from -10 to 10), so no walkable strip is left around
                // its ends to join the two halves.
                Floor(s, "Wall", new Vector3(0f, 1f, 0f), new Vector3(20f, 2f, 0.4f), NavGeometryKind.Obstacle);
                Floor(s, "Hidden Bridge", new Vector3(0f, 2.1f, 0f), new Vector3(2f, 0.2f, 2f), active: false);
            })
            .Add("Layer", (s, _) => s.Create("Controller"))
            .Add("Menu", (s, _) => s.Create("Panel"));
        return (world, baker);
    }

    [Fact]
    public void A_scene_load_bakes_its_active_markers_and_a_layer_without_markers_keeps_the_mesh()
    {
        (World world, SceneNavigationBaker baker) = Build();
        world.Scenes.Load("Level");
        world.Scenes.Load("Layer", LoadMode.Additive);
        world.Step(1.0 / 60.0);

        NavigationMesh mesh = world.Navigation().Mesh!;
        // Two loads followed by one step must give one bake: the additive layer brings no markers
        // and must not cause another.
        Assert.Equal(1, baker.BakeCount);

        // The wall splits the floor in two; the switched-off bridge over it is not part of the bake.
        Assert.Equal(2, mesh.IslandCount);
        Assert.True(mesh.IsOnMesh(new Vector3(0f, 0f, -5f), 0.1f));
        // The bridge's top is at 2.1 + 0.1 = 2.2, so this point would be on the mesh if the
        // inactive marker had been baked.
        Assert.False(mesh.IsOnMesh(new Vector3(0f, 2.2f, 0f), 0.3f));
    }

    [Fact]
    public void Replacing_every_scene_with_one_without_markers_leaves_no_mesh()
    {
        (World world, _) = Build();
        world.Scenes.Load("Level");
        world.Step(1.0 / 60.0);
        world.Scenes.Load("Menu");
        world.Step(1.0 / 60.0);

        Assert.Null(world.Navigation().Mesh);
    }

    [Fact]
    public void A_marker_box_follows_its_objects_placement()
    {
        var obj = new SceneObject("Crate");
        obj.Transform.SetPositionAndRotation(new Vector3(3f, 1f, -2f), Rotations.FromEuler(0f, 90f, 0f));
        obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        NavigationGeometry marker = obj.AddComponent(new NavigationGeometry { Center = new Vector3(0f, 0.5f, 1f), Size = new Vector3(1f, 1f, 2f) });

        NavBox box = marker.WorldBox;
        Assert.Equal(new Vector3(1f, 0.5f, 1f), box.HalfExtents);
        // Scale (2, 1, 1) leaves the local centre (0, 0.5, 1) unchanged, the 90° yaw turns it to
        // (1, 0.5, 0), and adding the position (3, 1, -2) gives (4, 1.5, -2).
        Assert.True(Vector3.Distance(new Vector3(4f, 1.5f, -2f), box.Center) < 1e-4f);
        Assert.True(Rotations.Angle(box.Rotation, obj.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_box_without_volume_is_refused_with_its_owner_named()
    {
        var marker = new SceneObject("Flat").AddComponent(new NavigationGeometry());
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => marker.Size = new Vector3(1f, 0f, 1f));
        Assert.Contains("'Flat'", error.Message);
    }
}
