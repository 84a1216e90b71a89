/*
 * Builds a small world around one car menu, so that a test can press its buttons and look at the
 * outcome by object name. The constructor registers two scenes, lets the caller store preferences,
 * fills in the menu's panels, adds it to the world and runs one frame to start it. Tests then read
 * visibility through Shown, finished loads through Loaded and opened addresses through Opener.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Frontend.VehicleMenus;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend.VehicleMenus;

/// <summary>A world holding one car menu whose panels, cars, locks and buttons are plain objects, with build indices 1 and 2 to load.</summary>
internal sealed class CarMenuFixture<TMenu> : IDisposable
    where TMenu : CarMenu, new()
{
    /// <summary>
    /// The callback runs before the menu exists, so preferences or a time scale set in it are
    /// already in place when the menu starts.
    /// </summary>
    public CarMenuFixture(Action<GameFixture>? beforeStart = null)
    {
        F.World.Scenes.Profile.Add("One", (scene, _) => scene.Create("scene-1"));
        F.World.Scenes.Profile.Add("Two", (scene, _) => scene.Create("scene-2"));
        beforeStart?.Invoke(F);
        var root = new SceneObject("Menu");
        Menu = new TMenu
        {
            LevelPanel = Child(root, "LevelPanel", false),
            LevelPanelRadar = Child(root, "LevelPanelRadar", false),
            LevelPanelParking = Child(root, "LevelPanelParking", false),
            MainScreenPanel = Child(root, "MainScreenPanel", true),
            ModeSelection = Child(root, "ModeSelection", false),
            CarSelectionPanel = Child(root, "CarSelectionPanel", false),
            Cars = new[] { Child(root, "Car1", true), Child(root, "Car2", false), Child(root, "Car3", false) },
            ShopPanel = Child(root, "ShopPanel", false),
            HandlingImage = new[] { Child(root, "Handling1", true), Child(root, "Handling2", false), Child(root, "Handling3", false) },
            LoadingPanel = Child(root, "LoadingPanel", false),
            PurchaseCar2Button = Child(root, "PurchaseCar2Button", false),
            LockCar2 = Child(root, "LockCar2", false),
            PurchaseCar3Button = Child(root, "PurchaseCar3Button", false),
            LockCar3 = Child(root, "LockCar3", false),
            WatchVideoToGetCoinsPenal = Child(root, "WatchVideo", false),
            StoreUrl = "market://details?id=city.driver",
            DeveloperUrl = "https://example.com/dev",
            PrivacyUrl = "javascript:alert(1)",
        };
        // Half full at first, so that loading visibly has to empty the bar before filling it.
        Bar = new SceneObject("Bar", Menu.LoadingPanel).AddComponent(new UiImage { Type = ImageType.Filled, FillAmount = 0.5f });
        if (Menu is MainMenuController first)
        {
            first.RateUsStartPenal = Child(root, "RateUs", false);
        }

        // The menu joins the root with its fields filled, because it starts on the frame below and
        // shows or hides those panels then.
        root.AddComponent(Menu);
        F.World.Add(root);
        F.Frames(1);
    }

    public GameFixture F { get; } = new();

    public TMenu Menu { get; }

    public UiImage Bar { get; }

    public RecordingAddressOpener Opener => (RecordingAddressOpener)F.World.Platform().Opener;

    /// <summary>
    /// A name that is not found counts as hidden, so a misspelt name also gives false.
    /// </summary>
    public bool Shown(string name) => F.World.Find(name)?.IsActiveInHierarchy ?? false;

    public bool Loaded(int index) => F.World.Find("scene-" + index) != null;

    /// <summary>
    /// The flags are static and outlive the world, so they are cleared here to keep one test's
    /// return for the next level out of another test's menu start.
    /// </summary>
    public void Dispose()
    {
        MainMenuController.IsNextLevel = false;
        MainMenuController.IsMood = false;
        MainUiController.IsNextLevel = false;
        MainUiController.IsMood = false;
        F.Dispose();
    }

    private static SceneObject Child(SceneObject parent, string name, bool active)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(active);
        return obj;
    }
}
