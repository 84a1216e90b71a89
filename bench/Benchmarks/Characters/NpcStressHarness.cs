using System.Diagnostics;
using System.Globalization;
using Game.Platform.Npc;

namespace Benchmarks.Characters;

/// <summary>
/// Times every simulated frame of the headless battle for 100, 200 and 500 soldiers on one thread. Usage:
/// <c>npc-stress [seconds measured = 20] [crowds = 100,200,500]</c>. Goals: 200 soldiers at a median of at most
/// 4 ms and a p99 of at most 8 ms per frame; the cost per soldier grows at most 1.3 times from 100 to 500.
/// </summary>
public static class NpcStressHarness
{
    public static int Run(string[] args)
    {
        double seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 20.0;
        int[] crowds = args.Length > 1
            ? args[1].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray()
            : new[] { 100, 200, 500 };

        // A throw-away battle of each size first, so no crowd is timed while the code is still being compiled.
        foreach (int crowd in crowds)
        {
            new NpcStressScene(crowd).Run(6.0);
        }

        Console.WriteLine($"{"agents",7} {"ground m",9} {"fighting",9} {"shots/s",8} {"p50 ms",8} {"p90 ms",8} {"p99 ms",8} {"max ms",8} {"µs/agent",9} {"B/frame",9}");
        var perAgent = new Dictionary<int, double>();
        foreach (int crowd in crowds)
        {
            var scene = new NpcStressScene(crowd);

            // Spawning, the first sightings and the one-frame passes after the first orders settle in the first seconds.
            scene.Run(6.0);
            int frames = (int)Math.Round(seconds / NpcStressScene.Step);
            var ticks = new long[frames];
            int shotsBefore = Shots(scene);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long started = Stopwatch.GetTimestamp();
                scene.World.Step(NpcStressScene.Step);
                ticks[i] = Stopwatch.GetTimestamp() - started;
            }

            double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
            double shotsPerSecond = (Shots(scene) - shotsBefore) / seconds;
            Array.Sort(ticks);
            double p50 = Millis(ticks, 0.5);
            perAgent[crowd] = p50 * 1000.0 / crowd;
            Console.WriteLine($"{crowd,7} {scene.HalfSize * 2f,9:F0} {scene.Fighting,9} {shotsPerSecond,8:F1} {p50,8:F3} {Millis(ticks, 0.9),8:F3} {Millis(ticks, 0.99),8:F3} {Millis(ticks, 1.0),8:F3} {perAgent[crowd],9:F2} {bytes,9:F0}");
        }

        if (perAgent.TryGetValue(100, out double small) && perAgent.TryGetValue(500, out double large))
        {
            Console.WriteLine($"cost per agent, 500 against 100: {large / small:F2}x");
        }

        return 0;
    }

    private static int Shots(NpcStressScene scene)
    {
        int shots = 0;
        foreach (var ai in scene.Agents)
        {
            shots += ai.GetComponent<NPCAttack>()?.shotsFired ?? 0;
        }

        return shots;
    }

    private static double Millis(long[] sorted, double quantile)
    {
        int index = Math.Min(sorted.Length - 1, (int)(quantile * sorted.Length));
        return sorted[index] * 1e3 / Stopwatch.Frequency;
    }
}
