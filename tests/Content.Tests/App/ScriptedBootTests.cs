using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Ui;
using Game.Platform.Ads;
using Game.State;

namespace Content.Tests.App;

/// <summary>An input script drives the app as it is built, from the boot scene, the same in a window and headless.</summary>
[Collection("Window")]
public class ScriptedBootTests
{
    // The daily reward's CLAIM button on the menu at 1280×720.
    private const string ClaimButton = "640 532";

    [Fact]
    public async Task A_script_answers_the_consent_dialog_and_claims_the_daily_reward_in_a_window_and_headless()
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

        Task<string> windowed = Task.Run(() => Play(script.ToString(), AppProcess.VirtualScreen()));
        Task<string> headless = Task.Run(() => Play(script.ToString(), null, "--headless"));
        string[] dataDirs = await Task.WhenAll(windowed, headless);

        foreach (string dataDir in dataDirs)
        {
            Assert.Equal("{\"consent\": false}", File.ReadAllText(Path.Combine(dataDir, "ad-consent.json")).Trim());
            Assert.Contains("Daily reward of day 1 claimed: 100 coins.", File.ReadAllText(Path.Combine(dataDir, "log.txt")), StringComparison.Ordinal);
            using StoredPreferences prefs = StoredPreferences.Open(Path.Combine(dataDir, "prefs.db"), new Log());
            Assert.Equal(100, prefs.GetInt(PrefKeys.TotalCoins));
        }
    }

    private static string Play(string script, string[]? wrapper, params string[] mode)
    {
        string dataDir = AppProcess.NewDataDir();
        string scriptPath = Path.Combine(dataDir, "boot.txt");
        File.WriteAllText(scriptPath, script);
        AppProcess.Result run = AppProcess.Run([.. mode, "--seconds", "30", "--input-script", scriptPath, "--data-dir", dataDir], wrapper, timeoutSeconds: 240);
        Assert.True(run.ExitCode == 0, run.ToString());
        return dataDir;
    }
}
