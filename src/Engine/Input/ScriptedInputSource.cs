using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input played by a test or a bot: press and release keys, mouse buttons and named buttons, move the pointer, turn
/// the wheel, set named axes, put fingers down. Changes show up at the next frame's read. A tap or click holds for
/// exactly one frame; pointer movement and wheel turns count for one frame.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly RawInput _state = new();
    private readonly List<Key> _keyTaps = new();
    private readonly List<MouseButton> _clicks = new();
    private readonly List<string> _buttonTaps = new();
    private readonly List<int> _touchTaps = new();
    private Vector2 _pendingDelta;
    private float _pendingScroll;

    /// <summary>Where the pointer is, in pixels from the top-left corner.</summary>
    public Vector2 PointerPosition => _state.PointerPosition;

    /// <summary>Holds a key down until <see cref="Release(Key)"/>.</summary>
    public void Press(Key key) => _state.SetKey(key, true);

    /// <summary>Lets a key go.</summary>
    public void Release(Key key) => _state.SetKey(key, false);

    /// <summary>Holds a key for exactly the next frame.</summary>
    public void Tap(Key key)
    {
        _state.SetKey(key, true);
        _keyTaps.Add(key);
    }

    /// <summary>Holds a mouse button down until released.</summary>
    public void Press(MouseButton button) => _state.SetMouse(button, true);

    /// <summary>Lets a mouse button go.</summary>
    public void Release(MouseButton button) => _state.SetMouse(button, false);

    /// <summary>Holds a mouse button for exactly the next frame, optionally at a pointer position.</summary>
    public void Click(MouseButton button = MouseButton.Left, Vector2? at = null)
    {
        if (at.HasValue)
        {
            MovePointer(at.Value);
        }

        _state.SetMouse(button, true);
        _clicks.Add(button);
    }

    /// <summary>Holds a named button ("Fire1", "Jump"...) down until released, whatever its keys say.</summary>
    public void PressButton(string name) => _state.NamedOverrides[name] = 1f;

    /// <summary>Lets a named button go and hands it back to its keys.</summary>
    public void ReleaseButton(string name) => _state.NamedOverrides.Remove(name);

    /// <summary>Holds a named button for exactly the next frame.</summary>
    public void TapButton(string name)
    {
        _state.NamedOverrides[name] = 1f;
        _buttonTaps.Add(name);
    }

    /// <summary>Sets a named axis to a value until cleared; <see cref="InputState.GetAxis"/> and the raw value read it as is.</summary>
    public void SetAxis(string name, float value) => _state.NamedOverrides[name] = value;

    /// <summary>Hands a named axis back to its devices.</summary>
    public void ClearAxis(string name) => _state.NamedOverrides.Remove(name);

    /// <summary>Moves the pointer to a position; the movement shows as the next frame's mouse delta.</summary>
    public void MovePointer(Vector2 position)
    {
        _pendingDelta += position - _state.PointerPosition;
        _state.PointerPosition = position;
    }

    /// <summary>Puts the pointer at a position without a movement, as a window does when it locks or frees the cursor.</summary>
    public void PlacePointer(Vector2 position) => _state.PointerPosition = position;

    /// <summary>Moves the pointer by an offset in pixels (y down).</summary>
    public void MovePointerBy(Vector2 offset) => MovePointer(_state.PointerPosition + offset);

    /// <summary>Turns the wheel by notches (positive away from the user) in the next frame.</summary>
    public void Scroll(float notches) => _pendingScroll += notches;

    /// <summary>Types text in the next frame, as the keyboard's characters.</summary>
    public void Type(string text) => _state.Typed.Append(text);

    /// <summary>Sets the gamepad's state until changed.</summary>
    public void SetGamepad(GamepadState gamepad) => _state.Gamepad = gamepad;

    /// <summary>Puts a finger down, or moves one already down.</summary>
    public void TouchDown(int fingerId, Vector2 position)
    {
        List<TouchPoint> touches = _state.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                touches[i] = new TouchPoint(fingerId, position);
                return;
            }
        }

        touches.Add(new TouchPoint(fingerId, position));
    }

    /// <summary>Lifts a finger.</summary>
    public void TouchUp(int fingerId) => _state.Touches.RemoveAll(t => t.FingerId == fingerId);

    /// <summary>A finger down for exactly the next frame.</summary>
    public void TouchTap(int fingerId, Vector2 position)
    {
        TouchDown(fingerId, position);
        _touchTaps.Add(fingerId);
    }

    /// <summary>Releases every key, button, named input and finger.</summary>
    public void ReleaseAll()
    {
        Vector2 pointer = _state.PointerPosition;
        _state.Clear();
        _state.PointerPosition = pointer;
        _keyTaps.Clear();
        _clicks.Clear();
        _buttonTaps.Clear();
        _touchTaps.Clear();
        _pendingDelta = Vector2.Zero;
        _pendingScroll = 0;
    }

    /// <inheritdoc />
    public void Read(RawInput frame)
    {
        _state.PointerDelta = _pendingDelta;
        _state.Scroll = _pendingScroll;
        frame.CopyFrom(_state);
        _pendingDelta = Vector2.Zero;
        _pendingScroll = 0;
        _state.Typed.Clear();

        // One-frame presses end now, so the frame after this one sees them released.
        foreach (Key key in _keyTaps)
        {
            _state.SetKey(key, false);
        }

        foreach (MouseButton button in _clicks)
        {
            _state.SetMouse(button, false);
        }

        foreach (string name in _buttonTaps)
        {
            _state.NamedOverrides.Remove(name);
        }

        foreach (int finger in _touchTaps)
        {
            TouchUp(finger);
        }

        _keyTaps.Clear();
        _clicks.Clear();
        _buttonTaps.Clear();
        _touchTaps.Clear();
    }
}
