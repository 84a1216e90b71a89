/*
 * Walks through the menus by clicking named buttons and checks what they leave behind for the play
 * scene: stored preferences, the active build index and analytics events. DriverRun supplies the
 * app and a scripted player, and ToMenu takes a run from the boot scene to the main menu; the
 * other tests open a menu directly. Each journey picks a vehicle, then a mode, then a level, with
 * frames run in between so that the next screen is there to click. The preferences are the
 * handover between menu and play scene, so their exact values matter.
 */
using Content.Driver.Menus;
using Content.Driver.Play;
using Engine.Platform;
using Engine.Storage;
using Game.Platform.Remote;
using Game.State;

namespace Content.Tests.Driver;

/// <summary>City Driver from its boot scene through the menus to the play scene, as a player at the mouse gets there.</summary>
[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public sealed class DriverJourneyTests
{
    [Fact]
    public void Boot_to_buying_car_2_and_a_level_then_the_play_scene_at_build_index_2_with_the_choices_stored()
    {
        using var run = new DriverRun();
        StoredPreferences prefs = run.App.World.Preferences;
        prefs.SetInt(PrefKeys.TotalCoins, 6000);
        run.ToMenu();
        // A panel that does not exist passes just as a hidden one does.
        Assert.False(run.App.World.Find("Rate Us Panel")?.IsActiveInHierarchy ?? false);

        run.Player.Click("Drive Button");
        run.Player.Click("Next Car");
        Assert.StartsWith("5000 COINS", CarNote(run, 2), StringComparison.Ordinal);
        run.Player.Click("Buy Car 2");
        // Car 2 costs 5000 of the 6000 coins, which leaves 1000, and its preference turns to 1 to
        // mark it as owned.
        Assert.Equal((1000, 1), (prefs.GetInt(PrefKeys.TotalCoins), prefs.GetInt(PrefKeys.Car2)));
        Assert.StartsWith("OWNED", CarNote(run, 2), StringComparison.Ordinal);
        run.Player.Click("Select Button");
        run.Player.Frames(40);
        run.Player.Click("CHECKPOINT Card");
        run.Player.Frames(40);

        // Level 2 costs 400: the first press buys it, the second plays it.
        run.Player.Click("Level 2");
        // The 400 for the level come off the remaining 1000. The scene must not change on this
        // press, since the second press has to find the same button again.
        Assert.Equal((600, 3), (prefs.GetInt(PrefKeys.TotalCoins), prefs.GetInt(PrefKeys.VehicleLevel(1))));
        Assert.Equal("DrivePlay", Content.Driver.DriverProfile.Create().NameAt(2));
        run.Player.Click("Level 2");
        run.Player.WaitFor(() => run.App.World.Scenes.ActiveScene?.BuildIndex == 2, 8, "the play scene at build index 2");

        Assert.Equal(DrivePlayScene.Name, run.ActiveScene);
        // Vehicle counts from zero, so car 2 is stored as 1.
        Assert.Equal(1, prefs.GetInt(PrefKeys.Vehicle));
        Assert.Equal(1, prefs.GetInt(PrefKeys.VehicleModel));
        Assert.Equal((1, 0), (prefs.GetInt(PrefKeys.Mood), prefs.GetInt(PrefKeys.FreeMood)));
        // The chosen level is stored twice: Level_1 counts from one and Level from zero, so level
        // 2 gives 2 and 1.
        Assert.Equal((2, 1), (prefs.GetInt(PrefKeys.Level_1), prefs.GetInt(PrefKeys.Level)));
        // A count of exactly 1 also shows that the buying press did not report a play.
        Assert.Equal(1, run.App.World.Platform().Analytics.CountOf("Mode2Level11"));
        // Playing a level already bought costs nothing, so the balance is still the 600 left by
        // the purchase.
        Assert.Equal(600, prefs.GetInt(PrefKeys.TotalCoins));

        // The built-in event is in the analytics log with the others, and the report gives it a section.
        string log = Path.Combine(run.Data, RemoteAnalytics.FileName);
        Assert.Contains(File.ReadLines(log), l => l.Contains("\"event\":\"Mode2Level11\"", StringComparison.Ordinal) && l.Contains("\"source\":\"builtin\"", StringComparison.Ordinal));
        AnalyticsReport report = AnalyticsReport.FromFile(log);
        // The report is built from the log file alone, so this checks that the written event can
        // be read back and counted.
        Assert.Equal(1, report.Sections.OfType<VehicleLevelsSection>().Single().NormalPlays(1));
    }

    [Fact]
    public void The_shops_video_pays_its_coins_once_watched_and_a_car_too_dear_offers_one()
    {
        using var run = new DriverRun();
        StoredPreferences prefs = run.App.World.Preferences;
        run.ToMenu();
        run.Player.Click("Shop Button");
        run.Player.Frames(30);
        // Buttons called Watch Button exist in more than one place, so the second argument names
        // the panel that is meant.
        run.Player.Click("Watch Button", "Small Offer");
        run.Player.WaitFor(() => prefs.GetInt(PrefKeys.TotalCoins) == 500, 30, "the video's coins");
        run.Player.WaitForAdsToClear();
        run.Player.Click("Card/Close", "Shop Panel");

        run.Player.Click("Drive Button");
        // Car 1 is shown first, so stepping back wraps round to car 3.
        run.Player.Click("Previous Car");
        run.Player.Click("Buy Car 3");
        Assert.True(run.App.World.Find("Not Enough Coins")?.IsActiveInHierarchy);
        // The refused purchase must leave both the coins and the ownership untouched.
        Assert.Equal((500, 0), (prefs.GetInt(PrefKeys.TotalCoins), prefs.GetInt(PrefKeys.Car3)));
        run.Player.Click("Card/Watch Button", "Not Enough Coins");
        // This panel's video pays 1000 on top of the 500 from the shop.
        run.Player.WaitFor(() => prefs.GetInt(PrefKeys.TotalCoins) == 1500, 30, "the panel's video coins");
        run.Player.WaitFor(() => !(run.App.World.Find("Not Enough Coins")?.IsActiveInHierarchy ?? false), 5, "the panel to close");
    }

    [Fact]
    public void A_parking_level_plays_behind_the_counting_bar()
    {
        using var run = new DriverRun(scene: DriverMenuScene.Name);
        StoredPreferences prefs = run.App.World.Preferences;
        run.Player.Frames(5);
        run.Player.Click("Drive Button");
        run.Player.Click("Select Button");
        run.Player.Frames(40);
        run.Player.Click("PARKING Card");
        run.Player.Frames(40);
        run.Player.Click("Level 1");
        // Checked right after the click, because the bar belongs to the menu and is gone once the
        // play scene has loaded.
        Assert.True(run.App.World.Find("Parking Loading")?.IsActiveInHierarchy);
        run.Player.WaitFor(() => run.App.World.Scenes.ActiveScene?.BuildIndex == 2, 8, "the play scene");
        // Parking is stored as mood 3 and keeps its level, counted from zero, in MyLevel.
        Assert.Equal((3, 0, 0), (prefs.GetInt(PrefKeys.Mood), prefs.GetInt(PrefKeys.MyLevel), prefs.GetInt(PrefKeys.VehicleModel)));
        Assert.Equal(1, run.App.World.Platform().Analytics.CountOf("Mode3Level01"));
    }

    [Fact]
    public void The_second_menu_drives_free_as_level_20_and_its_radar_levels_play_through_the_alternative_press()
    {
        // The two runs have separate blocks so that the first is disposed before the second
        // starts; disposing clears the process-wide ads and reward instances.
        using (var run = new DriverRun(scene: DriverMenuScene.SecondName, prepare: null))
        {
            StoredPreferences prefs = run.App.World.Preferences;
            run.Player.Frames(5);
            run.Player.Click("Drive Button");
            run.Player.Click("Select Button");
            Assert.Equal(1, prefs.GetInt(PrefKeys.Vehicle));
            run.Player.Frames(40);
            run.Player.Click("FREE DRIVE Card");
            run.Player.WaitFor(() => run.App.World.Scenes.ActiveScene?.BuildIndex == 2, 8, "free drive");
            // Free drive is told apart by FreeMood 1 with Mood 0, and Level holds 20 in place of a
            // level picked from a list.
            Assert.Equal((0, 20, 1), (prefs.GetInt(PrefKeys.Mood), prefs.GetInt(PrefKeys.Level), prefs.GetInt(PrefKeys.FreeMood)));
        }

        using (var run = new DriverRun(scene: DriverMenuScene.SecondName))
        {
            StoredPreferences prefs = run.App.World.Preferences;
            run.Player.Frames(5);
            run.Player.Click("Drive Button");
            run.Player.Click("Select Button");
            run.Player.Frames(40);
            run.Player.Click("RADAR Card");
            run.Player.Frames(40);
            run.Player.Click("Level 1");
            run.Player.WaitFor(() => run.App.World.Scenes.ActiveScene?.BuildIndex == 2, 8, "radar level 1");
            // Radar is mood 2. Its first level is 1 in Level_1 but 0 in both Level and LevelID.
            Assert.Equal((2, 1, 0, 0), (prefs.GetInt(PrefKeys.Mood), prefs.GetInt(PrefKeys.Level_1), prefs.GetInt(PrefKeys.Level), prefs.GetInt(PrefKeys.LevelID)));
        }
    }

    [Fact]
    public void The_truck_menu_plays_the_chosen_truck_as_a_checkpoint_level_at_build_index_1()
    {
        // The truck profile has no boot scene: its menu is at index 0, which puts the play scene
        // at 1 where the cars have it at 2.
        using var run = new DriverRun(profile: Content.Driver.DriverProfile.CreateTrucks);
        StoredPreferences prefs = run.App.World.Preferences;
        run.Player.Frames(5);
        run.Player.Click("Next Truck");
        run.Player.Click("Play Button");
        run.Player.Frames(40);
        // Level 2 is still locked on a new data folder, so its button must not take a press.
        Assert.False(run.App.World.Find("Level 2")!.GetComponent<Engine.Ui.UiButton>()!.Interactable);
        run.Player.Click("Level 1");
        run.Player.WaitFor(() => run.App.World.Scenes.ActiveScene?.BuildIndex == 1, 3, "the play scene at build index 1");
        // The second truck is 1 in the menu's own count but vehicle model 4, as the truck models
        // follow the three cars.
        Assert.Equal((1, 4), (prefs.GetInt(PrefKeys.Vehicle), prefs.GetInt(PrefKeys.VehicleModel)));
        Assert.Equal((1, 0, 1, 0), (prefs.GetInt(PrefKeys.Mood), prefs.GetInt(PrefKeys.FreeMood), prefs.GetInt(PrefKeys.Level_1), prefs.GetInt(PrefKeys.Level)));
    }

    /// <summary>
    /// Reads the note under the "Handling" object of a car, counted from one. A missing object or
    /// text throws here, which fails the calling test.
    /// </summary>
    private static string CarNote(DriverRun run, int car)
        => run.App.World.Find("Handling " + car)!.Transform.Find("Note")!.Owner.GetComponent<Engine.Ui.UiText>()!.Text;
}
