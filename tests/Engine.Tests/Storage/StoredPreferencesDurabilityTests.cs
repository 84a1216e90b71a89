using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using PrefsWriter;
using Xunit.Abstractions;

namespace Engine.Tests.Storage;

public sealed class StoredPreferencesDurabilityTests
{
    private const int Trials = 30;

    private readonly ITestOutputHelper _output;

    public StoredPreferencesDurabilityTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public async Task Every_acknowledged_write_survives_a_kill_at_a_random_moment()
    {
        using var folder = new TempFolder();
        var random = new Random(20240611);
        // Most trials kill after a random number of acknowledged steps; some kill during start-up.
        int[] killAfter = Enumerable.Range(0, Trials).Select(i => i % 6 == 0 ? 0 : random.Next(1, 4000)).ToArray();
        int[] startupDelayMs = Enumerable.Range(0, Trials).Select(_ => random.Next(0, 150)).ToArray();

        var results = new int[Trials];
        await Parallel.ForAsync(0, Trials, new ParallelOptions { MaxDegreeOfParallelism = 6 }, async (trial, _) =>
        {
            string path = folder.File($"trial{trial}.db");
            results[trial] = await RunAndKill(path, killAfter[trial], startupDelayMs[trial]);
            CheckAcknowledged(path, results[trial]);
        });

        _output.WriteLine($"last acknowledged step per trial: {string.Join(", ", results)}");
        Assert.True(results.Count(r => r > 0) >= Trials / 2, $"too few trials got as far as writing: {string.Join(",", results)}");
    }

    /// <summary>Runs the writer until it has acknowledged the given number of steps, kills it, and returns the last acknowledged step.</summary>
    private static async Task<int> RunAndKill(string path, int killAfter, int startupDelayMs)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll"));
        start.ArgumentList.Add(path);
        start.ArgumentList.Add("1000000");

        using var writer = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        Task<string> errors = writer.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        // Generous: the suite also runs a score of game processes at once, and a slow start is no failure of the store.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        try
        {
            if (killAfter == 0)
            {
                await Task.Delay(startupDelayMs, timeout.Token);
            }
            else
            {
                for (int seen = 0; seen < killAfter;)
                {
                    string line = await writer.StandardOutput.ReadLineAsync(timeout.Token)
                        ?? throw new InvalidOperationException($"the writer stopped on its own: {await errors}");
                    output.Append(line).Append('\n');
                    seen++;
                }
            }
        }
        finally
        {
            writer.Kill();
        }

        // Whatever the writer printed before the kill is still in the pipe.
        output.Append(await writer.StandardOutput.ReadToEndAsync(timeout.Token));
        await writer.WaitForExitAsync(timeout.Token);

        string[] lines = output.ToString().Split('\n');
        // The last piece has no line end yet: it may be a number cut short by the kill.
        return lines.Length < 2 ? 0 : int.Parse(lines[^2], CultureInfo.InvariantCulture);
    }

    private static void CheckAcknowledged(string path, int lastAcknowledged)
    {
        var sink = new MemoryLogSink();
        using var prefs = StoredPreferences.Open(path, new Log(sink));
        Assert.Empty(sink.At(LogLevel.Error));
        Assert.True(prefs.GetInt("Counter") >= lastAcknowledged, $"Counter {prefs.GetInt("Counter")} < acknowledged {lastAcknowledged}");
        for (int step = 1; step <= lastAcknowledged; step++)
        {
            string key = DurabilityValues.Key(step);
            bool intact = (step % 3) switch
            {
                0 => prefs.GetInt(key, -1) == step,
                1 => prefs.GetFloat(key, -1f) == DurabilityValues.Float(step),
                _ => prefs.GetString(key) == DurabilityValues.Text(step),
            };
            Assert.True(intact, $"step {step} of {lastAcknowledged} is missing from {path}");
        }
    }
}
