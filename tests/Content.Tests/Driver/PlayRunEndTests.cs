/*
 * Plays the end of a drive for the car and truck profiles and checks which menu scene and panel it
 * returns to. A DriveRun starts the mission, the test presses the panel buttons itself, and
 * StepUntil advances the world until the menu scene is active. The second test goes on into the
 * truck menu to see that a paid skip took its price and unlocked the following delivery. Coins are
 * set before driving starts, so the skip can be paid for.
 */
using Content.Driver;
using Content.Driver.Menus;
using Content.Driver.Play;
using Engine.Scenes;
using Game.Frontend.VehicleMenus;
using Game.State;

namespace Content.Tests.Driver;

/// <summary>Leaving the play screen at the end of a run, by a skip or by the home button, on each game's profile as the app builds it.</summary>
[Collection(Content.Tests.Bot.MissionWorlds.Name)]
public sealed class PlayRunEndTests
{
    /// <summary>
    /// The way out of the play screen that a test row takes; the switch in the test turns it into
    /// button clicks.
    /// </summary>
    public enum Exit
    {
        Next,
        Skip,
        Home,
    }

    /// <summary>
    /// Car runs return to the level panel of their mode after a skip, and after Next on level 19,
    /// while Home and Next on parking level 29 lead to the main screen. Truck runs end on the main
    /// panel whichever exit is taken.
    /// </summary>
    [Theory]
    [InlineData(false, DriveMode.Checkpoint, 19, Exit.Next, "Main_Menu", "Checkpoint Levels")]
    [InlineData(false, DriveMode.Radar, 19, Exit.Next, "Main_Menu", "Radar Levels")]
    [InlineData(false, DriveMode.Parking, 29, Exit.Next, "Main_Menu", "Main Screen")]
    [InlineData(false, DriveMode.Radar, 4, Exit.Skip, "Main_Menu", "Radar Levels")]
    [InlineData(false, DriveMode.Checkpoint, 4, Exit.Home, "Main_Menu", "Main Screen")]
    [InlineData(true, DriveMode.Checkpoint, 19, Exit.Next, TruckMenuScene.Name, "Main Panel")]
    [InlineData(true, DriveMode.Checkpoint, 4, Exit.Skip, TruckMenuScene.Name, "Main Panel")]
    [InlineData(true, DriveMode.Checkpoint, 4, Exit.Home, TruckMenuScene.Name, "Main Panel")]
    public void A_run_left_from_the_play_screen_ends_on_its_game_s_menu(bool trucks, DriveMode mode, int level, Exit exit, string menu, string panel)
    {
        Func<SceneProfile> profile = trucks ? DriverProfile.CreateTrucks : DriverProfile.Create;
        using var run = new DriveRun(mode, level, bot: false, vehicle: trucks ? 3 : 0, profile: profile);
        run.World.Preferences.SetInt(PrefKeys.TotalCoins, 1500);
        run.StartDriving();
        DrivePanels panels = run.Mission.Panels!;

        switch (exit)
        {
            case Exit.Next:
                // Completes the mission directly, without driving it; Continue then has to be
                // clicked before Next.
                run.Mission.Complete("test finish");
                panels.Continue.Click();
                panels.Next.Click();
                break;
            case Exit.Skip:
                // The skip and home buttons belong to the pause panel, so the game is paused
                // first.
                run.Mission.Hud!.PauseButton.Click();
                panels.PauseSkip.Click();
                break;
            case Exit.Home:
                run.Mission.Hud!.PauseButton.Click();
                panels.PauseHome.Click();
                break;
        }

        run.StepUntil(() => run.World.Scenes.ActiveScene?.Name == menu, 20, menu);
        // The scene becomes active before its panels have settled, so some more steps pass before
        // the panel is checked.
        run.Step(30);
        Assert.True(run.World.Find(panel)!.IsActiveInHierarchy, $"{panel} shows");
        Assert.Null(run.World.FindComponent<DriveMission>());

        // Nothing is left for a later visit of a car menu to open on.
        Assert.False(MainMenuController.IsNextLevel || MainUiController.IsNextLevel);
    }

    [Fact]
    public void A_paid_skip_of_a_delivery_opens_the_next_one_on_the_truck_menu()
    {
        using var run = new DriveRun(DriveMode.Checkpoint, 4, bot: false, vehicle: 3, profile: DriverProfile.CreateTrucks);
        run.World.Preferences.SetInt(PrefKeys.TotalCoins, 1500);
        run.StartDriving();
        run.Mission.Hud!.PauseButton.Click();
        run.Mission.Panels!.PauseSkip.Click();

        run.StepUntil(() => run.World.Scenes.ActiveScene?.Name == TruckMenuScene.Name, 20, "the truck menu");
        run.Step(5);
        // The skip costs 1000, leaving 500 of the 1500 coins.
        Assert.Equal(500, run.World.Preferences.GetInt(PrefKeys.TotalCoins));
        run.World.Find("Play Button")!.GetComponent<Engine.Ui.UiButton>()!.Click();
        run.Step(2);
        // Levels are counted from zero in code and from one on the buttons: skipping level 4, the
        // fifth delivery, opens "Level 6" and leaves "Level 7" locked.
        Assert.True(run.World.Find("Level 6")!.GetComponent<Engine.Ui.UiButton>()!.Interactable, "the delivery skipped to is open");
        Assert.False(run.World.Find("Level 7")!.GetComponent<Engine.Ui.UiButton>()!.Interactable);
    }
}
