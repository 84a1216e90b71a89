/*
 * Plays whole missions in the yard scene through a bot and judges them by what the run leaves
 * behind: panels, stored coins and unlock level, and logged events. Each test opens a BotRun
 * through Open, which builds the scene from a BotYardSetup and seeds the preferences, then steps
 * it with RunUntilOver and reports before asserting. The playing bot must win, while the two
 * motionless ones must lose, one to the clock and one to hunters.
 */
using Content.Bot;
using Game.State;
using Xunit.Abstractions;

namespace Content.Tests.Bot;

/// <summary>The bot plays the yard mission headless with the objectives of different levels.</summary>
[Collection(MissionWorlds.Name)]
public sealed class BotYardTests
{
    private readonly ITestOutputHelper _output;

    public BotYardTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// The stored unlock level rises by one in each row except level 16, which starts and ends at
    /// 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 2, 400)] // kills only; the next level opens
    [InlineData(15, 0, 16, 17, 600)] // two cameras, then the kills
    [InlineData(16, 1, 16, 16, 800)] // three kills must be head shots, and a hunter comes for the player
    [InlineData(17, 0, 17, 18, 700)] // three cameras, then the pick-up on the platform
    [InlineData(18, 1, 18, 19, 800)] // a camera, two head shots and the pick-up, with a hunter about
    public void The_bot_completes_the_yard_mission(int level, int hunters, int unlockBefore, int unlockAfter, int coins)
    {
        using BotRun run = Open(new BotYardSetup { Level = level, Hunters = hunters }, unlockBefore);

        BotOutcome outcome = run.RunUntilOver(240);

        Report(run);
        Assert.Equal(BotOutcome.Completed, outcome);
        Assert.True(run.Mission.CompletePenal!.IsActiveSelf);
        Assert.False(run.Mission.FailedPenal!.IsActiveSelf);
        Assert.Equal(coins, run.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(unlockAfter, run.Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Contains($"vkt_level_complete_{level}_index", run.Events());
        // Zero direct presses below means that the bot never bypassed the pointer to confirm a
        // panel.
        Assert.True(run.Bot!.Presser.PointerPresses >= 1, "the instruction panel was confirmed through the pointer");
        Assert.Equal(0, run.Bot.Presser.DirectPresses);
    }

    [Fact]
    public void A_bot_that_stands_still_in_a_timed_level_runs_out_of_time()
    {
        using BotRun run = Open(new BotYardSetup { Level = 3, Countdown = 20 }, 1, BotPlayStyle.StandStill);

        // The limit of 60 lies well beyond the countdown of 20, so the clock has time to end the
        // mission.
        BotOutcome outcome = run.RunUntilOver(60);

        Report(run);
        Assert.Equal(BotOutcome.Failed, outcome);
        // Still being alive tells running out of time apart from being killed, since both end as
        // Failed.
        Assert.False(run.Bot!.Senses.Controller!.dead);
        Assert.Contains("vkt_level_fail_3_index", run.Events());
        Assert.DoesNotContain("vkt_level_complete_3_index", run.Events());
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.TotalCoins));
    }

    [Fact]
    public void A_bot_that_stands_still_against_hunters_dies()
    {
        using BotRun run = Open(new BotYardSetup { Level = 0, Hunters = 2 }, 1, BotPlayStyle.StandStill);

        BotOutcome outcome = run.RunUntilOver(120);

        Report(run);
        Assert.Equal(BotOutcome.Failed, outcome);
        Assert.True(run.Bot!.Senses.Controller!.dead);
        Assert.Contains("vkt_level_fail_0_index", run.Events());
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.UnlockLevel));
    }

    /// <summary>
    /// The setup's level also goes into SelectedLevel, so the built scene and the stored choice
    /// agree.
    /// </summary>
    private static BotRun Open(BotYardSetup setup, int unlock, BotPlayStyle style = BotPlayStyle.Play)
        => new(BotYard.SceneName, (scene, _) => BotYard.Build(scene, setup), prefs =>
        {
            prefs.SetInt(PrefKeys.SelectedLevel, setup.Level);
            prefs.SetInt(PrefKeys.UnlockLevel, unlock);
        }, style);

    /// <summary>
    /// Called before the asserts, so a failing run still leaves its log and final figures.
    /// </summary>
    private void Report(BotRun run)
    {
        MissionBot? bot = run.Bot;
        _output.WriteLine(run.Log);
        if (bot?.Senses.Controller != null)
        {
            _output.WriteLine($"after {run.World.Time.ScaledTime:0.0} s: hp {bot.Senses.Controller.hitPoints:0}, kills {run.Mission.EnemiesCount}, head shots {run.Mission.HeadshotCount}, cameras {run.Mission.camDestroyCount}, at {bot.Senses.Feet}");
        }
    }
}
