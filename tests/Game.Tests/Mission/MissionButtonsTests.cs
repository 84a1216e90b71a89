/*
 * Presses the mission menu's buttons through Level_Manager and checks what they leave behind: the
 * stored level, time scale, volume, visible panels, logged events and loaded scene. Each test
 * opens its own MissionScene at a given level, calls the manager directly and reads the scene's
 * state. Scene loads complete on a later frame, so tests that check the active scene first
 * register it in the profile and then advance one frame.
 */
using Engine.Audio;
using Engine.Platform;
using Game.State;

namespace Game.Tests.Mission;

public sealed class MissionButtonsTests
{
    /// <summary>
    /// The rows fix the level range at 0 to 19: the last one wraps to 0 instead of storing 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 10)]
    [InlineData(18, 19)]
    [InlineData(19, 0)]
    public void Next_stores_the_following_level_and_wraps_after_the_last(int level, int next)
    {
        using var s = MissionScene.Open(level);
        // Paused first, so that the scale and volume of 1 checked below show Next undoing the
        // pause.
        s.Manager.Pause();

        s.Manager.Next();

        Assert.Equal(next, s.Prefs.GetInt(PrefKeys.SelectedLevel));
        Assert.Equal(1f, s.World.Time.Scale);
        Assert.Equal(1f, s.World.Audio().Volume);
        // The event carries the level being entered, not the one just left.
        Assert.Equal($"vkt_next_btn_level_{next}_index", s.Events()[^1]);
    }

    [Fact]
    public void Pause_and_resume_switch_time_sound_controls_and_panel()
    {
        using var s = MissionScene.Open(5);

        s.Manager.Pause();
        Assert.Equal((0f, 0f, false, true), (s.World.Time.Scale, s.World.Audio().Volume, s.AllControls.IsActiveSelf, s.PausePanel.IsActiveSelf));

        s.Manager.Resume();
        Assert.Equal((1f, 1f, true, false), (s.World.Time.Scale, s.World.Audio().Volume, s.AllControls.IsActiveSelf, s.PausePanel.IsActiveSelf));
    }

    /// <summary>
    /// A stored music value of 1 means a mission that starts silent, and 0 one at full volume.
    /// Pausing also sets the volume to 0, so a button that always restored 1 would fail the first
    /// four rows.
    /// </summary>
    [Theory]
    [InlineData("Resume", 1, 0f)]
    [InlineData("Home", 1, 0f)]
    [InlineData("Next", 1, 0f)]
    [InlineData("Restart", 1, 0f)]
    [InlineData("Restart", 0, 1f)]
    public void The_buttons_after_a_pause_bring_back_the_volume_the_mission_started_with(string button, int music, float volume)
    {
        using var s = MissionScene.Open(5, new MissionSetup { Prefs = p => p.SetInt(PrefKeys.Music, music) });
        s.Manager.Pause();

        // Names not listed fall through to Restart, so a misspelt button in a new row would test
        // Restart without warning.
        Action press = button switch
        {
            "Resume" => s.Manager.Resume,
            "Home" => s.Manager.Home,
            "Next" => s.Manager.Next,
            _ => s.Manager.Restart,
        };
        press();

        Assert.Equal(volume, s.World.Audio().Volume);
    }

    [Fact]
    public void A_mission_logs_its_events_in_order()
    {
        using var s = MissionScene.Open(5);
        s.World.Scenes.Profile.Add(Game.Mission.Level_Manager.HomeScene, (scene, _) => scene.Create("menu"));

        s.Manager.Pause();
        s.Manager.Resume();
        s.MeetCounters();
        // Completion is logged only some time after the counters are met, so the clock must run
        // before Next is pressed.
        s.Seconds(3.1);
        s.Manager.Next();
        s.Manager.Home();
        s.Frames(1);

        Assert.Equal(
            new[]
            {
                "vkt_level_start_5",
                "vkt_pause_btn_level_0",
                "vkt_resume_btn_level_0",
                "vkt_level_complete_5_index",
                "vkt_next_btn_level_6_index",
                "vkt_home_btn_level_",
            },
            s.Events());
        Assert.Equal(Game.Mission.Level_Manager.HomeScene, s.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void Select_env_hides_the_completion_panel_behind_the_loading_panel_and_loads_by_build_index()
    {
        using var s = MissionScene.Open(5);
        s.World.Scenes.Profile.Add("SandCity", (scene, _) => scene.Create("sand"));
        s.CompletePanel.SetActive(true);

        s.Manager.SelectEnv(1);
        Assert.False(s.CompletePanel.IsActiveSelf);
        Assert.True(s.LoadingPanel.IsActiveSelf);
        // The panels are checked before this frame and the scene after it, because the load takes
        // effect here.
        s.Frames(1);

        Assert.Equal("SandCity", s.World.Scenes.ActiveScene!.Name);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_music_state_pauses_for_non_zero_and_resumes_for_zero(int state, bool paused)
    {
        using var s = MissionScene.Open(5);
        // Starts from paused music, so the row with 0 proves a real resume. The row with 1 sends
        // the same state twice and must stay paused.
        s.Manager.BgMusicState(1);

        s.Manager.BgMusicState(state);

        Assert.Equal(paused, s.Manager.BgMusic!.IsPaused);
    }

    [Fact]
    public void Open_url_hands_web_addresses_to_the_platform_and_refuses_others()
    {
        using var s = MissionScene.Open(5);
        var opener = new RecordingAddressOpener();
        // Replaces the platform's opener before the calls, so the test records addresses and no
        // browser starts.
        s.World.Platform().Opener = opener;

        s.Manager.OpenUrl("https://example.org/privacy");
        // The file address must leave no entry, which the comparison with a one-element list
        // checks.
        s.Manager.OpenUrl("file:///etc/passwd");

        Assert.Equal(new[] { new Uri("https://example.org/privacy") }, opener.Opened);
    }
}
