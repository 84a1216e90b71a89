using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend;
using Game.Platform.Rewards;
using GraphicsSettings = Game.Settings.Settings;

namespace Content.Scenes.Menu;

/// <summary>
/// The shooter's menu scene: the forward-base backdrop with the gun turntable, and one canvas carrying the canvas
/// controller (screens and funnel), the main-menu controller (shop, chapters, levels, mission start), the graphics
/// settings, the daily reward, the quit confirmation and the ad controls (top banner, an interstitial after the gun
/// choice, a rewarded video for free coins, the house ad). The splash leads here as "Main Menu"; a mission's home
/// button returns here as "NewMainMenu", which also opens the house ad (once the daily reward is closed).
/// </summary>
public static class ShooterMenuScene
{
    /// <summary>The name the splash loads.</summary>
    public const string Name = SplashScript.MenuScene;

    /// <summary>The name a mission's home button loads.</summary>
    public const string ReturnName = "NewMainMenu";

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        MenuPictures.Register();

        // The rewarded videos report their reward to the scene's reward manager (reward id 2 pays nothing there; the
        // menu pays its free coins itself).
        scene.Create("Reward Manager").AddComponent<Game.Services.RewardManager>();
        Canvas canvas = UiFactory.Canvas("Menu Canvas", new Vector2(1920, 1080), 0.5f);
        // Every screen and panel sits in an area that keeps clear of the top banner.
        UiRect safe = UiFactory.Area(canvas.Owner, "Banner Safe Area");
        safe.Stretch();
        safe.Owner.AddComponent<TopBannerInset>();
        var ctx = new MenuContext(scene, safe.Owner);
        MenuBackdrop.Build(ctx);

        Loading loading = MenuOverlays.BuildLoading(ctx);
        Action<int> openChapter = _ => { };
        MainScreenBuilder.Build(ctx);
        GunScreenBuilder.Build(ctx);
        ChapterScreenBuilder.Build(ctx, chapter => openChapter(chapter));
        openChapter = LevelScreenBuilder.Build(ctx, loading);

        UiText coins = MenuStyle.CoinPill(ctx.Canvas, "Coin Balance", new Vector2(1, 1), new Vector2(-40, -40));
        MenuOverlays.BuildNotices(ctx);
        MenuOverlays.BuildPurchase(ctx);
        MenuOverlays.BuildFreeCoins(ctx);
        GraphicsSettings settings = SettingsPanelBuilder.Build(ctx);
        DailyReward daily = DailyRewardPanelBuilder.Build(ctx);
        QuitScript quit = MenuOverlays.BuildQuit(ctx);

        // Home from a mission, the studio's other games are offered once, after the daily reward if that is open.
        MenuAdsBuilder.BuildHouseAd(ctx, openSoon: scene.Name == ReturnName);
        loading.Owner.Transform.SetAsLastSibling();

        ctx.Menu.CoinsText = new[] { coins, ctx.CanvasManager.CoinsText1! };
        ctx.CanvasManager.CoinsText = coins;

        // The canvas controller first: it turns a stored "UnlockLevel" of 0 into 1 before the main menu reads it.
        // The graphics settings before the main menu: both set the listener on their first frame, and a music switch
        // that shows off must have the last word.
        canvas.Owner.AddComponent(ctx.CanvasManager);
        canvas.Owner.AddComponent(settings);
        canvas.Owner.AddComponent(ctx.Menu);
        canvas.Owner.AddComponent(daily);
        canvas.Owner.AddComponent(quit);
        scene.Add(canvas.Owner);
    }
}
