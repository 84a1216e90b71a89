using Desktop.App;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Frontend;
using Game.State;
using TestSupport;

namespace Content.Tests.Scenes;

// Starting the mission brings up the game scene, whose controller lives in process-wide fields.
[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public class MenuJourneyTests
{
    [Fact]
    public void From_boot_a_player_passes_the_splash_buys_a_gun_in_the_menu_and_starts_level_0()
    {
        string data = ScratchFolder.Create("journey");
        var lines = new MemoryLogSink();
        using var app = new GameApp(new AppOptions { DataDir = data, Headless = true, LogLevel = LogLevel.Debug }, ShooterProfile.Create(), TextWriter.Null, TextWriter.Null);
        app.Log.AddSink(lines);
        var player = new ScriptedPlayer(app);

        // Boot: services kept for the run, the quality choice, one fetch of the remote settings, then the splash.
        player.WaitFor(() => app.World.Scenes.ActiveScene?.Name == "Splash", 5, "the splash");
        Assert.Equal(1, app.World.Preferences.GetInt(PrefKeys.Settings));
        Assert.Contains(app.World.Scenes.KeptScene.RootObjects, o => o.Name == "Remote Services");
        player.WaitForWorkers(() => lines.Contains("Remote data loaded and ready"), 10, "the remote settings");

        // A tap while the menu still loads behind the splash changes nothing; the one after "Click to continue" goes on.
        player.Tap();
        Assert.Equal("Splash", app.World.Scenes.ActiveScene!.Name);
        player.WaitFor(() => player.TextOf("Continue") == SplashScript.ContinueText, 10, "the splash to offer to continue");
        player.Tap();
        player.WaitFor(() => app.World.Scenes.ActiveScene?.Name == "Main Menu", 2, "the menu");

        // A fresh install: the canvas counted one open level; the daily reward is offered at once.
        Assert.Equal(1, app.World.Preferences.GetInt(PrefKeys.UnlockLevel));
        player.Click("Claim Button");
        Assert.Equal(100, app.World.Preferences.GetInt(PrefKeys.TotalCoins));
        player.Frames(1);
        Assert.Equal("CLAIMED", app.World.Find("Claim Button")!.Transform.Find("Caption")!.Owner.GetComponent<Engine.Ui.UiText>()!.Text);
        player.Click("Close");
        // Each free-coins video pays 1000 and closes the panel; three of them buy the rifle.
        for (int video = 1; video <= 3; video++)
        {
            int expected = 100 + (video * 1000);
            player.Click("Free Coins Button");
            player.Click("Watch Button");
            Assert.Equal("Wait...", app.World.Find("Watch Button")!.Transform.Find("Caption")!.Owner.GetComponent<Engine.Ui.UiText>()!.Text);
            player.WaitFor(() => app.World.Preferences.GetInt(PrefKeys.TotalCoins) == expected, 15, "the video's coins");
            player.WaitForAdsToClear();
            Assert.Null(app.World.Find("Free Coins Panel"));
        }

        Assert.Equal("3100", player.TextOf("Amount"));

        // The shop: the rifle costs 2500, bought through the confirmation and equipped.
        player.Click("Play Button");
        player.Click("Gun Button 1");
        Assert.Contains("2500 coins?", player.TextOf("Question"));
        player.Click("Yes Button");
        Assert.Equal(600, app.World.Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(1, app.World.Preferences.GetInt(PrefKeys.GunPurchased(1)));
        Assert.Equal("/OWNED", player.TextOf("Price Text"));

        // The row of the gun looked at is marked, and an owned gun has no buy button, nor a coin before its "/OWNED".
        player.Frames(1);
        Assert.True(app.World.Find("Gun Button 1")!.Transform.Find("Chosen")!.Owner.IsActiveSelf);
        Assert.False(app.World.Find("Gun Button 0")!.Transform.Find("Chosen")!.Owner.IsActiveSelf);
        Assert.Null(app.World.Find("Buy Button"));
        Assert.False(app.World.Find("Gun Details")!.Transform.Find("Price/Coin")!.Owner.IsActiveSelf);

        // The last 600 coins buy a pack of grenades from the shop's grenade row; with nothing left it cannot sell another.
        Assert.Equal("IN YOUR PACK: 0", player.TextOf("Carried"));
        player.Click("Buy Grenades");
        Assert.Equal(0, app.World.Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(3, app.World.Preferences.GetInt(PrefKeys.Grenades));
        Assert.Equal("0", player.TextOf("Amount"));
        player.Frames(1);
        Assert.Equal("IN YOUR PACK: 3", player.TextOf("Carried"));
        Assert.False(app.World.Find("Buy Grenades")!.GetComponent<Engine.Ui.UiButton>()!.Interactable);
        player.Click("Equip Button");
        Assert.Equal(1, app.World.Preferences.GetInt(PrefKeys.SelectedGun));

        // The gun choice is followed by an ad break; the chapters are reachable again once it is over.
        Assert.True(player.AdsInTheWay);
        Assert.Equal(1f, app.World.Find("Adbreak")!.GetComponent<Engine.Ui.UiImage>()!.Color.A);
        player.WaitForAdsToClear();

        // The desert town's first mission, through the loading screen.
        player.Click("Chapter DESERT TOWN");
        player.Click("Level 1");
        Assert.Equal(0, app.World.Preferences.GetInt(PrefKeys.SelectedLevel));
        Assert.Equal("SandCity", app.World.Preferences.GetString(PrefKeys.LoadedGameEnvironment));
        player.Click("Start Mission Button");
        player.WaitFor(() => app.World.Scenes.GetLoaded("SandCity") != null, 4, "the chapter's scene");
        Assert.Null(app.World.Scenes.GetLoaded("Main Menu"));
        bool gameSceneShipped = app.World.Scenes.Profile.IndexOf(Loading.GameScene) >= 0;
        Assert.Equal(gameSceneShipped, app.World.Scenes.GetLoaded(Loading.GameScene) != null);
        if (gameSceneShipped)
        {
            // The bought pack rides along on top of the mission's own three.
            player.Frames(2);
            Assert.Equal(6, app.World.FindComponent<Game.Platform.Gear.WeaponSelector>()!.grenades);
        }

        string[] events = AnalyticsLog.EventNames(data)
            .Where(e => e.StartsWith("e_", StringComparison.Ordinal))
            .ToArray();
        Assert.Equal(
            new[]
            {
                "e_1_vkt_btn_menuplay", "e_2_vkt_gunselection",
                "e_2_vkt_btn_gunselected", "e_3_vkt_mode_selection",
                "e_3_vkt_btn_mode_selected", "e_4_vkt_level-selection",
                "e_4_vkt_btn_level_selected_0",
            },
            events);
        Assert.DoesNotContain(lines.At(LogLevel.Error), e => !e.Contains(Loading.GameScene, StringComparison.Ordinal));
    }
}
