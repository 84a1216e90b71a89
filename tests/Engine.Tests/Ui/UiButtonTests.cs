/*
 * Checks UiButton with a scripted pointer on a canvas from UiFixture: which gestures click, in
 * what order the handlers run, how the look and tint follow the pointer, and whether another
 * component on the same owner hears the press as well. A pointer change is seen when the fixture
 * steps, so tests step between a change and its assertion, and Tap stands for a whole press and
 * release. The fixture also gathers log output, which is how a failing handler is noticed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiButtonTests
{
    private static readonly Vector2 On = new(960, 540);
    private static readonly Vector2 Off = new(100, 100);

    public static TheoryData<string, int> Gestures => new()
    {
        { "press and release over it", 1 },
        { "press over it, release elsewhere", 0 },
        { "press elsewhere, release over it", 0 },
        { "press over it, slide out and back, release", 1 },
        { "not interactable", 0 },
        { "group not interactable", 0 },
        { "covered by a later image", 0 },
    };

    /// <summary>
    /// Each gesture name must match a case label in the switch below, which has no default branch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gestures))]
    public void Button_clicks_only_on_press_and_release_over_itself_while_usable(string gesture, int clicks)
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        int count = 0;
        UiButton button = UiFactory.Button(canvas.Owner, "Play", "PLAY", () => count++);
        switch (gesture)
        {
            case "press and release over it":
                ui.Tap(On);
                break;
            case "press over it, release elsewhere":
                // With two points, Tap presses at the first and releases at the second.
                ui.Tap(On, Off);
                break;
            case "press elsewhere, release over it":
                ui.Tap(Off, On);
                break;
            case "press over it, slide out and back, release":
                // Leaving the button must not cancel the press. The pointer is off the button for
                // a full step, and Release then carries it back, so no separate move is needed.
                ui.Pointer.Press(On);
                ui.Step();
                ui.Pointer.MoveTo(Off);
                ui.Step();
                ui.Pointer.Release(On);
                ui.Step();
                break;
            case "not interactable":
                button.Interactable = false;
                ui.Tap(On);
                break;
            case "group not interactable":
                // The button's own flag stays true here; the group on the canvas above it has to
                // be enough to block the click.
                canvas.Owner.AddComponent(new CanvasGroup { Interactable = false });
                ui.Tap(On);
                break;
            case "covered by a later image":
                // The cover is a 50 by 50 image centred on the tapped point and added after the
                // button, so it lies on top and takes the press.
                ui.AddImage(canvas.Owner, "Cover", 960, 540, 50, 50);
                ui.Tap(On);
                break;
        }

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void Bound_operations_run_in_order_then_the_event_and_a_failing_one_is_logged()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        var calls = new List<string>();
        UiButton button = UiFactory.Button(canvas.Owner, "Shop", "SHOP");
        button.OnClick.Add(() => calls.Add("first"));
        // Throws between two good operations to show that one failure stops neither the rest of
        // the list nor the event, and is logged exactly once.
        button.OnClick.Add(() => throw new InvalidOperationException("broken binding"));
        button.OnClick.Add(() => calls.Add("second"));
        button.Clicked += () => calls.Add("event");

        ui.Tap(On);

        Assert.Equal(new[] { "first", "second", "event" }, calls);
        Assert.Equal(1, ui.ErrorCount);
        Assert.True(ui.Sink.Contains("broken binding"));
    }

    [Fact]
    public void Button_tint_follows_hover_press_and_disabled_on_real_time()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiButton button = UiFactory.Button(canvas.Owner, "Ok", "OK");
        // With no fade the tint reaches its target at once and can be compared exactly, without
        // stepping through a blend.
        button.Colors = button.Colors with { FadeSeconds = 0 };
        // Stops scaled time, so every change checked below has to happen without it, as in a
        // paused game.
        ui.World.Time.Scale = 0;
        ui.Step();
        Assert.Equal(button.Colors.Normal, button.TargetGraphic!.StateTint);

        ui.Pointer.Press(On);
        ui.Step(2);
        Assert.Equal(ControlLook.Pressed, button.VisualState);
        Assert.Equal(button.Colors.Pressed, button.TargetGraphic.StateTint);

        ui.Pointer.Release(On);
        ui.Step();
        // The pointer still rests on the button after the release, so the look goes back to
        // Highlighted and not to Normal.
        Assert.Equal(ControlLook.Highlighted, button.VisualState);

        button.Interactable = false;
        ui.Step();
        // Disabled wins over hover: the pointer has not moved away.
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic.StateTint);
    }

    [Fact]
    public void Every_press_receiver_beside_the_button_hears_the_press_and_the_button_still_clicks()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        int clicks = 0;
        UiButton button = UiFactory.Button(canvas.Owner, "Play", "PLAY", () => clicks++);
        // Added to the button's own object, so both components compete for the same press.
        PressCounter sound = button.Owner.AddComponent(new PressCounter());

        ui.Pointer.Press(On);
        ui.Step();
        Assert.Equal(1, sound.Presses);
        Assert.Equal(ControlLook.Pressed, button.VisualState);
        // A press alone must not click; the click belongs to the release.
        Assert.Equal(0, clicks);

        ui.Pointer.Release(On);
        ui.Step();
        // Presses is still 1, so the release was not also reported as a second press.
        Assert.Equal((1, 1), (sound.Presses, sound.Releases));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Counts what it is told and does nothing else, so a missed or repeated call shows in the
    /// numbers.
    /// </summary>
    private sealed class PressCounter : Component, IPointerPressReceiver, IPointerReleaseReceiver
    {
        public int Presses { get; private set; }

        public int Releases { get; private set; }

        public void OnPointerPressed(PointerInfo data) => Presses++;

        public void OnPointerReleased(PointerInfo data) => Releases++;
    }
}
