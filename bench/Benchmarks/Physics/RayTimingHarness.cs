using System.Diagnostics;
using System.Globalization;

namespace Benchmarks.Physics;

/// <summary>
/// Times the ray queries of <see cref="PhysicsBenchmarks"/> (2,000 colliders, 1,024 rays of 50 to 100 m) without
/// BenchmarkDotNet's long runs: each query kind is timed in several rounds and the median of the rounds' per-ray means
/// is printed. Usage: <c>ray-timing [rounds = 9] [query]</c>, where a query name (or a word of it, such as "sorted")
/// times that query alone, for an instruction count of it under a profiler. Goals: the sorted all-hits ray at most
/// 1.5 µs, the nearest-hit ray at most 1 µs.
/// </summary>
public static class RayTimingHarness
{
    private const int RaysPerCall = 1024;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] is "--help" or "-h")
        {
            Console.WriteLine("ray-timing [rounds = 9] [query]: per-ray µs of the nearest, sorted all-hits, sphere-cast and overlap queries on 2,000 colliders (or only the named one)");
            return 0;
        }

        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 9;
        string? only = args.Length > 1 ? args[1] : null;
        var bench = new PhysicsBenchmarks { Colliders = 2000 };
        bench.Setup();
        var queries = new (string Name, Func<int> Call)[]
        {
            ("nearest ray", bench.RaycastNearest),
            ("all hits, sorted", bench.RaycastAllSorted),
            ("sphere cast", bench.SphereCastNearest),
            ("overlap 5 m", bench.OverlapSphereFiveMetres),
        };

        Console.WriteLine($"{"query",-18} {"median µs",10} {"best µs",8} {"worst µs",9} {"found/ray",10}");
        foreach ((string name, Func<int> call) in queries)
        {
            if (only != null && !name.Contains(only, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            // Enough calls to let the code compile fully before any round is timed.
            for (int i = 0; i < 200; i++)
            {
                call();
            }

            var perRay = new double[rounds];
            for (int round = 0; round < rounds; round++)
            {
                const int Calls = 40;
                long started = Stopwatch.GetTimestamp();
                for (int i = 0; i < Calls; i++)
                {
                    call();
                }

                perRay[round] = Stopwatch.GetElapsedTime(started).TotalMicroseconds / (Calls * RaysPerCall);
            }

            Array.Sort(perRay);
            Console.WriteLine($"{name,-18} {perRay[rounds / 2],10:F3} {perRay[0],8:F3} {perRay[^1],9:F3} {call() / (double)RaysPerCall,10:F2}");
        }

        return 0;
    }
}
