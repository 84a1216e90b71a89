/*
 * Checks small visual, sound and input components by putting them on scene objects in a test world
 * and reading the state they leave behind. A test builds its objects, adds them to the world held
 * in _f, moves time with Frames or Seconds where time matters, then compares colours, angles,
 * playback or log messages. xUnit creates a new instance for each test case, so every case starts
 * with its own world and Dispose ends it.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using Game.Frontend.Visuals;
using Game.Tests.Fixtures;
using Color = Engine.Rendering.Color;

namespace Game.Tests.Frontend.Visuals;

public sealed class VisualBehaviourTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The wave is read from time times speed, rising over one unit and falling over the next: 2.5
    /// at speed 1 is half way up the second rise, so 0.5, and 0.25 at speed 2 gives the same. Speed
    /// 0 holds the pulse at 0 whatever the time.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1f, 0f)]
    [InlineData(1.0, 1f, 1f)]
    [InlineData(2.0, 1f, 0f)]
    [InlineData(2.5, 1f, 0.5f)]
    [InlineData(0.25, 2f, 0.5f)]
    [InlineData(7.3, 0f, 0f)]
    public void The_flasher_pulses_on_a_triangle_wave(double time, float speed, float expected)
        => Assert.Equal(expected, flasher.Pulse(time, speed), 4);

    [Fact]
    public void A_flasher_pulses_a_shape_a_light_a_picture_and_a_group_in_step()
    {
        var obj = new SceneObject("Lamp");
        ShapeRenderer shape = obj.AddComponent(new ShapeRenderer());
        DirectionalLight light = obj.AddComponent(new DirectionalLight());
        CanvasGroup group = obj.AddComponent(new CanvasGroup());
        obj.AddComponent(new flasher { speed = 1f });
        var picture = new SceneObject("Label");
        UiImage image = picture.AddComponent(new UiImage());
        picture.AddComponent(new flasher { speed = 1f });
        _f.World.Add(obj);
        _f.World.Add(picture);

        // Half a beat in, the pulse is 0.5 (the step lands a hair after the frame's time).
        double start = _f.World.Time.ScaledTime;
        // Subtracting the position inside the two-second cycle aims for the middle of the first
        // rise. The expected values are computed from the time really reached, so rounding to
        // whole frames does not matter.
        _f.Seconds(0.5 - (start % 2.0));
        float b = flasher.Pulse(_f.World.Time.ScaledTime, 1f);
        var yellow = new Color(1f, 235f / 255f, 4f / 255f);
        Assert.Equal(Color.Lerp(Color.Red, yellow, b), shape.Color);
        Assert.Equal(shape.Color, light.Color);
        Assert.Equal(Color.Lerp(new Color(0.5f, 0.5f, 0.5f), yellow, b), image.Color);
        // Alpha runs from 0.4 to 1, so a group never fades out fully; at a pulse of 0.5 it is 0.7.
        Assert.Equal(0.4f + (0.6f * b), group.Alpha, 4);
    }

    [Fact]
    public void Rotators_count_frames_but_the_camera_rotator_counts_scaled_seconds()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0, 0, 0);
        var spinner = new SceneObject("Spinner");
        spinner.AddComponent(new RotateMe { ySpeed = 2f });
        var orbiter = new SceneObject("Orbiter");
        orbiter.Transform.Position = new Vector3(10, 0, 0);
        orbiter.AddComponent(new RotateAround { Target = target.Transform, speed = 9f });
        var camera = new SceneObject("Camera");
        camera.AddComponent(new CameraRotate());
        foreach (SceneObject o in new[] { target, spinner, orbiter, camera })
        {
            _f.World.Add(o);
        }

        // With scaled time stopped, anything that still turns must be counting frames. Ten frames
        // at 2 degrees give 20, and ten at 9 give a quarter orbit from +X to -Z, while the camera
        // stays put.
        _f.World.Time.Scale = 0f;
        _f.Frames(10);
        Assert.Equal(20f, spinner.Transform.EulerAngles.Y, 2);
        Assert.Equal(new Vector3(0, 0, -10), orbiter.Transform.Position, new Vector3Comparer());
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, camera.Transform.Rotation), 3);

        _f.World.Time.Scale = 1f;
        _f.Seconds(0.5);
        // Half a second turns the camera by about 10 degrees; the range leaves room for a frame
        // more or less.
        Assert.InRange(Rotations.Angle(Quaternion.Identity, camera.Transform.Rotation), 9.5f, 10.9f);

        // Seen from above the camera turns the other way round to a positive orbit.
        Vector3 cameraForward = camera.Transform.Forward;
        Assert.True(cameraForward.X < 0, $"turned towards -X: {cameraForward}");
    }

    [Fact]
    public void A_button_plays_the_shared_click_when_the_pointer_goes_down_and_is_silent_without_it()
    {
        var press = new PointerInfo();
        var button = new SceneObject("Button");
        Button_Sound sound = button.AddComponent(new Button_Sound());
        _f.World.Add(button);
        sound.OnPointerPressed(press);
        // Leaving out the first letter lets the check match both "Error" and "error".
        Assert.DoesNotContain(_f.Messages, m => m.Contains("rror", StringComparison.Ordinal));

        var shared = new SceneObject(Button_Sound.SoundObject);
        SoundSource source = shared.AddComponent(new SoundSource { Clip = new SoundClip("click", 8000, new float[800]) });
        _f.World.Add(shared);
        // The same component is pressed again after the shared object appears, so the sound must
        // be found at press time and not remembered as missing.
        sound.OnPointerPressed(press);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_key_probe_writes_n_pressed_on_every_frame_n_is_held()
    {
        var input = new ScriptedInputSource();
        _f.World.Input().Source = input;
        _f.Add<Nos_Particles>();
        // One idle frame before the press and two after the release show that only the three held
        // frames write a line.
        _f.Frames(1);
        input.Press(Key.N);
        _f.Frames(3);
        input.Release(Key.N);
        _f.Frames(2);
        Assert.Equal(3, _f.Messages.Count(m => m == "N Pressed"));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, so a
        /// constant is the simple choice that keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
