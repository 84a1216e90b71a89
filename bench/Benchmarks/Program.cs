using BenchmarkDotNet.Running;

namespace Benchmarks;

/// <summary>
/// Runs a timing harness when the first argument names one (see <see cref="TimingHarnesses"/>),
/// otherwise hands the arguments to BenchmarkDotNet's switcher over every benchmark class here.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && TimingHarnesses.All.TryGetValue(args[0], out Func<string[], int>? harness))
        {
            return harness(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
