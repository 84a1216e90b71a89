/*
 * Judges finished runs rather than playing them: xUnit builds the shared fixture once, before the
 * first test here, and its constructor plays all the levels. Levels and the fixture's dictionary
 * both come from DriveLevelRunsFixture.All, so each row finds its run.
 */
using System.Globalization;
using Content.Driver.Levels;
using Content.Driver.Play;

namespace Content.Tests.Driver;

/// <summary>The driving bot finishes every City Driver level headless, with the car's own controls, and is paid for it.</summary>
public sealed class DriveLevelCompletionTests(DriveLevelRunsFixture runs) : IClassFixture<DriveLevelRunsFixture>
{
    public static TheoryData<DriveMode, int> Levels()
    {
        var data = new TheoryData<DriveMode, int>();
        foreach ((DriveMode mode, int level) in DriveLevelRunsFixture.All())
        {
            data.Add(mode, level);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_finishes_the_level_and_the_coins_are_paid(DriveMode mode, int level)
    {
        DriveLevelRun run = runs.Runs[(mode, level)];
        string n = level.ToString(CultureInfo.InvariantCulture);
        int reward = mode == DriveMode.Parking ? ParkingLevelTable.At(level).Reward : DriveLevelTable.At(level).Reward;

        // The process output is the failure message, so it shows why a run ended badly.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains($"Bot: {mode.ToString().ToLowerInvariant()} level {n} completed", run.Output, StringComparison.Ordinal);
        Assert.Equal(reward, run.TotalCoins);
    }
}
