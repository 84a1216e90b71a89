/*
 * Checks the two ways a mission succeeds, through the kill, headshot and camera counters or
 * through the pick-up task, and what follows. Success first raises the unlocked level, and about
 * three seconds later the coins, the complete panel and the completion event arrive. The tests
 * report progress through the scene's helpers, then compare coins, stored unlock level and events.
 * They also pin down that success counts once and that the two routes unlock by different rules.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.State;

namespace Game.Tests.Mission;

public sealed class MissionSuccessTests
{
    [Fact]
    public void Level_sixteen_pays_its_targets_three_seconds_after_success_and_the_double_reward_pays_them_again()
    {
        using var s = MissionScene.Open(16, new MissionSetup { Enemies = 5, Countdown = 60 });
        s.Manager.oktoMissionInstruction();
        s.Seconds(1);
        // Five kills and three headshots meet the targets of level 16. The payout of 800 matches
        // 100 coins for each of these eight.
        s.MeetCounters();

        Assert.False(s.TaskTime.IsActiveSelf);
        Assert.True(s.Manager.BgMusic!.IsPaused);
        // 2.9 s and then 0.2 s more bracket the three-second delay, so the reward may come neither
        // early nor late.
        s.Seconds(2.9);
        Assert.Equal(0, s.Coins);
        Assert.False(s.CompletePanel.IsActiveSelf);

        s.Seconds(0.2);
        Assert.Equal(800, s.Coins);
        Assert.True(s.CompletePanel.IsActiveSelf);
        Assert.False(s.AllControls.IsActiveSelf);
        Assert.Equal(0f, s.World.Time.Scale);
        Assert.Equal("vkt_level_complete_16_index", s.Events()[^1]);

        // Pays the same 800 again on top of the first payout, which gives 1600.
        s.Manager.DoubleCoins();
        Assert.Equal(1600, s.Coins);
        Assert.False(s.VideoNotAvailable.IsActiveSelf);
        Assert.True(s.DoubleCoinsButton.Interactable);
        Assert.Equal("Watch ", s.Manager.DoubleCoinsCommentText!.Text);
    }

    [Fact]
    public void Level_twelve_is_finished_by_its_pick_up_task_only()
    {
        using var s = MissionScene.Open(12, new MissionSetup { Prefs = p => p.SetInt(PrefKeys.UnlockLevel, 12) });
        // Level 12 starts with istaskComplete false, so full counters are not enough; four seconds
        // is long enough for a wrongly started payout to show.
        s.MeetCounters();
        s.Seconds(4);
        Assert.False(s.Manager.HasSucceeded);
        Assert.Equal(0, s.Coins);

        s.Walk(MissionScene.TaskPoint);
        Assert.True(s.Manager.istaskComplete);
        Assert.True(s.PickButton.Owner.IsActiveSelf);
        Assert.False(s.Arrow.IsActiveSelf);
        Assert.True(s.Lines.Contains("Pickthis"));

        Assert.True(s.PickButton.Click());
        // During the pick-up the controls vanish by being scaled to zero while they stay active.
        Assert.Equal(Vector3.Zero, s.AllControls.Transform.LocalScale);
        Assert.True(s.AllControls.IsActiveSelf);

        // The bar fills on real time, paused game or not.
        s.World.Time.Scale = 0f;
        s.Seconds(2.5);
        Assert.True(s.PickSlider.Owner.IsActiveSelf);
        // 2.5 s at one step per 0.05 s is 50 steps; the range allows for steps that land on a
        // later frame.
        Assert.InRange(s.PickSlider.Value, 48, 50);
        s.World.Time.Scale = 1f;

        // A hundred steps of 0.05 s.
        Assert.InRange(2.5 + s.FillTime(), 4.95, 5.1);
        Assert.True(s.TaskNext.IsActiveSelf);
        Assert.False(s.TaskHide.IsActiveSelf);
        Assert.Equal(13, s.Prefs.GetInt(PrefKeys.UnlockLevel));

        s.Seconds(3.1);
        Assert.Equal(200, s.Coins);
        Assert.True(s.CompletePanel.IsActiveSelf);
        Assert.Equal("vkt_level_complete_12_index", s.Events()[^1]);
    }

    /// <summary>
    /// SecondFill applies to level 12, which succeeds through the pick-up; the others follow a
    /// level 3 success through the counters.
    /// </summary>
    public enum LateReport
    {
        HeadShot,
        EnemyDead,
        ShootCam,
        Check,
        SecondFill,
    }

    [Theory]
    [InlineData(LateReport.HeadShot, 3)]
    [InlineData(LateReport.EnemyDead, 3)]
    [InlineData(LateReport.ShootCam, 3)]
    [InlineData(LateReport.Check, 3)]
    [InlineData(LateReport.SecondFill, 12)]
    public void A_report_after_success_changes_nothing_and_pays_nothing(LateReport late, int level)
    {
        // Both paths open one level here: rule A from one above, rule B from the level itself.
        int before = level == 12 ? level : level + 1;
        using var s = MissionScene.Open(level, new MissionSetup { Prefs = p => p.SetInt(PrefKeys.UnlockLevel, before) });
        if (level == 12)
        {
            s.PickUp();
        }
        else
        {
            s.MeetCounters();
        }

        Assert.True(s.Manager.HasSucceeded);
        int unlocked = s.Prefs.GetInt(PrefKeys.UnlockLevel);
        Assert.Equal(before + 1, unlocked);
        // Lets the jingle play beyond 0.4 s, so a restart by the late report would put its
        // position back near zero.
        s.Seconds(0.5);
        switch (late)
        {
            case LateReport.HeadShot:
                s.Manager.HeadShot();
                break;
            case LateReport.EnemyDead:
                s.Manager.EnemyDead();
                break;
            case LateReport.ShootCam:
                s.Manager.ShootCam();
                break;
            case LateReport.Check:
                s.Manager.MissionAccomplished();
                break;
            case LateReport.SecondFill:
                Assert.True(s.PickButton.Click());
                s.FillTime();
                // The second fill takes about 5 s, so the payout arrives meanwhile and sets the
                // time scale to 0. Normal speed is restored for the wait below.
                s.World.Time.Scale = 1f;
                break;
        }

        // The success jingle of the counters path was not started over (the pick-up path plays none).
        if (level != 12)
        {
            Assert.True(s.Sound.sfxSource!.Time > 0.4f);
        }

        s.Seconds(4);
        // Level 3 keeps the two kills that met its target, so a late EnemyDead is not counted as a
        // third. Level 12 reported no kills.
        Assert.Equal((0, level == 12 ? 0 : 2, 0), (s.Manager.HeadshotCount, s.Manager.EnemiesCount, s.Manager.camDestroyCount));
        Assert.Equal(200, s.Coins);
        Assert.Equal(unlocked, s.Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Single(s.Events(), e => e.StartsWith("vkt_level_complete_", StringComparison.Ordinal));
    }

    /// <summary>
    /// The counters route unlocks only when the stored level is exactly one above the finished one:
    /// finishing 4 with 5 stored gives 6, while 4 or 6 stays. Level 19 is the ceiling, so 18 with
    /// 19 stored stays at 19.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 6)]
    [InlineData(4, 6, 6)]
    [InlineData(4, 4, 4)]
    [InlineData(9, 10, 11)]
    [InlineData(17, 18, 19)]
    [InlineData(18, 19, 19)]
    public void Finishing_through_the_counters_opens_the_level_above_the_one_just_below_the_unlocked_one(int level, int before, int after)
    {
        using var s = MissionScene.Open(level, new MissionSetup { Prefs = p => p.SetInt(PrefKeys.UnlockLevel, before) });
        // Levels 17 and 18 also need the task to be reached. Going there first makes the last
        // counter report the one that completes the mission.
        if (!s.Manager.istaskComplete)
        {
            s.Walk(MissionScene.TaskPoint);
        }

        s.MeetCounters();

        Assert.True(s.Manager.HasSucceeded);
        Assert.Equal(after, s.Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Equal(after != before, s.Lines.Contains("level unlocked "));
    }

    /// <summary>
    /// The pick-up route adds one whenever the stored level is at most one above the finished one.
    /// It adds to the stored value, so finishing 12 with 5 stored gives 6, not 13. With 14 stored
    /// nothing changes, and 19 remains the ceiling.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 13)]
    [InlineData(12, 13, 14)]
    [InlineData(12, 14, 14)]
    [InlineData(12, 5, 6)]
    [InlineData(14, 15, 16)]
    [InlineData(19, 18, 19)]
    [InlineData(19, 19, 19)]
    public void Finishing_through_the_pick_up_opens_one_more_level_when_it_was_at_above_or_just_below_the_unlocked_one(int level, int before, int after)
    {
        using var s = MissionScene.Open(level, new MissionSetup { Prefs = p => p.SetInt(PrefKeys.UnlockLevel, before) });
        s.PickUp();

        Assert.True(s.Manager.HasSucceeded);
        Assert.Equal(after, s.Prefs.GetInt(PrefKeys.UnlockLevel));
    }
}
