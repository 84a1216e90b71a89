/*
 * Checks the frame-time readout through the labels it draws and its public deltaTime. Every test
 * adds the display to a fresh world and must run at least one frame before there is a label to
 * inspect.
 */
using Engine.Platform;
using Game.Settings;
using Game.Tests.Fixtures;

namespace Game.Tests.Settings;

public class FPSDisplayTests
{
    [Fact]
    public void After_a_first_frame_of_twenty_milliseconds_the_readout_says_two_milliseconds()
    {
        using var f = new GameFixture();
        var display = f.Add<FPSDisplay>();
        f.Frames(1, 0.020);
        // The first frame moves the smoothed value a tenth of the way from zero: 0.020 * 0.1 =
        // 0.002 s, shown as 2.0 ms and 1 / 0.002 = 500 fps.
        Assert.Equal(0.002f, display.deltaTime, 5);
        Assert.Equal("2.0 ms (500 fps)", Assert.Single(f.World.Gui.Labels).Text);

        f.Frames(60, 0.020);
        Assert.True(display.deltaTime > 0.019f);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 1080 * 2 / 100 = 21.6 gives 21, and 720 gives 14.4, so 14.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 21)]
    [InlineData(1280, 720, 14)]
    public void The_font_and_label_height_are_two_hundredths_of_the_screen(int width, int height, int size)
    {
        using var f = new GameFixture();
        f.World.Platform().SetScreenSize(width, height);
        f.Add<FPSDisplay>();
        f.Frames(1);
        var label = Assert.Single(f.World.Gui.Labels);
        Assert.Equal(size, label.Style.FontSize);
        Assert.Equal(size, label.Rect.Height);
        Assert.Equal(width, label.Rect.Width);
    }

    [Fact]
    public void The_text_colour_is_236_0_220_on_the_unit_scale_so_red_and_blue_saturate()
    {
        using var f = new GameFixture();
        f.Add<FPSDisplay>();
        f.Frames(1);
        Assert.Equal(new Engine.Rendering.Color(236f, 0f, 220f, 1f), Assert.Single(f.World.Gui.Labels).Style.TextColor);
    }

    [Fact]
    public void The_readout_keeps_counting_while_the_game_is_paused()
    {
        using var f = new GameFixture();
        var display = f.Add<FPSDisplay>();
        // A scale of zero stops game time, so the value can only grow from unscaled time.
        f.World.Time.Scale = 0;
        f.Frames(30);
        Assert.True(display.deltaTime > 0.01f);
    }
}
