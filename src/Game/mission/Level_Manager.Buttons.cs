using System.Diagnostics.CodeAnalysis;
using Engine.Audio;
using Engine.Platform;
using Game.State;

namespace Game.Mission;

/// <summary>The handlers the mission scene binds to its buttons, toggles and sound controls.</summary>
public sealed partial class Level_Manager
{
    /// <summary>Name of the menu scene the home button returns to.</summary>
    public const string HomeScene = "NewMainMenu";

    /// <summary>The OK button of the instruction panel: hides the panel and the start camera, starts the countdown.</summary>
    public void oktoMissionInstruction()
    {
        EndMission? start = EndMission.instance;
        if (start != null && !start.IsDestroyed)
        {
            start.InstructionPenal?.SetActive(false);
            start.MissionStartInfoCam?.SetActive(false);
        }

        TaskTime?.SetActive(true);
        Time.Scale = 1f;
    }

    /// <summary>Pause: silence, freeze, pause panel.</summary>
    public void Pause()
    {
        World.Audio().Volume = 0f;
        Time.Scale = 0f;
        AllControls?.SetActive(false);
        PausePenal?.SetActive(true);
        LogEvent("vkt_pause_btn_level_0");
    }

    /// <summary>Resume: time back, the sound as the mission started, play controls back.</summary>
    public void Resume()
    {
        Time.Scale = 1f;
        World.Audio().Volume = _startVolume;
        AllControls?.SetActive(true);
        PausePenal?.SetActive(false);
        LogEvent("vkt_resume_btn_level_0");
    }

    /// <summary>Home: back to the main menu, with the sound as the mission started.</summary>
    public void Home()
    {
        World.Scenes.Load(HomeScene);
        World.Audio().Volume = _startVolume;
        Time.Scale = 1f;
        LogEvent("vkt_home_btn_level_");
    }

    /// <summary>Next: stores the following level (the first after the last); the button binds the scene load itself.</summary>
    public void Next()
    {
        Time.Scale = 1f;
        World.Audio().Volume = _startVolume;
        int next = MissionProgress.NextLevel(Prefs.GetInt(PrefKeys.SelectedLevel));
        Prefs.SetInt(PrefKeys.SelectedLevel, next);
        LogEvent("vkt_next_btn_level_" + Number(next) + "_index");
    }

    /// <summary>Restart: time back, the sound as the mission started; the button binds the scene load itself.</summary>
    public void Restart()
    {
        World.Audio().Volume = _startVolume;
        Time.Scale = 1f;
    }

    /// <summary>Loads the scene with build index <paramref name="lvl"/> behind the loading panel.</summary>
    public void SelectEnv(int lvl)
    {
        CompletePenal?.SetActive(false);
        Loading?.SetActive(true);
        World.Scenes.Load(lvl);
    }

    /// <summary>Pays the level's reward a second time, after a watched video.</summary>
    public void DoubleCoins()
    {
        VideoNotAvailablePenal?.SetActive(false);
        Prefs.SetInt(PrefKeys.TotalCoins, Prefs.GetInt(PrefKeys.TotalCoins) + LevelReward());
        if (DoubleCoinsBtn != null)
        {
            DoubleCoinsBtn.Interactable = true;
        }

        if (DoubleCoinsCommentText != null)
        {
            DoubleCoinsCommentText.Text = "Watch ";
        }
    }

    /// <summary>The auto-fire toggle changed: follow it and store it.</summary>
    public void AutoFireToggle()
    {
        if (AutofireToggle != null && AutofireToggle.IsOn)
        {
            isAutoFire = true;
            Prefs.SetInt(PrefKeys.AutoShoot, 1);
        }
        else
        {
            Prefs.SetInt(PrefKeys.AutoShoot, 0);
            isAutoFire = false;
        }

        Log.Debug("AutoFire : " + (isAutoFire ? "True" : "False"));
    }

    /// <summary>Plays an interface sound through the effect player, when there is one.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void PlaySfx(SoundClip clip) => LiveSoundPlayer()?.PlaySoundbyClip(clip);

    /// <summary>Pauses the background music for a non-zero <paramref name="state"/>, resumes it for 0.</summary>
    public void BgMusicState(int state)
    {
        if (BgMusic == null)
        {
            return;
        }

        if (state != 0)
        {
            BgMusic.Pause();
        }
        else
        {
            BgMusic.Resume();
        }
    }

    /// <summary>Opens an address in the platform's browser (only web and store addresses are accepted).</summary>
    public void OpenUrl(string url) => World.Platform().OpenAddress(url);
}
