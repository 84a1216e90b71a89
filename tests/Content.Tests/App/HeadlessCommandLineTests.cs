/*
 * Runs the game with good and bad command lines and checks the exit code and what it prints or
 * logs. Accepted runs must end with code 0, refused ones with code 2 and a message on standard
 * error. The tests start a separate process through AppProcess.Run, except the billion-second one,
 * which builds GameApp in this process so that it can add a QuitAfterFrames component to end the
 * run. Runs get their own data folder from AppProcess.NewDataDir, which keeps one run's log and
 * saved values away from the next.
 */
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
        // TrimEnd removes the final newline, which would otherwise make the last piece empty; the
        // second trim drops the carriage return of a Windows line ending, which the pattern's end
        // anchor would not accept.
        string last = run.Output.TrimEnd().Split('\n')[^1].TrimEnd('\r');
        Assert.Matches(new Regex(@"^frames=60 sim_median_ms=\d+\.\d{3} sim_p99_ms=\d+\.\d{3} state=[0-9a-f]{16}$"), last);
        Assert.Contains("starting in scene 'Boot'", File.ReadAllText(Path.Combine(dataDir, "log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_with_a_scene_plays_in_that_environment_instead_of_its_chapter()
    {
        string dataDir = AppProcess.NewDataDir();
        // The log must name both the level and the scene, which shows that --scene decided the
        // environment while --level still chose the mission.
        AppProcess.Result run = AppProcess.Run(new[] { "--headless", "--frames", "30", "--level", "15", "--scene", "Industrial", "--data-dir", dataDir });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("starting level 15 in scene 'Industrial'", File.ReadAllText(Path.Combine(dataDir, "log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_seconds_are_simulated_at_sixty_frames_a_second()
    {
        AppProcess.Result run = AppProcess.Run(new[] { "--headless", "--seconds", "0.5", "--data-dir", AppProcess.NewDataDir() });

        Assert.True(run.ExitCode == 0, run.ToString());
        // 0.5 s at 60 frames a second is 30 frames. The space after the number keeps 300 from
        // matching.
        Assert.Contains("frames=30 ", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// 1e9 seconds at 60 frames each is 6e10 frames, far beyond the largest int (2147483647), so
    /// storage sized by the length of the run could not be set up. The run is stopped after about
    /// 90 frames.
    /// </summary>
    [Fact]
    public void A_run_asked_for_a_billion_seconds_starts_and_keeps_its_frame_times_in_fixed_memory()
    {
        var output = new StringWriter();
        using var app = new global::Desktop.App.GameApp(
            new global::Desktop.App.AppOptions { DataDir = AppProcess.NewDataDir(), Headless = true, Seconds = 1e9 }, ShooterProfile.Create(), output, TextWriter.Null);
        var quitter = new Engine.Core.SceneObject("Quitter");
        quitter.AddComponent(new QuitAfterFrames { Platform = app.Platform, Frames = 90 });
        // Subscribed before Run, so the component goes in when the first scene activates. World is
        // null only until then, so later activations do not add it again, and KeepAcrossScenes
        // lets it outlive scene changes such as leaving the boot scene.
        app.World.Scenes.SceneActivated += _ =>
        {
            if (quitter.World == null)
            {
                app.World.KeepAcrossScenes(app.World.Add(quitter));
            }
        };

        Assert.Equal(0, app.Run());
        // Accepts 90 to 99, so the test does not depend on exactly how many frames pass before the
        // quit takes effect.
        Assert.Matches(@"^frames=9\d ", output.ToString());
    }

    private sealed class QuitAfterFrames : Engine.Core.Component
    {
        /// <summary>
        /// Must be set before the component's first frame, because OnFrame uses it without a null
        /// check.
        /// </summary>
        public Engine.Platform.PlatformServices? Platform;
        public int Frames;

        protected override void OnFrame()
        {
            // At or above, not equal: the quit still happens if the count has already passed
            // Frames when this first runs.
            if (World.Time.FrameCount >= Frames)
            {
                Platform!.Quit();
            }
        }
    }

    /// <summary>
    /// The second value is a piece of the expected message; where it is only the bad word, the
    /// message just has to repeat it. The seed 99999999999 does not fit an int and must be refused,
    /// not wrapped round.
    /// </summary>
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
    [InlineData("--headless --frames 5 --seed lucky", "--seed must be a whole number from -2147483648 to 2147483647 (got 'lucky')")]
    [InlineData("--headless --frames 5 --seed 99999999999", "--seed must be a whole number")]
    [InlineData("--headless --frames 5 --input-script no-such-script.txt", "--input-script needs a file that exists (got 'no-such-script.txt')")]
    [InlineData("--headless --frames 5 --record /no/such/folder/rec.txt", "--record needs a file name in a folder that exists")]
    [InlineData("--headless --frames 5 --level -1", "--level must be a level from 0 to 19 (got '-1')")]
    [InlineData("--headless --frames 5 --level first", "--level must be a level number (got 'first')")]
    [InlineData("--headless --frames 5 --game vehicle --mode parking --level 30", "0 to 29 with --mode parking (got '30')")]
    [InlineData("--headless --frames 5 --scene GameScene", "--scene GameScene is the mission laid over a chapter: start one with --level N.")]
    [InlineData("--headless --frames 5 --level 3 --scene FiringRange", "--scene with --level names the scene the mission plays in: SandCity, Mid_West, ShipReck, Industrail, Industrial, Brazil (got 'FiringRange')")]
    public void A_bad_command_line_prints_a_clear_line_and_exits_with_code_2(string args, string expected)
    {
        // Splitting on single spaces means that no row can hold an argument containing a space.
        // The data folder is added last, so a row that ends in an option lacking its value would
        // swallow --data-dir.
        var all = new List<string>(args.Split(' ')) { "--data-dir", AppProcess.NewDataDir() };
        AppProcess.Result run = AppProcess.Run(all);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(expected, run.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file", "it is a file, not a folder.")]
    [InlineData("dangling link", "it is a link to '")]
    public void A_data_folder_that_is_a_file_or_a_dangling_link_is_named_as_such(string kind, string expected)
    {
        string scratch = AppProcess.NewDataDir();
        string path = Path.Combine(scratch, "data");
        if (kind == "file")
        {
            File.WriteAllText(path, "not a folder");
        }
        else
        {
            // The target "gone" is never created, so the link exists but leads nowhere.
            File.CreateSymbolicLink(path, Path.Combine(scratch, "gone"));
        }

        AppProcess.Result run = AppProcess.Run(new[] { "--headless", "--frames", "5", "--data-dir", path });

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"Cannot use '{path}' as the data folder: {expected}", run.Error, StringComparison.Ordinal);
    }

    // Said before the run starts, not once it has been played through (a file in the way used to end it in a crash).
    [Theory]
    [InlineData("taken.png", "it is a folder")]
    [InlineData("notes/shot.png", "notes' is a file, not a folder")]
    public void A_screenshot_that_could_never_be_written_is_refused_before_the_run(string shot, string expected)
    {
        string dataDir = AppProcess.NewDataDir();
        // Both obstacles are set up for both rows. taken.png has an accepted ending but is a
        // folder; notes is a file, so notes/shot.png has no folder to go in.
        Directory.CreateDirectory(Path.Combine(dataDir, "taken.png"));
        File.WriteAllText(Path.Combine(dataDir, "notes"), "not a folder");
        // Run without --headless, which --screenshot does not allow, and without a virtual screen,
        // since the refusal is due before any frame is played.
        AppProcess.Result run = AppProcess.Run(new[] { "--frames", "5", "--screenshot", Path.Combine(dataDir, shot), "--data-dir", dataDir });

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"--screenshot cannot write '{Path.Combine(dataDir, shot)}': ", run.Error, StringComparison.Ordinal);
        Assert.Contains(expected, run.Error, StringComparison.Ordinal);
    }
}
