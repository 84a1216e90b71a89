namespace Engine.Core;

/// <summary>
/// Transforms that started to move since their watcher (the physics' collider sync) last looked, each listed once.
/// A transform adds itself when it turns dirty, touching nothing but itself and this list, so a pose that turns a
/// crowd's bones every frame does not also fetch each bone's colliders from memory; the watcher reads them when it
/// walks the list, in order, with time to load them ahead.
/// </summary>
internal sealed class MovedTransforms
{
    private Transform[] _items = new Transform[64];

    public int Count { get; private set; }

    public Transform this[int index] => _items[index];

    public void Add(Transform transform)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
        }

        _items[Count++] = transform;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
