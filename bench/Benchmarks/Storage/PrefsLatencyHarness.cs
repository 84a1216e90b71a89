/*
 * Measures the latency of single preference writes against a real database file in a temporary
 * folder. Run calls RunOnce for each run, prints its row, and ends with a row of medians. RunOnce
 * opens a new store, warms it up, times the writes one by one and removes the folder again. Write
 * picks the key and type from the write's index alone, so the runs issue the same sequence.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;

namespace Benchmarks.Storage;

/// <summary>
/// Times every single committed write as the caller sees it, to get the percentiles BenchmarkDotNet averages away.
/// Usage: <c>prefs-latency [writes per run = 20000] [runs = 5]</c>. Goals: p99 of one write at most 100 µs, p99.9 at most
/// 1 ms (no write waits for a checkpoint of the log).
/// </summary>
public static class PrefsLatencyHarness
{
    /// <summary>
    /// Repeated in each run, because each run opens a new store.
    /// </summary>
    private const int WarmUpWrites = 2000;

    private static readonly string[] IntKeys = { "TotalCoins", "SelectedLevel", "UnlockLevel", "RateUsCheck", "MainBg", "Ad" };

    public static int Run(string[] args)
    {
        // Arguments are positional: runs can only be given after writes. Both must be at least 1,
        // as the percentiles and medians need a value to pick.
        int writes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20_000;
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        var results = new List<(double PerSecond, double P50, double P99, double P999, double Max, double Bytes)>();

        Console.WriteLine($"{"run",3} {"writes/s",10} {"p50 µs",8} {"p99 µs",8} {"p99.9 µs",9} {"max µs",8} {"B/write",8}");
        for (int run = 1; run <= runs; run++)
        {
            var result = RunOnce(writes);
            results.Add(result);
            Console.WriteLine(Row(run.ToString(CultureInfo.InvariantCulture), result));
        }

        // The median is taken column by column, so this row need not match any single run.
        Console.WriteLine(Row("med", (
            Median(results.Select(r => r.PerSecond)), Median(results.Select(r => r.P50)), Median(results.Select(r => r.P99)),
            Median(results.Select(r => r.P999)), Median(results.Select(r => r.Max)), Median(results.Select(r => r.Bytes)))));
        return 0;
    }

    private static (double PerSecond, double P50, double P99, double P999, double Max, double Bytes) RunOnce(int writes)
    {
        string folder = Path.Combine(Path.GetTempPath(), "prefs-latency-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try block, so the store is disposed before the finally block
            // deletes its folder.
            using var prefs = StoredPreferences.Open(Path.Combine(folder, "prefs.db"), new Log(new ConsoleLogSink()));
            for (int i = 0; i < WarmUpWrites; i++)
            {
                Write(prefs, i);
            }

            var ticks = new long[writes];
            // Taken after the ticks array is allocated, and counts managed allocations of the
            // calling thread only.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            for (int i = 0; i < writes; i++)
            {
                long before = Stopwatch.GetTimestamp();
                Write(prefs, i);
                ticks[i] = Stopwatch.GetTimestamp() - before;
            }

            double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)writes;
            // Sorting comes after the elapsed time and bytes are read, so it affects neither.
            Array.Sort(ticks);
            return (writes / seconds, Micros(ticks, 0.50), Micros(ticks, 0.99), Micros(ticks, 0.999), Micros(ticks, 1.0), bytes);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The mix a menu produces: mostly int counters, some floats (sliders) and a text now and then.
    private static void Write(StoredPreferences prefs, int i)
    {
        // Of 8 writes in a row, 6 are ints, 1 is a float and 1 a text.
        switch (i % 8)
        {
            case 6:
                // Only indexes with remainder 6 get here, so the value runs from 6/1023 to
                // 1022/1023 and stays inside 0 to 1.
                prefs.SetFloat("Sounds", (i & 1023) / 1023f);
                break;
            case 7:
                // The text changes after two text writes: indexes 7 and 15 give the first, 23 and
                // 31 the second, 39 the first again.
                prefs.SetString("CarNumberPlateText", (i & 16) == 0 ? "ABC 123" : "XYZ 987");
                break;
            default:
                prefs.SetInt(IntKeys[i % IntKeys.Length], i);
                break;
        }
    }

    private static double Micros(long[] sorted, double quantile)
    {
        // Takes the smallest tick that covers the wanted share: of 20,000 sorted ticks, 0.5 gives
        // index 9999 and 1.0 gives 19,999. The lower clamp below catches the -1 that a quantile of
        // 0 would give.
        int index = Math.Min(sorted.Length - 1, (int)Math.Ceiling(quantile * sorted.Length) - 1);
        return sorted[Math.Max(0, index)] * 1_000_000.0 / Stopwatch.Frequency;
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        // For an even count this is the upper of the two middle values: with 4 values, the third
        // smallest.
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Shared by the run rows and the median row; its column widths must match the heading printed
    /// in Run.
    /// </summary>
    private static string Row(string label, (double PerSecond, double P50, double P99, double P999, double Max, double Bytes) r)
        => string.Create(CultureInfo.InvariantCulture,
            $"{label,3} {r.PerSecond,10:F0} {r.P50,8:F1} {r.P99,8:F1} {r.P999,9:F1} {r.Max,8:F0} {r.Bytes,8:F1}");
}
