using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Platform;
using Game.State;

namespace Game.Frontend.VehicleMenus;

/// <summary>
/// City Driver's main menu (scene "Main_Menu"): the rate prompt on every second start until the player rated, the
/// carousel with "Vehicle" 0, 1, 2 for cars 1 to 3, and free drive, which stores "FreeMood" 1 and loads the play
/// scene behind the loading panel like a level press.
/// </summary>
public sealed class MainMenuController : CarMenu
{
    /// <summary>When set, the next menu start opens straight on the level panel of the last mode.</summary>
    public static bool IsNextLevel;

    /// <summary>True after the checkpoint mode was chosen, false after the radar mode.</summary>
    public static bool IsMood;

    /// <summary>The rate prompt.</summary>
    public SceneObject? RateUsStartPenal;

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
    protected override bool WritesPurchaseLines => true;

    /// <inheritdoc />
    public override void SelectClick()
    {
        Engine.Storage.StoredPreferences prefs = World.Preferences;
        Log.Debug("Counter : " + Number(Counter));
        Log.Debug("Car3 : " + Number(prefs.GetInt(PrefKeys.Car3)));
        Log.Debug("Car2 : " + Number(prefs.GetInt(PrefKeys.Car2)));
        Log.Debug("Car1 : " + Number(prefs.GetInt(PrefKeys.Car1)));
        if (Counter == 3 && prefs.GetInt(PrefKeys.Car3) == 1)
        {
            StoreCar(2, 3);
        }
        else if (Counter == 2 && prefs.GetInt(PrefKeys.Car2) == 1)
        {
            StoreCar(1, 2);
        }
        else if (Counter == 1)
        {
            StoreCar(0, 1);
        }
    }

    /// <summary>
    /// Free drive: "FreeMood" 1 (and "Mood" 0), then the loading panel fills and the play scene loads, as after a
    /// level press. (Showing the loading panel without starting a load would leave the player on it for good.)
    /// </summary>
    public override void OnFreeMoodClick()
    {
        StoreMode(0);
        ModeSelection!.SetActive(false);
        StartRoutine(nameof(LoadingDelay));
    }

    /// <summary>Remembers that the player chose to rate, then opens the game's store page.</summary>
    public override void RateUs()
    {
        World.Preferences.SetInt(PrefKeys.RateUs, 1);
        base.RateUs();
    }

    /// <summary>Opens an address in the system browser (web and store pages only).</summary>
    public void OpenUrl(string str) => World.Platform().OpenAddress(str);

    /// <summary>Kept for the scenes' bindings: the menu's banner is asked for by the menu canvas.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void ShowBannerAd(string str)
    {
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        Engine.Storage.StoredPreferences prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.RateUs) == 0)
        {
            switch (prefs.GetInt(PrefKeys.RateUsCheck))
            {
                case 0:
                    prefs.SetInt(PrefKeys.RateUsCheck, 1);
                    RateUsStartPenal!.SetActive(false);
                    break;
                case 1:
                    prefs.SetInt(PrefKeys.RateUsCheck, 2);
                    RateUsStartPenal!.SetActive(true);
                    break;
                case 2:
                    prefs.SetInt(PrefKeys.RateUsCheck, 3);
                    RateUsStartPenal!.SetActive(false);
                    break;
                case 3:
                    prefs.SetInt(PrefKeys.RateUsCheck, 0);
                    RateUsStartPenal!.SetActive(true);
                    break;
            }
        }

        OpenLevelPanelWhenReturning(hideOtherPanel: true);
    }
}
