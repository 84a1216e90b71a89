/*
 * Checks that the settings panel keeps its values from one run to the next and that its controls
 * sit in the right columns. ShooterRunOn takes the data folder from the test, so two runs in a row
 * can share one, which is how stored settings reach the second run. Its constructor already brings
 * the game to a settled menu, so a test can click at once.
 */
using Desktop.App;
using Engine.Ui;
using Game.Platform.Ads;
using TestSupport;

namespace Content.Tests.Scenes;

// The menu's controllers live in process-wide fields, like the mission's.
[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public class SettingsAcrossRunsTests
{
    [Fact]
    public void Every_control_of_the_settings_panel_opens_the_next_run_where_the_player_left_it()
    {
        string data = ScratchFolder.Create("settings");
        // The block ends the first run, disposing its app before the second one opens the same
        // folder.
        using (var first = new ShooterRunOn(data))
        {
            first.Player.Click("Settings Button");
            // Each toggle is flipped from whatever it was, and the check after the click makes
            // sure that the click landed.
            foreach (string toggle in new[] { "Ambient Toggle", "Music Toggle", "Fps Toggle", "Bloom Toggle", "Colour Toggle", "Fog Toggle" })
            {
                bool was = first.Toggle(toggle).IsOn;
                first.Player.Click(toggle);
                Assert.True(was != first.Toggle(toggle).IsOn, toggle + " did not switch");
            }

            // The sliders are set directly, not dragged; the two frames after them let the game
            // take the values in before the run ends.
            first.Slider("Effects Slider").Value = 0.25f;
            first.Slider("View Distance Slider").Value = 550;
            first.Slider("Sensitivity Slider").Value = 2;
            first.Player.Frames(2);
        }

        using var second = new ShooterRunOn(data);
        second.Player.Click("Settings Button");
        // These five start switched on in a fresh folder, so one flip leaves them off. The Fps
        // toggle starts off and is therefore expected on below.
        foreach (string toggle in new[] { "Music Toggle", "Bloom Toggle", "Colour Toggle", "Fog Toggle", "Ambient Toggle" })
        {
            Assert.False(second.Toggle(toggle).IsOn, toggle);
        }

        Assert.True(second.Toggle("Fps Toggle").IsOn);
        Assert.Equal(0.25f, second.Slider("Effects Slider").Value, 3);
        Assert.Equal(550f, second.Slider("View Distance Slider").Value);
        Assert.Equal(2f, second.Slider("Sensitivity Slider").Value);
    }

    [Fact]
    public void The_sound_switches_stand_with_the_sound_controls_and_the_picture_switches_under_graphics()
    {
        using var run = new ShooterRunOn(ScratchFolder.Create("settings-columns"));
        run.Player.Click("Settings Button");
        var columns = new Dictionary<string, string[]>
        {
            ["Sound Column"] = ["Music Toggle", "Ambient Toggle", "Volume Slider", "Effects Slider", "Sensitivity Slider"],
            ["Graphics Column"] = ["Fps Toggle", "Bloom Toggle", "Colour Toggle", "Fog Toggle", "View Distance Slider"],
        };
        foreach ((string column, string[] controls) in columns)
        {
            Assert.All(controls, control => Assert.Equal(column, run.ParentOf(control)));
        }
    }

    /// <summary>A headless run up to the menu on a given data folder.</summary>
    private sealed class ShooterRunOn : IDisposable
    {
        private readonly GameApp _app;

        public ShooterRunOn(string data)
        {
            _app = new GameApp(new AppOptions { DataDir = data, Headless = true }, ShooterProfile.Create(), TextWriter.Null, TextWriter.Null);
            Player = new ScriptedPlayer(_app);
            Player.WaitFor(() => Player.TextOf("Continue") == Game.Frontend.SplashScript.ContinueText, 15, "the splash to offer to continue");
            Player.Tap();
            Player.WaitFor(() => _app.World.Scenes.ActiveScene?.Name == "Main Menu", 2, "the menu");
            // The panel is there on a fresh folder but need not be on a later run, so it is closed
            // only when found.
            if (_app.World.Find("Daily Reward Panel") != null)
            {
                Player.Click("Close");
            }

            Player.WaitForAdsToClear();

            // The menu moves down out of the top banner's way once it shows; the clicks go where things settle.
            Player.WaitFor(() => AdScreen.For(_app.World).Banners.Any(b => b.IsOnScreen), 10, "the top banner");
            Player.Frames(2);
        }

        public ScriptedPlayer Player { get; }

        public UiToggle Toggle(string name) => _app.World.Find(name)!.GetComponent<UiToggle>()!;

        public UiSlider Slider(string name) => _app.World.Find(name)!.GetComponent<UiSlider>()!;

        /// <summary>
        /// Gives null for a missing object or one without a parent, which then fails the column
        /// comparison.
        /// </summary>
        public string? ParentOf(string name) => _app.World.Find(name)?.Transform.Parent?.Owner.Name;

        public void Dispose() => _app.Dispose();
    }
}
