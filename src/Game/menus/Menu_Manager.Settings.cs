using System.Globalization;
using Engine.Audio;
using Game.State;

namespace Game.Menus;

/// <summary>The menu's sound and sensitivity controls and its free-coin rewards.</summary>
public sealed partial class Menu_Manager
{
    /// <summary>Grants 5000 free coins.</summary>
    public void GetFreeFiveThousandCoins() => GrantFreeCoins(5000);

    /// <summary>Grants 1000 free coins.</summary>
    public void GetFreeThousandCoins() => GrantFreeCoins(1000);

    /// <summary>The volume slider: sets the listener volume and stores it as the float "Music".</summary>
    public void SetSound()
    {
        float volume = SoundSlider!.Value;
        World.Audio().Volume = volume;
        Prefs.SetFloat(PrefKeys.Music, volume);
    }

    /// <summary>The music switch: stores the int "Music" (0 sound on, 1 muted) and sets the listener volume to match.</summary>
    public void SetMusic()
    {
        if (MusicToggle!.IsOn)
        {
            Prefs.SetInt(PrefKeys.Music, 0);
            World.Audio().Volume = 1f;
        }
        else
        {
            World.Audio().Volume = 0f;
            Prefs.SetInt(PrefKeys.Music, 1);
        }
    }

    /// <summary>The sensitivity slider: position 2 stores 2, 0 stores 1, 1 stores 0.</summary>
    public void CamSensitivity() => StoreSensitivity(this, SensitivitySlider!.Value);

    /// <summary>Stores the sensitivity for a slider position and prints both; shared by the two menu controllers.</summary>
    internal static void StoreSensitivity(Engine.Core.Component menu, float position)
    {
        var prefs = menu.World.Preferences;
        if (position == 2)
        {
            prefs.SetInt(PrefKeys.Sensitivity, 2);
        }
        else if (position == 0)
        {
            prefs.SetInt(PrefKeys.Sensitivity, 1);
        }
        else if (position == 1)
        {
            prefs.SetInt(PrefKeys.Sensitivity, 0);
        }

        menu.World.Log.Debug("SensitivitySlider.value : " + position.ToString(CultureInfo.InvariantCulture));
        menu.World.Log.Debug("Sensitivity : " + prefs.GetInt(PrefKeys.Sensitivity).ToString(CultureInfo.InvariantCulture));
    }

    private void GrantFreeCoins(int amount)
    {
        Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) + amount);
        MoreCoinsPenal!.SetActive(false);
        UpdateCoinsText();
        WatchAdforCoinsBtn!.Interactable = true;
        WatchAdCommentText!.Text = "Watch ";
        StartRoutine(SuccessNotice());
    }
}
