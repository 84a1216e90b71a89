/*
 * Sets the graphics preferences before the menu opens, then checks their effect in the menu and
 * again after a mission has replaced it. The readout is recognised by the end of its label,
 * because the number in it varies.
 */
using Content.Mission;
using Content.Scenes;
using Game.Mission;
using Engine.Rendering;
using Game.State;

namespace Content.Tests.Scenes;

[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public class GraphicsSwitchesObjectTests
{
    [Fact]
    public void The_frame_rate_readout_shows_in_the_menu_and_in_a_mission_when_the_switch_is_on()
    {
        using var run = new ShooterRun();
        // Written before the menu opens, so that the switches are already in place when its scene
        // is built.
        run.App.World.Preferences.SetInt(PrefKeys.ShowFPS, 3);
        run.App.World.Preferences.SetInt(PrefKeys.Bloom, 0);
        run.ToMenu();
        run.Player.Frames(1);
        Assert.Contains(run.App.World.Gui.Labels, l => l.Text.EndsWith("fps)", StringComparison.Ordinal));
        Assert.False(run.App.World.RenderSettings().Bloom);

        ChapterLoader.Play(run.App.World, 0);
        run.Player.WaitFor(() => Level_Manager.instance is { IsDestroyed: false }, 10, "the mission");
        run.Player.Frames(1);
        // The object that applies the switches must be present in the mission's scene as well, not
        // just in the menu's.
        Assert.NotNull(run.App.World.Find(GraphicsSwitchesObject.Name));
        Assert.Contains(run.App.World.Gui.Labels, l => l.Text.EndsWith("fps)", StringComparison.Ordinal));

        // The chapter hands its mood to the renderer while it is loaded.
        Assert.NotSame(ColourGrade.Neutral, run.App.World.RenderSettings().Grade);
    }
}
