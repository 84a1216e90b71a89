/*
 * Checks the simulation of rigid bodies: falling, forces, explosions, ignored pairs, fast motion,
 * sleeping and waking, and parented bodies. A test places shapes with the fixture, usually gives
 * one a body through Body, changes its state, and advances by fixed steps of 0.02 s. Expected
 * values come from simple mechanics over that number of steps. The explosion tests read the
 * velocity without stepping, because those impulses act at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Adds the body to the object that owns the shape, so the collider and the body share one
    /// transform.
    /// </summary>
    private static Rigidbody Body(PhysicsFixture f, Collider shape, float mass = 1f)
    {
        var body = shape.Owner.AddComponent(new Rigidbody { Mass = mass });
        return body;
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Dynamic_bodies_fall_and_come_to_rest_on_the_floor(string shape)
    {
        var f = new PhysicsFixture();
        f.Floor();
        Collider c = shape switch
        {
            "box" => f.Box("crate", new Vector3(0, 3, 0), new Vector3(1, 1, 1)),
            "sphere" => f.Sphere("ball", new Vector3(0, 3, 0), 0.5f),
            _ => f.Capsule("limb", new Vector3(0, 3, 0), 0.25f, 1f, CapsuleAxis.X),
        };
        var body = Body(f, c);
        // Three seconds. The longest fall here is 2.5 m and takes about 0.7 s, which leaves the
        // rest for settling.
        f.Steps(150);

        float bottom = c.Bounds.Min.Y;
        Assert.InRange(bottom, -0.01f, 0.01f);
        Assert.True(body.Velocity.Length() < 0.3f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void Free_fall_follows_gravity_and_kinematic_bodies_stay_where_the_game_puts_them()
    {
        var f = new PhysicsFixture();
        var free = Body(f, f.Sphere("free", new Vector3(0, 100, 0), 0.5f));
        var held = Body(f, f.Sphere("held", new Vector3(5, 100, 0), 0.5f));
        held.IsKinematic = true;
        f.Steps(50); // one second

        Assert.Equal(-9.81f, free.Velocity.Y, 2);
        // The exact fall is 4.9 m, to 95.1. Adding up 50 steps with the velocity updated first
        // gives about 5.0 m, to 95.0, so the range leaves room for the integration method.
        Assert.InRange(free.Transform.Position.Y, 94.9f, 95.2f);
        Assert.Equal(100f, held.Transform.Position.Y);
    }

    [Theory]
    [InlineData(ForceKind.Force, 2f, 0.2f)] // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceKind.Acceleration, 2f, 0.2f)]
    [InlineData(ForceKind.Impulse, 2f, 5f)]
    [InlineData(ForceKind.VelocityChange, 2f, 10f)]
    public void Force_modes_change_velocity_as_named(ForceKind mode, float mass, float expected)
    {
        var f = new PhysicsFixture();
        var body = Body(f, f.Sphere("ball", new Vector3(0, 10, 0), 0.5f), mass);
        body.UseGravity = false;
        body.AddForce(new Vector3(10f, 0, 0), mode);
        // Force and Acceleration act over a step's duration, so the velocity is read after exactly
        // one step.
        f.Steps(1);
        // The two kinds that depend on time are computed here: 10 / 2 × 0.02 = 0.1 for Force and
        // 10 × 0.02 = 0.2 for Acceleration, which ignores mass. The other two use the row's value,
        // such as 10 / 2 = 5 for Impulse.
        float want = mode == ForceKind.Force ? 10f / mass * PhysicsFixture.Dt : mode == ForceKind.Acceleration ? 10f * PhysicsFixture.Dt : expected;
        Assert.Equal(want, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(0f, 1.0f)] // touching the explosion: full strength
    [InlineData(2.5f, 0.5f)] // surface halfway out
    [InlineData(4.0f, 0.2f)]
    [InlineData(5.5f, 0f)] // beyond the radius: untouched
    public void Explosion_impulse_falls_off_linearly_with_distance_to_the_surface(float surfaceDistance, float fraction)
    {
        var f = new PhysicsFixture();

        // A ball of radius 0.5 whose surface is surfaceDistance from the blast at the origin.
        var body = Body(f, f.Sphere("debris", new Vector3(surfaceDistance + 0.5f, 0, 0), 0.5f));
        body.UseGravity = false;
        body.AddExplosionForce(100f, Vector3.Zero, 5f, 0f, ForceKind.Impulse);
        // With a blast radius of 5 the fraction is 1 - distance / 5, so 4.0 gives 0.2, and beyond
        // 5 it stays at 0 and does not turn negative. The body's mass is 1, so impulse and
        // velocity have the same number.
        Assert.Equal(100f * fraction, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 4);
    }

    [Fact]
    public void Upward_lift_lowers_the_explosion_point_so_bodies_are_thrown_up()
    {
        var f = new PhysicsFixture();
        var body = Body(f, f.Sphere("debris", new Vector3(2, 0, 0), 0.5f));
        body.AddExplosionForce(10f, Vector3.Zero, 10f, 2f, ForceKind.VelocityChange);
        Assert.True(body.Velocity.Y > 0f);
        Assert.Equal(body.Velocity.X, body.Velocity.Y, 3); // from (0, -2, 0) to (2, 0, 0): 45° up
        // A radius of zero would leave the falloff dividing by zero, so it is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.AddExplosionForce(1f, Vector3.Zero, 0f));
    }

    [Fact]
    public void Ignoring_a_pair_lets_a_body_fall_through_that_floor_only()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        var lower = f.Box("lower", new Vector3(0, -5.5f, 0), new Vector3(40, 1, 40));
        var crate = f.Box("crate", new Vector3(0, 2, 0), Vector3.One);
        Body(f, crate);
        f.Physics.IgnoreCollision(crate, floor);
        // The crate's underside falls from 1.5 to the lower floor's top at -5. That is 6.5 m and
        // takes about 1.2 s of the 3 s run.
        f.Steps(150);
        Assert.InRange(crate.Bounds.Min.Y, -5.01f, -4.99f);
        // The pair was registered as crate and floor and is asked for the other way round, so the
        // order of the two must not matter.
        Assert.True(f.Physics.IsCollisionIgnored(floor, crate));
        Assert.False(f.Physics.IsCollisionIgnored(lower, crate));
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_wall()
    {
        var f = new PhysicsFixture();
        f.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 10, 0.1f));
        var body = Body(f, f.Sphere("bullet", Vector3.Zero, 0.1f));
        body.UseGravity = false;
        // 120 m/s is 2.4 m a step, far more than the wall's 0.1 m. Checking end positions alone
        // would go from z = 9.6 to 12 and never see the wall.
        body.Velocity = new Vector3(0, 0, 120f);
        f.Steps(20);
        Assert.True(body.Transform.Position.Z < 10f, $"passed the wall: {body.Transform.Position}");
    }

    [Theory]
    [InlineData("impulse")]
    [InlineData("floor-removed")]
    [InlineData("floor-moved")]
    public void A_resting_body_falls_asleep_and_wakes_when_pushed_or_its_support_changes(string wake)
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        var crate = f.Box("crate", new Vector3(0, 1, 0), Vector3.One);
        var body = Body(f, crate);
        f.Steps(100);
        // The body must really be asleep first; otherwise the checks after the switch would pass
        // without any waking.
        Assert.True(body.IsSleeping);

        switch (wake)
        {
            case "impulse":
                body.AddImpulse(new Vector3(0, 3, 0));
                break;
            case "floor-removed":
                floor.Owner.SetActive(false);
                break;
            default:
                // Moves the support without touching the body itself, so waking has to come from
                // the change in the neighbour.
                floor.Transform.Position += new Vector3(0, -2, 0);
                break;
        }

        // Kept short so that the body is still in motion when checked and has no time to settle
        // and sleep again.
        f.Steps(5);
        Assert.False(body.IsSleeping);
        Assert.NotEqual(0f, body.Velocity.Y);
    }

    [Fact]
    public void A_body_that_comes_to_rest_still_turning_a_little_falls_asleep()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var body = Body(f, f.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One));

        // Friction slows the turn step by step but never to exactly zero.
        body.AngularVelocity = new Vector3(0, 0.5f, 0);
        // Two seconds is enough for the turn to drop below the sleep limit, so sleeping must not
        // wait for a speed of exactly zero.
        f.Steps(100);

        Assert.True(body.IsSleeping, $"still simulated, turning at {body.AngularVelocity.Length()} rad/s");
    }

    [Theory]
    [InlineData("a box beside it")]
    [InlineData("the wide floor under it")]
    public void A_sleeping_body_wakes_when_a_neighbour_edges_into_it_within_its_loose_box(string neighbour)
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        // The crate's side is at x = 0.5 and the paddle's at 1.12 - 0.5 = 0.62. The gap of 0.12
        // lets the crate sleep undisturbed, and the nudge of 0.15 then pushes the paddle 0.03 into
        // it.
        var body = Body(f, f.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One));
        (Collider mover, Vector3 nudge) = neighbour == "a box beside it"
            ? (f.Box("paddle", new Vector3(1.12f, 0.5f, 0), Vector3.One), new Vector3(-0.15f, 0, 0))
            : ((Collider)floor, new Vector3(0, 0.05f, 0));

        // Once moved, a collider moves inside a loose box, and small moves no longer touch the broadphase.
        mover.Transform.Position += new Vector3(0, -0.01f, 0);
        // Lets the crate settle and fall asleep after the small first move, so that only the nudge
        // below can wake it.
        f.Steps(100);
        Assert.True(body.IsSleeping);

        Vector3 before = body.Transform.Position;
        mover.Transform.Position += nudge;
        f.Steps(3);

        Assert.False(body.IsSleeping);
        // Projects the crate's movement onto the nudge's direction, so one check serves both the
        // sideways and the upward row. Waking alone is not enough; the crate has to be pushed out
        // of the way.
        Assert.True(Vector3.Dot(body.Transform.Position - before, Vector3.Normalize(nudge)) > 0.01f, $"not pushed: {body.Transform.Position}");
    }

    [Fact]
    public void Bad_values_are_refused_with_a_clear_error()
    {
        var body = new Rigidbody();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Contains("mass", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Drag = -1f);
        // NaN fails every ordered comparison, so a plain test for "zero or less" would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider().Size = new Vector3(1, float.NaN, 1));
        // A refused value must leave the former one in place, here the default mass of 1.
        Assert.Equal(1f, body.Mass);
    }

    [Fact]
    public void A_child_body_lands_where_its_own_motion_takes_it_while_its_parent_body_moves()
    {
        var f = new PhysicsFixture();
        var parent = new SceneObject("torso");
        parent.Transform.Position = new Vector3(0, 50, 0);
        parent.AddComponent(new SphereCollider { Radius = 0.3f });
        var torso = parent.AddComponent(new Rigidbody());
        var child = new SceneObject("arm", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.AddComponent(new SphereCollider { Radius = 0.1f });
        var arm = child.AddComponent(new Rigidbody { UseGravity = false });
        // Adding the parent brings in the child too, so the hierarchy is put together before this
        // call.
        f.World.Add(parent);
        // In half a second the torso falls about 1.25 m. An arm that simply followed its parent's
        // transform would drop by the same amount.
        f.Steps(25);

        // The torso falls; the arm has no gravity and no velocity, so it stays where it was in the world.
        Assert.True(torso.Transform.Position.Y < 49f);
        // The arm's local offset (1, 0, 0) from the torso at (0, 50, 0) puts it at (1, 50, 0) at
        // the start. To stay there, its local position must change as the parent falls.
        Assert.True(Vector3.Distance(new Vector3(1, 50, 0), arm.Transform.Position) < 1e-3f, $"arm at {arm.Transform.Position}");
    }
}
