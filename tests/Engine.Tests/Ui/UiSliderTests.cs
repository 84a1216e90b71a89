/*
 * Checks how a slider turns pointer positions and values set in code into its own value, and how
 * handle and fill follow. Pointer tests script a press, an optional drag and a release, with a
 * world step after each so that the event system sees it. Positions are computed from the handle's
 * travel in pixels, so the two track constants must agree with the slider the factory builds.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiSliderTests
{
    // The factory slider sits at the screen centre; its handle moves over x = 744 to 1176 (432 px).
    private const float TrackLeft = 744;
    /// <summary>
    /// One tenth of the travel is 43.2 px, which on a range of 0 to 10 is one unit.
    /// </summary>
    private const float TrackWidth = 432;

    [Theory]
    [InlineData(0f, 1f, false, SliderDirection.LeftToRight, 0.5f, null, 0.5f)]
    [InlineData(0f, 10f, true, SliderDirection.LeftToRight, 0.37f, null, 4f)]
    [InlineData(-1f, 1f, false, SliderDirection.LeftToRight, 0.25f, null, -0.5f)]
    [InlineData(-1f, 1f, false, SliderDirection.RightToLeft, 0.25f, null, 0.5f)]
    [InlineData(0f, 10f, false, SliderDirection.LeftToRight, 0.5f, -2f, 0f)]
    [InlineData(0f, 10f, false, SliderDirection.LeftToRight, 0.5f, 3f, 10f)]
    [InlineData(0f, 10f, true, SliderDirection.LeftToRight, 0.5f, 0.81f, 8f)]
    public void Value_follows_the_pointer_clamped_and_rounded(
        float min, float max, bool whole, SliderDirection direction, float pressAt, float? dragTo, float expected)
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiSlider slider = UiFactory.Slider(canvas.Owner, "Volume", min, max, min, whole);
        slider.Direction = direction;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        // The fraction runs from the left edge whatever the direction. 0.37 on a whole-number
        // range of 0 to 10 gives 3.7 and rounds to 4; 0.25 from right to left counts as 0.75,
        // which on -1 to 1 is 0.5.
        ui.Pointer.Press(new Vector2(TrackLeft + (TrackWidth * pressAt), 540));
        ui.Step();
        if (dragTo is { } to)
        {
            // The pointer also drops 160 px below the press, so the drag must go on by its x
            // alone. Fractions such as -2 and 3 lie beyond the track's ends and test the clamping.
            ui.Pointer.MoveTo(new Vector2(TrackLeft + (TrackWidth * to), 700));
            ui.Step();
        }

        ui.Pointer.Release();
        ui.Step();

        Assert.Equal(expected, slider.Value, 4);
        // The slider starts at its minimum, so even the case that ends at 0 has a change to
        // report: the press first moves it to 5.
        Assert.Equal(expected, changes[^1], 4);
        float n = slider.NormalizedValue;
        // From right to left the handle's place mirrors the value, and the fill stays anchored to
        // the right edge.
        float at = direction == SliderDirection.RightToLeft ? 1f - n : n;
        Assert.Equal(at, slider.HandleRect!.AnchorMin.X, 4);
        Assert.Equal(direction == SliderDirection.RightToLeft ? 1f : n, slider.FillRect!.AnchorMax.X, 4);
    }

    [Fact]
    public void Grabbing_the_handle_keeps_the_grip_point()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiSlider slider = UiFactory.Slider(canvas.Owner, "Sensitivity", 0, 10, 5);

        // At value 5 the handle's centre is at x 960, so this press is 10 px off it. Without a
        // kept grip the value would jump to (970 - 744) / 432 × 10, about 5.23.
        ui.Pointer.Press(new Vector2(970, 540));
        ui.Step();
        Assert.Equal(5f, slider.Value, 4);

        ui.Pointer.MoveTo(new Vector2(970 + (TrackWidth * 0.1f), 540));
        ui.Step();
        Assert.Equal(6f, slider.Value, 3);
    }

    [Theory]
    [InlineData(false, 15f, 10f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(true, 2.5f, 3f)]
    [InlineData(true, 2.49f, 2f)]
    public void Value_set_in_code_is_clamped_and_rounded(bool whole, float set, float expected)
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiSlider slider = UiFactory.Slider(canvas.Owner, "S", 0, 10, 0, whole);

        slider.Value = set;

        // The case 2.5 must give 3: halves go up here, whereas .NET's default rounding to even
        // would give 2.
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_refused_with_an_error()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiSlider slider = UiFactory.Slider(canvas.Owner, "S", 0, 1, 0.8f);

        slider.Value = float.NaN;

        // The old value stays in place and exactly one error is logged, naming the slider's
        // object.
        Assert.Equal(0.8f, slider.Value);
        Assert.Equal(1, ui.ErrorCount);
        Assert.True(ui.Sink.Contains("Slider 'S' refused value NaN"));
    }
}
