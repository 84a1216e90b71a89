using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The registered colliders of one object. Its transform reports here when it starts to move, so a sync refreshes
/// exactly the colliders that moved without looking at the object's other components or at colliders at rest.
/// </summary>
internal sealed class TransformColliders : ITransformMoveListener
{
    private readonly PhysicsWorld _physics;

    public TransformColliders(PhysicsWorld physics, Transform transform)
    {
        _physics = physics;
        Transform = transform;
    }

    public Transform Transform { get; }

    public List<Collider> Colliders { get; } = new(1);

    public void TransformMoved(Transform transform)
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            Colliders[i].MaybeMoved = true;
        }

        _physics.QueueMoved(this);
    }
}
