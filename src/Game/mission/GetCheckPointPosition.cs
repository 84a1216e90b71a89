using Engine.Core;
using Engine.Physics;

namespace Game.Mission;

/// <summary>
/// One checkpoint of a chain: its arrow points here until the player arrives, then the next checkpoint takes over.
/// Reaching a checkpoint reports nothing to the mission.
/// </summary>
public sealed class GetCheckPointPosition : Component
{
    /// <summary>The arrow that points at this checkpoint.</summary>
    public SceneObject? DirectionArrow;

    /// <summary>The next checkpoint, or none for the last one.</summary>
    public SceneObject? NextCheck;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (DirectionArrow != null && !DirectionArrow.IsDestroyed)
        {
            DirectionArrow.Transform.LookAt(Transform.Position);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.Owner.CompareTag(MissionTags.Player))
        {
            return;
        }

        if (NextCheck != null && !NextCheck.IsDestroyed)
        {
            World.Destroy(Owner);
            NextCheck.SetActive(true);
            return;
        }

        World.Destroy(DirectionArrow);
        World.Destroy(Owner);
    }
}
