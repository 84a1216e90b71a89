/*
 * Tests a window that jumps off screen when shown, waits out a delay and then slides to its
 * resting position. Each test places a window at Rest on a 1000 by 500 screen and steps frames,
 * comparing its anchored position with the expected offset. The delay ends on one frame and
 * movement begins on the next, so a slide that covers the whole distance at once needs two frames
 * to arrive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Frontend.Visuals;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend.Visuals;

public sealed class UI_SlideInTests : IDisposable
{
    private static readonly Vector2 Rest = new(100, 50);

    private readonly GameFixture _f = new();

    public UI_SlideInTests()
    {
        _f.World.Platform().SetScreenSize(1000, 500);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The position is set before the component is added and the window enters the world, so Rest
    /// is what the slide takes as its target.
    /// </summary>
    private (UI_SlideIn Slide, UiRect Rect) Window(SlideType type, float smooth, float delay = 0f, bool active = true)
    {
        var obj = new SceneObject("Window");
        UiRect rect = UiRect.Of(obj);
        rect.AnchoredPosition = Rest;
        UI_SlideIn slide = obj.AddComponent(new UI_SlideIn { slideType = type, smooth = smooth, delayTime = delay });
        obj.SetActive(active);
        _f.World.Add(obj);
        return (slide, rect);
    }

    /// <summary>
    /// Vertical sides move the window by the screen height of 500 and horizontal ones by 5000. A
    /// value outside the named sides, such as 7, leaves it at Rest.
    /// </summary>
    public static TheoryData<SlideType, float, float> Offsets => new()
    {
        { SlideType.FromBottom, 100, 50 - 500 },
        { SlideType.FromTop, 100, 50 + 500 },
        { SlideType.FromLeft, 100 - 5000, 50 },
        { SlideType.FromRight, 100 + 5000, 50 },
        { (SlideType)7, 100, 50 },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Showing_a_window_puts_it_off_screen_on_its_side(SlideType type, float x, float y)
    {
        (_, UiRect rect) = Window(type, 0.5f, delay: 10f);
        // No frame has run and the delay is 10 s, so this is the starting position itself.
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
    }

    /// <summary>
    /// The share is 3s² - 2s³ with s held between 0 and 1: 0.5 gives 0.5 and leaves 2500 of 5000,
    /// and 3 counts as 1 and leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 5000f)]
    [InlineData(0.5f, 2500f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    public void Each_sliding_frame_covers_the_smoothstep_share_of_the_distance_left(float smooth, float leftAfterOneFrame)
    {
        (_, UiRect rect) = Window(SlideType.FromRight, smooth);

        // A delay of 0 ends on the frame after the window is shown; the slide moves from the frame after that.
        Assert.Equal(Rest.X + 5000, rect.AnchoredPosition.X);
        _f.Frames(1);
        Assert.Equal(Rest.X + 5000, rect.AnchoredPosition.X);
        _f.Frames(1);
        Assert.Equal(Rest.X + leftAfterOneFrame, rect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void The_slide_waits_for_its_delay_in_scaled_time()
    {
        (UI_SlideIn slide, UiRect rect) = Window(SlideType.FromBottom, 1f, delay: 0.5f);
        _f.Seconds(0.4);
        Assert.False(slide.flag);
        Assert.Equal(Rest.Y - 500, rect.AnchoredPosition.Y);
        _f.Seconds(0.2);
        Assert.True(slide.flag);
        // With a smooth value of 1, the first sliding frame covers the whole distance.
        Assert.Equal(Rest, rect.AnchoredPosition);
    }

    [Fact]
    public void A_window_hidden_mid_slide_comes_back_from_farther_away()
    {
        (UI_SlideIn slide, UiRect rect) = Window(SlideType.FromLeft, 0.5f);
        // One frame ends the delay and two slide, halving 5000 to 2500 and then 1250, so the
        // window is at about -1150.
        _f.Frames(3);
        float midway = rect.AnchoredPosition.X;
        Assert.InRange(midway, Rest.X - 2500, Rest.X - 1);
        slide.Owner.SetActive(false);
        slide.Owner.SetActive(true);
        // The offset is taken from where the window was hidden, not from Rest, so it begins
        // farther out than the first time.
        Assert.Equal(midway - 5000, rect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void After_closing_a_vertical_window_it_slides_out_past_the_top_and_stays_out_when_shown_again()
    {
        (UI_SlideIn slide, UiRect rect) = Window(SlideType.FromTop, 1f);
        _f.Frames(2);
        slide.CloseWindow();
        _f.Frames(1);
        // Closing moves the target to 1.25 screen heights, which is 625 here, and the next frame
        // reaches it.
        Assert.Equal(1.25f * 500, rect.AnchoredPosition.Y);
        slide.Owner.SetActive(false);
        slide.Owner.SetActive(true);
        // Two frames would bring an open window back to Rest, but the closed one keeps its target
        // of 625.
        _f.Frames(2);
        Assert.Equal(1.25f * 500, rect.AnchoredPosition.Y);

        (UI_SlideIn side, UiRect sideRect) = Window(SlideType.FromRight, 1f);
        _f.Frames(2);
        // Closing does not move a horizontal window: it is still at Rest a frame later.
        side.CloseWindow();
        _f.Frames(1);
        Assert.Equal(Rest, sideRect.AnchoredPosition);
    }
}
