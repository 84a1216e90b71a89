using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// The input the game reads: keys, mouse buttons, pointer, wheel, touches and named axes and buttons. It reads its
/// source once per frame, before the per-frame callbacks; the "went down / went up this frame" queries are true for
/// exactly that one frame. A name that is not defined writes one error line and reads as 0 / false.
/// </summary>
public sealed class InputState : IWorldSystem
{
    private const int MaxTouches = 10;

    private readonly Log _log;
    private readonly RawInput _current = new();
    private readonly RawInput _previous = new();
    private readonly Dictionary<string, InputBinding> _bindings = new(StringComparer.Ordinal);
    private readonly List<InputBinding> _bindingList = new();
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly TouchPoint[] _lastPoints = new TouchPoint[MaxTouches];
    private readonly List<TouchPoint> _points = new(MaxTouches);
    private int _touchCount;
    private int _lastPointCount;

    /// <summary>An input state reading <paramref name="source"/> (nothing is ever pressed when null), logging to the world's log.</summary>
    public InputState(World world, IInputSource? source = null)
    {
        _log = world.Log;
        Source = source;
        foreach (InputBinding binding in StandardBindings.Create())
        {
            Define(binding);
        }
    }

    /// <summary>Where the raw state comes from; swapping it keeps the current frame's state until the next read.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>True when the input comes from <paramref name="source"/>, directly or through layers over it.</summary>
    public bool ReadsFrom(IInputSource source)
    {
        for (IInputSource? current = Source; current != null; current = (current as IInputSourceLayer)?.Inner)
        {
            if (ReferenceEquals(current, source))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Pointer position in pixels from the top-left corner of the window.</summary>
    public Vector2 PointerPosition => _current.PointerPosition;

    /// <summary>Pointer movement this frame in pixels (y down).</summary>
    public Vector2 MouseDelta => _current.PointerDelta;

    /// <summary>Wheel movement this frame in notches, positive away from the user.</summary>
    public float ScrollDelta => _current.Scroll;

    /// <summary>Text typed this frame (characters, as the keyboard's layout makes them); empty in most frames.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>The gamepad this frame.</summary>
    public GamepadState Gamepad => _current.Gamepad;

    /// <summary>True while any key or mouse button is held.</summary>
    public bool AnyKey => _current.AnyHeld();

    /// <summary>True in the frame any key or mouse button went down.</summary>
    public bool AnyKeyDown => _current.AnyWentDown(_previous);

    /// <summary>Number of fingers on the screen this frame, counting those lifted this frame.</summary>
    public int TouchCount => _touchCount;

    /// <summary>The names that can be read as axes and buttons.</summary>
    public IEnumerable<string> Names => _bindingList.Select(b => b.Name);

    /// <summary>Adds a named input, or replaces the one of the same name.</summary>
    public void Define(InputBinding binding)
    {
        if (_bindings.TryGetValue(binding.Name, out InputBinding? old))
        {
            _bindingList.Remove(old);
        }

        _bindings[binding.Name] = binding;
        _bindingList.Add(binding);
    }

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _current.IsKeyDown(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _current.IsKeyDown(key) && !_previous.IsKeyDown(key);

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(Key key) => !_current.IsKeyDown(key) && _previous.IsKeyDown(key);

    /// <summary>True while the mouse button (0 left, 1 right, 2 middle) is held.</summary>
    public bool GetMouseButton(int button) => _current.IsMouseDown((MouseButton)button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(int button) => _current.IsMouseDown((MouseButton)button) && !_previous.IsMouseDown((MouseButton)button);

    /// <summary>True in the frame the mouse button was released.</summary>
    public bool GetMouseButtonUp(int button) => !_current.IsMouseDown((MouseButton)button) && _previous.IsMouseDown((MouseButton)button);

    /// <summary>True while the mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => GetMouseButton((int)button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(MouseButton button) => GetMouseButtonDown((int)button);

    /// <summary>True in the frame the mouse button was released.</summary>
    public bool GetMouseButtonUp(MouseButton button) => GetMouseButtonUp((int)button);

    /// <summary>The named axis, eased towards its keys' target for movement axes; -1 to 1 for keys and sticks.</summary>
    public float GetAxis(string name) => Find(name)?.Value ?? 0f;

    /// <summary>The named axis without easing: -1, 0 or 1 from keys, or the stick or pointer value.</summary>
    public float GetAxisRaw(string name) => Find(name)?.Raw ?? 0f;

    /// <summary>True while the named button is held.</summary>
    public bool GetButton(string name) => Find(name)?.Held ?? false;

    /// <summary>True in the frame the named button went down.</summary>
    public bool GetButtonDown(string name) => Find(name) is { Held: true, WasHeld: false };

    /// <summary>True in the frame the named button was released.</summary>
    public bool GetButtonUp(string name) => Find(name) is { Held: false, WasHeld: true };

    /// <summary>The touch at an index below <see cref="TouchCount"/>.</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_touchCount} touches this frame.");
        }

        return _touches[index];
    }

    /// <summary>Frame step 4: read the source and work out this frame's edges, axes and touches.</summary>
    public void BeforeFrame(World world)
    {
        _previous.CopyFrom(_current);

        // Typed text is what happened this frame, not a state a source keeps.
        _current.Typed.Clear();
        try
        {
            Source?.Read(_current);
        }
        finally
        {
            TypedText = _current.Typed.Length == 0 ? string.Empty : _current.Typed.ToString();
            float dt = world.Time.RealDeltaTime;
            for (int i = 0; i < _bindingList.Count; i++)
            {
                _bindingList[i].Refresh(_current, dt);
            }

            ReportUnknownOverrides();
            RefreshTouches();
        }
    }

    private InputBinding? Find(string name)
    {
        if (_bindings.TryGetValue(name, out InputBinding? binding))
        {
            return binding;
        }

        ReportUnknown(name);
        return null;
    }

    private void ReportUnknown(string? name)
    {
        name ??= "(null)";
        if (_reportedUnknown.Add(name))
        {
            _log.Error($"Input '{name}' is not defined; it reads as 0 and never pressed. Defined: {string.Join(", ", Names)}.");
        }
    }

    private void ReportUnknownOverrides()
    {
        if (_current.NamedOverrides.Count == 0)
        {
            return;
        }

        foreach (KeyValuePair<string, float> pair in _current.NamedOverrides)
        {
            if (!_bindings.ContainsKey(pair.Key))
            {
                ReportUnknown(pair.Key);
            }
        }
    }

    private void RefreshTouches()
    {
        _points.Clear();
        if (_current.Touches.Count > 0)
        {
            for (int i = 0; i < _current.Touches.Count && _points.Count < MaxTouches; i++)
            {
                _points.Add(_current.Touches[i]);
            }
        }
        else if (_current.IsMouseDown(MouseButton.Left))
        {
            // A phone's single finger, played with the primary mouse button.
            _points.Add(new TouchPoint(0, _current.PointerPosition));
        }

        _touchCount = 0;
        for (int i = 0; i < _points.Count; i++)
        {
            TouchPoint now = _points[i];
            int before = IndexOfLast(now.FingerId);
            if (before < 0)
            {
                _touches[_touchCount++] = new Touch(now.FingerId, now.Position, Vector2.Zero, TouchStage.Began);
                continue;
            }

            Vector2 delta = now.Position - _lastPoints[before].Position;
            TouchStage phase = delta == Vector2.Zero ? TouchStage.Stationary : TouchStage.Moved;
            _touches[_touchCount++] = new Touch(now.FingerId, now.Position, delta, phase);
        }

        for (int i = 0; i < _lastPointCount && _touchCount < MaxTouches; i++)
        {
            if (!Contains(_points, _lastPoints[i].FingerId))
            {
                _touches[_touchCount++] = new Touch(_lastPoints[i].FingerId, _lastPoints[i].Position, Vector2.Zero, TouchStage.Ended);
            }
        }

        _lastPointCount = _points.Count;
        for (int i = 0; i < _points.Count; i++)
        {
            _lastPoints[i] = _points[i];
        }
    }

    private int IndexOfLast(int fingerId)
    {
        for (int i = 0; i < _lastPointCount; i++)
        {
            if (_lastPoints[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool Contains(List<TouchPoint> points, int fingerId)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i].FingerId == fingerId)
            {
                return true;
            }
        }

        return false;
    }
}
