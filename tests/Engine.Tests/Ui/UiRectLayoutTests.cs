/*
 * Checks how anchors, pivot, size, scale, rotation and screen size combine into the rectangle a UI
 * element covers on screen. Inputs are in canvas units with y up, results in pixels with y down,
 * so each expected value includes both the canvas scale and a vertical flip. Rectangles are read
 * straight after a change without stepping the world, so the layout must be current at the moment
 * of reading.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiRectLayoutTests
{
    // Anchors, pivot, position and size are given with y up; the expected screen rectangles are in pixels, y down.
    [Theory]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 860, 490, 200, 100)]
    [InlineData(2400, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 1075, 477.5f, 250, 125)]
    [InlineData(1920, 1080, 0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 1010, 100, 50)]
    [InlineData(2400, 1080, 0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 12.5f, 992.5f, 125, 62.5f)]
    [InlineData(1920, 1080, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20, 20, 10, 1880, 1060)]
    [InlineData(2400, 1080, 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20, 25, 12.5f, 2350, 1055)]
    [InlineData(1920, 1080, 1, 1, 1, 1, 1, 1, -30, -30, 120, 120, 1770, 30, 120, 120)]
    [InlineData(2400, 1080, 1, 1, 1, 1, 1, 1, -30, -30, 120, 120, 2212.5f, 37.5f, 150, 150)]
    [InlineData(1920, 1080, 0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 80, 0, 0, 1920, 80)]
    [InlineData(2400, 1080, 0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 80, 0, 0, 2400, 100)]
    public void Screen_rectangle_follows_anchors_pivot_and_size(
        float screenW, float screenH,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        // With match 0 the scale is the screen width over 1920, so a 2400 wide screen gives 1.25.
        // The centred 200 × 100 box becomes 250 × 125, with its left edge at (2400 - 250) / 2 =
        // 1075 and its top at (1080 - 125) / 2 = 477.5.
        var ui = new UiFixture(screenW, screenH);
        Canvas canvas = ui.AddCanvas(match: 0f);
        var rect = UiRect.Of(new SceneObject("Box", canvas.Owner));
        rect.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        // The size is added to the span between the anchors: stretched over a 1920 wide canvas,
        // -40 leaves 1880, while with coinciding anchors it is the whole size.
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new ScreenRect(x, y, w, h), rect.ScreenRect);
    }

    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.666667f)]
    [InlineData(2400, 1080, 0f, 1.25f)]
    [InlineData(2400, 1080, 1f, 1f)]
    [InlineData(2400, 1080, 0.5f, 1.118034f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]
    public void Canvas_scale_matches_width_height_or_a_blend(float screenW, float screenH, float match, float expected)
    {
        var ui = new UiFixture(screenW, screenH);
        Canvas canvas = ui.AddCanvas(match: match);

        // The blend is geometric, not a plain average: for 2400 × 1080 the width ratio is 1.25 and
        // the height ratio 1, and match 0.5 gives √1.25 = 1.118034 rather than 1.125.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas is measured in its own units, so its width times the scale must give back the
        // screen width.
        Assert.Equal(screenW / expected, canvas.Size.X, 2);
    }

    [Fact]
    public void Child_follows_parent_size_scale_and_screen_changes()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiImage panel = ui.AddImage(canvas.Owner, "Panel", 960, 540, 400, 200);
        var corner = UiRect.Of(new SceneObject("Corner", panel.Owner));
        // The box hangs in the panel's lower-right corner. The panel covers x 760 to 1160 and y
        // 440 to 640, so the box starts at 1160 - 100 = 1060 and 640 - 50 = 590.
        corner.Place(new Vector2(1, 0), new Vector2(100, 50));
        AssertRect(new ScreenRect(1060, 590, 100, 50), corner.ScreenRect);

        // A scale tween on the parent's transform scales the child about the parent's pivot.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        // Doubled about its centre (960, 540), the panel reaches x 1360 and y 740; the box, now
        // 200 × 100, ends at that same corner.
        AssertRect(new ScreenRect(1160, 640, 200, 100), corner.ScreenRect);

        panel.Transform.LocalScale = Vector3.One;
        // Widening by 200 about a centred pivot moves the right edge out by 100, and the box goes
        // along without changing size.
        panel.Rect.SizeDelta = new Vector2(600, 200);
        AssertRect(new ScreenRect(1160, 590, 100, 50), corner.ScreenRect);

        // Half the reference width gives a scale of 0.5, so all four numbers halve.
        ui.Events.ScreenSize = new Vector2(960, 540);
        AssertRect(new ScreenRect(580, 295, 50, 25), corner.ScreenRect);
    }

    [Fact]
    public void Rectangle_given_to_a_plain_parent_later_becomes_the_layout_parent()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        // This parent has no rectangle yet, so the badge is laid out against the canvas and lands
        // in the screen's lower-left corner.
        var group = new SceneObject("Group", canvas.Owner);
        var badge = UiRect.Of(new SceneObject("Badge", group));
        badge.Place(Vector2.Zero, new Vector2(50, 50));
        AssertRect(new ScreenRect(0, 1030, 50, 50), badge.ScreenRect);

        // The badge itself is not touched again. The group now covers x 860 to 1060 and y 440 to
        // 640, and its lower-left corner becomes the badge's.
        UiRect.Of(group).Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200));

        AssertRect(new ScreenRect(860, 590, 50, 50), badge.ScreenRect);
    }

    [Fact]
    public void Turned_rectangle_hits_by_its_turned_shape()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiImage bar = ui.AddImage(canvas.Owner, "Bar", 960, 540, 200, 100);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Assert.True(bar.Rect.IsTurned);
        // For a turned element this is the upright box around it: 200 × 100 turned by 90 degrees
        // covers 100 × 200 about the same centre.
        AssertRect(new ScreenRect(910, 440, 100, 200), bar.Rect.ScreenRect);
        Assert.True(bar.Rect.ContainsScreenPoint(new Vector2(960, 450)));
        // The point lies inside the unturned bar, which spans x 860 to 1060, so a hit test that
        // ignored the rotation would fail here.
        Assert.False(bar.Rect.ContainsScreenPoint(new Vector2(870, 540)));
    }

    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        // Two decimals absorb the rounding of scaled sizes yet still tell apart the half pixels in
        // the expected values.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
