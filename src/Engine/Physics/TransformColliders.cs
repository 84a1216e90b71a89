using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The registered colliders of one object, kept on its transform: when the transform lists itself as moved, a sync
/// refreshes exactly these colliders without looking at the object's other components or at colliders at rest.
/// </summary>
internal sealed class TransformColliders
{
    // Most objects carry one collider: held in the group itself, a sync reaches it without a fetch through an array.
    private Collider? _first;
    private Collider[]? _more;

    public TransformColliders(Transform transform)
    {
        Transform = transform;
    }

    public Transform Transform { get; }

    public int Count { get; private set; }

    /// <summary>The first collider, or null when none is left.</summary>
    public Collider? First => _first;

    public Collider this[int index] => index == 0 ? _first! : _more![index - 1];

    public void Add(Collider collider)
    {
        if (Count == 0)
        {
            _first = collider;
        }
        else
        {
            _more ??= new Collider[2];
            if (Count - 1 == _more.Length)
            {
                Array.Resize(ref _more, _more.Length * 2);
            }

            _more[Count - 1] = collider;
        }

        Count++;
    }

    public void Remove(Collider collider)
    {
        int index = -1;
        for (int i = 0; i < Count; i++)
        {
            if (this[i] == collider)
            {
                index = i;
                break;
            }
        }

        if (index < 0)
        {
            return;
        }

        // Later colliders move up one place, keeping their order.
        for (int i = index; i < Count - 1; i++)
        {
            Set(i, this[i + 1]);
        }

        Count--;
        Set(Count, null);
    }

    private void Set(int index, Collider? collider)
    {
        if (index == 0)
        {
            _first = collider;
        }
        else
        {
            _more![index - 1] = collider!;
        }
    }
}
