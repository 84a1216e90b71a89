using Content.Driver.Menus;
using Engine.Storage;
using Engine.Ui;
using Game.State;

namespace Content.Tests.Driver;

/// <summary>The level panels of the menu scene as the app builds them, opened again after something changed elsewhere.</summary>
public sealed class LevelPanelSceneTests
{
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

        run.Player.Click("Back Button", "Checkpoint Levels");
        run.Player.Click("Drive Button");
        run.Player.Click("Next Car");
        run.Player.Click("Buy Car 2");
        OpenMode(run, "CHECKPOINT Card");
        Assert.Equal("1000", CoinsShown(run));
    }
}
