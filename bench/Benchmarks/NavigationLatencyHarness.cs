/*
 * Builds one benchmark level and its mesh, times repeated bakes of the same input, then times path
 * queries one by one on that single mesh. Run draws a set's point pairs once and hands them to
 * Measure on each run, so the runs of a set differ in timing and not in work. Measure sorts the
 * ticks of one run, and Micros reads percentiles out of them. Medians and percentiles index
 * straight into arrays, so the query and run counts must both be at least 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Navigation;

namespace Benchmarks;

/// <summary>
/// Times every single path query and bake on the navigation benchmark level, to get the percentiles BenchmarkDotNet
/// averages away. Usage: <c>nav-latency [queries per set = 4000] [runs = 5] [set]</c>, where a set name (nearby,
/// anywhere, far) times that set alone. Goals: median path query at most 50 µs in every set, the far one (ends over
/// 100 m apart) included; bake at most 300 ms. The mean path length is shown so a faster search can be seen not to
/// give longer paths.
/// </summary>
public static class NavigationLatencyHarness
{
    public static int Run(string[] args)
    {
        // The "or" joins the two string patterns, so the length check guards both spellings.
        if (args.Length > 0 && args[0] is "--help" or "-h")
        {
            Console.WriteLine("nav-latency [queries per set = 4000] [runs = 5]: bake time and path query percentiles (nearby <= 40 m, anywhere, far > 100 m)");
            return 0;
        }

        int queries = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 4000;
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        // Arguments are positional, so a set name can only be given after both numbers.
        string? only = args.Length > 2 ? args[2] : null;
        NavigationMeshInput input = NavigationBenchLevel.Create();
        NavigationMesh mesh = NavigationMeshBuilder.Build(input);
        Console.WriteLine($"level: {input.Obstacles.Count} obstacles, {mesh.CellCount} walkable cells, {mesh.IslandCount} islands");

        var bakes = new double[runs];
        for (int run = 0; run < runs; run++)
        {
            long started = Stopwatch.GetTimestamp();
            // The built mesh is dropped; the queries below use the one built before timing, which
            // also warmed up the builder.
            NavigationMeshBuilder.Build(input);
            bakes[run] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        Array.Sort(bakes);
        Console.WriteLine($"bake: median {bakes[runs / 2]:F1} ms, best {bakes[0]:F1} ms, worst {bakes[^1]:F1} ms");
        Console.WriteLine($"{"pairs",-9} {"p50 µs",8} {"p90 µs",8} {"p99 µs",8} {"max µs",8} {"corners",8} {"mean m",8} {"B/query",8}");
        foreach ((string name, float minDistance, float distance) in new[] { ("nearby", 0f, 40f), ("anywhere", 0f, 280f), ("far", 100f, 280f) })
        {
            // The match is exact and case-sensitive; an unknown name skips all three sets and
            // still returns 0.
            if (only != null && name != only)
            {
                continue;
            }

            (Vector3 From, Vector3 To)[] pairs = NavigationBenchLevel.QueryPairs(mesh, queries, distance, minDistance: minDistance);
            var medians = new List<double>();
            for (int run = 0; run < runs; run++)
            {
                (double p50, double p90, double p99, double max, double corners, double length, double bytes) = Measure(mesh, pairs);
                medians.Add(p50);
                Console.WriteLine($"{name,-9} {p50,8:F1} {p90,8:F1} {p99,8:F1} {max,8:F1} {corners,8:F1} {length,8:F2} {bytes,8:F1}");
            }

            medians.Sort();
            Console.WriteLine($"{name,-9} median of run medians: {medians[medians.Count / 2]:F1} µs");
        }

        return 0;
    }

    private static (double P50, double P90, double P99, double Max, double Corners, double Length, double Bytes) Measure(
        NavigationMesh mesh, (Vector3 From, Vector3 To)[] pairs)
    {
        var path = new NavPath();
        // Untimed pass over the same pairs, so first-call costs such as compiling stay out of the
        // ticks and the byte count.
        foreach ((Vector3 from, Vector3 to) in pairs)
        {
            mesh.FindPath(from, to, path);
        }

        var ticks = new long[pairs.Length];
        long corners = 0;
        double length = 0;
        // Read after the ticks array is allocated, so that array is not charged to the queries.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < pairs.Length; i++)
        {
            long before = Stopwatch.GetTimestamp();
            mesh.FindPath(pairs[i].From, pairs[i].To, path);
            ticks[i] = Stopwatch.GetTimestamp() - before;
            // Summed after the clock is read, so this work is not part of the query's time.
            corners += path.Corners.Count;
            length += path.Length;
        }

        double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)pairs.Length;
        Array.Sort(ticks);
        return (Micros(ticks, 0.5), Micros(ticks, 0.9), Micros(ticks, 0.99), Micros(ticks, 1.0),
            corners / (double)pairs.Length, length / pairs.Length, bytes);
    }

    private static double Micros(long[] sorted, double quantile)
    {
        // With 4000 ticks, 0.5 gives index 2000, while 1.0 gives 4000, which the clamp brings down
        // to 3999, the slowest query.
        int index = Math.Min(sorted.Length - 1, (int)(quantile * sorted.Length));
        return sorted[index] * 1e6 / Stopwatch.Frequency;
    }
}
