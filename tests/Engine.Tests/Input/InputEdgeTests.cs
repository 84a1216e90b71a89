/*
 * Checks when held, down and up states appear and vanish. Each test gives the fixture's Probe a
 * query, which runs in the per-frame callback, and Frame returns the text it produced, so the
 * expected strings show what a component sees in that frame. Script events queued between two
 * Frame calls arrive together in the next one.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputEdgeTests
{
    /// <summary>
    /// Packs three flags into a fixed-width string: a key in its first frame reads "HD-", a held
    /// one "H--", and a just released one "--U".
    /// </summary>
    private static string Flags(bool held, bool down, bool up) => $"{(held ? "H" : "-")}{(down ? "D" : "-")}{(up ? "U" : "-")}";

    [Fact]
    public void Key_down_and_up_edges_last_exactly_one_frame_while_the_hold_lasts_as_long_as_the_key()
    {
        var f = new InputFixture();
        // Reads the key and the button bound to it side by side, since both must show the same
        // edges.
        f.Probe.Query = i => Flags(i.GetKey(Key.Space), i.GetKeyDown(Key.Space), i.GetKeyUp(Key.Space))
            + "|" + Flags(i.GetButton("Jump"), i.GetButtonDown("Jump"), i.GetButtonUp("Jump"));
        var seen = new List<string>();

        f.Script.Press(Key.Space);
        seen.Add(f.Frame());
        seen.Add(f.Frame());
        seen.Add(f.Frame());
        f.Script.Release(Key.Space);
        seen.Add(f.Frame());
        seen.Add(f.Frame());

        Assert.Equal(new[] { "HD-|HD-", "H--|H--", "H--|H--", "--U|--U", "---|---" }, seen);
    }

    [Fact]
    public void A_tap_and_a_click_hold_for_one_frame_then_report_the_release()
    {
        var f = new InputFixture();
        f.Probe.Query = i => Flags(i.GetKey(Key.G), i.GetKeyDown(Key.G), i.GetKeyUp(Key.G))
            + "|" + Flags(i.GetMouseButton(0), i.GetMouseButtonDown(0), i.GetMouseButtonUp(0));

        // Neither call is followed by a release; the source lets go by itself in the next frame.
        f.Script.Tap(Key.G);
        f.Script.Click(MouseButton.Left, new Vector2(10, 20));

        Assert.Equal("HD-|HD-", f.Frame());
        Assert.Equal("--U|--U", f.Frame());
        Assert.Equal("---|---", f.Frame());
        Assert.Equal(new Vector2(10, 20), f.Input.PointerPosition);
    }

    [Fact]
    public void Any_key_down_reports_each_new_press_even_while_another_key_is_held()
    {
        var f = new InputFixture();
        f.Probe.Query = i => $"{i.AnyKey} {i.AnyKeyDown}";

        f.Script.Press(Key.W);
        Assert.Equal("True True", f.Frame());
        Assert.Equal("True False", f.Frame());
        // Mouse buttons count as keys here, and W is still held, so a fresh press must be noticed
        // on its own.
        f.Script.Press(MouseButton.Right);
        Assert.Equal("True True", f.Frame());
        f.Script.ReleaseAll();
        Assert.Equal("False False", f.Frame());
    }

    [Theory]
    [InlineData("Fire1", Key.LeftControl)]
    [InlineData("Jump", Key.Space)]
    [InlineData("ThrowGrenade", Key.G)]
    [InlineData("Reload", Key.R)]
    [InlineData("Use", Key.F)]
    [InlineData("Sprint", Key.LeftShift)]
    [InlineData("Crouch", Key.C)]
    [InlineData("Prone", Key.Z)]
    [InlineData("LeanLeft", Key.Q)]
    [InlineData("LeanRight", Key.E)]
    [InlineData("Submit", Key.Enter)]
    [InlineData("Cancel", Key.Escape)]
    public void Each_named_button_follows_its_key_as_a_button_and_as_an_axis(string name, Key key)
    {
        var f = new InputFixture();
        f.Probe.Query = i => $"{i.GetButton(name)} {i.GetButtonDown(name)} {i.GetAxis(name)}";

        f.Script.Press(key);
        // The axis form of a button jumps to 1 at once, unlike Horizontal, which eases.
        Assert.Equal("True True 1", f.Frame());
        f.Script.Release(key);
        Assert.Equal("False False 0", f.Frame());
    }

    /// <summary>
    /// The right button drives two names, Fire2 and Aim.
    /// </summary>
    [Theory]
    [InlineData("Fire1", MouseButton.Left)]
    [InlineData("Fire2", MouseButton.Right)]
    [InlineData("Aim", MouseButton.Right)]
    public void Mouse_buttons_drive_the_fire_and_aim_buttons(string name, MouseButton button)
    {
        var f = new InputFixture();
        f.Probe.Query = i => $"{i.GetButton(name)} {i.GetAxis(name)}";

        f.Script.Press(button);
        Assert.Equal("True 1", f.Frame());
    }

    [Fact]
    public void Gamepad_triggers_and_face_buttons_drive_fire_aim_and_jump()
    {
        var f = new InputFixture();
        f.Probe.Query = i => $"{i.GetButton("Fire1")} {i.GetButton("Aim")} {i.GetButtonDown("Jump")}";

        // A trigger counts as pressed short of full travel, here at 0.8.
        f.Script.SetGamepad(new GamepadState { Connected = true, RightTrigger = 1f, LeftTrigger = 0.8f, Buttons = GamepadButton.South });
        Assert.Equal("True True True", f.Frame());
        // The pad stays connected, so it is the empty state that releases the buttons.
        f.Script.SetGamepad(new GamepadState { Connected = true });
        Assert.Equal("False False False", f.Frame());
    }
}
