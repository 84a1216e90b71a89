/*
 * Plays level 0 in a headless run and checks how ads, coins and the pause of game time fit
 * together. ToMission returns the live Level_Manager, whose panels and buttons the tests read
 * while the scripted player clicks. The ad side is seen through run.AdScreen: its banners, and its
 * scripted viewer, which counts the ads it has closed.
 */
using Content.Tests.Bot;
using Engine.Core;
using Engine.Ui;
using Game.Mission;
using Game.Platform.Ads;
using Game.State;

namespace Content.Tests.Scenes;

[Collection(MissionWorlds.Name)]
public class MissionAdsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_mission_doubles_its_coins_for_a_watched_video_and_without_ads_the_game_goes_on(bool everyRequestFails)
    {
        // The JSON is written into the data folder before the app is built; null writes no
        // settings file.
        using var run = new ShooterRun(everyRequestFails ? """{ "failEveryRequest": true }""" : null);
        Level_Manager mission = run.ToMission(0);

        // The three soldiers of level 0 reported dead: the completion panel follows, with an ad break over it.
        for (int i = 0; i < mission.levelEnemies[0]; i++)
        {
            mission.EnemyDead();
        }

        run.Player.WaitFor(() => mission.CompletePenal!.IsActiveInHierarchy, 5, "the completion panel");
        Assert.Equal(300, run.App.World.Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.True(run.Player.AdsInTheWay);
        run.Player.WaitForAdsToClear();
        // A served ad break adds one closed ad; when requests fail, the cover clears with none
        // shown.
        Assert.Equal(everyRequestFails ? 0 : 1, Closed(run));

        UiButton doubleCoins = mission.DoubleCoinsBtn!;
        run.Player.Click("Double Coins Button");
        Assert.False(doubleCoins.Interactable);
        // Both conditions are needed: the button comes back in either case, but an ad may still
        // cover the game.
        run.Player.WaitFor(() => !run.Player.AdsInTheWay && doubleCoins.Interactable, 15, "the video to end");
        Assert.False(run.Player.AdsInTheWay);

        Assert.Equal(everyRequestFails ? 300 : 600, run.App.World.Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(everyRequestFails, mission.VideoNotAvailablePenal!.IsActiveInHierarchy);
        Assert.True(mission.CompletePenal!.IsActiveInHierarchy);
        Assert.Equal(0f, run.App.World.Time.Scale);

        // Either way the next mission can be started.
        if (everyRequestFails)
        {
            run.Player.Click("Card/Close Button", under: "Video Not Available Panel");
        }

        run.Player.Click("Next Button");
        // The finished mission's manager would satisfy a plain null check, so the wait asks for a
        // different instance that is not destroyed.
        run.Player.WaitFor(() => Level_Manager.instance is { IsDestroyed: false } next && next != mission, 10, "the next mission");
        Assert.Equal(1, run.App.World.Preferences.GetInt(PrefKeys.SelectedLevel));
        Assert.Equal(1f, run.App.World.Time.Scale);
    }

    [Fact]
    public void The_big_banner_is_up_exactly_while_the_game_is_paused_and_the_top_banner_stays_away_from_the_mission()
    {
        using var run = new ShooterRun();
        Level_Manager mission = run.ToMission(0);
        Assert.DoesNotContain(run.AdScreen.Banners, b => b.IsOnScreen);

        run.Player.Click("Pause Button");
        Assert.Contains(run.AdScreen.Banners, b => b.Size == BannerSize.MediumRectangle && b.IsOnScreen);
        run.Player.Click("Resume Button");
        Assert.DoesNotContain(run.AdScreen.Banners, b => b.IsOnScreen);
        Assert.Equal(1f, run.App.World.Time.Scale);
        Assert.False(mission.PausePenal!.IsActiveInHierarchy);
    }

    private static int Closed(ShooterRun run) => ((ScriptedAdViewer)run.AdScreen.Viewer!).AdsClosed;
}
