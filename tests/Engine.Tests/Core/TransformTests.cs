/*
 * Pins down the conventions of the transform code: which way Euler angles turn an object, how a
 * child's world placement follows from its parent, and how points map between local and world
 * space. The tests work on Rotations directly or on SceneObjects created without a world, setting
 * some properties and reading derived ones back. Results are floating point, so comparisons allow
 * a tolerance.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// With no rotation forward is +Z, so yaw 90 gives +X, yaw 180 gives -Z, and a negative pitch
    /// looks up.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    public void Euler_angles_turn_forward_as_a_player_expects(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var obj = new SceneObject("o");
        obj.Transform.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        Vector3 f = obj.Transform.Forward;
        Assert.Equal(x, f.X, 4);
        Assert.Equal(y, f.Y, 4);
        Assert.Equal(z, f.Z, 4);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 15)]
    [InlineData(80, 123, 200)]
    public void Euler_angles_round_trip(float pitch, float yaw, float roll)
    {
        Quaternion q = Rotations.FromEuler(pitch, yaw, roll);
        // Compares rotations, not angles, because different triples can mean the same turn, as 350
        // and -10 degrees of pitch do.
        Quaternion back = Rotations.FromEuler(Rotations.ToEuler(q));
        Assert.True(Rotations.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_set_parent_keeps_it()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);

        // Yaw 90 turns the child's local +Z offset of 2 into +X, so 10 + 2 gives 12.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        child.Transform.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        parent.Transform.Position = Vector3.Zero;
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_rotate_around_moves_about_a_point()
    {
        var obj = new SceneObject("o");
        obj.Transform.Position = new Vector3(0, 0, 0);
        obj.Transform.LookAt(new Vector3(0, 0, -5));
        AssertNear(-Vector3.UnitZ, obj.Transform.Forward);

        obj.Transform.Position = new Vector3(0, 0, 5);
        // A quarter turn about +Y carries (0, 0, 5) to (5, 0, 0), the same sense as yaw 90 above.
        obj.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        AssertNear(new Vector3(5, 0, 0), obj.Transform.Position);
    }

    [Fact]
    public void Inverse_transform_point_undoes_transform_point_with_scale()
    {
        var obj = new SceneObject("o");
        obj.Transform.Position = new Vector3(1, 2, 3);
        obj.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        obj.Transform.LocalScale = new Vector3(2, 3, 4);
        var p = new Vector3(0.5f, -1, 2);
        // Unequal scale on the axes makes the order matter: the inverse has to undo translation,
        // then rotation, then scale.
        AssertNear(p, obj.Transform.InverseTransformPoint(obj.Transform.TransformPoint(p)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
