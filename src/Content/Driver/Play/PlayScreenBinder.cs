using Content.Sounds;
using Engine.Audio;
using Engine.Ui;
using Game.Frontend.VehicleMenus;
using Game.Mission;
using Game.State;

namespace Content.Driver.Play;

/// <summary>Binds the play screen's buttons to the play screen's controller, each with the click sound.</summary>
internal static class PlayScreenBinder
{
    /// <summary>
    /// Binds every button; the next button moves to the next level of the mode played. <paramref name="carMenu"/> is
    /// true where the run goes back to the car game's main menu, which can open on the level panel of the mode.
    /// </summary>
    public static void Bind(playuiController screen, DrivePanels panels, DriveHud hud, DriveMission mission, bool carMenu)
    {
        DriveMode mode = mission.Mode;
        bool backToLevels = carMenu && mode is (DriveMode.Checkpoint or DriveMode.Radar);
        void On(UiButton button, Action action) => button.OnClick.Add(() =>
        {
            screen.WorldOrNull?.Audio().PlayOnceOver(SoundLibrary.Shared.UiClick);
            action();
        });

        On(panels.InstructionOk, () => screen.CloseGameObject(panels.Instruction));
        On(hud.PauseButton, screen.OnPauseClick);
        On(hud.SteeringButton, hud.Steering.ChangeControl);
        On(panels.Resume, screen.Resume);
        On(panels.PauseRestart, screen.Restart);
        On(panels.PauseHome, screen.HomeClick);
        On(panels.PauseSkip, () => Skip(screen, panels, mission, backToLevels));
        On(panels.MoreGames, () => screen.OpenUrl(Menus.DriverMenuScene.DeveloperUrl));
        On(panels.Music, screen.MusicSetting);
        On(panels.Sound, screen.SoundSetting);
        On(panels.Continue, screen.LvlCompleteProceedNext);
        On(panels.Next, () => Next(screen, mode, backToLevels));
        On(panels.CompleteRestart, screen.Restart);
        On(panels.CompleteHome, screen.HomeClick);
        On(panels.FailedRestart, screen.Restart);
        On(panels.FailedHome, screen.HomeClick);
        On(panels.FailedSkip, () => Skip(screen, panels, mission, backToLevels));
        if (mode == DriveMode.Free)
        {
            // Free drive has no level to skip.
            panels.PauseSkip.Owner.SetActive(false);
        }
    }

    private static void Next(playuiController screen, DriveMode mode, bool backToLevels)
    {
        if (mode == DriveMode.Parking)
        {
            screen.NextClickParking();
            return;
        }

        bool runOver = screen.WorldOrNull?.Preferences.GetInt(PrefKeys.Level_1) >= playuiController.LastNormalLevel;
        screen.NextClick();
        if (runOver && backToLevels)
        {
            OpenOnLevels(mode);
        }
    }

    private static void Skip(playuiController screen, DrivePanels panels, DriveMission mission, bool backToLevels)
    {
        bool paid = screen.WorldOrNull?.Preferences.GetInt(PrefKeys.TotalCoins) >= playuiController.SkipPrice;
        if (paid)
        {
            mission.OpenNextDelivery();
        }

        screen.SkipLevel(panels.NotEnoughCoins);
        if (paid && backToLevels)
        {
            OpenOnLevels(mission.Mode);
        }
    }

    /// <summary>
    /// The car game's scene 1 is the main menu, so a return there for the next level opens it on the level panel of
    /// the mode just played. The second menu is never scene 1: its flag stays down, or it would open on a level panel
    /// whenever it is next visited.
    /// </summary>
    private static void OpenOnLevels(DriveMode mode)
    {
        MainMenuController.IsNextLevel = true;
        MainMenuController.IsMood = mode == DriveMode.Checkpoint;
    }
}
