namespace Engine.Rendering;

/// <summary>
/// An unordered list whose members know their slot: adding and removing are O(1) and never allocate once the list has
/// grown, which matters because renderers come and go with every spawned bullet hole or muzzle flash. A member kept in
/// two lists at once keeps its second slot where the second list's accessors say.
/// </summary>
internal sealed class RegistryList<T> where T : class, IRegistryMember
{
    private readonly List<T> _items = new();
    private readonly Func<T, int> _getSlot;
    private readonly Action<T, int> _setSlot;

    public RegistryList()
        : this(static m => m.RegistryIndex, static (m, i) => m.RegistryIndex = i)
    {
    }

    public RegistryList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public IReadOnlyList<T> Items => _items;

    public void Add(T item)
    {
        if (_getSlot(item) >= 0)
        {
            return;
        }

        _setSlot(item, _items.Count);
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int index = _getSlot(item);
        if (index < 0 || index >= _items.Count || !ReferenceEquals(_items[index], item))
        {
            return;
        }

        int last = _items.Count - 1;
        if (index != last)
        {
            T moved = _items[last];
            _items[index] = moved;
            _setSlot(moved, index);
        }

        _items.RemoveAt(last);
        _setSlot(item, -1);
    }
}
