using Content.Tests.App;

namespace Content.Tests;

/// <summary>Opens the real window under a virtual X server, draws the first scene and checks the picture.</summary>
[Collection("Window")]
public class WindowSmokeTests
{
    [Fact]
    public void Thirty_frames_in_a_window_leave_a_screenshot_of_a_drawn_scene()
    {
        string? xvfb = AppProcess.FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "xvfb-run is missing: install the xvfb and xauth packages (.ci/run does) to run the window smoke test.");
        string dataDir = AppProcess.NewDataDir();
        string shot = Path.Combine(dataDir, "shots", "smoke.png");

        AppProcess.Result run = AppProcess.Run(
            new[] { "--frames", "30", "--screenshot", shot, "--data-dir", dataDir },
            wrapper: new[] { xvfb!, "-a", "-s", "-screen 0 1280x720x24" });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{run}");
        PngPixels png = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        var counts = new Dictionary<(byte, byte, byte), int>();
        for (int y = 0; y < png.Height; y += 2)
        {
            for (int x = 0; x < png.Width; x += 2)
            {
                (byte, byte, byte) c = png.At(x, y);
                counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        }

        int total = counts.Values.Sum();
        Assert.True(counts.Count > 50, $"The screenshot has only {counts.Count} colours: nothing lit was drawn.");
        Assert.True(counts.Values.Max() < total * 0.85, "One colour covers most of the screenshot: the scene is missing.");
        Assert.True(File.Exists(Path.Combine(dataDir, "log.txt")), "The run left no log in its data folder.");
    }

    [Fact]
    public void A_windowed_run_without_any_display_says_so_and_exits_with_code_2()
    {
        AppProcess.Result run = AppProcess.Run(
            new[] { "--frames", "3", "--data-dir", AppProcess.NewDataDir() },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("No display found: run under xvfb-run -a, or use --headless", run.Error, StringComparison.Ordinal);
    }
}
