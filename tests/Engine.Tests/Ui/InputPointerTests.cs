/*
 * Sends scripted mouse and finger gestures through a stepped World and counts the clicks that
 * arrive at a UI button. The scripted source feeds InputState, PlatformServices supplies the
 * screen size, and the UI picks up both from the world, so the test never touches the UI pointer
 * itself. Input is set on the source first and takes effect with the next step, which is why a
 * step follows each change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class InputPointerTests
{
    // The platform screen is 1280 × 720: the canvas scales by 2/3 and its centre is at (640, 360).
    private static readonly Vector2 OnButton = new(640, 360);
    private static readonly Vector2 OffButton = new(100, 100);

    [Theory]
    [InlineData("mouse click", 1)]
    [InlineData("finger tap", 1)]
    [InlineData("second finger does not take over", 1)]
    [InlineData("finger slides off before lifting", 0)]
    public void World_input_drives_the_ui_pointer(string gesture, int clicks)
    {
        var world = new World();
        world.Scenes.Profile = new SceneProfile("t").Add("S", (_, _) => { });
        world.Scenes.Load("S");
        var source = new ScriptedInputSource();
        world.AddSystem(new InputState(world, source));
        var platform = new PlatformServices(world);
        platform.SetScreenSize(1280, 720);
        world.AddSystem(platform);
        world.Step(0.016);
        Canvas canvas = UiFactory.Canvas("Canvas");
        world.Add(canvas.Owner);
        int count = 0;
        UiFactory.Button(canvas.Owner, "Fire", "FIRE", () => count++);

        void Step() => world.Step(0.016);
        switch (gesture)
        {
            case "mouse click":
                // The count is read after two steps and must be exactly 1, so a click that is lost
                // or delivered twice fails.
                source.Click(MouseButton.Left, OnButton);
                Step();
                Step();
                break;
            case "finger tap":
                source.TouchTap(3, OnButton);
                Step();
                Step();
                break;
            case "second finger does not take over":
                source.TouchDown(1, OnButton);
                Step();
                // Finger 2 lands off the button while finger 1 holds it. If the pointer jumped to
                // the new finger, lifting finger 1 would no longer click.
                source.TouchDown(2, OffButton);
                Step();
                source.TouchUp(1);
                Step();
                source.TouchUp(2);
                Step();
                break;
            case "finger slides off before lifting":
                source.TouchDown(1, OnButton);
                Step();
                // A second TouchDown with the same id moves finger 1 off the button, so its lift
                // happens elsewhere and must not click.
                source.TouchDown(1, OffButton);
                Step();
                source.TouchUp(1);
                Step();
                break;
        }

        Assert.Equal(clicks, count);
        // The test sets the size only on the platform, so this shows that it was passed on to the
        // UI.
        Assert.Equal(new Vector2(1280, 720), world.GetSystem<UiEventSystem>()!.ScreenSize);
        Assert.Equal(2f / 3f, canvas.ScaleFactor, 4);
    }
}
