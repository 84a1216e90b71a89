/*
 * Checks how a mission fails when its countdown runs out. Each test opens a level 8 scene and
 * calls oktoMissionInstruction, which starts the countdown, then steps time and reads the label,
 * the failed panel and the event log. Counting runs on scaled time, while the wait between zero
 * and the failed panel runs on real time, so the tests change the time scale to tell the two
 * apart.
 */
using Engine.Audio;

namespace Game.Tests.Mission;

public sealed class MissionFailureTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_failed_panel_shows_after_two_real_seconds_paused_or_not(bool pause)
    {
        using var s = MissionScene.Open(8, new MissionSetup { Countdown = 0 });
        s.Manager.oktoMissionInstruction();
        Assert.True(s.Manager.BgMusic!.IsPaused);
        if (pause)
        {
            s.Manager.Pause();
        }

        // 1.9 s and then 0.2 s more bracket the two-second wait: hidden at 1.9 s, shown by 2.1 s.
        s.Seconds(1.9);
        Assert.False(s.FailedPanel.IsActiveSelf);

        s.Seconds(0.2);
        Assert.True(s.FailedPanel.IsActiveSelf);
        Assert.False(s.AllControls.IsActiveSelf);
        Assert.Equal(0f, s.World.Time.Scale);
        Assert.Equal("vkt_level_fail_8_index", s.Events()[^1]);
        Assert.Equal("fail", s.Sound.sfxSource!.Clip!.Name);
    }

    [Fact]
    public void Switching_the_countdown_off_during_the_failure_wait_cancels_the_failure()
    {
        using var s = MissionScene.Open(8, new MissionSetup { Countdown = 0 });
        s.Manager.oktoMissionInstruction();
        s.Seconds(1);

        // Switching the display off one second into the wait must stop the pending failure; the
        // further 3 s would otherwise carry it past the two-second mark.
        s.TaskTime.SetActive(false);
        s.Seconds(3);

        Assert.False(s.FailedPanel.IsActiveSelf);
        Assert.DoesNotContain(s.Events(), e => e.StartsWith("vkt_level_fail_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_countdown_counts_scaled_seconds_and_stands_still_while_the_game_is_paused()
    {
        using var s = MissionScene.Open(8, new MissionSetup { Countdown = 10 });
        s.Manager.oktoMissionInstruction();
        Game.Mission.CountDownTimer countdown = s.Countdown!;
        Engine.Ui.UiText label = s.TaskTime.GetComponent<Engine.Ui.UiText>()!;

        // The extra 0.05 s lets the third tick land: 10 - 3 = 7.
        s.Seconds(3.05);
        Assert.Equal("7", label.Text);
        Assert.True(s.TaskTime.GetComponent<SoundSource>()!.Enabled);

        s.World.Time.Scale = 0f;
        s.Seconds(5);
        Assert.Equal("7", label.Text);

        s.World.Time.Scale = 1f;
        s.Seconds(1);
        Assert.Equal("6", label.Text);
        // The field runs one below the label, because the number is shown before it is lowered:
        // label 6, timer 5.
        Assert.Equal(5, countdown.timer);
    }

    [Fact]
    public void A_countdown_switched_off_after_four_seconds_keeps_showing_six_and_never_fails()
    {
        using var s = MissionScene.Open(8, new MissionSetup { Countdown = 10 });
        s.Manager.oktoMissionInstruction();
        Engine.Ui.UiText label = s.TaskTime.GetComponent<Engine.Ui.UiText>()!;

        s.Seconds(4.05);
        s.TaskTime.SetActive(false);
        // 4 + 12 s exceeds the ten-second count plus the two-second wait, so a countdown still
        // running would have failed by now.
        s.Seconds(12);

        Assert.Equal("6", label.Text);
        Assert.False(s.FailedPanel.IsActiveSelf);
        Assert.DoesNotContain(s.Events(), e => e.StartsWith("vkt_level_fail_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_countdown_that_runs_out_shows_zero_and_fails_two_real_seconds_later()
    {
        using var s = MissionScene.Open(8, new MissionSetup { Countdown = 3 });
        s.Manager.oktoMissionInstruction();
        Engine.Ui.UiText label = s.TaskTime.GetComponent<Engine.Ui.UiText>()!;

        s.Seconds(3.05);
        Assert.Equal("0", label.Text);
        Assert.False(s.FailedPanel.IsActiveSelf);

        s.Seconds(2.05);
        Assert.True(s.FailedPanel.IsActiveSelf);
    }
}
