/*
 * Calls the play screen's button handlers directly and checks what they do to time scale, panels,
 * stored preferences, audio and scenes. Each test has its own PlayScreenRig, so no state passes
 * between them. Where a scene change is expected, a frame is stepped before Loads is read; there 0
 * is Boot, 1 is Menu and 2 is Play, and the first entry is the rig's own load.
 */
using Engine.Audio;
using Engine.Platform;
using Game.Mission;
using Game.State;

namespace Game.Tests.Mission;

public sealed class playuiControllerTests
{
    [Fact]
    public void The_screen_starts_on_the_instructions_with_time_all_but_stopped_and_their_close_button_restores_it()
    {
        var rig = new PlayScreenRig();

        Assert.Equal(60, rig.World.Platform().TargetFrameRate);
        Assert.True(rig.Screen.Instruction!.IsActiveSelf);
        Assert.False(rig.Screen.PauseCanvas!.IsActiveSelf);
        // The slowed scale is tiny but not zero, so code that waits for a scale of exactly 0 would
        // not see this as paused.
        Assert.Equal(0.00001f, rig.World.Time.Scale);

        rig.Screen.CloseGameObject(rig.Screen.Instruction);
        Assert.False(rig.Screen.Instruction.IsActiveSelf);
        Assert.Equal(1f, rig.World.Time.Scale);
    }

    [Fact]
    public void Pause_resume_restart_and_home_move_time_and_scenes_as_the_buttons_say()
    {
        var rig = new PlayScreenRig();
        // The screen opens with time already slowed, so the instructions are closed first;
        // otherwise the pause check below would pass without OnPauseClick doing anything.
        rig.Screen.CloseGameObject(rig.Screen.Instruction);

        rig.Screen.OnPauseClick();
        Assert.True(rig.Screen.PauseCanvas!.IsActiveSelf);
        Assert.Equal(0.00001f, rig.World.Time.Scale);
        rig.Screen.Resume();
        Assert.False(rig.Screen.PauseCanvas.IsActiveSelf);
        Assert.Equal(1f, rig.World.Time.Scale);

        rig.Screen.OnPauseClick();
        rig.Screen.Restart();
        // Read before the next frame, because Restart itself restores the scale; the reloaded
        // screen then opens on its instructions and slows time again.
        Assert.Equal(1f, rig.World.Time.Scale);
        rig.Frames(1);
        Assert.Equal([2, 2], rig.Loads);

        // Screen now finds the controller of the reloaded scene, not the one that was restarted.
        rig.Screen.OnPauseClick();
        rig.Screen.HomeClick();
        rig.Frames(1);
        Assert.Equal([2, 2, 0], rig.Loads);
        // Boot has no play screen to slow time again, so the 1 set on leaving is still there after
        // the load.
        Assert.Equal(1f, rig.World.Time.Scale);
    }

    /// <summary>
    /// Stored 19 becomes 20 and reloads Play (2). Stored 20 is the end of the run: it stays 20 and
    /// leads to Menu (1). A value past the end, such as 25, takes the same way and is not pulled
    /// back to 20.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2)]
    [InlineData(19, 20, 2)]
    [InlineData(20, 20, 1)]
    [InlineData(25, 25, 1)]
    public void Next_stores_the_next_normal_level_and_reloads_until_the_run_of_twenty_is_over(int stored, int after, int loaded)
    {
        var rig = new PlayScreenRig(prefs => prefs.SetInt(PrefKeys.Level_1, stored));
        // Puts time in the slowed state explicitly, so the check after NextClick shows that the
        // handler restores it.
        rig.World.Time.Scale = 0.00001f;

        rig.Screen.NextClick();
        Assert.Equal(1f, rig.World.Time.Scale);
        rig.Frames(1);

        Assert.Equal(after, rig.Prefs.GetInt(PrefKeys.Level_1));
        Assert.Equal(loaded, rig.Loads[^1]);
    }

    /// <summary>
    /// 28 is the highest value that still advances: it becomes 29 and reloads Play. 29 and 30 are
    /// left as stored and lead to Menu.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(28, 29, 2)]
    [InlineData(29, 29, 1)]
    [InlineData(30, 30, 1)]
    public void Next_parking_moves_on_but_never_to_a_level_after_the_last(int stored, int after, int loaded)
    {
        // "MyLevel" counts from 0: after parking level 29 there is no level 30 to reload into.
        var rig = new PlayScreenRig(prefs => prefs.SetInt(PrefKeys.MyLevel, stored));

        rig.Screen.NextClickParking();
        rig.Frames(1);

        Assert.Equal(after, rig.Prefs.GetInt(PrefKeys.MyLevel));
        Assert.Equal(loaded, rig.Loads[^1]);
    }

    [Fact]
    public void Skipping_for_a_thousand_coins_moves_both_counters_and_returns_to_scene_one()
    {
        // 1500 coins less the price of 1000 leave 500. Both level counters go up by one whichever
        // kind of level is played, and MyLevel goes from 29 to 30 here, where NextClickParking
        // would leave it at 29.
        var rig = new PlayScreenRig(prefs =>
        {
            prefs.SetInt(PrefKeys.TotalCoins, 1500);
            prefs.SetInt(PrefKeys.MyLevel, 29);
            prefs.SetInt(PrefKeys.Level_1, 7);
        });
        // Taken while the instructions are open, so this is the slowed scale. SkipLevel leaves it
        // alone, and comparing to 5 places still tells 0.00001 from a restored 1.
        float scale = rig.World.Time.Scale;

        rig.Screen.SkipLevel(rig.NotEnoughCoins);
        rig.Frames(1);

        Assert.Equal(500, rig.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(30, rig.Prefs.GetInt(PrefKeys.MyLevel));
        Assert.Equal(8, rig.Prefs.GetInt(PrefKeys.Level_1));
        Assert.Equal(1, rig.Loads[^1]);
        Assert.Equal(scale, rig.World.Time.Scale, 5);
    }

    [Fact]
    public void Skipping_short_of_coins_shows_the_panel_and_changes_nothing()
    {
        var rig = new PlayScreenRig(prefs =>
        {
            // One coin short of the price, the closest case that must be refused.
            prefs.SetInt(PrefKeys.TotalCoins, 999);
            prefs.SetInt(PrefKeys.MyLevel, 4);
            prefs.SetInt(PrefKeys.Level_1, 4);
        });
        Engine.Core.SceneObject panel = rig.NotEnoughCoins;

        rig.Screen.SkipLevel(panel);
        rig.Frames(1);

        Assert.True(panel.IsActiveSelf);
        Assert.Equal(999, rig.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(4, rig.Prefs.GetInt(PrefKeys.MyLevel));
        Assert.Equal(4, rig.Prefs.GetInt(PrefKeys.Level_1));
        // Only the rig's own load is listed, so the refused skip did not change scene.
        Assert.Equal([2], rig.Loads);
    }

    [Fact]
    public void Music_and_sound_buttons_flip_the_music_and_the_listener_but_store_nothing()
    {
        // Seeded so that the last check can tell an untouched value from one the buttons have
        // rewritten.
        var rig = new PlayScreenRig(prefs => prefs.SetInt(PrefKeys.SoundOnOrOff, 1));
        playuiController screen = rig.Screen;

        screen.MusicSetting();
        Assert.False(screen.MusicStatus);
        // Music is switched through its own SoundSource, while the sound button below sets the
        // volume of the whole listener to 0 or 1.
        Assert.False(screen.BackgroundSound!.Enabled);
        Assert.Equal("music.off", screen.btnMusic!.Picture.Name);
        screen.MusicSetting();
        Assert.True(screen.BackgroundSound.Enabled);
        Assert.Equal("music.on", screen.btnMusic.Picture.Name);

        screen.SoundSetting();
        Assert.Equal(0f, rig.World.Audio().Volume);
        Assert.Equal("sound.off", screen.btnSound!.Picture.Name);
        screen.SoundSetting();
        Assert.Equal(1f, rig.World.Audio().Volume);
        Assert.True(screen.SoundStatus);

        // Neither key exists after four presses, so the choices live only in the controller and
        // the audio state.
        Assert.False(rig.Prefs.HasKey(PrefKeys.Music));
        Assert.False(rig.Prefs.HasKey(PrefKeys.Sounds));
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.SoundOnOrOff));
    }

    /// <summary>
    /// In the home case the next scene is Boot, which is built empty, so no new controller there
    /// can be what brings the volume back to 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sound_turned_off_on_the_screen_is_on_again_in_the_next_scene(bool home)
    {
        var rig = new PlayScreenRig();
        rig.Screen.SoundSetting();
        Assert.Equal(0f, rig.World.Audio().Volume);

        if (home)
        {
            rig.Screen.HomeClick();
        }
        else
        {
            rig.Screen.Restart();
        }

        rig.Frames(1);
        Assert.Equal(1f, rig.World.Audio().Volume);
    }

    [Fact]
    public void The_complete_panel_goes_to_its_second_step_and_the_steering_button_only_counts()
    {
        var rig = new PlayScreenRig();
        // The rig builds both panels hidden, so the first step is shown by hand to give the
        // handler something to close.
        rig.Screen.CompleteLvlPart1!.SetActive(true);

        rig.Screen.LvlCompleteProceedNext();

        Assert.False(rig.Screen.CompleteLvlPart1.IsActiveSelf);
        Assert.True(rig.Screen.CompleteLvlPart2!.IsActiveSelf);

        // Added straight to the world, since the steering button needs nothing from the play
        // screen. Two presses take its counter from 0 to 2.
        var steering = rig.World.Add(new Engine.Core.SceneObject("Steering")).AddComponent<playuiSteering>();
        steering.ChangeControl();
        steering.ChangeControl();
        Assert.Equal(2, steering.steeringtiltarrow);
    }

    [Theory]
    [InlineData("https://example.com/city-driver", true)]
    [InlineData("market://details?id=example.citydriver", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Addresses_are_opened_only_through_the_address_rules(string address, bool opened)
    {
        var rig = new PlayScreenRig();
        var opener = new RecordingAddressOpener();
        // Replaces the platform's opener, so an accepted address is recorded and no browser starts
        // during the test.
        rig.World.Platform().Opener = opener;

        rig.Screen.OpenUrl(address);

        Assert.Equal(opened, opener.Opened.Count == 1);
    }
}
