/*
 * Runs the app to its menu and checks the free-coins video, the banner and the house ad. Each test
 * has its own ShooterRun, whose optional network script and viewer choice decide how ads turn out.
 * Effects are read from saved coins, named scene objects and the recorded address openings. Ads
 * have to be cleared away before the next click on the menu.
 */
using Content.Tests.Bot;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Ui;
using Game.Platform.Ads;
using Game.State;

namespace Content.Tests.Scenes;

[Collection(MissionWorlds.Name)]
public class MenuAdsTests
{
    /// <summary>
    /// Each row holds a label, a network script, the viewer's choice and the coins expected. A null
    /// script leaves requests working, and a null choice is the row where the video is watched to
    /// its end.
    /// </summary>
    public static TheoryData<string, string?, FullScreenChoice?, int> FreeCoinVideos => new()
    {
        { "watched to the end", null, null, 1000 },
        { "closed at once", null, FullScreenChoice.CloseAtOnce, 0 },
        { "every request failing", """{ "failEveryRequest": true }""", null, 0 },
    };

    [Theory]
    [MemberData(nameof(FreeCoinVideos))]
    public void The_free_coins_video_pays_only_when_watched_and_otherwise_says_no_video_is_available(string _, string? network, FullScreenChoice? viewer, int paid)
    {
        using var run = new ShooterRun(network, viewer);
        run.ToMenu();
        bool online = network == null;
        run.Player.Seconds(1);
        Assert.Equal(online, run.AdScreen.Banners.Any(b => b.Size.Kind == BannerSizeKind.AdaptiveFullWidth && b.IsOnScreen));

        // With the banner up the whole layout shrinks below it, without one it fills the screen.
        float layoutScale = run.App.World.Find("Banner Safe Area")!.Transform.LocalScale.X;
        // Online the scale must fall between 0.8 and 0.95, so the layout makes room for the banner
        // without becoming tiny; offline it must be at least 0.95.
        Assert.Equal(online, layoutScale < 0.95f);
        Assert.True(layoutScale > 0.8f);

        run.Player.Click("Free Coins Button");
        run.Player.Click("Watch Button");
        UiButton watch = run.App.World.Find("Watch Button")!.GetComponent<UiButton>()!;
        // The button is locked while its video is pending, so a second press cannot ask for
        // another one.
        Assert.False(watch.Interactable);
        SceneObject? notice = null;
        // The attempt ends in one of two ways: the notice appears, or the panel closes after
        // paying. The condition also stores the notice it found, because the check below needs to
        // know which of the two happened.
        run.Player.WaitFor(() => (notice = run.App.World.Find("Video Not Available")) != null || run.App.World.Find("Free Coins Panel") == null, 15, "the video to end");
        run.Player.WaitForAdsToClear();

        Assert.Equal(paid, run.App.World.Preferences.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(paid == 0, notice != null);
        if (paid == 0)
        {
            // The panel stays open and its button can be tried again; the notice goes by itself.
            Assert.True(watch.Interactable);
            Assert.Equal("Watch ", watch.Transform.Find("Caption")!.Owner.GetComponent<UiText>()!.Text);
            run.Player.Seconds(3);
            Assert.Null(run.App.World.Find("Video Not Available"));
        }

        Assert.False(run.Player.AdsInTheWay);
        // Online, only errors that mention GameScene are tolerated. Offline the condition is false
        // for every line, so failed requests may log errors freely.
        Assert.DoesNotContain(run.Lines.At(LogLevel.Error), e => online && !e.Contains("GameScene", StringComparison.Ordinal));
    }

    [Fact]
    public void Home_from_a_mission_the_house_ad_opens_after_the_daily_reward_with_the_next_poster_each_time()
    {
        using var run = new ShooterRun();
        run.ToMenu();
        Assert.Null(run.App.World.Find("House Ad Panel"));

        // The daily reward still waits: it comes first, alone, and the house ad follows once it is closed.
        run.App.World.Scenes.Load("NewMainMenu");
        run.Player.Frames(2);
        run.Player.WaitForAdsToClear();
        Assert.NotNull(run.App.World.Find("Daily Reward Panel"));
        Assert.Null(run.App.World.Find("House Ad Panel"));
        // A further second shows that the house ad is really held back by the open daily reward,
        // not just a few frames late.
        run.Player.Seconds(1);
        Assert.Null(run.App.World.Find("House Ad Panel"));
        run.Player.Click("Claim Button");
        run.Player.Click("Card/Close", under: "Daily Reward Panel");
        run.Player.Frames(1);
        Assert.Equal("menu.house-ad.0", PosterShown(run));
        // The poster itself can be clicked, just like the button used for the next one; both must
        // open the advertised page.
        run.Player.Click("House Ad");
        run.Player.Click("Card/Close", under: "House Ad Panel");
        Assert.Null(run.App.World.Find("House Ad Panel"));

        run.Player.Click("More Games Button");
        Assert.Equal("menu.house-ad.1", PosterShown(run));
        run.Player.Click("Get It Button");
        run.Player.Click("Card/Close", under: "House Ad Panel");

        // With today's reward claimed nothing stands before it.
        run.App.World.Scenes.Load("NewMainMenu");
        run.Player.Frames(2);
        run.Player.WaitForAdsToClear();
        Assert.Null(run.App.World.Find("Daily Reward Panel"));
        Assert.Equal("menu.house-ad.2", PosterShown(run));

        var opened = (RecordingAddressOpener)run.App.Platform.Opener;
        // Two addresses for three posters shown: the third was only displayed, so it opens
        // nothing.
        Assert.Equal(
            new[] { "https://highgroundgames.com/games/night-racer", "https://highgroundgames.com/games/sky-rescue" },
            opened.Opened.Select(u => u.ToString()));
        // The saved counter moves on with each poster shown, 0, 1 and 2, and so stands at 3.
        Assert.Equal(3, run.App.World.Preferences.GetInt(PrefKeys.Ad));
    }

    /// <summary>
    /// Gives null when no house ad or no image is there, so a missing poster fails the comparison
    /// instead of throwing.
    /// </summary>
    private static string? PosterShown(ShooterRun run) => run.App.World.Find("House Ad")?.GetComponent<UiImage>()?.Picture.Name;
}
