/*
 * Tests a timed splash, a timed step to the menu and a quit panel. The constructor registers the
 * scenes these components load, and each builder creates a named root object, so finding that root
 * shows that its scene came in. The tests step the fixture's clock by hand, and waits and key
 * presses play out over those frames.
 */
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Frontend;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend;

public sealed class BootStepTests : IDisposable
{
    private readonly GameFixture _f = new();

    public BootStepTests()
    {
        _f.World.Scenes.Profile.Add("Splash", (scene, _) => scene.Create("splash-root"));
        _f.World.Scenes.Profile.Add(Main_Loading.NextScene, (scene, _) => scene.Create("menu-root"));
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1f, 3.0)]
    [InlineData(0.5f, 6.0)]
    public void The_presplash_waits_three_seconds_of_scaled_time_and_then_lets_its_scene_in(float scale, double seconds)
    {
        _f.World.Time.Scale = scale;
        _f.World.Add(new SceneObject("Boot")).AddComponent(new Presplash { SceneName = "Splash" });
        // At scale 0.5, 5.9 real seconds give 2.95 scaled ones, just short of three; the 0.7 added
        // below brings the total to 3.3.
        _f.Seconds(seconds - 0.1);
        Assert.Null(_f.World.Find("splash-root"));
        Assert.False(_f.World.Scenes.HasPendingLoads);
        _f.Seconds(0.7);
        Assert.NotNull(_f.World.Find("splash-root"));
        Assert.Equal(scale, _f.World.Time.Scale);
    }

    [Fact]
    public void The_timed_step_loads_main_menu_with_an_underscore_after_four_seconds()
    {
        _f.World.Add(new SceneObject("Boot")).AddComponent<Main_Loading>();
        _f.Seconds(3.9);
        Assert.Null(_f.World.Find("menu-root"));
        _f.Seconds(0.2);
        Assert.NotNull(_f.World.Find("menu-root"));
    }

    [Fact]
    public void Back_shows_the_quit_panel_no_hides_it_and_yes_quits()
    {
        var input = new ScriptedInputSource();
        _f.World.Input().Source = input;
        var panel = new SceneObject("Quit Panel");
        _f.World.Add(panel);
        QuitScript quit = _f.World.Add(new SceneObject("Quit")).AddComponent(new QuitScript { quit = panel });
        _f.Frames(1);
        Assert.False(panel.IsActiveSelf);

        input.Tap(Key.Escape);
        _f.Frames(1);
        Assert.True(panel.IsActiveSelf);
        input.Tap(Key.Escape);
        // Back does not toggle: a second press with the panel open leaves it open, here for two
        // frames.
        _f.Frames(2);
        Assert.True(panel.IsActiveSelf);

        quit.NoClick();
        Assert.False(panel.IsActiveSelf);
        input.Tap(Key.Escape);
        _f.Frames(1);
        Assert.True(panel.IsActiveSelf);

        // Kept to show that asking to quit leaves the time scale as it was.
        float scale = _f.World.Time.Scale;
        quit.YesClick();
        Assert.True(_f.World.Platform().QuitRequested);
        Assert.Equal(scale, _f.World.Time.Scale);
    }
}
