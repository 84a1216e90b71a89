using Content.Sounds;
using Engine.Audio;
using Engine.Ui;
using Game.Mission;

namespace Content.Driver.Play;

/// <summary>Binds the play screen's buttons to the play screen's controller, each with the click sound.</summary>
internal static class PlayScreenBinder
{
    /// <summary>Binds every button; the next button moves to the next level of the mode played.</summary>
    public static void Bind(playuiController screen, DrivePanels panels, DriveHud hud, DriveMode mode)
    {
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
        On(panels.PauseSkip, () => screen.SkipLevel(panels.NotEnoughCoins));
        On(panels.Music, screen.MusicSetting);
        On(panels.Sound, screen.SoundSetting);
        On(panels.Continue, screen.LvlCompleteProceedNext);
        On(panels.Next, mode == DriveMode.Parking ? screen.NextClickParking : screen.NextClick);
        On(panels.CompleteRestart, screen.Restart);
        On(panels.CompleteHome, screen.HomeClick);
        On(panels.FailedRestart, screen.Restart);
        On(panels.FailedHome, screen.HomeClick);
        On(panels.FailedSkip, () => screen.SkipLevel(panels.NotEnoughCoins));
        if (mode == DriveMode.Free)
        {
            // Free drive has no level to skip.
            panels.PauseSkip.Owner.SetActive(false);
        }
    }
}
