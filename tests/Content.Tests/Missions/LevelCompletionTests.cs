using System.Globalization;
using Content.Levels;
using Content.Tests.Levels;
using Game.Mission;

namespace Content.Tests.Missions;

/// <summary>Every level, played end to end by the bot in the real game process, ends on its completion panel.</summary>
public sealed class LevelCompletionTests(LevelRunsFixture runs) : IClassFixture<LevelRunsFixture>
{
    public static TheoryData<int> Levels() => LevelTableTests.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_completes_the_level_and_is_paid_and_progresses(int level)
    {
        LevelRun run = runs.Runs[level];
        LevelDefinition row = LevelTable.At(level);
        string n = level.ToString(CultureInfo.InvariantCulture);
        string context = $"level {level}: events [{string.Join(", ", run.Events)}]\n{run.Output}";

        Assert.True(run.ExitCode == 0, context);
        Assert.True(run.Output.Contains($"Bot: level {n} completed", StringComparison.Ordinal), context);
        Assert.Equal(1, run.Events.Count(e => e == "vkt_level_start_" + n));
        Assert.Equal(1, run.Events.Count(e => e == "vkt_level_complete_" + n + "_index"));
        Assert.DoesNotContain(run.Events, e => e.StartsWith("vkt_level_fail_", StringComparison.Ordinal));

        // The level pays its targets once: every enemy, headshot and camera it asks for, 100 coins each.
        Assert.Equal(MissionProgress.Reward(row.EnemyCount, row.Headshots, row.Cameras.Count), run.TotalCoins);
        int unlock = run.ByPickUp
            ? MissionProgress.UnlockAfterPickUp(run.UnlockBefore, level)
            : MissionProgress.UnlockAfterCounters(run.UnlockBefore, level);
        Assert.Equal(unlock, run.UnlockLevel);

        // In order, the level after this one must now be the one just below "UnlockLevel" (or all levels are open), so
        // clearing it raises progress again.
        Assert.True(run.UnlockLevel >= Math.Min(level + 2, MissionProgress.LastLevel), $"UnlockLevel {run.UnlockBefore} -> {run.UnlockLevel}: {context}");
    }
}
