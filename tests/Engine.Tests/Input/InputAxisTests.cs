/*
 * Checks the values InputState derives from raw input: eased and raw axes, mouse axes, scripted
 * overrides and touches. A test queues events on the fixture's Script, and they take effect when
 * Frame steps the world; reading before that step would show the old state. Easing depends on the
 * step of 1/60 s, so expected values are counted in frames.
 */
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputAxisTests
{
    [Fact]
    public void A_movement_axis_eases_towards_its_key_snaps_on_reversal_and_falls_back_while_raw_jumps()
    {
        var f = new InputFixture();
        InputState input = f.Input;

        f.Script.Press(Key.D);
        f.Frame();
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        Assert.Equal(0.05f, input.GetAxis("Horizontal"), 3);   // 3 units per second at 1/60 s
        // Twenty frames in all at 0.05 each bring the axis to its limit of 1.
        f.Test.Frames(19);
        Assert.Equal(1f, input.GetAxis("Horizontal"), 3);

        f.Script.Release(Key.D);
        f.Script.Press(Key.LeftArrow);
        // Without the snap the axis would read 0.95 here, since one frame moves it by just 0.05.
        f.Frame();
        Assert.Equal(-1f, input.GetAxisRaw("Horizontal"));
        Assert.Equal(-0.05f, input.GetAxis("Horizontal"), 3);  // snapped through 0 first

        f.Script.Release(Key.LeftArrow);
        // One frame of easing covers the remaining 0.05 back to rest.
        f.Frame();
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, input.GetAxis("Horizontal"), 3);
    }

    /// <summary>
    /// A deflection of 0.1 lies in the dead zone and reads 0; 0.6 comes through as it is, neither
    /// eased nor rescaled.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(-1f, -1f)]
    public void The_left_stick_drives_vertical_directly_past_its_dead_zone(float stickY, float expected)
    {
        var f = new InputFixture();
        f.Script.SetGamepad(new GamepadState { Connected = true, LeftStick = new Vector2(0, stickY) });
        f.Frame();

        Assert.Equal(expected, f.Input.GetAxis("Vertical"), 3);
        Assert.Equal(expected, f.Input.GetAxisRaw("Vertical"), 3);
    }

    [Fact]
    public void Pointer_movement_and_wheel_feed_the_mouse_axes_for_one_frame()
    {
        var f = new InputFixture();
        f.Script.MovePointer(new Vector2(100, 100));
        // This frame takes in the starting position, so the next delta holds the (20, -10) move
        // alone.
        f.Frame();
        f.Script.MovePointerBy(new Vector2(20, -10));
        f.Script.Scroll(2);
        f.Frame();

        Assert.Equal(new Vector2(20, -10), f.Input.MouseDelta);
        // Movement and wheel are scaled by 0.1: 20 gives 2, and a scroll of 2 gives 0.2. Y is also
        // flipped, so -10 gives 1.
        Assert.Equal(2f, f.Input.GetAxis("Mouse X"), 3);
        Assert.Equal(1f, f.Input.GetAxis("Mouse Y"), 3);            // up the screen is positive
        Assert.Equal(0.2f, f.Input.GetAxis("Mouse Scroll Wheel"), 3);

        f.Frame();
        Assert.Equal(0f, f.Input.GetAxis("Mouse X"));
        Assert.Equal(0f, f.Input.GetAxis("Mouse Scroll Wheel"));
    }

    [Fact]
    public void A_scripted_axis_or_button_wins_over_the_devices_until_cleared()
    {
        var f = new InputFixture();
        f.Script.SetAxis("Horizontal", -0.4f);
        f.Script.PressButton("Fire1");
        f.Frame();
        // Scripted values skip the easing, so -0.4 arrives in full in the first frame.
        Assert.Equal(-0.4f, f.Input.GetAxis("Horizontal"));
        Assert.Equal(-0.4f, f.Input.GetAxisRaw("Horizontal"));
        Assert.True(f.Input.GetButtonDown("Fire1"));

        f.Script.ClearAxis("Horizontal");
        f.Script.ReleaseButton("Fire1");
        f.Frame();
        Assert.Equal(0f, f.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(-0.35f, f.Input.GetAxis("Horizontal"), 3);   // eases back from where the script left it
        Assert.True(f.Input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void An_unknown_name_reads_as_nothing_and_logs_one_error()
    {
        var f = new InputFixture();
        f.Frame();
        // Nine lookups of the same name, through three different methods, must share a single
        // error line.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0f, f.Input.GetAxis("Fire9"));
            Assert.False(f.Input.GetButton("Fire9"));
            Assert.False(f.Input.GetButtonDown("Fire9"));
        }

        string error = Assert.Single(f.Lines.At(LogLevel.Error));
        Assert.Contains("'Fire9'", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_left_mouse_button_plays_one_touch_through_its_phases()
    {
        var f = new InputFixture();
        // GetTouch throws when there is no touch at the index, so the count is tested first.
        f.Probe.Query = i => i.TouchCount == 0 ? "none" : string.Create(CultureInfo.InvariantCulture, $"{i.GetTouch(0).Phase} {i.GetTouch(0).DeltaPosition.X}");
        f.Script.MovePointer(new Vector2(50, 50));

        f.Script.Press(MouseButton.Left);
        // The first frame begins the touch; the second, with no movement, makes it stationary.
        var seen = new List<string> { f.Frame(), f.Frame() };
        f.Script.MovePointerBy(new Vector2(7, 0));
        seen.Add(f.Frame());
        f.Script.Release(MouseButton.Left);
        seen.Add(f.Frame());
        seen.Add(f.Frame());

        Assert.Equal(new[] { "Began 0", "Stationary 0", "Moved 7", "Ended 0", "none" }, seen);
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Input.GetTouch(0));
    }

    [Fact]
    public void Scripted_fingers_are_tracked_by_id()
    {
        var f = new InputFixture();
        f.Script.TouchDown(3, new Vector2(10, 10));
        f.Script.TouchDown(4, new Vector2(90, 10));
        f.Frame();
        Assert.Equal(2, f.Input.TouchCount);

        f.Script.TouchUp(3);
        f.Script.TouchDown(4, new Vector2(95, 10));
        f.Frame();

        // A lifted finger still counts in the frame it ends, listed here after the one that is
        // still down, so an index does not identify a finger.
        Assert.Equal(2, f.Input.TouchCount);
        Assert.Equal((4, TouchStage.Moved), (f.Input.GetTouch(0).FingerId, f.Input.GetTouch(0).Phase));
        Assert.Equal((3, TouchStage.Ended), (f.Input.GetTouch(1).FingerId, f.Input.GetTouch(1).Phase));
    }
}
