using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.State;

namespace Game.Menus;

/// <summary>
/// The shooter's main menu: coin display, music, volume and sensitivity controls, free coins, the gun shop, the
/// chapter screen with its level buttons opened by progress, and the start of a mission (the chapter's scene with
/// "GameScene" on top). It reads "UnlockLevel" as the index of the highest open level. Everything it keeps between
/// runs is in the stored preferences; its own state is the gun being looked at and the scene chosen to load.
/// </summary>
public sealed partial class Menu_Manager : Component
{
    /// <summary>The loading panel shown when a mission starts.</summary>
    public SceneObject? Loading;

    /// <summary>The main panel.</summary>
    public SceneObject? MainPenal;

    /// <summary>The main menu's 3D backdrop.</summary>
    public SceneObject? MainEnvObj;

    /// <summary>The object carrying the equip button.</summary>
    public SceneObject? EquipBtn;

    /// <summary>The free-coins panel.</summary>
    public SceneObject? MoreCoinsPenal;

    /// <summary>Shown when level 15 is chosen without gun 5.</summary>
    public SceneObject? UnlockPdrPenal;

    /// <summary>The buy-confirmation panel.</summary>
    public SceneObject? PurchaseGunConfirmation;

    /// <summary>The chapter screen.</summary>
    public SceneObject? ModeSelection;

    /// <summary>The highlight of the newest open level.</summary>
    public SceneObject? HighestMissionGlow;

    /// <summary>The success notice.</summary>
    public SceneObject? SuccessFullMsg;

    /// <summary>Chapter buttons; child 0 of each is its lock picture, child 1 its newest-chapter highlight.</summary>
    public UiButton[] Chapters = Array.Empty<UiButton>();

    /// <summary>Level buttons by level index across all chapters; child 3 of each is its lock picture.</summary>
    public UiButton[] Levels = Array.Empty<UiButton>();

    /// <summary>The gun models of the shop, one per gun slot.</summary>
    public SceneObject[] Guns = Array.Empty<SceneObject>();

    /// <summary>The gun buttons; child 1 of each is its lock picture.</summary>
    public UiButton[] GunsBtn = Array.Empty<UiButton>();

    /// <summary>Coins per gun slot.</summary>
    public int[] GunPrice = Array.Empty<int>();

    /// <summary>Description per gun slot.</summary>
    public string[] GunSpecs = Array.Empty<string>();

    /// <summary>Shows the description of the gun looked at.</summary>
    public UiText? GunDescription;

    /// <summary>The description panel.</summary>
    public SceneObject? GunDescriptionObj;

    /// <summary>"Unlocked" or "locked".</summary>
    public UiText? GunStatus;

    /// <summary>The confirmation's question.</summary>
    public UiText? PurchaseGunConfirmText;

    /// <summary>The confirmation's buy button.</summary>
    public UiButton? BuyGunButton;

    /// <summary>Mission description per level index.</summary>
    public string[] MissionSpecs = Array.Empty<string>();

    /// <summary>Shows the description of the chosen level.</summary>
    public UiText? MissionDescription;

    /// <summary>The mission description panel.</summary>
    public SceneObject? MissionDescriptionObj;

    /// <summary>Every text showing the coin balance.</summary>
    public UiText[] CoinsText = Array.Empty<UiText>();

    /// <summary>The music switch.</summary>
    public UiToggle? MusicToggle;

    /// <summary>The camera sensitivity, with the positions 0, 1 and 2.</summary>
    public UiSlider? SensitivitySlider;

    /// <summary>The volume, 0 to 1.</summary>
    public UiSlider? SoundSlider;

    /// <summary>The free-coins panel's watch button.</summary>
    public UiButton? WatchAdforCoinsBtn;

    /// <summary>The text on the watch button.</summary>
    public UiText? WatchAdCommentText;

    /// <summary>The gun slot being looked at.</summary>
    public int IdGun;

    /// <summary>The environment scene a mission start loads.</summary>
    public string SceneToload = "Industrial";

    /// <summary>Refreshes every balance text from "TotalCoins".</summary>
    public void UpdateCoinsText()
    {
        int coins = Prefs.GetInt(PrefKeys.TotalCoins);
        for (int i = 0; i < CoinsText.Length; i++)
        {
            CoinsText[i].SetNumber(coins);
        }
    }

    /// <summary>Quits the app.</summary>
    public void ExitGame()
    {
        Log.Debug("game closed ");
        World.Platform().Quit();
    }

    /// <summary>Opens the address in the platform's browser.</summary>
    public void OpenUrl(string url) => World.Platform().OpenAddress(url);

    private Engine.Storage.StoredPreferences Prefs => World.Preferences;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Time.Scale = 1f;
        ShowStoredSensitivity(SensitivitySlider!, Prefs.GetInt(PrefKeys.Sensitivity));
        SoundSlider!.SetValueWithoutNotify(Prefs.GetFloat(PrefKeys.Music, 1.0f));

        // "Music" read as an int is 0 (sound on) when the slider's float was stored last, as the game scene reads it.
        MusicToggle?.SetIsOnWithoutNotify(Prefs.GetInt(PrefKeys.Music) == 0);
        UpdateCoinsText();

        if (Prefs.GetInt(PrefKeys.IsMissionNext) == 1)
        {
            Prefs.SetInt(PrefKeys.IsMissionNext, 0);
            MainEnvObj!.SetActive(false);
            MainPenal!.SetActive(false);
            ModeSelection!.SetActive(true);
        }

        PlatformServices platform = World.Platform();
        platform.CursorLocked = false;
        platform.CursorVisible = true;

        OpenByProgress(Prefs.GetInt(PrefKeys.UnlockLevel));
        Prefs.SetInt(PrefKeys.GunPurchased(0), 1);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        // The menu sounds the way its music switch shows: a player who muted the game is not unmuted by coming back
        // to the menu (the ambient switch applies itself on its own first frame).
        if (MusicToggle is { IsOn: false })
        {
            World.Audio().Volume = 0f;
        }
    }

    /// <summary>Puts the sensitivity slider where the stored value says: 0 (or less) → 1, 1 → 0, 2 → 2, above 2 left alone.</summary>
    internal static void ShowStoredSensitivity(UiSlider slider, int stored)
    {
        if (stored <= 0)
        {
            slider.SetValueWithoutNotify(1);
        }
        else if (stored == 1)
        {
            slider.SetValueWithoutNotify(0);
        }
        else if (stored == 2)
        {
            slider.SetValueWithoutNotify(2);
        }
    }

    /// <summary>The last open chapter for a highest open level: 3 above 14, 2 above 9, 1 above 4, else 0.</summary>
    public static int LastOpenChapter(int unlockLevel) => unlockLevel > 14 ? 3 : unlockLevel > 9 ? 2 : unlockLevel > 4 ? 1 : 0;

    private void OpenByProgress(int unlockLevel)
    {
        for (int i = 0; i < Chapters.Length; i++)
        {
            Chapters[i].Interactable = false;
            MenuParts.ShowChild(Chapters[i], 0, true);
            MenuParts.ShowChild(Chapters[i], 1, false);
        }

        for (int i = 0; i < Levels.Length; i++)
        {
            Levels[i].Interactable = false;
            MenuParts.ShowChild(Levels[i], 3, true);
        }

        int lastChapter = LastOpenChapter(unlockLevel);
        for (int i = 0; i <= lastChapter; i++)
        {
            Chapters[i].Interactable = true;
            MenuParts.ShowChild(Chapters[i], 0, false);
            MenuParts.ShowChild(Chapters[i], 1, false);
        }

        MenuParts.ShowChild(Chapters[lastChapter], 1, true);

        for (int i = 0; i <= unlockLevel; i++)
        {
            Levels[i].Interactable = true;
            MenuParts.ShowChild(Levels[i], 3, false);
        }

        UiButton newest = Levels[unlockLevel];
        SceneObject glow = HighestMissionGlow!;
        glow.Transform.SetParent(newest.Transform, keepWorldPlacement: false);
        glow.Transform.Position = newest.Transform.Position;
        UiRect rect = UiRect.Of(glow);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        glow.SetActive(true);
    }
}
