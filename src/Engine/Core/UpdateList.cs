namespace Engine.Core;

/// <summary>
/// The components that get one kind of per-frame callback. Removal leaves a hole that is compacted at the end of the
/// frame, so the loop can run while callbacks switch components on and off.
/// </summary>
internal sealed class UpdateList
{
    private readonly CallbackFlags _kind;
    private Component?[] _items = new Component?[64];
    private int _holes;

    public UpdateList(CallbackFlags kind)
    {
        _kind = kind;
    }

    public int Count { get; private set; }

    /// <summary>The callback this list is for.</summary>
    public CallbackFlags Kind => _kind;

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        ref int slot = ref Slot(component);
        if (slot >= 0)
        {
            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        slot = Count;
        _items[Count++] = component;
    }

    public void Remove(Component component)
    {
        ref int slot = ref Slot(component);
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Closes the holes left by removals, keeping the order of the rest.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            Component? c = _items[read];
            if (c == null)
            {
                continue;
            }

            Slot(c) = write;
            _items[write++] = c;
        }

        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }

    private ref int Slot(Component c)
    {
        switch (_kind)
        {
            case CallbackFlags.Frame:
                return ref c.State.FrameSlot;
            case CallbackFlags.LateFrame:
                return ref c.State.LateSlot;
            case CallbackFlags.FixedStep:
                return ref c.State.FixedSlot;
            default:
                return ref c.State.GuiSlot;
        }
    }
}
