using Engine.Core;

namespace Game.Mission;

/// <summary>The arrow that points the player to the pick-up task; it finds the task each time it is switched on.</summary>
public sealed class Direction_Arrow_mission : Component
{
    /// <summary>The task the arrow points at; none when the scene has no task.</summary>
    public Transform? Target;

    /// <inheritdoc />
    protected override void OnEnabled() => Target = World.FindComponent<CompleteTask>()?.Transform;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Target != null && !Target.Owner.IsDestroyed)
        {
            Transform.LookAt(Target.Position);
        }
    }
}
