/*
 * Drives the whole app through one long session by clicking its controls by name, so each step
 * relies on the state the one before it left. Coins are earned and spent, the bot plays the
 * mission, and the scripted player then takes over again to double the reward and go home.
 * Progress is read from the saved preferences, and waits are on conditions with a time limit. At
 * the end the analytics log must hold the funnel events in exactly this order.
 */
using Content.Bot;
using Content.Tests.Bot;
using Game.Mission;
using Game.State;
using TestSupport;

namespace Content.Tests.Scenes;

[Collection(MissionWorlds.Name)]
public class FullRunTests
{
    [Fact]
    public void A_fresh_install_goes_from_boot_through_the_shop_to_level_0_won_by_the_bot_and_home_again_with_the_funnel_logged()
    {
        using var run = new ShooterRun();
        ScriptedPlayer player = run.Player;
        run.ToMenu();

        // Coins for the rifle from three free-coins videos (each pays 1000 and closes the panel), then the rifle.
        for (int video = 1; video <= 3; video++)
        {
            // A fresh install starts at 0 coins, so the totals to wait for are 1000, 2000 and
            // 3000.
            int expected = video * 1000;
            player.Click("Free Coins Button");
            player.Click("Watch Button");
            player.WaitFor(() => run.App.World.Preferences.GetInt(PrefKeys.TotalCoins) == expected, 15, "the video's coins");
            player.WaitForAdsToClear();
        }

        player.Click("Play Button");
        player.Click("Gun Button 1");
        player.Click("Yes Button");
        player.Click("Equip Button");
        player.WaitForAdsToClear();
        // Three videos brought 3000 coins and 500 remain, so the rifle took 2500.
        Assert.Equal(500, run.App.World.Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(1, run.App.World.Preferences.GetInt(PrefKeys.SelectedGun));

        player.Click("Chapter DESERT TOWN");
        player.Click("Level 1");
        player.Click("Start Mission Button");
        // The instance is static, so being set is not enough: it must also be alive and active in
        // its scene.
        player.WaitFor(() => Level_Manager.instance is { IsDestroyed: false, Owner.IsActiveInHierarchy: true }, 10, "the mission");

        // The bot plays the mission; the player takes the controls back on the completion panel.
        MissionBotInstaller bot = MissionBotInstaller.Attach(run.App.World, quitWhenOver: false);
        player.WaitFor(() => bot.Outcome != BotOutcome.Playing, 300, "the bot to finish level 0");
        Assert.Equal(BotOutcome.Completed, bot.Outcome);
        Level_Manager mission = Level_Manager.instance!;
        player.WaitFor(() => mission.CompletePenal!.IsActiveInHierarchy, 5, "the completion panel");
        player.TakeControls();
        player.WaitForAdsToClear();
        // The reward is measured against the 500 coins left after the shop, so this test does not
        // depend on its exact size.
        int paid = run.App.World.Preferences.GetInt(PrefKeys.TotalCoins) - 500;
        Assert.True(paid > 0, "The mission paid nothing.");

        player.Click("Double Coins Button");
        // Doubling pays the same amount once more: a reward of 300 would take the total from 800
        // to 1100.
        player.WaitFor(() => run.App.World.Preferences.GetInt(PrefKeys.TotalCoins) == 500 + (2 * paid), 15, "the doubled reward");
        player.WaitForAdsToClear();
        player.Click("Home Button");
        player.WaitFor(() => run.App.World.Scenes.ActiveScene?.Name == "NewMainMenu", 10, "the menu again");
        // The unclaimed daily reward comes first; the house ad once it is closed.
        Assert.Null(run.App.World.Find("House Ad Panel"));
        // The path alone is ambiguous, since the house ad panel has a close button at the same
        // place; the panel's name settles which one is clicked.
        player.Click("Card/Close", under: "Daily Reward Panel");
        player.Frames(1);
        Assert.NotNull(run.App.World.Find("House Ad Panel"));
        Assert.Equal(2, run.App.World.Preferences.GetInt(PrefKeys.UnlockLevel));

        // Only names with the two funnel prefixes are kept, so other logged events can change
        // without breaking the list. Filtering keeps their order, and the comparison depends on
        // it.
        string[] events = AnalyticsLog.EventNames(run.Data)
            .Where(e => e.StartsWith("e_", StringComparison.Ordinal) || e.StartsWith("vkt_", StringComparison.Ordinal))
            .ToArray();
        Assert.Equal(
            new[]
            {
                "e_1_vkt_btn_menuplay", "e_2_vkt_gunselection",
                "e_2_vkt_btn_gunselected", "e_3_vkt_mode_selection",
                "e_3_vkt_btn_mode_selected", "e_4_vkt_level-selection",
                "e_4_vkt_btn_level_selected_0",
                "vkt_level_start_0", "vkt_level_complete_0_index", "vkt_home_btn_level_",
            },
            events);
    }
}
