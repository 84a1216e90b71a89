using Engine.Core;
using Game.State;

namespace Game.Frontend.VehicleMenus;

/// <summary>
/// The second version of City Driver's main menu: no rate prompt, "Vehicle" 1, 2, 3 for cars 1 to 3 with the
/// carousel restored from it, and free drive as a run of its own ("Mood" 0, "Level" 20) behind the loading panel.
/// </summary>
public sealed class MainUiController : CarMenu
{
    /// <summary>When set, the next menu start opens straight on the level panel of the last mode.</summary>
    public static bool IsNextLevel;

    /// <summary>True after the checkpoint mode was chosen, false after the radar mode.</summary>
    public static bool IsMood;

    /// <summary>Set when free drive is chosen.</summary>
    public bool IsFreeMood;

    /// <inheritdoc />
    protected override bool NextLevelFlag
    {
        get => IsNextLevel;
        set => IsNextLevel = value;
    }

    /// <inheritdoc />
    protected override bool MoodFlag
    {
        get => IsMood;
        set => IsMood = value;
    }

    /// <inheritdoc />
    protected override bool WritesPurchaseLines => false;

    /// <inheritdoc />
    public override void SelectClick()
    {
        Engine.Storage.StoredPreferences prefs = World.Preferences;
        Log.Debug("Car3 : " + Number(prefs.GetInt(PrefKeys.Car3)));
        if (Counter == 3 && prefs.GetInt(PrefKeys.Car3) == 1)
        {
            StoreCar(3, 3);
        }
        else if (Counter == 2 && prefs.GetInt(PrefKeys.Car2) == 1)
        {
            StoreCar(2, 2);
        }
        else if (Counter == 1)
        {
            StoreCar(1, 1);
        }
    }

    /// <summary>Free drive: "Mood" 0 and "Level" 20, then the loading panel and the play scene.</summary>
    public override void OnFreeMoodClick()
    {
        StoreMode(0);
        World.Preferences.SetInt(PrefKeys.Level, 20);
        IsFreeMood = true;
        ModeSelection!.SetActive(false);
        StartRoutine(nameof(LoadingDelay));
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        Log.Debug("IsMode" + Flag(IsMood));
        Log.Debug("IsNext" + Flag(IsNextLevel));
        OpenLevelPanelWhenReturning(hideOtherPanel: false);

        int stored = World.Preferences.GetInt(PrefKeys.Vehicle);
        Counter = stored is 2 or 3 ? stored : 1;
        for (int i = 0; i < Cars!.Length; i++)
        {
            Cars[i].SetActive(i == Counter - 1);
        }

        LockCar2!.SetActive(false);
        LockCar3!.SetActive(false);
        PurchaseCar2Button!.SetActive(false);
        PurchaseCar3Button!.SetActive(false);
    }
}
