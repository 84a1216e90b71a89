using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Mission;

namespace Content.Mission;

/// <summary>
/// The desktop side of the mission screen: Escape pauses and resumes through the mission controller's own buttons once
/// the player has control (not during the opening shot or on the instruction panel, where there is nothing to pause
/// yet), and the cursor is locked for mouse look while the mission plays and freed whenever a panel wants the pointer.
/// </summary>
public sealed class MissionBackKeyAndCursor : Component
{
    /// <summary>The mission controller whose pause and resume the back key uses.</summary>
    public Level_Manager? manager;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (manager == null || manager.IsDestroyed)
        {
            return;
        }

        bool resultShown = IsOn(manager.CompletePenal) || IsOn(manager.FailedPenal);
        bool instructions = IsOn(EndMission.instance?.InstructionPenal);
        bool opening = IsOn(EndMission.instance?.MissionStartInfoCam) && !IsOn(manager.PausePenal);
        if (World.Input().GetKeyDown(Key.Escape) && !resultShown && !instructions && !opening)
        {
            if (IsOn(manager.PausePenal))
            {
                manager.Resume();
            }
            else
            {
                manager.Pause();
            }
        }

        bool playing = !resultShown && !instructions && !IsOn(manager.PausePenal) && Time.Scale > 0f;
        PlatformServices platform = World.Platform();
        platform.CursorLocked = playing;
        platform.CursorVisible = !playing;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        PlatformServices platform = World.Platform();
        platform.CursorLocked = false;
        platform.CursorVisible = true;
    }

    private static bool IsOn(SceneObject? obj) => obj is { IsDestroyed: false, IsActiveInHierarchy: true };
}
