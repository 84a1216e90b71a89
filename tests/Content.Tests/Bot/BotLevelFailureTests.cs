/*
 * Checks both ways an idle bot can lose a level: killed by hunters, or beaten by the clock. The
 * first test runs the whole app as a process and judges it by exit code, log and analytics file.
 * The second steps a MissionRun inside the test, so it can switch the soldiers off and look at the
 * bot, the panel and the stored coins directly.
 */
using Content.Bot;
using Content.Levels;
using Content.Tests.App;
using Content.Tests.Missions;
using Engine.Core;
using Game.Characters;
using Game.State;

namespace Content.Tests.Bot;

/// <summary>The bot at the controls of a real level that it does not try to win: it confirms the instructions and stands still.</summary>
[Collection(MissionWorlds.Name)]
public sealed class BotLevelFailureTests
{
    [Fact]
    public void Standing_still_against_hunters_the_bot_is_killed_and_the_run_ends_on_the_failed_panel()
    {
        string dataDir = AppProcess.NewDataDir();
        AppProcess.Result run = AppProcess.Run(["--headless", "--level", "4", "--bot", "idle", "--seconds", "600", "--data-dir", dataDir], timeoutSeconds: 300);

        Assert.True(run.ExitCode == 1, run.ToString());
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.Contains("Player died", log, StringComparison.Ordinal);
        Assert.Contains("Bot: level 4 failed", log, StringComparison.Ordinal);
        Assert.Contains("on the failed panel", run.Error, StringComparison.Ordinal);
        string analytics = File.ReadAllText(Path.Combine(dataDir, "analytics.jsonl"));
        Assert.Contains("\"vkt_level_fail_4_index\"", analytics, StringComparison.Ordinal);
        // The prefix has no level number, so a completion event for whichever level fails the
        // test.
        Assert.DoesNotContain("vkt_level_complete_", analytics, StringComparison.Ordinal);
    }

    [Fact]
    public void Standing_still_in_a_timed_level_the_bot_runs_out_of_time()
    {
        const int Level = 3;
        using var run = new MissionRun(Level);
        MissionBotInstaller bot = MissionBotInstaller.Attach(run.World, quitWhenOver: false, BotPlayStyle.StandStill);
        run.Seconds(1);

        // The soldiers stand down, so only the clock can end this mission.
        var soldiers = new List<AI>();
        run.World.FindComponents(soldiers);
        foreach (AI soldier in soldiers)
        {
            soldier.Owner.SetActive(false);
        }

        // The wait follows the level table, so a changed countdown needs no change here. The extra
        // ten seconds leave time for the failure to show.
        int seconds = LevelTable.At(Level).CountdownSeconds!.Value;
        run.Seconds(seconds + 10);

        Assert.Equal(BotOutcome.Failed, bot.Outcome);
        Assert.True(bot.Bot!.Presser.PointerPresses >= 1, "the instructions were confirmed through the pointer");
        // A living player shows that the clock, not a death, ended the mission.
        Assert.False(bot.Bot.Senses.Controller!.dead);
        Assert.True(run.Mission!.FailedPenal!.IsActiveSelf);
        Assert.Contains("vkt_level_fail_3_index", run.Events);
        Assert.DoesNotContain("vkt_level_complete_3_index", run.Events);
        Assert.Equal(0, run.World.Preferences.GetInt(PrefKeys.TotalCoins));
    }
}
