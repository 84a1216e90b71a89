using Engine.Core;
using Engine.Physics;

namespace Game.Mission;

/// <summary>
/// The trigger volume of a pick-up task: when the player walks in, the task counts as reached and the pick button
/// shows. The controller reads <see cref="NextObj"/> and <see cref="HideObject"/> once the bar has filled.
/// </summary>
public sealed class CompleteTask : Component
{
    /// <summary>The task trigger that started last.</summary>
    public static CompleteTask? instance;

    /// <summary>Switched on when the task is done.</summary>
    public SceneObject? NextObj;

    /// <summary>Switched off when the task is done.</summary>
    public SceneObject? HideObject;

    /// <summary>The scene's direction arrow, found when the player arrives.</summary>
    public SceneObject? DirectionArrow;

    /// <inheritdoc />
    protected override void OnFirstFrame() => instance = this;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.Owner.CompareTag(MissionTags.Player))
        {
            return;
        }

        Log.Debug("Pickthis");
        Direction_Arrow_mission? arrow = World.FindComponent<Direction_Arrow_mission>();
        if (arrow != null)
        {
            DirectionArrow = arrow.Owner;
            DirectionArrow.SetActive(false);
        }

        Level_Manager? mission = Level_Manager.instance;
        if (mission == null || mission.IsDestroyed)
        {
            Log.Error($"The task on '{Name}' was reached with no mission controller in the scene.");
            return;
        }

        mission.istaskComplete = true;
        mission.PickBtn?.SetActive(true);
    }
}
