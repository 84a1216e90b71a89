/*
 * Builds the scene objects and widgets that the main menu needs, and supplies the small helpers
 * CanvasFixture uses for its own. Build fills a Menu_Manager but does not attach it, while AddMenu
 * also creates the level buttons, attaches the menu and adds the root to the world. Child
 * positions on the buttons are part of the contract, because the menus and the tests find locks
 * and highlights by index.
 */
using Engine.Core;
using Engine.Ui;
using Game.Menus;
using Game.Tests.Fixtures;

namespace Game.Tests.Menus;

/// <summary>
/// The smallest menu scene the main menu works on: five chapter buttons (lock, highlight), twenty level buttons
/// (children 0 to 3, the lock last, as the canvas and the menu expect them), six guns with buttons, and every panel.
/// </summary>
internal static class MenuFixture
{
    /// <summary>
    /// Indexed by gun, with gun 0 free. Both menus use this same array, and tests quote 1500 and
    /// 3000 literally, so a changed price must be changed there too.
    /// </summary>
    public static readonly int[] Prices = { 0, 500, 1500, 3000, 6000, 9000 };

    /// <summary>
    /// Panels start hidden unless asked otherwise, so a test can tell that an operation opened one.
    /// </summary>
    public static SceneObject Panel(SceneObject root, string name, bool active = false)
    {
        var obj = new SceneObject(name, root);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>
    /// The parts are added in index order, which is what GetChild relies on; a count of 0 gives a
    /// plain button.
    /// </summary>
    public static UiButton Button(SceneObject root, string name, int children)
    {
        var obj = new SceneObject(name, root);
        UiButton button = obj.AddComponent<UiButton>();
        for (int i = 0; i < children; i++)
        {
            new SceneObject(name + " part " + i, obj).AddComponent<UiImage>();
        }

        return button;
    }

    public static UiText Text(SceneObject root, string name) => new SceneObject(name, root).AddComponent<UiText>();

    public static UiSlider Slider(SceneObject root, string name, float max)
    {
        UiSlider slider = new SceneObject(name, root).AddComponent<UiSlider>();
        slider.MaxValue = max;
        return slider;
    }

    /// <summary>
    /// Four parts are needed because the canvas reads its lock at child 2 and the menu reads its
    /// own at child 3.
    /// </summary>
    public static UiButton[] Levels(SceneObject root) => Enumerable.Range(0, 20).Select(i => Button(root, "Level " + i, 4)).ToArray();

    /// <summary>
    /// Preferences have to be stored first, since the menu has applied them on return. It can be
    /// called again in the same world to see how a new menu reads what an earlier one saved.
    /// </summary>
    public static Menu_Manager AddMenu(GameFixture f)
    {
        var root = new SceneObject("Menu");
        Menu_Manager menu = Build(root, Levels(root));
        root.AddComponent(menu);
        f.World.Add(root);
        return menu;
    }

    /// <summary>
    /// Attach the result to root before adding root to a world. The main panel, backdrop and coins
    /// panel start active, so that tests can see them being closed.
    /// </summary>
    public static Menu_Manager Build(SceneObject root, UiButton[] levels)
    {
        // The menu holds the equip button as a scene object rather than a button, so its owner is
        // what gets assigned below.
        UiButton equip = Button(root, "Equip", 0);
        var menu = new Menu_Manager
        {
            Loading = Panel(root, "Loading"),
            MainPenal = Panel(root, "Main Panel", active: true),
            MainEnvObj = Panel(root, "Backdrop", active: true),
            EquipBtn = equip.Owner,
            MoreCoinsPenal = Panel(root, "More Coins", active: true),
            UnlockPdrPenal = Panel(root, "Needs Gun 5"),
            PurchaseGunConfirmation = Panel(root, "Confirm Purchase"),
            ModeSelection = Panel(root, "Chapters"),
            HighestMissionGlow = Panel(root, "Glow"),
            SuccessFullMsg = Panel(root, "Success"),
            Chapters = Enumerable.Range(0, 5).Select(i => Button(root, "Chapter " + i, 2)).ToArray(),
            Levels = levels,
            Guns = Enumerable.Range(0, 6).Select(i => Panel(root, "Gun model " + i)).ToArray(),
            GunsBtn = Enumerable.Range(0, 6).Select(i => Button(root, "Gun button " + i, 2)).ToArray(),
            GunPrice = Prices,
            GunSpecs = Enumerable.Range(0, 6).Select(i => "about gun " + i).ToArray(),
            GunDescription = Text(root, "Gun Description"),
            GunDescriptionObj = Panel(root, "Gun Description Panel"),
            GunStatus = Text(root, "Gun Status"),
            PurchaseGunConfirmText = Text(root, "Confirm Text"),
            BuyGunButton = Button(root, "Buy", 0),
            MissionSpecs = Enumerable.Range(0, 20).Select(i => "mission " + i).ToArray(),
            MissionDescription = Text(root, "Mission Description"),
            MissionDescriptionObj = Panel(root, "Mission Panel"),
            CoinsText = new[] { Text(root, "Coins A"), Text(root, "Coins B") },
            MusicToggle = new SceneObject("Music", root).AddComponent<UiToggle>(),
            SensitivitySlider = Slider(root, "Sensitivity", 2),
            SoundSlider = Slider(root, "Volume", 1),
            WatchAdforCoinsBtn = Button(root, "Watch", 0),
            WatchAdCommentText = Text(root, "Watch Text"),
        };
        // With a maximum of 2, whole numbers leave three positions, 0, 1 and 2, one for each
        // stored sensitivity.
        menu.SensitivitySlider!.WholeNumbers = true;
        return menu;
    }
}
