/*
 * Checks which graphic the UI event system finds under a screen point, and when a point counts as
 * being over the UI. Each test builds its own fixture, lays overlapping images on one or more
 * canvases and queries the event system directly or through the scripted pointer. Direct queries
 * need no frame step, while the pointer-over flag is read only after the world has stepped.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiHitTestTests
{
    /// <summary>
    /// In the fixture's 1920 × 1080 screen the canvas scale is 1, so this point is (960, 540) both
    /// in pixels with y down and in canvas units with y up.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void Later_sibling_child_and_higher_canvas_are_on_top()
    {
        var ui = new UiFixture();
        Canvas low = ui.AddCanvas("Low", sortOrder: 5);
        UiImage first = ui.AddImage(low.Owner, "First", 960, 540, 400, 400);
        UiImage second = ui.AddImage(low.Owner, "Second", 960, 540, 200, 200);
        Assert.Same(second, ui.Events.RaycastAt(Centre));

        // The child is placed from the lower-left corner of its 400 × 400 parent, so (200, 200) is
        // again the screen centre.
        UiImage child = ui.AddImage(first.Owner, "Child of first", 200, 200, 50, 50);
        // Moving the parent last lifts its child with it, above the former top sibling.
        first.Transform.SetAsLastSibling();
        Assert.Same(child, ui.Events.RaycastAt(Centre));

        // Sort order beats creation order: a canvas added later but sorted lower stays underneath.
        Canvas below = ui.AddCanvas("Below", sortOrder: 1);
        // Far larger than the others, so only canvas order keeps it from being hit.
        ui.AddImage(below.Owner, "Under", 960, 540, 1000, 1000);
        Assert.Same(child, ui.Events.RaycastAt(Centre));

        Canvas above = ui.AddCanvas("Above", sortOrder: 10);
        UiImage top = ui.AddImage(above.Owner, "Top", 960, 540, 10, 10);
        Assert.Same(top, ui.Events.RaycastAt(Centre));
    }

    public static TheoryData<string> Skipped => new() { "inactive", "disabled", "no raycast", "group lets through", "group above lets through" };

    [Theory]
    [MemberData(nameof(Skipped))]
    public void Graphics_that_do_not_take_the_pointer_are_passed_over(string how)
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiImage back = ui.AddImage(canvas.Owner, "Back", 960, 540, 400, 400);
        SceneObject wrapper = UiFactory.Area(canvas.Owner, "Wrapper").Owner;
        UiImage front = ui.AddImage(wrapper, "Front", 960, 540, 300, 300);
        Assert.Same(front, ui.Events.RaycastAt(Centre));

        // Each case takes the front image out of the running by one means only; the hit must then
        // fall through to the image behind.
        switch (how)
        {
            case "inactive":
                front.Owner.SetActive(false);
                break;
            case "disabled":
                front.Enabled = false;
                break;
            case "no raycast":
                front.RaycastTarget = false;
                break;
            case "group lets through":
                front.Owner.AddComponent(new CanvasGroup { BlocksRaycasts = false });
                break;
            case "group above lets through":
                // The group sits on the parent, so the front image must take the setting from its
                // ancestor.
                wrapper.AddComponent(new CanvasGroup { BlocksRaycasts = false });
                break;
        }

        Assert.Same(back, ui.Events.RaycastAt(Centre));
    }

    [Fact]
    public void Pointer_over_ui_is_reported_for_gameplay()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        // The y of 120 counts upwards from the bottom edge, which puts the button's centre at
        // screen y 1080 - 120 = 960.
        ui.AddImage(canvas.Owner, "Fire button", 1800, 120, 200, 200);

        ui.Pointer.MoveTo(new Vector2(1800, 960));
        ui.Step();
        Assert.True(ui.Events.IsPointerOverUi);

        ui.Pointer.MoveTo(Centre);
        ui.Step();
        Assert.False(ui.Events.IsPointerOverUi);
        // The query takes a point of its own: the pointer still rests at the centre, while (1790,
        // 970) lies inside the button's 1700 to 1900 by 860 to 1060.
        Assert.True(ui.Events.IsOverUi(new Vector2(1790, 970)));
    }
}
