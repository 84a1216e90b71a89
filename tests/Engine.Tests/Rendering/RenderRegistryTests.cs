using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void Renderers_are_listed_only_while_active_and_enabled()
    {
        var t = new TestWorld();
        SceneObject a = t.World.Add(new SceneObject("a"));
        ShapeRenderer ra = a.AddComponent<ShapeRenderer>();
        ShapeRenderer rb = t.World.Add(new SceneObject("b")).AddComponent<ShapeRenderer>();
        RenderRegistry registry = t.World.Rendering();
        Assert.Equal(2, registry.Renderers.Count);

        a.SetActive(false);
        Assert.Equal(new[] { rb }, registry.Renderers);
        a.SetActive(true);
        rb.Enabled = false;
        Assert.Equal(new[] { ra }, registry.Renderers);

        t.World.DestroyNow(a);
        Assert.Empty(registry.Renderers);
    }

    [Fact]
    public void Static_and_moving_renderers_are_listed_apart_and_every_change_to_a_static_one_is_counted()
    {
        var t = new TestWorld();
        ShapeRenderer wall = t.World.Add(new SceneObject("wall")).AddComponent(new ShapeRenderer { Static = true });
        ShapeRenderer soldier = t.World.Add(new SceneObject("soldier")).AddComponent<ShapeRenderer>();
        RenderRegistry registry = t.World.Rendering();
        Assert.Equal(new[] { wall }, registry.StaticRenderers);
        Assert.Equal(new[] { soldier }, registry.MovingRenderers);
        Assert.Equal(2, registry.Renderers.Count);

        // (change, counted): moving shapes change every frame without a cost to the merged scenery.
        (Action Change, bool Counted)[] cases =
        [
            (() => soldier.Color = Color.Red, false),
            (() => wall.Color = Color.Red, true),
            (() => wall.Color = Color.Red, false),
            (() => wall.Size = new System.Numerics.Vector3(2, 3, 4), true),
            (() => wall.Visible = false, true),
            (() => wall.Enabled = false, true),
            (() => wall.Enabled = true, true),
            (() => soldier.Static = true, true),
        ];
        foreach ((Action change, bool counted) in cases)
        {
            int before = registry.StaticVersion;
            change();
            Assert.Equal(counted, registry.StaticVersion != before);
        }

        Assert.Equal(2, registry.StaticRenderers.Count);
        Assert.Empty(registry.MovingRenderers);
        t.World.DestroyNow(wall.Owner);
        Assert.Equal(new[] { soldier }, registry.StaticRenderers);
    }

    [Fact]
    public void The_active_camera_is_the_enabled_one_with_the_highest_depth()
    {
        var t = new TestWorld();
        CameraView low = t.World.Add(new SceneObject("low")).AddComponent(new CameraView { Depth = -1 });
        CameraView high = t.World.Add(new SceneObject("high")).AddComponent(new CameraView { Depth = 2 });
        RenderRegistry registry = t.World.Rendering();

        Assert.Same(high, registry.ActiveCamera);
        high.Enabled = false;
        Assert.Same(low, registry.ActiveCamera);
        low.Owner.SetActive(false);
        Assert.Null(registry.ActiveCamera);
    }

    [Fact]
    public void A_point_ahead_of_the_camera_projects_to_the_screen_and_back_along_the_same_ray()
    {
        var t = new TestWorld();
        SceneObject obj = t.World.Add(new SceneObject("cam"));
        obj.Transform.Position = new Vector3(0, 2, -10);
        CameraView camera = obj.AddComponent(new CameraView { FieldOfView = 60 });

        Vector3 right = camera.WorldToScreenPoint(new Vector3(3, 2, 0), 1280, 720);
        Assert.True(right.X > 640, "+X appears right of the centre when looking along +Z");
        Assert.Equal(360, right.Y, 2);
        Assert.Equal(10, right.Z, 3);

        (Vector3 origin, Vector3 direction) = camera.ScreenPointToRay(new Vector2(right.X, right.Y), 1280, 720);
        Vector3 hit = origin + (direction * ((0 - origin.Z) / direction.Z));
        Assert.Equal(3, hit.X, 3);
        Assert.Equal(2, hit.Y, 3);
    }
}
