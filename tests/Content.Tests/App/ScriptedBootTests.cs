using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Ui;
using Game.Platform.Ads;
using Game.State;

namespace Content.Tests.App;

/// <summary>An input script drives the app as it is built, from the boot scene, the same in a window and headless.</summary>
[Collection("Window")]
public partial class ScriptedBootTests
{
    // The daily reward's CLAIM button on the menu at 1280×720.
    private const string ClaimButton = "640 532";

    [Fact]
    public async Task A_script_answers_the_privacy_question_and_claims_the_daily_reward_in_a_window_and_headless_and_the_window_replays()
    {
        // The script does not know when the dialog and the menu come up (a window's frames are as long as the machine
        // makes them), so it keeps clicking both places: the decline button only counts while the dialog is up, and the
        // claim button is covered by the dialog until it is answered.
        var script = new StringBuilder("# decline the ads' consent, then claim the daily reward\n");
        ScreenRect decline = AdLayout.DeclineButton(1280, 720);
        string declineAt = FormattableString.Invariant($"{decline.X + (decline.Width / 2)} {decline.Y + (decline.Height / 2)}");
        for (int frame = 10; frame < 1800; frame += 30)
        {
            script.Append(CultureInfo.InvariantCulture, $"{frame} click {declineAt}\n");
            script.Append(CultureInfo.InvariantCulture, $"{frame + 15} click {ClaimButton}\n");
        }

        string scriptDir = AppProcess.NewDataDir();
        string scriptPath = Path.Combine(scriptDir, "boot.txt");
        string recording = Path.Combine(scriptDir, "window.txt");
        File.WriteAllText(scriptPath, script.ToString());
        // The window runs for a count of frames, not of seconds: on a loaded machine 30 s of wall time can end before
        // the frame-numbered clicks have reached the menu, while 900 frames always hold 15 s of game time or more.
        Task<Run> windowed = Task.Run(() => Play(["--frames", "900", "--input-script", scriptPath, "--record", recording], AppProcess.VirtualScreen()));
        Task<Run> headless = Task.Run(() => Play(["--headless", "--seconds", "30", "--input-script", scriptPath]));
        Run window = await windowed;

        // The window's recording, frame lengths and all, played headless: the same answers and the same world.
        Run replay = Play(["--headless", "--frames", window.Frames, "--input-script", recording]);

        Assert.Equal(window.State, replay.State);
        foreach (Run run in new[] { window, await headless, replay })
        {
            Assert.Equal("{\"consent\": false}", File.ReadAllText(Path.Combine(run.DataDir, "ad-consent.json")).Trim());
            Assert.Contains("Daily reward of day 1 claimed: 100 coins.", File.ReadAllText(Path.Combine(run.DataDir, "log.txt")), StringComparison.Ordinal);
            using StoredPreferences prefs = StoredPreferences.Open(Path.Combine(run.DataDir, "prefs.db"), new Log());
            Assert.Equal(100, prefs.GetInt(PrefKeys.TotalCoins));
        }
    }

    private static Run Play(string[] args, string[]? wrapper = null)
    {
        string dataDir = AppProcess.NewDataDir();
        AppProcess.Result run = AppProcess.Run([.. args, "--data-dir", dataDir], wrapper, timeoutSeconds: 240);
        Match closing = ClosingLine().Match(run.Output);
        Assert.True(run.ExitCode == 0 && closing.Success, run.ToString());
        return new Run(dataDir, closing.Groups["frames"].Value, closing.Groups["state"].Value);
    }

    [GeneratedRegex(@"^frames=(?<frames>\d+) .* state=(?<state>[0-9a-f]{16})\r?$", RegexOptions.Multiline)]
    private static partial Regex ClosingLine();

    private sealed record Run(string DataDir, string Frames, string State);
}
