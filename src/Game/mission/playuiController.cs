using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;
using Engine.Ui;
using Game.State;

namespace Game.Mission;

/// <summary>
/// The play screen of the vehicle levels: the instruction panel shown at start, pause, the two-step complete panel,
/// the music and sound buttons, and the buttons that restart, go home, skip a level for coins or move on. Build
/// index 0 is the app's first scene, <see cref="RunOverScene"/> (1 unless the scene says otherwise) the scene a
/// finished run of levels returns to; moving on reloads the current scene, which then plays the level the stored
/// "Level_1" or "MyLevel" names.
/// </summary>
public sealed class playuiController : Component
{
    /// <summary>The time scale of the play screen's pauses: all but frozen, not stopped.</summary>
    public const float AlmostFrozen = 0.00001f;

    /// <summary>Coins a skipped level costs.</summary>
    public const int SkipPrice = 1000;

    /// <summary>"Level_1" at which the run of normal levels is over.</summary>
    public const int LastNormalLevel = 20;

    /// <summary>"MyLevel" at which the run of parking levels is over.</summary>
    public const int ParkingLevels = 30;

    /// <summary>The pause panel.</summary>
    public SceneObject? PauseCanvas;

    /// <summary>The instruction panel shown at start.</summary>
    public SceneObject? Instruction;

    /// <summary>The first step of the level-complete panel.</summary>
    public SceneObject? CompleteLvlPart1;

    /// <summary>The second step of the level-complete panel.</summary>
    public SceneObject? CompleteLvlPart2;

    /// <summary>The music button's image.</summary>
    public UiImage? btnMusic;

    /// <summary>The sound button's image.</summary>
    public UiImage? btnSound;

    /// <summary>Picture of the music button while the music is on.</summary>
    public Picture music_ON;

    /// <summary>Picture of the music button while the music is off.</summary>
    public Picture music_Off;

    /// <summary>Picture of the sound button while the sound is on.</summary>
    public Picture soundOn;

    /// <summary>Picture of the sound button while the sound is off.</summary>
    public Picture soundOff;

    /// <summary>The level's music.</summary>
    public SoundSource? BackgroundSound;

    /// <summary>Music currently on.</summary>
    public bool MusicStatus = true;

    /// <summary>Sound currently on.</summary>
    public bool SoundStatus = true;

    /// <summary>
    /// Build index of the scene a finished run of levels goes back to. A game whose play scene itself sits at 1 names
    /// its menu here, or the end of a run would only replay the last level.
    /// </summary>
    public int RunOverScene = 1;

    private StoredPreferences Prefs => World.Preferences;

    /// <summary>The music button.</summary>
    public void MusicSetting()
    {
        if (MusicStatus)
        {
            SetPicture(btnMusic, music_Off);
            SwitchMusic(false);
        }
        else
        {
            SetPicture(btnMusic, music_ON);
            SwitchMusic(true);
        }

        MusicStatus = !MusicStatus;
    }

    /// <summary>The sound button: the listener's volume, not the stored sound setting.</summary>
    public void SoundSetting()
    {
        if (SoundStatus)
        {
            SetPicture(btnSound, soundOff);
            World.Audio().Volume = 0f;
        }
        else
        {
            SetPicture(btnSound, soundOn);
            World.Audio().Volume = 1f;
        }

        SoundStatus = !SoundStatus;
    }

    /// <summary>The pause button.</summary>
    public void OnPauseClick()
    {
        PauseCanvas?.SetActive(true);
        Time.Scale = AlmostFrozen;
    }

    /// <summary>The pause panel's resume button.</summary>
    public void Resume()
    {
        PauseCanvas?.SetActive(false);
        Time.Scale = 1f;
    }

    /// <summary>Plays the level again: the current scene is reloaded.</summary>
    public void Restart()
    {
        World.Scenes.Load(CurrentIndex());
        Time.Scale = 1f;
    }

    /// <summary>Back to the app's first scene.</summary>
    public void HomeClick()
    {
        World.Scenes.Load(0);
        Time.Scale = 1f;
    }

    /// <summary>Hides a panel and restores normal time (the instruction panel's close button passes <see cref="Instruction"/>).</summary>
    public void CloseGameObject(SceneObject? obj)
    {
        Time.Scale = 1f;
        obj?.SetActive(false);
    }

    /// <summary>First step of the level-complete panel to the second.</summary>
    public void LvlCompleteProceedNext()
    {
        CompleteLvlPart1?.SetActive(false);
        CompleteLvlPart2?.SetActive(true);
    }

    /// <summary>The next normal level, or back to <see cref="RunOverScene"/> once the run of 20 is over.</summary>
    public void NextClick()
    {
        Time.Scale = 1f;
        int level = Prefs.GetInt(PrefKeys.Level_1);
        if (level >= LastNormalLevel)
        {
            World.Scenes.Load(RunOverScene);
            return;
        }

        Prefs.SetInt(PrefKeys.Level_1, level + 1);
        World.Scenes.Load(CurrentIndex());
    }

    /// <summary>
    /// The next parking level, or back to <see cref="RunOverScene"/> once the run is over. "MyLevel" counts from 0, so
    /// the run is over after level 29: moving on from it would store 30 and reload a level that does not exist.
    /// </summary>
    public void NextClickParking()
    {
        Time.Scale = 1f;
        int level = Prefs.GetInt(PrefKeys.MyLevel);
        if (level + 1 >= ParkingLevels)
        {
            World.Scenes.Load(RunOverScene);
            return;
        }

        Prefs.SetInt(PrefKeys.MyLevel, level + 1);
        World.Scenes.Load(CurrentIndex());
    }

    /// <summary>
    /// Skips the level for 1000 coins (both level counters move) and goes back to <see cref="RunOverScene"/>; with
    /// fewer coins it shows <paramref name="notHaveEnoughCoins"/> and changes nothing.
    /// </summary>
    public void SkipLevel(SceneObject? notHaveEnoughCoins)
    {
        int coins = Prefs.GetInt(PrefKeys.TotalCoins);
        if (coins < SkipPrice)
        {
            notHaveEnoughCoins?.SetActive(true);
            return;
        }

        Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) - SkipPrice);
        Prefs.SetInt(PrefKeys.MyLevel, Prefs.GetInt(PrefKeys.MyLevel) + 1);
        Prefs.SetInt(PrefKeys.Level_1, Prefs.GetInt(PrefKeys.Level_1) + 1);
        World.Scenes.Load(RunOverScene);
    }

    /// <summary>Opens an address in the platform's browser; only web and store addresses are let through.</summary>
    public void OpenUrl(string? address) => World.Platform().OpenAddress(address);

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        World.Platform().TargetFrameRate = 60;
        Instruction?.SetActive(true);
        PauseCanvas?.SetActive(false);
        Time.Scale = AlmostFrozen;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // The listener's volume outlives the screen but its sound switch does not: whatever plays next starts with
        // sound, as a fresh screen's button says.
        if (!SoundStatus)
        {
            World.Audio().Volume = 1f;
        }
    }

    private static void SetPicture(UiImage? image, Picture picture)
    {
        if (image != null)
        {
            image.Picture = picture;
        }
    }

    private void SwitchMusic(bool on)
    {
        if (BackgroundSound != null && !BackgroundSound.IsDestroyed)
        {
            BackgroundSound.Enabled = on;
        }
    }

    private int CurrentIndex() => Owner.Scene?.BuildIndex ?? World.Scenes.ActiveScene?.BuildIndex ?? 0;
}
