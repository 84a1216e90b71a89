using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Platform.Tweens;
using Game.Services;
using Game.Settings;
using Game.State;

namespace Game.Menus;

/// <summary>
/// The menu canvas: four screens in a fixed order (main menu, gun selection, mode selection, level selection), its
/// own gun shop with range, stability, zoom and damage bars, a level list opened by progress, and the funnel of analytics events that
/// follows the player through the screens. It reads "UnlockLevel" as the number of open levels and stores 1 when it
/// finds 0, before any other menu reads it. It loads no scene; only the play button's screen change is its own.
/// </summary>
public sealed partial class CanvasManager : Component
{
    /// <summary>The bar values per gun slot.</summary>
    public GunSpecs[] GunSpecifications = Array.Empty<GunSpecs>();

    /// <summary>Coins per gun slot.</summary>
    public int[] GunPrice = Array.Empty<int>();

    /// <summary>The gun buttons; child 1 of each is its lock picture.</summary>
    public UiButton[] GunsBtn = Array.Empty<UiButton>();

    /// <summary>The gun models, one per gun slot.</summary>
    public SceneObject[] Guns = Array.Empty<SceneObject>();

    /// <summary>Level buttons by level index; child 2 of each is its lock picture.</summary>
    public UiButton[] Levels = Array.Empty<UiButton>();

    /// <summary>The objective per level index.</summary>
    public string[] LevelObjectives = Array.Empty<string>();

    /// <summary>The bar of the gun's range.</summary>
    public UiImage? RangeFill;

    /// <summary>The bar of the gun's stability.</summary>
    public UiImage? StabilityFill;

    /// <summary>The bar of the gun's zoom.</summary>
    public UiImage? ZoomFill;

    /// <summary>The bar of the gun's damage.</summary>
    public UiImage? DamageFill;

    /// <summary>The buy button of the gun selection.</summary>
    public UiButton? BuyGunButton;

    /// <summary>The equip button of the gun selection.</summary>
    public UiButton? EquipBtn;

    /// <summary>The sound volume, 0 to 1.</summary>
    public UiSlider? SoundSlider;

    /// <summary>The camera sensitivity, with the positions 0, 1 and 2.</summary>
    public UiSlider? SensitivitySlider;

    /// <summary>A text showing the balance.</summary>
    public UiText? CoinsText;

    /// <summary>A second text showing the balance.</summary>
    public UiText? CoinsText1;

    /// <summary>The price of the gun looked at, or "/OWNED".</summary>
    public UiText? PriceText;

    /// <summary>The objective of the newest open level, or of the level chosen.</summary>
    public UiText? ObjectiveText;

    /// <summary>Types the objective of the chosen level.</summary>
    public TypewriterText? typingEffect;

    /// <summary>The main-menu screen.</summary>
    public SceneObject? menu;

    /// <summary>The gun-selection screen.</summary>
    public SceneObject? gunsel;

    /// <summary>The gun slot being looked at.</summary>
    public int IdGun;

    private static readonly Vector3 ChosenScale = new(1.15f);
    private readonly List<SoundSource> _sources = new();

    /// <summary>Shows both balance texts from "TotalCoins".</summary>
    public void UpdateCoins()
    {
        int coins = Prefs.GetInt(PrefKeys.TotalCoins);
        CoinsText!.SetNumber(coins);
        CoinsText1!.SetNumber(coins);
    }

    /// <summary>Opens levels 0 to "UnlockLevel" − 1 (storing 1 first when it holds 0) and shows the newest one's objective.</summary>
    public void UpdateLevelUI()
    {
        if (Prefs.GetInt(PrefKeys.UnlockLevel) == 0)
        {
            Prefs.SetInt(PrefKeys.UnlockLevel, 1);
        }

        int open = Prefs.GetInt(PrefKeys.UnlockLevel);
        for (int j = 0; j <= open - 1; j++)
        {
            MenuParts.ShowChild(Levels[j], 2, false);
            Levels[j].Interactable = true;
        }

        ObjectiveText!.Text = LevelObjectives[open - 1];
    }

    /// <summary>Puts the sensitivity slider where the stored value says.</summary>
    public void ApplySettings()
    {
        Menu_Manager.ShowStoredSensitivity(SensitivitySlider!, Prefs.GetInt(PrefKeys.Sensitivity));

        // The effects slider opens where the player left it last time, not at the factory level.
        SoundSlider?.SetValueWithoutNotify(Prefs.GetFloat(PrefKeys.Sounds, SoundSlider.Value));
    }

    /// <summary>Gives every sound source in the scene the stored "Sounds" volume.</summary>
    public void MadeSoundChanges()
    {
        float volume = Prefs.GetFloat(PrefKeys.Sounds, 0.8f);
        _sources.Clear();
        World.FindComponents(_sources);
        for (int i = 0; i < _sources.Count; i++)
        {
            _sources[i].Volume = volume;
        }
    }

    /// <summary>The sound slider: stores "Sounds" and applies it to every sound source at once.</summary>
    public void SetSound()
    {
        Prefs.SetFloat(PrefKeys.Sounds, SoundSlider!.Value);
        MadeSoundChanges();
    }

    /// <summary>The sensitivity slider: position 2 stores 2, 0 stores 1, 1 stores 0.</summary>
    public void CamSensitivity() => Menu_Manager.StoreSensitivity(this, SensitivitySlider!.Value);

    /// <summary>Asks the ad manager, when there is one, for an interstitial.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void InterstitialAd()
    {
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            ads.ShowInterstitialAd();
        }
    }

    /// <summary>Plays a clip through the sound-effect player, when there is one.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void PlaySfx(SoundClip clip)
    {
        if (MySoundManager.instance is { IsDestroyed: false } player)
        {
            player.PlaySoundbyClip(clip);
        }
    }

    /// <summary>Quits the app.</summary>
    public void ExitGame()
    {
        Log.Debug("Game closed");
        World.Platform().Quit();
    }

    /// <summary>Opens the address in the platform's browser.</summary>
    public void OpenUrl(string url) => World.Platform().OpenAddress(url);

    private Engine.Storage.StoredPreferences Prefs => World.Preferences;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override void OnCreated()
    {
        ApplySettings();
        MadeSoundChanges();
        Prefs.SetInt(PrefKeys.GunPurchased(0), 1);
        UpdateCoins();
        UpdateLevelUI();
        World.Platform().CursorLocked = false;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            ads.TopAdaptiveBanner();
        }
    }
}
