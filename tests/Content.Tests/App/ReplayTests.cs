/*
 * Starts the app as a process and compares what separate runs report at their end. Play adds the
 * headless flag and a new data folder to the given flags, then takes the frame count and state
 * digest from the closing line. The tests use it to repeat seeded bot runs and to replay a
 * recorded one. The script tests call AppProcess directly, because they look at the exit code and
 * at files in the data folder.
 */
using System.Text.RegularExpressions;

namespace Content.Tests.App;

/// <summary>Headless runs repeat exactly: the same flags, seed and input reach the same state digest on the closing line.</summary>
public partial class ReplayTests
{
    [Fact]
    public async Task Three_levels_played_twice_each_reach_the_same_state_and_the_seed_changes_it()
    {
        string[][] runs =
        {
            ["--level", "0"],
            ["--level", "7", "--seed", "5"],
            ["--level", "13", "--seed", "-2"],
            ["--level", "7"],
        };
        // Jobs 0 to 3 are the four setups and 4 to 6 repeat the first three, so run i is compared
        // with run i + 4. They run side by side, and WhenAll returns the results in job order.
        var jobs = runs.Concat(runs.Take(3)).Select(args => Task.Run(() => Play([.. args, "--bot", "--seconds", "40"]))).ToArray();
        string[] states = (await Task.WhenAll(jobs)).Select(r => r.State).ToArray();

        Assert.Equal(states[0], states[4]);
        Assert.Equal(states[1], states[5]);
        Assert.Equal(states[2], states[6]);
        // Level 7 appears both with seed 5 and with no seed, so four distinct digests also show
        // that the seed matters.
        Assert.Equal(4, states.Take(4).Distinct().Count());
    }

    [Fact]
    public void A_recorded_bot_run_played_back_without_the_bot_reaches_the_same_state()
    {
        // The recording gets a folder of its own because Play gives each run a new data folder.
        string recording = Path.Combine(AppProcess.NewDataDir(), "level3.txt");

        (string state, int frames) = Play(["--level", "3", "--bot", "--seconds", "30", "--record", recording]);
        (string replayed, int replayedFrames) = Play(["--level", "3", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input-script", recording]);

        // Makes sure the bot really moved, as two runs without movement input would say little
        // about replaying.
        Assert.Contains(" axis Vertical ", File.ReadAllText(recording), StringComparison.Ordinal);
        Assert.Equal(frames, replayedFrames);
        Assert.Equal(state, replayed);
    }

    [Theory]
    [InlineData(true, "{\"consent\": false}")]
    [InlineData(false, null)]
    public void The_frame_lengths_a_script_gives_set_the_clock_so_its_clicks_meet_what_was_on_the_screen(bool withSteps, string? consentFile)
    {
        // Ten frames a second, as a slow window: frame 90 is 9 s in, with the privacy question up; at the headless
        // step it is 1.5 s in, before the ads have even started.
        string dataDir = AppProcess.NewDataDir();
        string script = Path.Combine(dataDir, "slow.txt");
        var lines = new List<string> { "90 click 580 462" }; // the privacy question's decline button
        if (withSteps)
        {
            // Covers frames 0 to 90, so the frame of the click has its length set too. The lines
            // go in front of the click to keep the script in frame order.
            lines.InsertRange(0, Enumerable.Range(0, 91).Select(f => $"{f} step 0.1"));
        }

        File.WriteAllLines(script, lines);

        AppProcess.Result run = AppProcess.Run(["--headless", "--frames", "100", "--input-script", script, "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 0, run.ToString());
        string consent = Path.Combine(dataDir, "ad-consent.json");
        // A null expectation means the consent file must not exist, because the click came before
        // the question.
        Assert.Equal(consentFile, File.Exists(consent) ? File.ReadAllText(consent).Trim() : null);
    }

    [Fact]
    public void A_bad_line_in_the_input_script_stops_the_run_before_it_starts()
    {
        string dataDir = AppProcess.NewDataDir();
        string script = Path.Combine(dataDir, "walk.txt");
        File.WriteAllText(script, "# walk\n10 down W\n20 down Sprnt\n");

        AppProcess.Result run = AppProcess.Run(["--headless", "--frames", "30", "--input-script", script, "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("walk.txt, line 3: unknown control 'Sprnt'", run.Error, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(dataDir, "log.txt")), "the run started");
    }

    private static (string State, int Frames) Play(string[] args)
    {
        AppProcess.Result run = AppProcess.Run([.. args, "--headless", "--data-dir", AppProcess.NewDataDir()], timeoutSeconds: 300);
        Match closing = ClosingLine().Match(run.Output);
        // A bot that has not finished its mission in time exits with 1; the closing line is there either way.
        Assert.True(run.ExitCode is 0 or 1 && closing.Success, run.ToString());
        return (closing.Groups["state"].Value, int.Parse(closing.Groups["frames"].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The optional \r is needed because $ matches only before \n, so a Windows line end would
    /// otherwise break the match.
    /// </summary>
    [GeneratedRegex(@"^frames=(?<frames>\d+) .* state=(?<state>[0-9a-f]{16})\r?$", RegexOptions.Multiline)]
    private static partial Regex ClosingLine();
}
