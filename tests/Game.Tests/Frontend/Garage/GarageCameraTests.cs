/*
 * Tests how the garage camera is shared between a free orbit around the car and close-up flights
 * to marked places. The constructor puts both components to work on one camera, with the car at
 * the origin and the places around it. ButtonFocus switches the orbit off and starts a routine
 * that moves the camera, while ResetToDefaultPosition switches it on again. Tests start a move,
 * step frames, then compare the camera's position with the target's.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Frontend.Garage;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend.Garage;

public sealed class GarageCameraTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly CameraView _camera;
    private readonly CameraMove2 _orbit;
    private readonly Upgrade_Focus _focus;

    public GarageCameraTests()
    {
        var car = new SceneObject("Car");
        _f.World.Add(car);
        var cameraObject = new SceneObject("Garage Camera");
        cameraObject.Transform.Position = new Vector3(0, 2, -6);
        _camera = cameraObject.AddComponent(new CameraView());
        _orbit = cameraObject.AddComponent(new CameraMove2 { vehicleRoot = car.Transform });
        _f.World.Add(cameraObject);
        _focus = _f.Add<Upgrade_Focus>("Focus");
        _focus.CarViewCamera = _camera;
        _focus.Cam_Move = _orbit;
        _focus.RimPosition = Placement("Rim", new Vector3(-2, 0.5f, 1.5f));
        _focus.BodyTexturePosition = Placement("Body", new Vector3(-5, 1.5f, 0));
        _focus.NamePlatePosition = Placement("Plate", new Vector3(0, 0.8f, 3));
        _focus.SirenPosition = Placement("Siren", new Vector3(-1, 3, -2));
        _focus.defaultPosition = Placement("Default", new Vector3(0, 2, -6));
        // One frame lets the new components start before a test calls them.
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    private Transform Placement(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        // Turns each place towards the origin, where the car stands.
        obj.Transform.LookAt(Vector3.Zero);
        return _f.World.Add(obj).Transform;
    }

    private float DistanceTo(Transform target) => Vector3.Distance(_camera.Transform.Position, target.Position);

    [Fact]
    public void A_close_up_switches_the_orbit_off_and_stops_within_a_tenth_of_a_unit()
    {
        _focus.ButtonFocus("Rim");
        Assert.False(_orbit.Enabled);
        Assert.Contains("Rim", _f.Messages);
        _f.Seconds(3);
        Assert.InRange(DistanceTo(_focus.RimPosition!), 0.0, 0.1);
        // The routine ends by itself once it is near enough, so the camera may rest slightly off
        // the target; the ten frames below show that it then stays put.
        Assert.False(_focus.focusRoutine!.IsRunning);
        Vector3 stopped = _camera.Transform.Position;
        _f.Frames(10);
        Assert.Equal(stopped, _camera.Transform.Position);
    }

    [Fact]
    public void A_second_close_up_stops_the_first_and_flies_from_where_the_camera_is()
    {
        _focus.ButtonFocus("BodyTexture");
        _f.Frames(5);
        Routine first = _focus.focusRoutine!;
        Vector3 midway = _camera.Transform.Position;
        _focus.ButtonFocus("NamePlate");
        // The old routine must stop within the call itself, before another frame, or two routines
        // would move the same camera.
        Assert.False(first.IsRunning);
        _f.Frames(1);
        Vector3 step = _camera.Transform.Position - midway;
        // A positive dot product means the first step after the switch points towards the plate
        // from the midway position, rather than on towards the body or back to the start.
        Assert.True(Vector3.Dot(step, _focus.NamePlatePosition!.Position - midway) > 0, "the new move heads for the plate");
        _f.Seconds(3);
        Assert.InRange(DistanceTo(_focus.NamePlatePosition), 0.0, 0.1);
    }

    [Fact]
    public void With_a_frame_time_of_a_sixth_of_a_second_a_close_up_arrives_in_one_frame()
    {
        _focus.ButtonFocus("Siren");
        // One frame ten times as long as the usual 1/60 s; the exact match below means that the
        // move neither overshoots nor stops short.
        _f.Frames(1, step: 1.0 / 6.0);
        Assert.Equal(_focus.SirenPosition!.Position, _camera.Transform.Position);
    }

    [Fact]
    public void An_unknown_part_leaves_the_orbit_off_and_starts_no_move()
    {
        Vector3 before = _camera.Transform.Position;
        _focus.ButtonFocus("Wheels");
        _focus.ButtonFocus("2");
        Assert.False(_orbit.Enabled);
        // No move was ever started here, so the field is still null rather than holding a finished
        // routine.
        Assert.Null(_focus.focusRoutine);
        _f.Frames(5);
        Assert.Equal(before, _camera.Transform.Position);
        // One error is logged for each of the two unknown names.
        Assert.Equal(2, _f.Lines.Lines.Count(l => l.Level == Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Back_to_default_turns_the_orbit_on_and_flies_home()
    {
        _focus.ButtonFocus("Rim");
        _f.Seconds(2);
        _focus.ResetToDefaultPosition();
        Assert.True(_orbit.Enabled);
        // The close-up routine is not running after the reset, so it cannot pull against the
        // flight home.
        Assert.False(_focus.focusRoutine!.IsRunning);
        _f.Seconds(0.5);
        Assert.True(DistanceTo(_focus.defaultPosition!) < DistanceTo(_focus.RimPosition!));
    }

    [Fact]
    public void The_orbit_circles_slowly_at_rest_follows_a_drag_and_keeps_its_rate_under_a_resting_finger()
    {
        var input = new ScriptedInputSource();
        _f.World.Input().Source = input;
        // Starts below the resting view of about 60, so the range checked below shows that it
        // widens by itself.
        _camera.FieldOfView = 55f;
        _f.Seconds(5);
        Assert.Equal(0.1f, _orbit.x, 3);
        Assert.InRange(_camera.FieldOfView, 59.5f, 60f);

        input.MovePointer(new Vector2(400, 300));
        input.Press(MouseButton.Left);
        // Lets the press register at x = 400 before the pointer moves, so the drag starts from a
        // known place.
        _f.Frames(1);
        for (int i = 0; i < 120; i++)
        {
            input.MovePointer(new Vector2(400 + ((i + 1) * 5), 300));
            _f.Frames(1);
        }

        // A drag of more than 2 pixels a frame counts as 2: the rate heads for 2 × 5 degrees a frame.
        Assert.InRange(_orbit.x, 9.5f, 10f);
        // During a drag the view narrows towards 50, where at rest it widens towards 60.
        Assert.InRange(_camera.FieldOfView, 50f, 51.5f);

        float rate = _orbit.x;
        _f.Frames(30);
        // A held but still pointer leaves the rate exactly unchanged; it falls back to 0.1 after
        // the release below.
        Assert.Equal(rate, _orbit.x);

        input.Release(MouseButton.Left);
        _f.Seconds(5);
        Assert.Equal(0.1f, _orbit.x, 3);
    }
}
