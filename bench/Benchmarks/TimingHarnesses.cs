using Benchmarks.Characters;
using Benchmarks.Storage;

namespace Benchmarks;

/// <summary>
/// Hand-written measurements that BenchmarkDotNet's averages do not show (per-call latency percentiles),
/// run as <c>dotnet run -c Release -- NAME [options]</c>. Each returns the process exit code.
/// </summary>
public static class TimingHarnesses
{
    public static readonly IReadOnlyDictionary<string, Func<string[], int>> All = new Dictionary<string, Func<string[], int>>
    {
        ["prefs-latency"] = PrefsLatencyHarness.Run,
        ["nav-latency"] = NavigationLatencyHarness.Run,
        ["npc-stress"] = NpcStressHarness.Run,
        ["ray-timing"] = Physics.RayTimingHarness.Run,
        ["mission-load"] = Loading.MissionLoadHarness.Run,
    };
}
