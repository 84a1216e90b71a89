/*
 * Runs the app through AppProcess with real arguments and judges it by its exit code, its output
 * and the log.txt in its data folder.
 */
using Content.Tests.App;

namespace Content.Tests.Driver;

public sealed class DriverCommandLineTests
{
    /// <summary>
    /// The cars boot first and must get as far as the main menu's log line, while the trucks start
    /// in their menu, so both names are the same there.
    /// </summary>
    [Theory]
    [InlineData("vehicle", "Driver Boot", "MainBg : 1")]
    [InlineData("truck", "Truck Menu", "Truck Menu")]
    public void Ten_headless_seconds_of_city_driver_exit_cleanly(string game, string first, string reached)
    {
        string dataDir = AppProcess.NewDataDir();
        AppProcess.Result run = AppProcess.Run(new[] { "--game", game, "--headless", "--seconds", "10", "--data-dir", dataDir, "--log-level", "debug" });

        Assert.True(run.ExitCode == 0, run.ToString());
        // Ten seconds at sixty steps a second make 600 frames; the trailing space keeps a longer
        // number such as 6000 from matching.
        Assert.Contains("frames=600 ", run.Output, StringComparison.Ordinal);
        string log = File.ReadAllText(Path.Combine(dataDir, "log.txt"));
        Assert.Contains($"starting in scene '{first}'", log, StringComparison.Ordinal);
        Assert.Contains(reached, log, StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", log, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_game_is_refused_before_anything_starts()
    {
        AppProcess.Result run = AppProcess.Run(new[] { "--game", "racer", "--headless", "--frames", "1", "--data-dir", AppProcess.NewDataDir() });
        // The refusal has an exit code of its own, and the error output must name the game that
        // was asked for.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("racer", run.Error, StringComparison.Ordinal);
    }
}
