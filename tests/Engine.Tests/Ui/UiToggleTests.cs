/*
 * Checks that clicks flip a toggle, that its mark and both kinds of listener follow, and that a
 * group keeps its members exclusive. Clicks go through the fixture's tap, which steps one frame
 * for the press and one for the release.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiToggleTests
{
    [Fact]
    public void Click_flips_the_toggle_shows_its_mark_and_notifies()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiToggle toggle = UiFactory.Toggle(canvas.Owner, "Music", "Music", isOn: true);
        var events = new List<bool>();
        var bound = new List<bool>();
        toggle.ValueChanged += events.Add;
        // A second way to listen, compared with the event at the end: both must receive the same
        // values in the same order.
        toggle.OnValueChanged.Add(bound.Add);

        ui.Tap(new Vector2(960, 540));
        Assert.False(toggle.IsOn);
        Assert.Equal(0f, toggle.Graphic!.StateAlpha);

        // This point is 160 px left of the centre and must still hit the toggle.
        ui.Tap(new Vector2(800, 540));
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, toggle.Graphic.StateAlpha);

        // The silent call has already turned it off, so the assignment after it changes nothing
        // and raises nothing.
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        Assert.Equal(new[] { false, true }, events);
        Assert.Equal(events, bound);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Group_keeps_one_on_and_decides_whether_the_last_can_go_off(bool allowSwitchOff, bool secondOnAfterSecondClick)
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiToggleGroup group = canvas.Owner.AddComponent(new UiToggleGroup { AllowSwitchOff = allowSwitchOff });
        UiToggle first = UiFactory.Toggle(canvas.Owner, "Easy", "Easy", isOn: true);
        UiToggle second = UiFactory.Toggle(canvas.Owner, "Hard", "Hard", isOn: false);
        first.Rect.AnchoredPosition = new Vector2(0, 100);
        second.Rect.AnchoredPosition = new Vector2(0, -100);
        first.Group = group;
        second.Group = group;
        var firstEvents = new List<bool>();
        first.ValueChanged += firstEvents.Add;

        // An anchored y of -100 is below the centre, which is screen y 540 + 100 = 640.
        ui.Tap(new Vector2(960, 640));
        Assert.True(second.IsOn);
        Assert.False(first.IsOn);
        // Being switched off by the group notifies the first toggle just as a click would, and
        // only once.
        Assert.Equal(new[] { false }, firstEvents);
        Assert.Same(second, group.ActiveToggle);

        // Clicking the toggle that is already on turns it off only if the group allows none to be
        // on; the first does not come back on in either case.
        ui.Tap(new Vector2(960, 640));
        Assert.Equal(secondOnAfterSecondClick, second.IsOn);
        Assert.False(first.IsOn);
    }
}
