using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class SphereCastTests
{
    [Theory]
    [InlineData("box", 0f, 4.5f)] // a 2 m box at z = 6: its face at 5, less the radius
    [InlineData("box", 1.25f, 4.567f)] // passes 0.25 m outside the box's vertical edge: meets the edge on the sphere's side
    [InlineData("box", 1.6f, -1f)] // clears the box
    [InlineData("sphere", 0f, 8.5f)] // radius 1 at z = 10
    [InlineData("capsule", 0f, 13f)] // lying across the path at z = 14, radius 0.5
    public void Sphere_casts_touch_faces_edges_and_round_shapes(string shape, float x, float expected)
    {
        var f = new PhysicsFixture();
        _ = shape switch
        {
            "box" => (Collider)f.Box("box", new Vector3(0, 0, 6), new Vector3(2, 2, 2)),
            "sphere" => f.Sphere("sphere", new Vector3(0, 0, 10), 1f),
            _ => f.Capsule("capsule", new Vector3(0, 0, 14), 0.5f, 4f, CapsuleAxis.X),
        };

        var origin = new Vector3(x, 0, 0);
        bool hit = f.Physics.SphereCast(origin, 0.5f, Vector3.UnitZ, out RayHit h, 50f);
        Assert.Equal(expected >= 0, hit);
        if (hit)
        {
            Assert.Equal(expected, h.Distance, 3);

            // The sphere at the hit distance touches the reported point, and the normal points from it to the centre.
            Vector3 centre = origin + (Vector3.UnitZ * h.Distance);
            Assert.Equal(0.5f, Vector3.Distance(centre, h.Point), 3);
            Assert.True(Vector3.Distance(h.Point + (h.Normal * 0.5f), centre) < 1e-3f);
        }
    }

    [Fact]
    public void Sphere_cast_all_lists_start_overlaps_first_and_the_single_cast_skips_them()
    {
        var f = new PhysicsFixture();
        f.Box("around", new Vector3(0, 0, 0.3f), Vector3.One);
        f.Box("ahead", new Vector3(0, 0, 8), Vector3.One);
        var hits = new List<RayHit>();
        f.Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, hits, 20f);
        Assert.Equal(new[] { "around", "ahead" }, hits.Select(h => h.Collider.Name));
        Assert.Equal(0f, hits[0].Distance);

        Assert.True(f.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out RayHit single, 20f));
        Assert.Equal("ahead", single.Collider.Name);
    }

    [Theory]
    [InlineData(1.0f, "")]
    [InlineData(2.6f, "box")] // the box's near face is 1.5 m away
    [InlineData(4.1f, "box,sphere")]
    [InlineData(6.0f, "box,capsule,sphere")]
    public void Overlap_sphere_finds_shapes_by_their_surface_not_their_centre(float radius, string expected)
    {
        var f = new PhysicsFixture();
        f.Box("box", new Vector3(2.5f, 0, 0), new Vector3(2, 2, 2)); // nearest face at 1.5
        f.Sphere("sphere", new Vector3(0, 0, -5), 1f); // surface at 4
        f.Capsule("capsule", new Vector3(0, 8, 0), 0.5f, 5f); // lower tip at 5.5
        f.Box("far", new Vector3(50, 0, 0), Vector3.One);
        var found = new List<Collider>();
        f.Physics.OverlapSphere(Vector3.Zero, radius, found);
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name).Order()));
        Assert.Equal(expected.Length > 0, f.Physics.CheckSphere(Vector3.Zero, radius));
    }

    [Fact]
    public void Overlap_and_check_follow_the_mask_and_trigger_switch()
    {
        var f = new PhysicsFixture();
        f.Sphere("zone", Vector3.Zero, 2f, layer: 5, trigger: true);
        var found = new List<Collider>();
        Assert.Equal(1, f.Physics.OverlapSphere(Vector3.Zero, 1f, found, LayerMask.Only(5)));
        Assert.Equal(0, f.Physics.OverlapSphere(Vector3.Zero, 1f, found, LayerMask.Only(5), QueryTriggers.Ignore));
        Assert.False(f.Physics.CheckSphere(Vector3.Zero, 1f, LayerMask.AllBut(5)));
        f.Physics.QueriesSeeTriggers = false;
        Assert.False(f.Physics.CheckSphere(Vector3.Zero, 1f));
    }
}
