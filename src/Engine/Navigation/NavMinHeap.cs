/*
 * Keeps entries in a flat array as a tree, where slot i has its children at 2i+1 and 2i+2 and no
 * parent's key exceeds a child's.
 */
namespace Engine.Navigation;

/// <summary>A binary min-heap of search nodes keyed by estimated total cost. Keeps its storage between searches.</summary>
internal sealed class NavMinHeap
{
    private Entry[] _entries = new Entry[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>
    /// An entry's key can't be changed in place, so NavPathfinder pushes a node again when it finds
    /// a cheaper way and skips the stale entry once the node is done.
    /// </summary>
    public void Push(float key, int node)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        Entry[] entries = _entries;
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (entries[parent].Key <= key)
            {
                break;
            }

            entries[i] = entries[parent];
            i = parent;
        }

        entries[i] = new Entry(key, node);
    }

    /// <summary>
    /// Requires Count above zero. The last entry is taken out to refill the root, and smaller
    /// children move up until it fits.
    /// </summary>
    public int Pop()
    {
        Entry[] entries = _entries;
        int top = entries[0].Node;
        int count = --Count;
        if (count == 0)
        {
            return top;
        }

        Entry last = entries[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count)
            {
                break;
            }

            // Takes the smaller child, as lifting the larger would put it above a smaller sibling.
            if (child + 1 < count && entries[child + 1].Key < entries[child].Key)
            {
                child++;
            }

            if (entries[child].Key >= last.Key)
            {
                break;
            }

            entries[i] = entries[child];
            i = child;
        }

        entries[i] = last;
        return top;
    }

    private readonly record struct Entry(float Key, int Node);
}
