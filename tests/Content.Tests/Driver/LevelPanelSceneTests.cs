/*
 * Checks that the level panels of the menu scene take their coin balance and night switch from the
 * current preferences when opened again. OpenMode walks from the car screen to a mode's panel,
 * while CoinsShown and Switch read what a panel displays. Both tests open a panel, change
 * something, go back and open a panel again within one running world, so a value kept from the
 * first visit would show up as a failure.
 */
using Content.Driver.Menus;
using Engine.Storage;
using Engine.Ui;
using Game.State;

namespace Content.Tests.Driver;

/// <summary>The level panels of the menu scene as the app builds them, opened again after something changed elsewhere.</summary>
[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public sealed class LevelPanelSceneTests
{
    /// <summary>
    /// Expects the screen with the Select Button to be showing, which is why callers click the
    /// Drive Button first. The 40 frames after each click let the next screen arrive before it is
    /// used.
    /// </summary>
    private static void OpenMode(DriverRun run, string card)
    {
        run.Player.Click("Select Button");
        run.Player.Frames(40);
        run.Player.Click(card);
        run.Player.Frames(40);
    }

    private static string CoinsShown(DriverRun run)
        => run.App.World.Find("Checkpoint Levels")!.Transform.Find("Coins/Amount")!.Owner.GetComponent<UiText>()!.Text;

    [Fact]
    public void A_level_panel_opened_again_shows_the_balance_after_a_car_was_bought()
    {
        using var run = new DriverRun(scene: DriverMenuScene.Name);
        StoredPreferences prefs = run.App.World.Preferences;
        prefs.SetInt(PrefKeys.TotalCoins, 6000);
        run.Player.Frames(5);
        run.Player.Click("Drive Button");
        OpenMode(run, "CHECKPOINT Card");
        Assert.Equal("6000", CoinsShown(run));

        // The second argument names the panel whose Back Button is meant.
        run.Player.Click("Back Button", "Checkpoint Levels");
        run.Player.Click("Drive Button");
        run.Player.Click("Next Car");
        run.Player.Click("Buy Car 2");
        OpenMode(run, "CHECKPOINT Card");
        // Buying car 2 takes 5000 of the 6000 coins, and the reopened panel must show the
        // remaining 1000.
        Assert.Equal("1000", CoinsShown(run));
    }

    /// <summary>
    /// NightMode holds 3 for on and 0 for off. Each row toggles the switch on one panel and reads
    /// it on another: with 0 stored, the checkpoint panel turns it on and the radar or parking
    /// panel must show it on; with 3 stored, the radar panel turns it off and the checkpoint panel
    /// must show it off.
    /// </summary>
    [Theory]
    [InlineData(0, "RADAR Card", "Radar Levels")]
    [InlineData(0, "PARKING Card", "Parking Levels")]
    [InlineData(3, "CHECKPOINT Card", "Checkpoint Levels")]
    public void Night_chosen_on_one_panel_shows_on_every_panel(int stored, string card, string panel)
    {
        using var run = new DriverRun(scene: DriverMenuScene.Name);
        StoredPreferences prefs = run.App.World.Preferences;
        prefs.SetInt(PrefKeys.NightMode, stored);
        run.Player.Frames(5);
        run.Player.Click("Drive Button");
        OpenMode(run, stored == 3 ? "RADAR Card" : "CHECKPOINT Card");
        string first = stored == 3 ? "Radar Levels" : "Checkpoint Levels";
        Assert.Equal(stored == 3, Switch(run, first).IsOn);
        run.Player.Click("Night Mode", first);
        run.Player.Frames(2);
        Assert.Equal(stored == 3 ? 0 : 3, prefs.GetInt(PrefKeys.NightMode));

        run.Player.Click("Back Button", first);
        run.Player.Click("Drive Button");
        OpenMode(run, card);
        Assert.Equal(stored != 3, Switch(run, panel).IsOn);
        Assert.Equal(stored == 3 ? 0 : 3, prefs.GetInt(PrefKeys.NightMode));
    }

    /// <summary>
    /// Looks below the named panel, since the panels have a Night Mode object of the same name.
    /// </summary>
    private static UiToggle Switch(DriverRun run, string panel)
        => run.App.World.Find(panel)!.Transform.Find("Night Mode")!.Owner.GetComponent<UiToggle>()!;
}
