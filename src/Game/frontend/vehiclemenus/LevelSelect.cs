using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.State;

namespace Game.Frontend.VehicleMenus;

/// <summary>
/// City Driver's level lists: normal and parking levels, each behind a lock bought once with coins ("Level" + n or
/// "LevelP" + n = 3). A press on an open level logs "Mode2Level"/"Mode3Level" + id + "1" to the built-in analytics,
/// stores the level and shows a loading screen; a press on a locked one buys it when the coins suffice (without
/// starting it) or opens the shop. The coin balance is read again at every step.
/// </summary>
public sealed class LevelSelect : Component
{
    /// <summary>The value of "Level" + n and "LevelP" + n for an open level.</summary>
    public const int Unlocked = 3;

    /// <summary>The level-selection screen that started last.</summary>
    public static LevelSelect? instance;

    /// <summary>Lock overlay of each normal level, by level id.</summary>
    public SceneObject[] Locks = Array.Empty<SceneObject>();

    /// <summary>Lock overlay of each parking level, by level id.</summary>
    public SceneObject[] LocksParking = Array.Empty<SceneObject>();

    /// <summary>Shows the coin balance.</summary>
    public UiText? TotalCoins;

    /// <summary>Price of each normal level.</summary>
    public int[] levelValues = Array.Empty<int>();

    /// <summary>Price of each parking level.</summary>
    public int[] LevelValueParking = Array.Empty<int>();

    /// <summary>The coin shop, shown when the coins do not suffice.</summary>
    public SceneObject? Shop;

    /// <summary>The "no video available" notice.</summary>
    public SceneObject? VideoNotAvailablePenal;

    /// <summary>The level-selection panel hidden when a level is played.</summary>
    public SceneObject? LevelSelectMenu;

    /// <summary>A second panel hidden by <see cref="ChooseLevel"/>.</summary>
    public SceneObject? LevelSelectMenu2;

    /// <summary>Loading screen of the normal levels.</summary>
    public SceneObject? Loading;

    /// <summary>Loading screen of the parking levels.</summary>
    public SceneObject? Loading2;

    /// <summary>The night-mode switch.</summary>
    public UiToggle? nightMode;

    private Engine.Storage.StoredPreferences Prefs => World.Preferences;

    /// <summary>A press on normal level <paramref name="id"/>: plays it when open, else buys it or opens the shop.</summary>
    public void SelectLevel(int id)
    {
        if (Prefs.GetInt(PrefKeys.VehicleLevel(id)) == Unlocked)
        {
            World.Platform().Analytics.CustomEvent("Mode2Level" + Number(id) + "1");
            Loading!.SetActive(true);
            Prefs.SetInt(PrefKeys.Level_1, id + 1);
            LevelSelectMenu!.SetActive(false);
            return;
        }

        if (Prefs.GetInt(PrefKeys.TotalCoins) >= levelValues[id])
        {
            Locks[id].SetActive(false);
            Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) - levelValues[id]);
            UpdateCoinstext();
            Prefs.SetInt(PrefKeys.VehicleLevel(id), Unlocked);
            Prefs.SetInt(PrefKeys.Level, id);
            return;
        }

        Shop!.SetActive(true);
    }

    /// <summary>A press on parking level <paramref name="id"/>: plays it when open, else buys it or opens the shop.</summary>
    public void SelectLevelparking(int id)
    {
        if (Prefs.GetInt(PrefKeys.ParkingLevel(id)) == Unlocked)
        {
            World.Platform().Analytics.CustomEvent("Mode3Level" + Number(id) + "1");
            Loading2!.SetActive(true);
            Prefs.SetInt(PrefKeys.MyLevel, id);
            LevelSelectMenu!.SetActive(false);
            return;
        }

        if (Prefs.GetInt(PrefKeys.TotalCoins) >= LevelValueParking[id])
        {
            LocksParking[id].SetActive(false);
            Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) - LevelValueParking[id]);
            UpdateCoinstext();
            Prefs.SetInt(PrefKeys.ParkingLevel(id), Unlocked);
            return;
        }

        Shop!.SetActive(true);
    }

    /// <summary>The alternative press: records the choice of an open level, or buys a locked one; <paramref name="price"/> is not used.</summary>
    public void ChooseLevel(int id, int price)
    {
        if (Prefs.GetInt(PrefKeys.VehicleLevel(id)) == Unlocked)
        {
            Prefs.SetInt(PrefKeys.LevelID, id);
            LevelSelectMenu!.SetActive(false);
            LevelSelectMenu2!.SetActive(false);
        }
        else if (Prefs.GetInt(PrefKeys.TotalCoins) < levelValues[id])
        {
            Shop!.SetActive(true);
        }
        else
        {
            Locks[id].SetActive(false);
            Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) - levelValues[id]);
            Prefs.SetInt(PrefKeys.VehicleLevel(id), Unlocked);
            Prefs.SetInt(PrefKeys.LevelID, id);
        }

        Prefs.SetInt(PrefKeys.MenueSelectedLevel, id);
        Log.Debug(Number(id) + "selected");
        Log.Debug(Number(Prefs.GetInt(PrefKeys.MenueSelectedLevel)));
    }

    /// <summary>Stores the night-mode switch at the end of the frame, once the toggle has its new state.</summary>
    public void SetNightMode() => StartRoutine(StoreNightMode());

    /// <summary>Shows the stored coin balance.</summary>
    public void UpdateCoinstext() => TotalCoins!.Text = Number(Prefs.GetInt(PrefKeys.TotalCoins));

    /// <summary>Hides the "no video" notice and <paramref name="obj"/>.</summary>
    public void CloseGameObject(SceneObject obj)
    {
        VideoNotAvailablePenal!.SetActive(false);
        obj.SetActive(false);
    }

    /// <summary>Hides <paramref name="obj"/> (the shop's way back).</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void GotoShop(SceneObject obj) => obj.SetActive(false);

    /// <summary>Hides the "no video" notice.</summary>
    public void enablefalseVideoNotAvailableAfter() => VideoNotAvailablePenal!.SetActive(false);

    /// <summary>Kept for the scenes' bindings; does nothing.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void GoToNextScene()
    {
    }

    /// <summary>Kept for the scenes' bindings; does nothing (the free-coins videos have their own buttons).</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void AdVidShow()
    {
    }

    /// <summary>Kept for the scenes' bindings; does nothing.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void Adback()
    {
    }

    /// <summary>Kept for the scenes' bindings; does nothing.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void HideNow()
    {
    }

    /// <summary>Kept for the scenes' bindings; does nothing.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void AdNetworkTest()
    {
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        instance = this;
        World.Platform().TargetFrameRate = 60;
        UpdateCoinstext();
        Time.Scale = 1f;
        for (int i = 0; i < LocksParking.Length; i++)
        {
            if (Prefs.GetInt(PrefKeys.ParkingLevel(i)) == Unlocked)
            {
                LocksParking[i].SetActive(false);
            }
        }

        for (int j = 0; j < Locks.Length; j++)
        {
            if (Prefs.GetInt(PrefKeys.VehicleLevel(j)) == Unlocked)
            {
                Locks[j].SetActive(false);
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private IEnumerator<Wait> StoreNightMode()
    {
        yield return Wait.EndOfFrame;
        Prefs.SetInt(PrefKeys.NightMode, nightMode!.IsOn ? 3 : 0);
    }
}
