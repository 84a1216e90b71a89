using System.Text.RegularExpressions;
using Content.Tests.App;

namespace Content.Tests;

public class HeadlessCommandLineTests
{
    [Fact]
    public void Sixty_headless_frames_exit_cleanly_with_the_timing_line_and_a_log_file()
    {
        string dataDir = AppProcess.NewDataDir();
        AppProcess.Result run = AppProcess.Run(new[] { "--headless", "--frames", "60", "--data-dir", dataDir });

        Assert.True(run.ExitCode == 0, run.ToString());
        string last = run.Output.TrimEnd().Split('\n')[^1].TrimEnd('\r');
        Assert.Matches(new Regex(@"^frames=60 sim_median_ms=\d+\.\d{3} sim_p99_ms=\d+\.\d{3}$"), last);
        Assert.Contains("starting in scene 'Boot'", File.ReadAllText(Path.Combine(dataDir, "log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_seconds_are_simulated_at_sixty_frames_a_second()
    {
        AppProcess.Result run = AppProcess.Run(new[] { "--headless", "--seconds", "0.5", "--data-dir", AppProcess.NewDataDir() });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("frames=30 ", run.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames 0 --headless", "--frames must be a whole number above 0")]
    [InlineData("--frames many --headless", "many")]
    [InlineData("--seconds -1 --headless", "--seconds must be a number of seconds above 0")]
    [InlineData("--log-level loud --headless --frames 1", "loud")]
    [InlineData("--headless", "--headless needs --frames N or --seconds S")]
    [InlineData("--headless --frames 5 --screenshot x.png", "--screenshot needs a window")]
    [InlineData("--frames 5 --screenshot x.jpg", "--screenshot needs a file name ending in .png")]
    [InlineData("--headless --frames 5 --scene Nowhere", "Unknown scene 'Nowhere'. Scenes: Boot, Splash, Main Menu, NewMainMenu, Sandbox, FiringRange, SandCity")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--headless --frames 5 --bot walk", "walk")]
    [InlineData("--headless --frames 5 --ads skip", "skip")]
    public void A_bad_command_line_prints_a_clear_line_and_exits_with_code_2(string args, string expected)
    {
        var all = new List<string>(args.Split(' ')) { "--data-dir", AppProcess.NewDataDir() };
        AppProcess.Result run = AppProcess.Run(all);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(expected, run.Error, StringComparison.Ordinal);
    }
}
