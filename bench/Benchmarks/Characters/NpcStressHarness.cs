using System.Diagnostics;
using System.Globalization;
using Benchmarks.Core;
using Game.Characters;
using Game.Platform.Npc;

namespace Benchmarks.Characters;

/// <summary>
/// Times every simulated frame of the headless battle on one thread, for each crowd size, and prints the percentiles,
/// the cost per soldier and how that cost grows from the smallest crowd to the largest. Run <c>npc-stress --help</c>
/// for the options. Goals: at 1,000 soldiers a median of at most 3 ms and a p99 of at most 6 ms per frame, and a cost
/// per soldier at most 1.3 times that at 100. Beside the wall time each frame's CPU time is shown (the thread's own,
/// without the time it waited for a core), which swings far less on a busy machine.
/// </summary>
public static class NpcStressHarness
{
    private const string Usage = """
        npc-stress [--seconds S] [--crowds N,N,...] [--runs R] [--fight] [--no-warmup]
          --seconds S    simulated seconds timed per run (default 20)
          --crowds LIST  crowd sizes (default 100,200,500,1000)
          --runs R       timed runs per crowd, one after the other in the same battle; medians are reported (default 3)
          --fight        soldiers die from their hits and are replaced 3 s later (default: they cannot die)
          --no-warmup    skip the throw-away battles that let the code compile before anything is timed
        Goals: 1,000 soldiers at p50 <= 3 ms and p99 <= 6 ms; us/agent at 1,000 within 1.3x of that at 100.
        Wall times per frame, then the thread's CPU time per frame (cpu p50/p99, without waits for a core).
        """;

    public static int Run(string[] args)
    {
        double seconds = 20.0;
        int runs = 3;
        bool fight = false;
        bool warmup = true;
        int[] crowds = [100, 200, 500, 1000];
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seconds" when i + 1 < args.Length:
                    seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--crowds" when i + 1 < args.Length:
                    crowds = args[++i].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
                    break;
                case "--runs" when i + 1 < args.Length:
                    runs = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
                    break;
                case "--fight":
                    fight = true;
                    break;
                case "--no-warmup":
                    warmup = false;
                    break;
                default:
                    Console.WriteLine(Usage);
                    return args[i] is "--help" or "-h" ? 0 : 2;
            }
        }

        // A throw-away battle of each size first, so no crowd is timed while the code is still being compiled.
        if (warmup)
        {
            foreach (int crowd in crowds)
            {
                new NpcStressScene(crowd, fight).Run(6.0);
            }
        }

        Console.WriteLine($"{(fight ? "fight: soldiers die and are replaced" : "worst case: soldiers cannot die")}; {runs} run(s) of {seconds:F0} s per crowd; medians over runs");
        Console.WriteLine($"{"agents",7} {"ground m",9} {"fighting",9} {"shots/s",8} {"deaths/s",8} {"p50 ms",8} {"p90 ms",8} {"p99 ms",8} {"max ms",8} {"µs/agent",9} {"cpu p50",8} {"cpu p99",8} {"B/frame",9} {"heap MB",8} {"GCs 0/1/2",10}");
        var perAgent = new Dictionary<int, double>();
        var cpuPerAgent = new Dictionary<int, double>();
        foreach (int crowd in crowds)
        {
            var scene = new NpcStressScene(crowd, fight);

            // Spawning, the first sightings and the one-frame passes after the first orders settle in the first seconds.
            scene.Run(6.0);
            var results = new List<RunResult>();
            for (int run = 0; run < runs; run++)
            {
                results.Add(Measure(scene, seconds));
            }

            RunResult m = RunResult.Median(results);
            perAgent[crowd] = m.P50 * 1000.0 / crowd;
            cpuPerAgent[crowd] = m.CpuP50 * 1000.0 / crowd;

            // The live heap after a full collection, not what earlier battles left for the collector.
            double heapMegabytes = GC.GetTotalMemory(true) / 1e6;
            Console.WriteLine($"{crowd,7} {scene.HalfSize * 2f,9:F0} {scene.Fighting,9} {m.ShotsPerSecond,8:F1} {m.DeathsPerSecond,8:F1} {m.P50,8:F3} {m.P90,8:F3} {m.P99,8:F3} {m.Max,8:F3} {perAgent[crowd],9:F2} {m.CpuP50,8:F3} {m.CpuP99,8:F3} {m.BytesPerFrame,9:F0} {heapMegabytes,8:F0} {$"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}",10}");
            GC.KeepAlive(scene);
        }

        int smallest = crowds.Min();
        foreach (int crowd in crowds.Where(c => c != smallest).Order())
        {
            Console.WriteLine($"cost per agent, {crowd} against {smallest}: {perAgent[crowd] / perAgent[smallest]:F2}x (CPU time: {cpuPerAgent[crowd] / cpuPerAgent[smallest]:F2}x)");
        }

        return 0;
    }

    private static RunResult Measure(NpcStressScene scene, double seconds)
    {
        int frames = (int)Math.Round(seconds / NpcStressScene.Step);
        var ticks = new long[frames];
        var cpu = new long[frames];
        var shotsBefore = new Dictionary<AI, int>();
        foreach (AI ai in scene.Agents)
        {
            shotsBefore[ai] = ShotsOf(ai);
        }

        int deathsBefore = scene.Respawner?.Deaths ?? 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long cpuStarted = ThreadCpuClock.Nanoseconds;
            long started = Stopwatch.GetTimestamp();
            scene.World.Step(NpcStressScene.Step);
            ticks[i] = Stopwatch.GetTimestamp() - started;
            cpu[i] = ThreadCpuClock.Nanoseconds - cpuStarted;
        }

        double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;

        // Soldiers that died in the window are no longer listed; their shots before death are not counted.
        int shots = 0;
        foreach (AI ai in scene.Agents)
        {
            shots += ShotsOf(ai) - shotsBefore.GetValueOrDefault(ai);
        }

        Array.Sort(ticks);
        Array.Sort(cpu);
        return new RunResult(
            Millis(ticks, 0.5), Millis(ticks, 0.9), Millis(ticks, 0.99), Millis(ticks, 1.0),
            CpuMillis(cpu, 0.5), CpuMillis(cpu, 0.99), bytes,
            shots / seconds, ((scene.Respawner?.Deaths ?? 0) - deathsBefore) / seconds);
    }

    private static int ShotsOf(AI ai) => ai.GetComponent<NPCAttack>()?.shotsFired ?? 0;

    private static double Millis(long[] sorted, double quantile)
    {
        int index = Math.Min(sorted.Length - 1, (int)(quantile * sorted.Length));
        return sorted[index] * 1e3 / Stopwatch.Frequency;
    }

    private static double CpuMillis(long[] sorted, double quantile)
        => sorted[Math.Min(sorted.Length - 1, (int)(quantile * sorted.Length))] / 1e6;

    private sealed record RunResult(
        double P50, double P90, double P99, double Max, double CpuP50, double CpuP99, double BytesPerFrame, double ShotsPerSecond, double DeathsPerSecond)
    {
        public static RunResult Median(List<RunResult> runs)
        {
            double Of(Func<RunResult, double> pick)
            {
                double[] values = runs.Select(pick).Order().ToArray();
                return values[values.Length / 2];
            }

            return new RunResult(Of(r => r.P50), Of(r => r.P90), Of(r => r.P99), Of(r => r.Max), Of(r => r.CpuP50), Of(r => r.CpuP99), Of(r => r.BytesPerFrame),
                Of(r => r.ShotsPerSecond), Of(r => r.DeathsPerSecond));
        }
    }
}
