/*
 * Drives a running mission through one pause and one resume with the Escape key, checking the
 * pause panel, the time scale and the cursor together at each stage.
 */
using Content.Tests.Bot;
using Engine.Input;
using Engine.Platform;

namespace Content.Tests.Missions;

[Collection(MissionWorlds.Name)]
public class MissionBackKeyTests
{
    [Fact]
    public void Escape_pauses_and_resumes_the_mission_and_the_cursor_is_locked_only_while_playing()
    {
        using var run = new MissionRun(0);
        PlatformServices platform = run.World.Platform();
        run.ConfirmInstructions();
        run.World.Step(MissionRun.Step);
        Assert.True(platform.CursorLocked);

        run.Script.Tap(Key.Escape);
        run.World.Step(MissionRun.Step);
        Assert.True(run.Mission!.PausePenal!.IsActiveInHierarchy);
        // With the scale at zero the world must still read keys as it steps, or the second Escape
        // could not resume.
        Assert.Equal(0f, run.World.Time.Scale);
        Assert.False(platform.CursorLocked);
        Assert.True(platform.CursorVisible);

        // The key must be up for a frame before it can go down again.
        run.World.Step(MissionRun.Step);
        run.Script.Tap(Key.Escape);
        run.World.Step(MissionRun.Step);
        // Resuming is checked two steps after the tap, pausing after one.
        run.World.Step(MissionRun.Step);
        Assert.False(run.Mission.PausePenal.IsActiveInHierarchy);
        Assert.Equal(1f, run.World.Time.Scale);
        Assert.True(platform.CursorLocked);
    }
}
