/*
 * Checks ray queries against the physics world: filtering by layer and trigger, order, distance,
 * normals and how quickly changes to colliders show up. Several tests share Row, a line of four
 * shapes along +X with known distances and layers, so an expected result can be worked out from
 * the shapes' positions and sizes. The others build a single box. The final test covers the layer
 * masks themselves, without a world.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    // Along +X: a sphere at 5 (layer 1), a rotated box at 10 (layer 2), a lying capsule at 15 (layer 3), a trigger at 20 (layer 1).
    private static PhysicsFixture Row()
    {
        var f = new PhysicsFixture();
        f.Sphere("sphere", new Vector3(5, 0, 0), 0.5f, layer: 1);
        f.Box("box", new Vector3(10, 0, 0), new Vector3(1, 1, 1), layer: 2, euler: new Vector3(0, 45, 0));
        f.Capsule("capsule", new Vector3(15, 0, 0), 0.5f, 3f, CapsuleAxis.Z, layer: 3);
        f.Box("trigger", new Vector3(20, 0, 0), new Vector3(1, 1, 1), layer: 1, trigger: true);
        return f;
    }

    [Theory]
    [InlineData(-1, QueryTriggers.Collide, "sphere,box,capsule,trigger")]
    [InlineData(-1, QueryTriggers.Ignore, "sphere,box,capsule")]
    [InlineData(1 << 1, QueryTriggers.Collide, "sphere,trigger")]
    [InlineData((1 << 2) | (1 << 3), QueryTriggers.Collide, "box,capsule")]
    [InlineData(1 << 0, QueryTriggers.Collide, "")]
    public void Ray_all_reports_hits_nearest_first_filtered_by_mask_and_triggers(int mask, QueryTriggers triggers, string expected)
    {
        var f = Row();
        var hits = new List<RayHit>();
        // Mask -1 has all bits set, while 1 << 1 keeps layer 1, which holds both the sphere and
        // the trigger. No shape sits on layer 0, so that row expects an empty list.
        f.Physics.RaycastAll(new Vector3(0, 0, 0), Vector3.UnitX, hits, 100f, mask, triggers);
        Assert.Equal(expected, string.Join(",", hits.Select(h => h.Collider.Name)));
        // Compares the distances with a sorted copy of themselves, so the order is checked apart
        // from the names.
        Assert.Equal(hits.OrderBy(h => h.Distance).Select(h => h.Distance), hits.Select(h => h.Distance));
    }

    [Theory]
    [InlineData(-1, "sphere", 4.5f)]
    [InlineData(1 << 2, "box", 9.2929f)] // a 45° turned unit box shows its corner: half a diagonal before the centre
    [InlineData(1 << 3, "capsule", 14.5f)]
    [InlineData(1 << 0, null, 0f)]
    public void Ray_reports_the_nearest_hit_on_the_mask(int mask, string? expected, float distance)
    {
        var f = Row();
        bool hit = f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out RayHit h, 100f, mask);
        // A null name in the row means that the mask selects nothing and the ray must miss.
        Assert.Equal(expected != null, hit);
        if (hit)
        {
            Assert.Equal(expected, h.Collider.Name);
            Assert.Equal(distance, h.Distance, 3);
            // The ray starts at the origin and runs along +X, so the hit point's X equals the
            // distance.
            Assert.Equal(new Vector3(distance, 0, 0).X, h.Point.X, 3);
        }
    }

    [Theory]
    [InlineData(0, 0, -5, 0, 0, 1, 0, 0, -1)] // from the front: the face normal faces back
    [InlineData(0, 5, 0, 0, -1, 0, 0, 1, 0)] // from above
    [InlineData(3, 0, 0, -1, 0, 0, 1, 0, 0)] // from the right
    public void Ray_normals_face_the_caster(float ox, float oy, float oz, float dx, float dy, float dz, float nx, float ny, float nz)
    {
        var f = new PhysicsFixture();
        f.Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        Assert.True(f.Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out RayHit h));
        Assert.Equal(new Vector3(nx, ny, nz), h.Normal);
    }

    [Fact]
    public void Rays_respect_the_maximum_distance_and_do_not_hit_what_they_start_in()
    {
        var f = Row();
        // The sphere's surface begins at 5 - 0.5 = 4.5, just beyond the limit of 4.
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, 4f));
        // Starts at the sphere's centre: its far side must not be reported, so the box is the
        // first hit.
        Assert.True(f.Physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, out RayHit h, 100f));
        Assert.Equal("box", h.Collider.Name);
    }

    [Fact]
    public void A_scaled_and_moved_collider_is_found_where_it_now_is()
    {
        var f = new PhysicsFixture();
        var box = f.Box("box", new Vector3(0, 0, 10), Vector3.One);
        f.Steps(2);
        box.Transform.Position = new Vector3(30, 0, 10);
        // Scaling widens the box to x from 28 to 32. The ray at x = 28.5 would miss the unscaled
        // box, which begins at 29.5, so the hit proves that scale is applied as well as position.
        box.Transform.LocalScale = new Vector3(4, 1, 1);
        f.Steps(1);
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 50f));
        Assert.True(f.Physics.Raycast(new Vector3(28.5f, 0, 0), Vector3.UnitZ, out RayHit h, 50f));
        Assert.Equal(9.5f, h.Distance, 3);
    }

    [Fact]
    public void Static_colliders_stay_put_in_the_broadphase_and_a_span_gets_the_nearest_hits()
    {
        var f = Row();
        // Taken after the shapes are placed, so the comparison covers only the 20 idle steps that
        // follow.
        int reseats = f.Physics.ReseatCount;
        f.Steps(20);
        Assert.Equal(reseats, f.Physics.ReseatCount);

        // The ray crosses more shapes than the two slots can hold, so the nearest ones must be
        // kept, in order, whatever order the search meets them in.
        var two = new RayHit[2];
        int n = f.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, two, 100f, LayerMask.Everything);
        Assert.Equal(2, n);
        Assert.Equal("sphere", two[0].Collider.Name);
        Assert.Equal("box", two[1].Collider.Name);
    }

    [Fact]
    public void Switched_off_colliders_leave_the_queries()
    {
        var f = Row();
        var sphere = f.World.Find("sphere")!;
        // No step runs between switching and casting, so the change has to reach the query at
        // once, both off and on.
        sphere.SetActive(false);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out RayHit h));
        Assert.Equal("box", h.Collider.Name);
        sphere.SetActive(true);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out h));
        Assert.Equal("sphere", h.Collider.Name);
    }

    [Fact]
    public void Layer_masks_are_built_from_layer_numbers()
    {
        Assert.True(LayerMask.Everything.Contains(31));
        Assert.False(LayerMask.Nothing.Contains(0));
        Assert.Equal(0b1010, LayerMask.Of(1, 3).Bits);
        Assert.False(LayerMask.AllBut(2).Contains(2));
        Assert.True(LayerMask.Only(4).With(5).Contains(5));
        // Asking about layer 32 answers false, while building a mask from it throws. The range
        // check matters because C# wraps shift counts, making 1 << 32 equal to 1 << 0, which is
        // layer 0.
        Assert.False(LayerMask.Everything.Contains(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Only(32));
    }
}
