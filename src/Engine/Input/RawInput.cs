using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>
/// One frame of raw device state, filled by an <see cref="IInputSource"/>: held keys and mouse buttons, the pointer,
/// the wheel, the gamepad, fingers on the screen, and named values a script sets directly. Reused every frame, so
/// reading input never allocates.
/// </summary>
public sealed class RawInput
{
    /// <summary>Number of <see cref="Key"/> values.</summary>
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>Number of mouse buttons tracked.</summary>
    public const int MouseButtonCount = 3;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _mouse = new bool[MouseButtonCount];

    /// <summary>Pointer position in pixels, from the top-left corner of the window.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Pointer movement since the last frame in pixels (y down); meaningful also while the cursor is locked.</summary>
    public Vector2 PointerDelta { get; set; }

    /// <summary>Wheel movement this frame in notches, positive away from the user.</summary>
    public float Scroll { get; set; }

    /// <summary>The first gamepad.</summary>
    public GamepadState Gamepad { get; set; }

    /// <summary>
    /// Fingers down on a touch screen. When a source reports none, a held left mouse button stands in for finger 0.
    /// </summary>
    public List<TouchPoint> Touches { get; } = new();

    /// <summary>Text typed this frame, in order (the keyboard's characters, not its keys); empty in most frames.</summary>
    public StringBuilder Typed { get; } = new();

    /// <summary>Named axes and buttons set directly by a script; they win over the devices for those names.</summary>
    public Dictionary<string, float> NamedOverrides { get; } = new(StringComparer.Ordinal);

    /// <summary>True when the key is held.</summary>
    public bool IsKeyDown(Key key) => (uint)key < (uint)_keys.Length && _keys[(int)key];

    /// <summary>Marks the key held or released.</summary>
    public void SetKey(Key key, bool down)
    {
        if (key != Key.None && (uint)key < (uint)_keys.Length)
        {
            _keys[(int)key] = down;
        }
    }

    /// <summary>True when the mouse button is held.</summary>
    public bool IsMouseDown(MouseButton button) => (uint)button < MouseButtonCount && _mouse[(int)button];

    /// <summary>Marks the mouse button held or released.</summary>
    public void SetMouse(MouseButton button, bool down)
    {
        if ((uint)button < MouseButtonCount)
        {
            _mouse[(int)button] = down;
        }
    }

    /// <summary>True when any key or mouse button is held.</summary>
    public bool AnyHeld()
    {
        for (int i = 1; i < _keys.Length; i++)
        {
            if (_keys[i])
            {
                return true;
            }
        }

        return _mouse[0] || _mouse[1] || _mouse[2];
    }

    /// <summary>True when some key or mouse button is held here but was not in <paramref name="before"/>.</summary>
    public bool AnyWentDown(RawInput before)
    {
        for (int i = 1; i < _keys.Length; i++)
        {
            if (_keys[i] && !before._keys[i])
            {
                return true;
            }
        }

        for (int i = 0; i < _mouse.Length; i++)
        {
            if (_mouse[i] && !before._mouse[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Copies another frame's state into this one, without allocating.</summary>
    public void CopyFrom(RawInput other)
    {
        Array.Copy(other._keys, _keys, _keys.Length);
        Array.Copy(other._mouse, _mouse, _mouse.Length);
        PointerPosition = other.PointerPosition;
        PointerDelta = other.PointerDelta;
        Scroll = other.Scroll;
        Typed.Clear().Append(other.Typed);
        Gamepad = other.Gamepad;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        NamedOverrides.Clear();
        foreach (KeyValuePair<string, float> pair in other.NamedOverrides)
        {
            NamedOverrides[pair.Key] = pair.Value;
        }
    }

    /// <summary>
    /// Lays another source's frame over this one: keys and buttons held in either count as held, the other's named
    /// inputs and fingers win, wheel turns and typed text add up, and the pointer and gamepad are taken from it when it drives them.
    /// </summary>
    public void Overlay(RawInput top, bool takePointer, bool takeGamepad)
    {
        ArgumentNullException.ThrowIfNull(top);
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i] |= top._keys[i];
        }

        for (int i = 0; i < _mouse.Length; i++)
        {
            _mouse[i] |= top._mouse[i];
        }

        if (takePointer)
        {
            PointerPosition = top.PointerPosition;
            PointerDelta = top.PointerDelta;
        }

        if (takeGamepad)
        {
            Gamepad = top.Gamepad;
        }

        Scroll += top.Scroll;
        Typed.Append(top.Typed);
        for (int i = 0; i < top.Touches.Count; i++)
        {
            TouchPoint finger = top.Touches[i];
            int same = Touches.Count - 1;
            while (same >= 0 && Touches[same].FingerId != finger.FingerId)
            {
                same--;
            }

            if (same >= 0)
            {
                Touches[same] = finger;
            }
            else
            {
                Touches.Add(finger);
            }
        }

        foreach (KeyValuePair<string, float> pair in top.NamedOverrides)
        {
            NamedOverrides[pair.Key] = pair.Value;
        }
    }

    /// <summary>Releases everything: no key, button, movement, finger or override.</summary>
    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_mouse);
        PointerDelta = Vector2.Zero;
        Scroll = 0;
        Typed.Clear();
        Gamepad = default;
        Touches.Clear();
        NamedOverrides.Clear();
    }
}
