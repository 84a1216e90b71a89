using System.Globalization;
using Content.Driver.Levels;
using Content.Driver.Play;
using Content.Tests.App;
using Engine.Diagnostics;
using Engine.Storage;
using Game.State;

namespace Content.Tests.Driver;

/// <summary>
/// Drives every City Driver level once, each in its own headless game process started the way the README says
/// (--game vehicle --level N --mode M --bot), several at a time: the 20 normal levels in the checkpoint and the
/// radar mode, and the 30 parking levels.
/// </summary>
public sealed class DriveLevelRunsFixture
{
    public DriveLevelRunsFixture()
    {
        var cases = All().ToArray();
        var runs = new DriveLevelRun[cases.Length];
        using var slots = new SemaphoreSlim(Math.Max(2, Environment.ProcessorCount / 2));
        Parallel.For(0, cases.Length, new ParallelOptions { MaxDegreeOfParallelism = cases.Length }, i =>
        {
            slots.Wait();
            try
            {
                runs[i] = DriveLevelRun.Play(cases[i].Mode, cases[i].Level);
            }
            finally
            {
                slots.Release();
            }
        });
        Runs = runs.ToDictionary(r => (r.Mode, r.Level));
    }

    public IReadOnlyDictionary<(DriveMode Mode, int Level), DriveLevelRun> Runs { get; }

    public static IEnumerable<(DriveMode Mode, int Level)> All()
    {
        for (int i = 0; i < DriveLevelTable.Count; i++)
        {
            yield return (DriveMode.Checkpoint, i);
            yield return (DriveMode.Radar, i);
        }

        for (int i = 0; i < ParkingLevelTable.Count; i++)
        {
            yield return (DriveMode.Parking, i);
        }
    }
}

/// <summary>One finished level run: how the process ended (its output followed by its log file) and the coins it left.</summary>
public sealed record DriveLevelRun(DriveMode Mode, int Level, int ExitCode, string Output, int TotalCoins)
{
    public static DriveLevelRun Play(DriveMode mode, int level)
    {
        string dataDir = AppProcess.NewDataDir();
        AppProcess.Result result = AppProcess.Run(
            ["--game", "vehicle", "--level", level.ToString(CultureInfo.InvariantCulture), "--mode", mode.ToString().ToLowerInvariant(), "--bot", "--headless", "--seconds", "400", "--data-dir", dataDir],
            timeoutSeconds: 240);
        using StoredPreferences after = StoredPreferences.Open(Path.Combine(dataDir, "prefs.db"), new Log());
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        return new DriveLevelRun(mode, level, result.ExitCode, $"{result}\n--- log.txt\n{log}", after.GetInt(PrefKeys.TotalCoins));
    }
}
