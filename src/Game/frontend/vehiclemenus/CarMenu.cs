using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.State;

namespace Game.Frontend.VehicleMenus;

/// <summary>
/// What the two main menus of City Driver share: the panels from the main screen through the three-car carousel
/// (car 1 free, car 2 for 5000 coins, car 3 for 8500) and the mode choice to the level panels and the loading panel,
/// which fills in eleven steps and loads build index 2 about 3.99 s after a level press. <see cref="MainMenuController"/>
/// and <see cref="MainUiController"/> differ in the "Vehicle" codes, the debug lines, free drive and the rate prompt.
/// Every mode button leaves one unambiguous choice for the play scene: "Mood" 1, 2 or 3 with "FreeMood" 0.
/// </summary>
public abstract class CarMenu : Component
{
    /// <summary>Build index of the scene that plays the chosen car and level.</summary>
    public const int PlayScene = 2;

    /// <summary>Price of car 2.</summary>
    public const int Car2Price = 5000;

    /// <summary>Price of car 3.</summary>
    public const int Car3Price = 8500;

    /// <summary>Level panel of the checkpoint mode.</summary>
    public SceneObject? LevelPanel;

    /// <summary>Level panel of the radar mode.</summary>
    public SceneObject? LevelPanelRadar;

    /// <summary>Level panel of the parking mode.</summary>
    public SceneObject? LevelPanelParking;

    /// <summary>The main screen.</summary>
    public SceneObject? MainScreenPanel;

    /// <summary>The mode choice.</summary>
    public SceneObject? ModeSelection;

    /// <summary>The car carousel.</summary>
    public SceneObject? CarSelectionPanel;

    /// <summary>The three car models, index 0 = car 1.</summary>
    public SceneObject[]? Cars;

    /// <summary>The shop.</summary>
    public SceneObject? ShopPanel;

    /// <summary>The handling picture of each car, index 0 = car 1.</summary>
    public SceneObject[] HandlingImage = Array.Empty<SceneObject>();

    /// <summary>The car shown in the carousel, 1 to 3; 0 before the first carousel step.</summary>
    public int Counter;

    /// <summary>Raised by <see cref="MainContrller"/>.</summary>
    public int ControllerType;

    /// <summary>The loading panel; its filled image is the bar.</summary>
    public SceneObject? LoadingPanel;

    /// <summary>Purchase button of car 2.</summary>
    public SceneObject? PurchaseCar2Button;

    /// <summary>Lock overlay of car 2.</summary>
    public SceneObject? LockCar2;

    /// <summary>Purchase button of car 3.</summary>
    public SceneObject? PurchaseCar3Button;

    /// <summary>Lock overlay of car 3.</summary>
    public SceneObject? LockCar3;

    /// <summary>Offers coins for a video; shown when the coins do not buy the car.</summary>
    public SceneObject? WatchVideoToGetCoinsPenal;

    /// <summary>The game's store page.</summary>
    public string StoreUrl = string.Empty;

    /// <summary>The developer's store page.</summary>
    public string DeveloperUrl = string.Empty;

    /// <summary>The privacy policy.</summary>
    public string PrivacyUrl = string.Empty;

    /// <summary>This menu's "level panel next" flag (each menu has its own static one).</summary>
    protected abstract bool NextLevelFlag { get; set; }

    /// <summary>This menu's "checkpoint mode chosen" flag (each menu has its own static one).</summary>
    protected abstract bool MoodFlag { get; set; }

    /// <summary>True when <see cref="UnlockCar"/> writes its balance and counter lines.</summary>
    protected abstract bool WritesPurchaseLines { get; }

    private int Coins
    {
        get => World.Preferences.GetInt(PrefKeys.TotalCoins);
        set => World.Preferences.SetInt(PrefKeys.TotalCoins, value);
    }

    /// <summary>Carousel forward: 1, 2, 3, 1 … (from 0 it shows car 1).</summary>
    public void NextClick()
    {
        Counter++;
        if (Counter > 3)
        {
            Counter = 1;
        }

        ShowCar(Counter);
    }

    /// <summary>Carousel backward: 3, 2, 1, 3 … (from 0 it shows car 3).</summary>
    public void BackClick()
    {
        Counter--;
        if (Counter < 1)
        {
            Counter = 3;
        }

        ShowCar(Counter);
    }

    /// <summary>Chooses the car shown if it is owned (see the menu's own codes).</summary>
    public abstract void SelectClick();

    /// <summary>Buys the car shown when the balance covers it; otherwise offers coins for a video. It does not choose the car.</summary>
    public void UnlockCar()
    {
        if (WritesPurchaseLines)
        {
            Log.Debug("TotalCoins:" + Number(Coins));
            Log.Debug("Unlock Car Counter:" + Number(Counter));
        }

        if (Counter == 2 && Coins > Car2Price - 1)
        {
            Coins -= Car2Price;
            World.Preferences.SetInt(PrefKeys.Car2, 1);
            LockCar2!.SetActive(false);
            PurchaseCar2Button!.SetActive(false);
        }
        else if (Counter == 3 && Coins > Car3Price - 1)
        {
            Coins -= Car3Price;
            World.Preferences.SetInt(PrefKeys.Car3, 1);
            LockCar3!.SetActive(false);
            PurchaseCar3Button!.SetActive(false);
        }
        else
        {
            WatchVideoToGetCoinsPenal!.SetActive(true);
        }
    }

    /// <summary>Back from the carousel to the main screen.</summary>
    public void CarPanelBackButton() => MainScreenPanel!.SetActive(true);

    /// <summary>Back from a level panel to the main screen.</summary>
    public void LevelPanelBackButton()
    {
        LevelPanel!.SetActive(false);
        LevelPanelRadar!.SetActive(false);
        LevelPanelParking?.SetActive(false);
        MainScreenPanel!.SetActive(true);
    }

    /// <summary>Opens the shop.</summary>
    public void OnShopPanelclick() => ShopPanel!.SetActive(true);

    /// <summary>Closes the shop.</summary>
    public void OnShopPanelBackclick() => ShopPanel!.SetActive(false);

    /// <summary>Free drive (see the menu's own version).</summary>
    public abstract void OnFreeMoodClick();

    /// <summary>Checkpoint mode: "Mood" 1, its level panel.</summary>
    public void OnCheckPointClick()
    {
        StoreMode(1);
        LevelPanel!.SetActive(true);
        ModeSelection!.SetActive(false);
        MoodFlag = true;
    }

    /// <summary>Radar mode: "Mood" 2, its level panel.</summary>
    public void OnRadarPointClick()
    {
        StoreMode(2);
        LevelPanelRadar!.SetActive(true);
        ModeSelection!.SetActive(false);
        MoodFlag = false;
    }

    /// <summary>Parking mode: "Mood" 3, the parking level panel.</summary>
    public void OnParkingClick()
    {
        StoreMode(3);
        LevelPanelParking!.SetActive(true);
        ModeSelection!.SetActive(false);
    }

    /// <summary>Level <paramref name="a"/> chosen: stores it in "Level" and starts the loading panel.</summary>
    public void OnLevelClick(int a)
    {
        World.Preferences.SetInt(PrefKeys.Level, a);
        StartRoutine(nameof(LoadingDelay));
    }

    /// <summary>Fills the loading panel's bar 0, 0.1 … 1.0 every 0.09 s, waits 1 s and 2 s more, then loads build index 2.</summary>
    public IEnumerator<Wait> LoadingDelay()
    {
        LoadingPanel!.SetActive(true);
        UiImage bar = LoadingBar();
        float fill = 0f;
        yield return Wait.Seconds(0.09);
        while (true)
        {
            bar.FillAmount = fill;
            fill += 0.1f;
            if (fill > 1.01f)
            {
                break;
            }

            yield return Wait.Seconds(0.09);
        }

        yield return Wait.Seconds(1);
        yield return Wait.Seconds(2);
        World.Scenes.Load(PlayScene);
    }

    /// <summary>Shows an object.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void EnableGameObject(SceneObject obj) => obj.SetActive(true);

    /// <summary>Hides an object.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void DisableGameObject(SceneObject obj) => obj.SetActive(false);

    /// <summary>Counts presses in <see cref="ControllerType"/>.</summary>
    public void MainContrller()
    {
        ControllerType++;
        Log.Debug("ControllerType : " + Number(ControllerType));
    }

    /// <summary>Opens the game's store page (see the menu's own version).</summary>
    public virtual void RateUs() => World.Platform().OpenAddress(StoreUrl);

    /// <summary>Opens the developer's store page.</summary>
    public void MoreGames() => World.Platform().OpenAddress(DeveloperUrl);

    /// <summary>Opens the privacy policy.</summary>
    public void ClickPrivacy() => World.Platform().OpenAddress(PrivacyUrl);

    /// <summary>Quits the app.</summary>
    public void QuitGame() => World.Platform().Quit();

    /// <summary>Kept for the scenes' bindings: the camera does not move between cars.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void NextCameraPosition()
    {
    }

    /// <summary>Kept for the scenes' bindings: the shop's rewarded videos are asked for by their own buttons.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void ShowVideoAd()
    {
    }

    /// <summary>A number as the debug lines write it.</summary>
    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A flag as the debug lines write it.</summary>
    protected static string Flag(bool value) => value ? "True" : "False";

    /// <summary>The start shared by both menus: time runs again and a return for the next level opens the last mode's level panel.</summary>
    protected void OpenLevelPanelWhenReturning(bool hideOtherPanel)
    {
        Time.Scale = 1f;
        if (!NextLevelFlag)
        {
            return;
        }

        NextLevelFlag = false;
        MainScreenPanel!.SetActive(false);
        SceneObject shown = MoodFlag ? LevelPanel! : LevelPanelRadar!;
        SceneObject other = MoodFlag ? LevelPanelRadar! : LevelPanel!;
        if (hideOtherPanel)
        {
            other.SetActive(false);
        }

        shown.SetActive(true);
    }

    /// <summary>Stores car <paramref name="car"/> (1 to 3) under this menu's <paramref name="code"/> and as the model to drive, then asks for the mode.</summary>
    protected void StoreCar(int code, int car)
    {
        World.Preferences.SetInt(PrefKeys.Vehicle, code);
        World.Preferences.SetInt(PrefKeys.VehicleModel, car - 1);
        CarSelectionPanel!.SetActive(false);
        ModeSelection!.SetActive(true);
    }

    /// <summary>Stores a driving mode; "FreeMood" is cleared, so a free drive chosen earlier cannot linger.</summary>
    protected void StoreMode(int mood)
    {
        World.Preferences.SetInt(PrefKeys.Mood, mood);
        World.Preferences.SetInt(PrefKeys.FreeMood, mood == 0 ? 1 : 0);
    }

    /// <summary>Shows car <paramref name="k"/> (1 to 3) with its handling picture, lock and purchase button.</summary>
    protected void ShowCar(int k)
    {
        for (int i = 0; i < 3; i++)
        {
            if (i < HandlingImage.Length)
            {
                HandlingImage[i].SetActive(i == k - 1);
            }

            Cars?[i].SetActive(i == k - 1);
        }

        LockCar2!.SetActive(k == 2);
        PurchaseCar2Button!.SetActive(k == 2);
        LockCar3!.SetActive(k == 3);
        PurchaseCar3Button!.SetActive(k == 3);
        if (World.Preferences.GetInt(PrefKeys.Car3) == 1)
        {
            LockCar3.SetActive(false);
            PurchaseCar3Button.SetActive(false);
        }

        if (World.Preferences.GetInt(PrefKeys.Car2) == 1)
        {
            LockCar2.SetActive(false);
            PurchaseCar2Button.SetActive(false);
        }
    }

    private UiImage LoadingBar()
    {
        var images = new List<UiImage>();
        LoadingPanel!.GetComponentsInChildren(images, includeInactive: true);
        return images.FirstOrDefault(i => i.Type == ImageType.Filled) ?? LoadingPanel.GetComponent<UiImage>()!;
    }
}
