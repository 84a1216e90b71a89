/*
 * Drives the character motor through stairs, walls, ramps, ceilings and thin geometry, and checks
 * where it ends up and which contacts it reports. Most tests build shapes with the fixture, run
 * one step, and then call Walk, which alternates a motor move with a world step. The long-move,
 * ceiling and switched-off tests call Move directly to look at single moves. Positions are judged
 * by the feet, the lowest point of the motor's bounds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class CharacterMotorTests
{
    /// <summary>What a player controller does each step: walk, fall under gravity, stick to the ground when on it.</summary>
    private static void Walk(PhysicsFixture f, CharacterMotor motor, Vector3 walkPerStep, int steps)
    {
        float vy = 0f;
        for (int i = 0; i < steps; i++)
        {
            // On the ground a constant -1 m/s presses the motor down 0.02 m a step, which keeps
            // contact over small drops. In the air the speed grows by 9.81 × 0.02 ≈ 0.2 m/s a
            // step.
            vy = motor.IsGrounded ? -1f : vy - (9.81f * PhysicsFixture.Dt);
            motor.Move(walkPerStep + new Vector3(0, vy * PhysicsFixture.Dt, 0));
            f.Steps(1);
        }
    }

    private static float Feet(CharacterMotor motor) => motor.Bounds.Min.Y;

    [Theory]
    [InlineData(0.20f, 0.4f, 0.35f, true)] // ordinary stairs ride on the rounded bottom
    [InlineData(0.34f, 0.4f, 0.35f, true)] // just under the step offset
    [InlineData(0.40f, 0.3f, 0.45f, true)] // taller than the radius: the lift-walk-set-down step takes it
    [InlineData(0.50f, 0.4f, 0.35f, false)] // too tall: a wall
    public void Walking_climbs_stairs_up_to_the_step_offset(float riser, float radius, float stepOffset, bool climbs)
    {
        var f = new PhysicsFixture();
        f.Floor();
        for (int i = 1; i <= 5; i++)
        {
            float top = riser * i;
            // Each step is a solid block standing on the floor, 0.35 m deep. The first front face
            // is at z = 2 and the fifth block ends at 2 + 5 × 0.35 = 3.75, where the landing
            // begins.
            f.Box($"step{i}", new Vector3(0, top / 2f, 2f + (0.35f * (i - 0.5f))), new Vector3(3, top, 0.35f));
        }

        float landing = riser * 5;
        f.Box("landing", new Vector3(0, landing / 2f, 3.75f + 3f), new Vector3(3, landing, 6f));
        var motor = f.Player(Vector3.Zero);
        // Overrides the fixture's radius of 0.4 and step offset of 0.35, so a row can make the
        // riser taller than the rounded bottom.
        motor.Radius = radius;
        motor.StepOffset = stepOffset;
        f.Steps(1);

        Walk(f, motor, new Vector3(0, 0, 0.08f), 100); // 4 m/s for 2 s: 8 m of walking
        if (climbs)
        {
            Assert.Equal(landing, Feet(motor), 1);
            // Height alone could be reached at the top step's edge; z > 5 shows that the motor
            // walked on across the landing.
            Assert.True(motor.Transform.Position.Z > 5f, $"stuck at {motor.Transform.Position}");
            Assert.True(motor.IsGrounded);
        }
        else
        {
            Assert.Equal(0f, Feet(motor), 1);
            Assert.True(motor.Transform.Position.Z < 2f, $"climbed to {motor.Transform.Position}");
        }
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box("wall", new Vector3(0, 1.5f, 2.25f), new Vector3(20, 3, 0.5f));
        var motor = f.Player(Vector3.Zero);
        f.Steps(1);

        Walk(f, motor, new Vector3(0.1f, 0, 0.1f), 40);
        Vector3 p = motor.Transform.Position;
        // The wall's near face is at 2.25 - 0.25 = 2, and the capsule's centre stays one radius of
        // 0.4 before it.
        Assert.InRange(p.Z, 2f - 0.4f - 0.05f, 2f - 0.4f + 1e-3f); // pressed against the wall's face
        Assert.InRange(p.X, 3.8f, 4.01f); // kept nearly all of its sideways motion
        Assert.Equal(MoveContacts.Sides | MoveContacts.Below, motor.Flags);
        // The reported velocity is displacement over time: 0.1 m in 0.02 s is 5 m/s, undiminished
        // by the blocked Z part.
        Assert.Equal(0.1f / PhysicsFixture.Dt, motor.Velocity.X, 1);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void Slopes_within_the_limit_are_walked_up_and_steeper_ones_block(float degrees, bool climbs)
    {
        var f = new PhysicsFixture();
        f.Floor();
        float rad = degrees * Rotations.DegToRad;
        const float length = 12f;
        const float thickness = 0.2f;

        // A ramp rising along +Z whose top surface meets the floor at z = 2.
        var centre = new Vector3(0, (length / 2f * MathF.Sin(rad)) - (thickness / 2f * MathF.Cos(rad)), 2f + (length / 2f * MathF.Cos(rad)) + (thickness / 2f * MathF.Sin(rad)));
        // The centre lies half the length up the slope and half the thickness below the surface,
        // which puts the lower edge of the top face at y = 0, z = 2. The negative pitch lifts the
        // +Z end.
        f.Box("ramp", centre, new Vector3(4, thickness, length), euler: new Vector3(-degrees, 0, 0));
        var motor = f.Player(Vector3.Zero);
        f.Steps(1);

        Walk(f, motor, new Vector3(0, 0, 0.06f), 80); // 4.8 m of walking
        if (climbs)
        {
            float z = motor.Transform.Position.Z;
            // At z = 4.4 the 25° surface is 2.4 × tan 25° ≈ 1.12 m high, which is why the feet
            // must also be above 1 m.
            Assert.True(z > 4.4f, $"stuck at {motor.Transform.Position}");
            Assert.Equal((z - 2f) * MathF.Tan(rad), Feet(motor), 0); // on the ramp's surface, within a few centimetres
            Assert.True(Feet(motor) > 1f);
        }
        else
        {
            Assert.True(Feet(motor) < 0.5f, $"climbed to {motor.Transform.Position}");
            Assert.True(motor.Transform.Position.Z < 2.5f);
        }
    }

    [Theory]
    [InlineData(0, 0, 3)] // a big forward jump in one move
    [InlineData(0, -6, 0)] // a hard fall
    public void A_long_move_does_not_pass_through_thin_geometry(float x, float y, float z)
    {
        var f = new PhysicsFixture();
        f.Box("floor", new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20));
        f.Box("wall", new Vector3(0, 1, 1.5f), new Vector3(20, 2, 0.05f));
        var motor = f.Player(new Vector3(0, 0.5f, 0));
        f.Steps(1);

        // One call covers the whole distance, so both thin boxes can be stopped only by a check
        // along the path: 3 m against a 0.05 m wall, 6 m against a 0.1 m floor.
        motor.Move(new Vector3(x, y, z));
        Assert.True(motor.Transform.Position.Z < 1.5f, $"through the wall: {motor.Transform.Position}");
        Assert.True(Feet(motor) > -0.01f, $"through the floor: {motor.Transform.Position}");
        Assert.NotEqual(MoveContacts.None, motor.Flags);
    }

    [Fact]
    public void Standing_still_on_the_ground_stays_grounded_and_bumping_a_ceiling_reports_above()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box("ceiling", new Vector3(0, 2.5f, 0), new Vector3(4, 0.2f, 4));
        var motor = f.Player(Vector3.Zero);
        f.Steps(1);

        Walk(f, motor, Vector3.Zero, 30);
        Assert.True(motor.IsGrounded);
        Assert.Equal(0f, Feet(motor), 2);

        // The ceiling's underside is at 2.5 - 0.1 = 2.4 and the motor is 1.8 tall, so it can rise
        // about 0.6 m of the requested 1 m.
        MoveContacts flags = motor.Move(new Vector3(0, 1f, 0));
        Assert.True((flags & MoveContacts.Above) != 0);
        Assert.True(motor.Bounds.Max.Y <= 2.4f + 1e-3f);
    }

    [Fact]
    public void A_switched_off_motor_does_not_move_and_says_so_once()
    {
        var f = new PhysicsFixture();
        var motor = f.Player(Vector3.Zero);
        motor.Enabled = false;
        Vector3 before = motor.Transform.Position;
        motor.Move(Vector3.UnitX);
        // The second refused move must add no further warning; otherwise a controller calling Move
        // each step would flood the log.
        motor.Move(Vector3.UnitX);
        Assert.Equal(before, motor.Transform.Position);
        Assert.Single(f.Lines.At(Engine.Diagnostics.LogLevel.Warning));
    }
}
