/*
 * Drives three camera movers, LerpCameraAnimation, StartLerpCameraMove and LerpCameraMove, through
 * simulated time and checks where the camera stands and which objects are switched on or off.
 * Flight and StartSequence each build the scene round one mover and put its camera into the world
 * last, so the objects it uses are there before its first frame. A test then advances the fixture
 * by frames or seconds, sometimes with the time scale at 0, and reads the state between steps. The
 * first two movers also publish themselves through a static instance, which is compared by
 * reference after one frame.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Mission;
using Game.Tests.Fixtures;

namespace Game.Tests.Mission;

public sealed class CameraMovesTests
{
    /// <summary>
    /// The object joins the world before its position and tag are set, so both are in place only
    /// once this returns. A null tag leaves the object's default tag alone.
    /// </summary>
    private static SceneObject Point(GameFixture fx, string name, Vector3 at, string? tag = null)
    {
        SceneObject o = fx.World.Add(new SceneObject(name));
        o.Transform.Position = at;
        if (tag != null)
        {
            o.Tag = tag;
        }

        return o;
    }

    /// <summary>
    /// Each helper object starts in the state opposite to the one the flight should give it: the
    /// fade is hidden, the objects to enable and to hide are both active, and the door is closed. A
    /// later check of a flag therefore shows a change the flight made, not the setup.
    /// </summary>
    private static LerpCameraAnimation Flight(GameFixture fx, Vector3 from, Transform[] waypoints, float speed, Transform? final = null)
    {
        var camera = new SceneObject("Flight Camera");
        camera.Transform.Position = from;
        camera.AddComponent(new CameraView());
        // The gate starts in Closed, so a test that finds it in GateOpenState knows that the
        // flight moved it there.
        var gate = new StateMachineBuilder("gate").State("Closed", 1f).State(LerpCameraAnimation.GateOpenState, 1f).DefaultState("Closed").Build();
        SceneObject door = Point(fx, "Door", Vector3.Zero);
        var flight = camera.AddComponent(new LerpCameraAnimation
        {
            waypoints = waypoints,
            Bus = Point(fx, "Bus", new Vector3(0f, 0f, 50f)).Transform,
            Door = door.AddComponent(new StateMachineAnimator(gate)),
            Fade = Hidden(fx, "Fade"),
            NextEnableObj = Point(fx, "Next", Vector3.Zero),
            HideObj = Point(fx, "Hide", Vector3.Zero),
            animSpeedd = speed,
            finalPosition = final,
        });
        // Added only after every reference is assigned, so the flight meets a complete scene when
        // it first runs.
        fx.World.Add(camera);
        return flight;
    }

    private static SceneObject Hidden(GameFixture fx, string name)
    {
        SceneObject o = Point(fx, name, Vector3.Zero);
        o.SetActive(false);
        return o;
    }

    [Fact]
    public void The_flight_opens_the_gate_and_follows_its_waypoints_looking_at_the_bus()
    {
        using var fx = new GameFixture();
        Transform[] path = [Point(fx, "W1", new Vector3(10f, 5f, 0f)).Transform, Point(fx, "W2", new Vector3(10f, 5f, 20f)).Transform];
        LerpCameraAnimation flight = Flight(fx, Vector3.Zero, path, speed: 6f);
        fx.Frames(1);

        Assert.Same(flight, LerpCameraAnimation.instance);
        Assert.True(flight.Fade!.IsActiveSelf);
        Assert.Equal(LerpCameraAnimation.GateOpenState, flight.Door!.CurrentStateName);
        // Point created this object active, so finding it inactive after one frame means the
        // flight hid it until the path ends.
        Assert.False(flight.NextEnableObj!.IsActiveSelf);

        fx.Seconds(6);
        Assert.True(flight.PathDone);
        // The path ends within the stop distance and not on the waypoint itself, hence a limit
        // here where an equality would fail.
        Assert.True(Vector3.Distance(flight.Transform.Position, path[1].Position) <= flight.minStopDistance);
        Assert.True(flight.NextEnableObj.IsActiveSelf);
        Assert.False(flight.HideObj!.IsActiveSelf);
        // Only the component goes off. Its object stays active, so the camera keeps its last view
        // and SetVehicleCam can still be called on it later.
        Assert.False(flight.Enabled);
        Assert.True(flight.Owner.IsActiveSelf);
        Vector3 toBus = Vector3.Normalize(flight.Bus!.Position - flight.Transform.Position);
        // A dot product of 0.999 allows the view about 2.5 degrees of error from the line to the
        // bus.
        Assert.True(Vector3.Dot(flight.Transform.Forward, toBus) > 0.999f);
    }

    /// <summary>
    /// The two rows bracket an inclusive limit: a gap of 0.1 ends the path, while 0.1001 leaves it
    /// open. Flight does not set minStopDistance, so changing its default would break both the rows
    /// and this limit.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.1001f, false)]
    public void A_waypoint_exactly_the_stop_distance_away_counts_as_reached(float distance, bool reached)
    {
        using var fx = new GameFixture();
        Transform[] path = [Point(fx, "W1", new Vector3(distance, 0f, 0f)).Transform];

        // A rate of 0 never moves the camera: only the distance it starts at decides.
        LerpCameraAnimation flight = Flight(fx, Vector3.Zero, path, speed: 0f);
        fx.Frames(3);

        Assert.Equal(reached, flight.PathDone);
    }

    /// <summary>
    /// With no waypoint to approach, the path must count as done at once, and the work due at its
    /// end, enabling the next object and switching off, must still happen.
    /// </summary>
    [Fact]
    public void An_empty_path_ends_after_one_frame()
    {
        using var fx = new GameFixture();
        LerpCameraAnimation flight = Flight(fx, Vector3.Zero, [], speed: 1f);
        fx.Frames(1);

        Assert.True(flight.PathDone);
        Assert.True(flight.NextEnableObj!.IsActiveSelf);
        Assert.False(flight.Enabled);
    }

    [Fact]
    public void The_path_plays_on_while_the_game_is_paused_but_the_final_flight_does_not()
    {
        using var fx = new GameFixture();
        Transform[] path = [Point(fx, "W1", new Vector3(0f, 0f, 30f)).Transform];
        Transform final = Point(fx, "Final", new Vector3(30f, 0f, 30f)).Transform;
        LerpCameraAnimation flight = Flight(fx, Vector3.Zero, path, speed: 3f, final);
        fx.World.Time.Scale = 0f;
        // The path has to run on unscaled time to finish here. At 3 units a second it would cover
        // only 15 of the 30 units in 5 s, so speed must act as a rate at which the remaining gap
        // closes, not as a velocity.
        fx.Seconds(5);
        Assert.True(flight.PathDone);

        // Starts the flight to finalPosition and hides the next object again, which the end of the
        // path had just enabled.
        flight.SetVehicleCam();
        Assert.False(flight.NextEnableObj!.IsActiveSelf);
        // Read after the call, so the exact comparison below catches even the smallest drift while
        // the time scale is 0.
        Vector3 held = flight.Transform.Position;
        fx.Seconds(2);
        Assert.Equal(held, flight.Transform.Position);

        fx.World.Time.Scale = 1f;
        fx.Seconds(6);
        Assert.True(flight.FinalDone);
        Assert.False(flight.GetComponent<CameraView>()!.Enabled);
    }

    /// <summary>
    /// The limit is exclusive here, unlike at a waypoint. The empty path leaves the camera at the
    /// origin, exactly 0.1 from the goal; were that gap accepted as arrived, the camera would stay
    /// there and the position check would fail. The speed of 1000 makes one step cover the whole
    /// gap.
    /// </summary>
    [Fact]
    public void The_final_flight_at_exactly_the_stop_distance_still_moves_once_more()
    {
        using var fx = new GameFixture();
        Transform final = Point(fx, "Final", new Vector3(0.1f, 0f, 0f)).Transform;
        LerpCameraAnimation flight = Flight(fx, Vector3.Zero, [], speed: 1000f, final);
        fx.Frames(2);

        flight.SetVehicleCam();
        fx.Frames(4);

        Assert.Equal(final.Position, flight.Transform.Position);
        Assert.True(flight.FinalDone);
    }

    /// <summary>
    /// The mover gets no reference to the markers or the car. They are recognised by tag, so they
    /// must be tagged and in the world before the intro camera is added. The vehicle camera and the
    /// fade start inactive and the controls active, which makes the handover visible in their
    /// flags.
    /// </summary>
    private static (StartLerpCameraMove Move, Rigidbody Player, CameraView VehicleCam, SceneObject Fade, SceneObject Controls) StartSequence(GameFixture fx, bool repeatable)
    {
        SceneObject a = Point(fx, "Marker 1", new Vector3(0f, 10f, 0f), StartLerpCameraMove.StartTag);
        SceneObject b = Point(fx, "Marker 2", new Vector3(30f, 10f, 0f), StartLerpCameraMove.EndTag);
        a.Transform.Rotation = Quaternion.Identity;
        b.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        SceneObject car = Point(fx, "Car", Vector3.Zero, "Player");
        Rigidbody body = car.AddComponent(new Rigidbody { UseGravity = false });
        SceneObject vehicle = Point(fx, "Vehicle Camera", new Vector3(30f, 0f, 30f));
        CameraView view = vehicle.AddComponent(new CameraView());
        vehicle.SetActive(false);
        SceneObject fade = Hidden(fx, "Fade");
        SceneObject controls = Point(fx, "Controls", Vector3.Zero);

        var camera = new SceneObject("Intro Camera");
        camera.AddComponent(new CameraView { Depth = 5f });
        var move = camera.AddComponent(new StartLerpCameraMove { repeatable = repeatable, vehicle_cam = view, FadeImage = fade, Controls = controls });
        fx.World.Add(camera);
        return (move, body, view, fade, controls);
    }

    [Fact]
    public void The_start_sequence_holds_the_car_flies_marker_to_marker_then_to_the_vehicle_camera_and_hands_over()
    {
        using var fx = new GameFixture();
        var (move, player, vehicleCam, fade, controls) = StartSequence(fx, repeatable: true);
        fx.Frames(1);

        Assert.Same(move, StartLerpCameraMove.instance);
        // The car is held by making its body kinematic, and it must be released again when the
        // sequence ends.
        Assert.True(player.IsKinematic);
        Assert.False(controls.IsActiveSelf);
        Assert.False(move.setvehicle_cam);

        // The first move takes duration / speed = 3 s, turning from one marker's rotation to the other's.
        fx.Seconds(1.5);
        // Half of the 3 s has passed: X is near 15 of 30 and the yaw near 45 of 90 degrees.
        Assert.InRange(move.Transform.Position.X, 14f, 16f);
        Assert.InRange(Rotations.ToEuler(move.Transform.Rotation).Y, 40f, 50f);

        // Then the second move starts at speed 1 and only later moves would take the lowered speed of 0.1.
        fx.Seconds(1.6);
        Assert.True(move.setvehicle_cam);
        Assert.Equal(0.1f, move.speed);
        fx.Seconds(1.5);
        // About 1.6 s into a 3 s move, Z is near 16 of 30. Had the running move picked up the
        // speed of 0.1, it would last 30 s and Z would still be below 2.
        Assert.InRange(move.Transform.Position.Z, 13f, 17f);

        // Brings the total to about 6.6 s, past the end of both 3 s moves.
        fx.Seconds(2);
        Assert.False(move.Owner.IsActiveSelf);
        Assert.True(vehicleCam.Owner.IsActiveSelf);
        Assert.True(fade.IsActiveSelf);
        Assert.True(controls.IsActiveSelf);
        Assert.False(player.IsKinematic);
    }

    [Fact]
    public void A_start_sequence_set_not_repeatable_goes_straight_from_the_second_marker_to_the_vehicle_camera()
    {
        using var fx = new GameFixture();
        var (move, _, _, _, _) = StartSequence(fx, repeatable: false);
        fx.Frames(1);

        Assert.True(move.setvehicle_cam);
        fx.Seconds(1.5);
        // The second marker and the vehicle camera share X = 30, so an X that stays there shows
        // that the leg from the first marker was skipped, while Z is half way along the second
        // leg.
        Assert.InRange(move.Transform.Position.X, 29.9f, 30.1f);
        Assert.InRange(move.Transform.Position.Z, 13f, 17f);
    }

    /// <summary>
    /// These moves follow scaled time and so stop with the game, unlike the waypoint path of
    /// LerpCameraAnimation.
    /// </summary>
    [Fact]
    public void A_paused_game_holds_the_linear_moves()
    {
        using var fx = new GameFixture();
        var (move, _, _, _, _) = StartSequence(fx, repeatable: true);
        fx.Frames(1);
        fx.World.Time.Scale = 0f;
        Vector3 held = move.Transform.Position;

        fx.Seconds(2);
        Assert.Equal(held, move.Transform.Position);
    }

    [Fact]
    public void The_plain_mover_moves_once_per_call_over_duration_over_speed()
    {
        using var fx = new GameFixture();
        Transform a = Point(fx, "A", Vector3.Zero).Transform;
        Transform b = Point(fx, "B", new Vector3(0f, 0f, 20f)).Transform;
        var mover = fx.Add<LerpCameraMove>("Mover");
        mover.speed = 2f;
        mover.SetPositions(a, b);

        // Z near 10 of 20 after 0.75 s means the move takes 1.5 s, which is a duration of 3 over
        // the speed of 2. The further second below carries it past the end, where it must rest
        // exactly on the target.
        fx.Seconds(0.75);
        Assert.InRange(mover.Transform.Position.Z, 9f, 11f);
        fx.Seconds(1);
        Assert.Equal(b.Position, mover.Transform.Position);
        Assert.False(mover.repeatable);

        // Done moves leave it off: a second call while not repeatable does not move it.
        mover.SetPositions(b, a);
        fx.Seconds(2);
        Assert.Equal(b.Position, mover.Transform.Position);
    }
}
