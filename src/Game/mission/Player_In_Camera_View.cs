using Engine.Core;
using Engine.Physics;
using Game.Platform.Player;

namespace Game.Mission;

/// <summary>
/// The field of view of a security camera, as a trigger volume on the camera. The player walking into it dies; the
/// camera being destroyed counts towards the level's camera target.
/// </summary>
public sealed class Player_In_Camera_View : Component
{
    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        SceneObject target = other.Owner;
        if (!target.CompareTag(MissionTags.Player) || target.GetComponent<PlayerController>() == null)
        {
            return;
        }

        target.Message("Die");
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // Leaving the level (home, restart, next) takes the cameras down with the scene; only a camera destroyed in
        // play counts, or walking out of a camera level would finish it.
        Level_Manager? mission = Level_Manager.instance;
        if (mission != null && !mission.IsDestroyed && Owner.Scene is not { IsUnloading: true })
        {
            mission.ShootCam();
        }

        Log.Debug("Destroyed");
    }
}
