/*
 * Drives a CarController on the flat ground of a CarRig and compares its motion with its
 * DrivingFigures. Each test builds a rig, sets the controls through Drive, which also steps the
 * world, and then reads position, speed, gear or yaw. Results come from stepped physics, so most
 * checks are ranges. Where two runs are compared, each gets a new rig so that neither inherits the
 * other's state.
 */
using System.Numerics;
using Engine.Core;
using Game.Platform.Vehicles;

namespace Game.Tests.Platform.Vehicles;

public sealed class CarControllerTests
{
    [Fact]
    public void A_car_at_rest_settles_on_its_springs_and_does_not_creep()
    {
        using var rig = new CarRig();
        rig.Drive(3, 0f);

        Assert.Equal(4, rig.Car.GroundedWheels);
        Assert.InRange(rig.Body.Position.Y, rig.Figures.RestCentreHeight - 0.02f, rig.Figures.RestCentreHeight + 0.02f);
        // Only X and Z are measured; the height was checked above.
        Assert.True(new Vector2(rig.Body.Position.X, rig.Body.Position.Z).Length() < 0.01f);
        Assert.True(rig.Speed < 0.01f);
    }

    [Fact]
    public void Full_throttle_holds_near_the_top_speed_and_the_brake_pedal_stops_then_reverses()
    {
        using var rig = new CarRig();
        rig.Drive(40, 1f);
        Assert.InRange(rig.Speed, rig.Figures.TopSpeed * 0.92f, rig.Figures.TopSpeed * 1.01f);
        // Forward gears count from 1, so the top gear equals the number of ratios; reverse is -1.
        Assert.Equal(rig.Figures.GearRatios.Count, rig.Car.Gear);
        Assert.True(MathF.Abs(rig.Body.Position.X) < 0.05f, "a straight run stays straight");

        // Pulling back on the pedal brakes first: about a g, and no reverse gear while rolling forward.
        rig.Car.Accelerator = -1f;
        float before = rig.Speed;
        double? stopped = rig.SecondsUntil(() => rig.Car.ForwardSpeed < 0.5f, 20);
        Assert.NotNull(stopped);
        // Speed over time is the mean braking in m/s²: from 40 m/s, 4 seconds would give 10.
        Assert.InRange(before / stopped!.Value, 8.0, 14.0);

        rig.Drive(4, -1f);
        Assert.Equal(-1, rig.Car.Gear);
        // ForwardSpeed is negative in reverse, hence the sign change.
        Assert.InRange(-rig.Car.ForwardSpeed, rig.Figures.ReverseTopSpeed * 0.8f, rig.Figures.ReverseTopSpeed * 1.05f);
    }

    [Fact]
    public void Steering_lock_narrows_with_speed()
    {
        // Radius is speed over turn rate in radians per second: 10 m/s at 0.5 rad/s is 20 m. Four
        // seconds build up speed, two let the turn settle, and the yaw gained in the last one is
        // the rate per second. DeltaAngle keeps that right when yaw passes 360.
        float RadiusAt(float pedal)
        {
            using var rig = new CarRig();
            rig.Drive(4, pedal);
            rig.Drive(2, pedal * 0.3f, 1f);
            float yawBefore = rig.Yaw;
            rig.Drive(1, pedal * 0.3f, 1f);
            float turnRate = Rotations.DeltaAngle(yawBefore, rig.Yaw) * Rotations.DegToRad;
            Assert.True(turnRate > 0f, "full right lock turns the car right (clockwise from above)");
            return rig.Speed / turnRate;
        }

        float slow = RadiusAt(0.15f);
        float fast = RadiusAt(1f);
        Assert.InRange(slow, 4f, 12f);
        Assert.True(fast > slow * 2f, $"radius {fast:0.0} m at speed against {slow:0.0} m slowly");
    }

    [Fact]
    public void The_handbrake_swings_the_tail_round_in_a_turn()
    {
        float YawAfterTurn(bool handbrake)
        {
            using var rig = new CarRig();
            rig.Drive(5, 1f);
            rig.Drive(1, 0f, 1f, handbrake);
            return rig.Yaw;
        }

        // Yaw is wrapped to one circle, so this plain comparison holds only while both cars turn
        // less than a full circle in their one second of steering.
        Assert.True(YawAfterTurn(handbrake: true) > YawAfterTurn(handbrake: false) + 15f);
    }

    [Fact]
    public void A_wall_stops_the_car_at_its_face()
    {
        using var rig = new CarRig(wallAhead: 30f);
        rig.Drive(6, 1f);

        // The wall is 1 deep and centred at 30, so its near face is at 29.5. The range lets the
        // nose stop a little short or sink in slightly.
        float nose = rig.Body.Position.Z + (rig.Figures.BodySize.Z * 0.5f);
        Assert.InRange(nose, 29f, 29.6f);
        Assert.True(rig.Speed < 0.5f);
        Assert.Equal(4, rig.Car.GroundedWheels);
    }

    [Fact]
    public void A_kinematic_body_is_held_where_it_is_whatever_the_controls()
    {
        using var rig = new CarRig();
        rig.Car.Body!.IsKinematic = true;
        Vector3 start = rig.Body.Position;
        rig.Drive(2, 1f, 1f);

        Assert.Equal(start, rig.Body.Position);
        // No wheel counts as grounded while the body is kinematic, although the car stands at its
        // rest height.
        Assert.Equal(0, rig.Car.GroundedWheels);
    }

    [Fact]
    public void The_same_controls_drive_the_same_path()
    {
        Vector3 Run()
        {
            using var rig = new CarRig();
            rig.Drive(3, 1f);
            rig.Drive(2, 0.6f, -0.7f);
            rig.Drive(1, -1f, 0.4f, handbrake: true);
            return rig.Body.Position;
        }

        // Compared with no tolerance, so the smallest difference between the runs fails.
        Assert.Equal(Run(), Run());
    }
}
