using Content.Levels;
using Content.Tests.App;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Mission;
using Game.State;
using TestSupport;

namespace Content.Tests.Missions;

/// <summary>
/// Plays all 20 levels once, each in its own headless game process with the bot at the controls, several at a time.
/// Every run starts from the save of a player who cleared the levels before it in order from a fresh install (the
/// menu stores 1 on a fresh install, and each level cleared in order raises it by one), and records the stored values
/// and analytics lines it ends with.
/// </summary>
public sealed class LevelRunsFixture
{
    public LevelRunsFixture()
    {
        var runs = new LevelRun[LevelTable.Count];
        using var slots = new SemaphoreSlim(Math.Max(2, Environment.ProcessorCount / 2));
        Parallel.For(0, LevelTable.Count, new ParallelOptions { MaxDegreeOfParallelism = LevelTable.Count }, level =>
        {
            slots.Wait();
            try
            {
                runs[level] = LevelRun.Play(level);
            }
            finally
            {
                slots.Release();
            }
        });
        Runs = runs;
    }

    public IReadOnlyList<LevelRun> Runs { get; }
}

/// <summary>One finished level run: how the process ended (its output followed by its log file), the stored values and the analytics events.</summary>
public sealed record LevelRun(int Level, int UnlockBefore, int ExitCode, string Output, int TotalCoins, int UnlockLevel, IReadOnlyList<string> Events)
{
    /// <summary>Levels finished by holding the pick button; their unlock rule differs.</summary>
    public bool ByPickUp => LevelTable.At(Level).Pickup != null;

    public static LevelRun Play(int level)
    {
        string dataDir = AppProcess.NewDataDir();

        // Whatever the level asks for, the next one must open from here: a pick-up level used to leave a player who
        // played in order stuck for good.
        int unlockBefore = Math.Min(level + 1, MissionProgress.LastLevel);
        using (StoredPreferences prefs = StoredPreferences.Open(Path.Combine(dataDir, "prefs.db"), new Log()))
        {
            prefs.SetInt(PrefKeys.UnlockLevel, unlockBefore);
        }

        AppProcess.Result result = AppProcess.Run(
            ["--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bot", "--seconds", "600", "--data-dir", dataDir],
            timeoutSeconds: 300);
        using StoredPreferences after = StoredPreferences.Open(Path.Combine(dataDir, "prefs.db"), new Log());
        List<string> events = AnalyticsLog.EventNames(dataDir);
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        return new LevelRun(level, unlockBefore, result.ExitCode, $"{result}\n--- log.txt\n{log}", after.GetInt(PrefKeys.TotalCoins), after.GetInt(PrefKeys.UnlockLevel), events);
    }
}
