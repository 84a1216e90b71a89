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

    // Most objects carry one collider; an array in the object itself saves the syncs a fetch from memory per move.
    private Collider[] _colliders = new Collider[1];

    public int Count { get; private set; }

    public Collider this[int index] => _colliders[index];

    public void Add(Collider collider)
    {
        if (Count == _colliders.Length)
        {
            Array.Resize(ref _colliders, Count * 2);
        }

        _colliders[Count++] = collider;
    }

    public void Remove(Collider collider)
    {
        int index = Array.IndexOf(_colliders, collider, 0, Count);
        if (index < 0)
        {
            return;
        }

        Count--;
        Array.Copy(_colliders, index + 1, _colliders, index, Count - index);
        _colliders[Count] = null!;
    }

    public void TransformMoved(Transform transform)
    {
        for (int i = 0; i < Count; i++)
        {
            _colliders[i].MaybeMoved = true;
        }

        _physics.QueueMoved(this);
    }
}
