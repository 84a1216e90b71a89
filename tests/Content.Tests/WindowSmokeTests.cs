/*
 * Starts the real program as a separate process through AppProcess and judges it by its exit code,
 * console output and the files it leaves. The first two tests run on a virtual screen: one reads
 * back a screenshot, the other replays an input script and reads the recording made in the same
 * run. The last theory gives the process displays it cannot open and expects a clear message and
 * exit code 2. Each run gets a data folder from NewDataDir.
 */
using Content.Tests.App;

namespace Content.Tests;

/// <summary>Opens the real window under a virtual X server, draws the first scene and checks the picture.</summary>
[Collection("Window")]
public class WindowSmokeTests
{
    [Fact]
    public void Thirty_frames_in_a_window_leave_a_screenshot_of_a_drawn_scene()
    {
        string dataDir = AppProcess.NewDataDir();
        string shot = Path.Combine(dataDir, "shots", "smoke.png");

        AppProcess.Result run = AppProcess.Run(
            new[] { "--frames", "30", "--screenshot", shot, "--data-dir", dataDir },
            wrapper: AppProcess.VirtualScreen());

        Assert.True(run.ExitCode == 0, run.ToString());
        // The (?m) flag lets the statistics line stand anywhere in the output, and the \s* before
        // the end accepts a carriage return. Only the frame count is fixed; timings and the
        // 16-digit hexadecimal state vary, so just their form is checked.
        Assert.Matches(@"(?m)^frames=30 fps_p50=[0-9.]+ frame_p50_ms=[0-9.]+ frame_p99_ms=[0-9.]+ draw_calls_p50=[0-9]+ cpu_ms_per_frame=[0-9.]+ state=[0-9a-f]{16}\s*$", run.Output);
        Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{run}");
        PngPixels png = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        // Counts colours on every second pixel in both directions, which makes 640 × 360 = 230,400
        // samples for a 1280 × 720 picture.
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
        // With 230,400 samples, a single colour may cover fewer than 195,840 of them. The count
        // above catches a flat picture; this catches a nearly empty one with a few coloured
        // details.
        Assert.True(counts.Values.Max() < total * 0.85, "One colour covers most of the screenshot: the scene is missing.");
        Assert.True(File.Exists(Path.Combine(dataDir, "log.txt")), "The run left no log in its data folder.");

        // A player's console: the start line, and of the game's warnings only the one that says sound is off; no sound
        // library noise.
        Assert.StartsWith("Mission Shooter: data in ", Lines(run.Output)[0], StringComparison.Ordinal);
        Assert.DoesNotContain("ALSA lib", run.Output + run.Error, StringComparison.Ordinal);
        // Only lines that open with a bracket are held to the sound warning. With no such line the
        // check passes too, so a machine with a sound device is fine.
        Assert.All(Lines(run.Error).Where(l => l.StartsWith('[')), l => Assert.Equal("[Warning] No sound device: sound is off.", l));
    }

    [Fact]
    public void An_input_script_plays_into_a_window_and_the_recording_of_that_run_holds_it()
    {
        string dataDir = AppProcess.NewDataDir();
        string script = Path.Combine(dataDir, "script.txt");
        string recording = Path.Combine(dataDir, "recording.txt");
        // The scripted click has to come back as two events, a press in frame 20 and a release in
        // frame 21, so the run's 40 frames leave room for both.
        File.WriteAllText(script, "5 down W\n10 up W\n20 click 640 360\n");

        AppProcess.Result run = AppProcess.Run(
            new[] { "--frames", "40", "--input-script", script, "--record", recording, "--data-dir", dataDir },
            wrapper: AppProcess.VirtualScreen());

        Assert.True(run.ExitCode == 0, run.ToString());
        string[] recorded = File.ReadAllLines(recording);
        // The filter drops pointer lines and whatever else the recording holds, so the key and
        // button events can be compared exactly and in order. The pointer position is looked for
        // separately below.
        Assert.Equal(new[] { "5 down W", "10 up W", "20 down MouseLeft", "21 up MouseLeft" }, recorded.Where(l => l.Contains(" down ", StringComparison.Ordinal) || l.Contains(" up ", StringComparison.Ordinal)));
        Assert.Contains("20 pointer 640 360", recorded);
    }

    // "unserved" stands for a display number no X server answers on (a stale DISPLAY such as :77).
    [Theory]
    [InlineData(null, null)]
    [InlineData("unserved", null)]
    [InlineData("", "wayland-77")]
    public void A_windowed_run_without_a_display_it_can_open_says_so_and_exits_with_code_2(string? display, string? wayland)
    {
        using UnservedDisplay? unserved = display == "unserved" ? UnservedDisplay.Reserve() : null;
        // The reservation is held until the method returns, so it covers the whole run. In the
        // other cases it is null, which a using declaration accepts, and the row's own display
        // value is passed on.
        AppProcess.Result run = AppProcess.Run(
            new[] { "--frames", "3", "--data-dir", AppProcess.NewDataDir() },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = unserved?.Name ?? display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("No display found: run under xvfb-run -a, or use --headless", run.Error, StringComparison.Ordinal);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
