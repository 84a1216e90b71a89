using System.Numerics;
using Content.Driver.Cars;
using Content.Driver.Garage;
using Content.Scenes;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.VehicleMenus;
using Game.Services;

namespace Content.Driver.Menus;

/// <summary>
/// City Driver's two menu scenes, laid out alike: "Main_Menu" with <see cref="MainMenuController"/> (build index 1,
/// where the boot and the end of a run lead) and "MainUi_Menu" with <see cref="MainUiController"/>. Main screen →
/// car carousel (→ garage) → modes → a level panel (checkpoint and radar: the 20 normal levels; parking: the 30
/// parking levels) → loading → the play scene at build index 2; free drive goes from the modes straight to loading.
/// </summary>
public static class DriverMenuScene
{
    /// <summary>The first menu's name (the one the boot loads).</summary>
    public const string Name = Main_Loading.NextScene;

    /// <summary>The second menu's name.</summary>
    public const string SecondName = "MainUi_Menu";

    /// <summary>The studio's pages the menus link to.</summary>
    public const string StoreUrl = "market://details?id=com.highgroundgames.citydriver";

    /// <summary>The developer's page of the first menu.</summary>
    public const string DeveloperUrl = "market://search?q=pub:High+Ground+Games";

    /// <summary>The privacy policy of the first menu.</summary>
    public const string PrivacyUrl = "https://highgroundgames.example.com/privacy";

    /// <summary>Fills the first menu's staged scene.</summary>
    public static void Build(Scene scene, World world) => Build(scene, world, new MainMenuController
    {
        StoreUrl = StoreUrl,
        DeveloperUrl = DeveloperUrl,
        PrivacyUrl = PrivacyUrl,
    });

    /// <summary>Fills the second menu's staged scene.</summary>
    public static void BuildSecond(Scene scene, World world) => Build(scene, world, new MainUiController
    {
        StoreUrl = "https://play.example.com/store/apps/details?id=com.highgroundgames.citydriver",
        DeveloperUrl = "https://play.example.com/store/apps/developer?id=High+Ground+Games",
        PrivacyUrl = "https://highgroundgames.example.com/city-driver/privacy",
    });

    private static void Build(Scene scene, World world, CarMenu menu)
    {
        DriverPictures.Register();
        scene.Create("Reward Manager").AddComponent<RewardManager>();
        scene.Create("First Levels").AddComponent<FirstLevelsOpen>();

        Canvas canvas = UiFactory.Canvas("Menu Canvas", new Vector2(1920, 1080), 0.5f);
        UiRect safe = UiFactory.Area(canvas.Owner, "Banner Safe Area");
        safe.Stretch();
        safe.Owner.AddComponent<TopBannerInset>();
        var ctx = new CarMenuContext(scene, world, safe.Owner, menu);

        VehicleLook look = VehicleLook.FromStore(world.Preferences);
        ShowroomBuilder.Build(ctx, look);
        ctx.Plates = NumberPlateOverlay.Build(scene, ctx.Models, look);

        PanelsBuilder.BuildVideoNotice(ctx);
        MainScreenBuilder.Build(ctx);
        CarouselBuilder.Build(ctx);
        GarageBuilder.Build(ctx);
        ModeScreenBuilder.Build(ctx);
        PanelsBuilder.BuildShop(ctx);

        SceneObject loadingPanel = LoadingScreens.BuildPanel(ctx);
        SceneObject parkingLoading = LoadingScreens.BuildParking(ctx);
        var starterObject = new SceneObject("Level Starter", ctx.Canvas);
        LevelStarter starter = starterObject.AddComponent(new LevelStarter { Menu = menu });
        starterObject.SetActive(false);

        menu.LevelPanel = LevelPanelBuilder.Build(ctx, "Checkpoint Levels", "CHECKPOINT", LevelPanelBuilder.Press.Normal, starterObject, parkingLoading, starter);
        menu.LevelPanelRadar = LevelPanelBuilder.Build(ctx, "Radar Levels", "RADAR", ctx.IsSecondMenu ? LevelPanelBuilder.Press.Choose : LevelPanelBuilder.Press.Normal, starterObject, parkingLoading, starter);
        menu.LevelPanelParking = LevelPanelBuilder.Build(ctx, "Parking Levels", "PARKING", LevelPanelBuilder.Press.Parking, starterObject, parkingLoading, starter);

        CarouselBuilder.BuildNotEnoughCoins(ctx);
        if (menu is MainMenuController first)
        {
            PanelsBuilder.BuildRatePrompt(ctx, first);
        }

        QuitScript quit = PanelsBuilder.BuildQuit(ctx);
        ctx.Shop.Transform.SetAsLastSibling();
        ctx.VideoNotice.Transform.SetAsLastSibling();
        loadingPanel.Transform.SetAsLastSibling();
        parkingLoading.Transform.SetAsLastSibling();

        canvas.Owner.AddComponent(menu);
        canvas.Owner.AddComponent(quit);
        scene.Add(canvas.Owner);
    }
}
