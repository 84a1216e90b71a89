using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Engine.Ui;

/// <summary>
/// Routes the pointer to the UI once per frame, before the per-frame callbacks: it finds the topmost graphic under the
/// pointer and sends hover, press, drag, release and click to the nearest component up the hierarchy that handles each.
/// A click goes to the handler that took the press only when the pointer comes up over that same handler. Press and
/// release go to every receiver on the object that takes the press, so a click sound sits beside a button's own
/// pressed look.
/// It also owns the screen size canvases lay out for, and which text field has the keyboard, and types the world's
/// input into that field.
/// Register it after the input system so it reads the pointer of the current frame.
/// </summary>
public sealed class UiEventSystem : IWorldSystem
{
    /// <summary>Screen size used until the window says otherwise.</summary>
    public static readonly Vector2 DefaultScreenSize = new(1920, 1080);

    private readonly List<Canvas> _canvases = new();
    private readonly PointerInfo _data = new();
    private readonly TextFieldTyping _typing = new();
    private Vector2 _screenSize = DefaultScreenSize;
    private World? _world;
    private PlatformServices? _platform;
    private InputState? _input;
    private SceneObject? _hovered;
    private bool _pressActive;
    private Component? _pressHandler;
    private Component? _clickHandler;
    private Component? _dragHandler;
    private Vector2 _lastPosition;

    /// <summary>Creates the event system, reading the given pointer (none: no pointer events until one is set).</summary>
    public UiEventSystem(IPointerState? pointerSource = null)
    {
        PointerSource = pointerSource;
    }

    /// <summary>The pointer the UI follows; null while there is none.</summary>
    public IPointerState? PointerSource { get; set; }

    /// <summary>The screen size in pixels that canvases lay out for: the platform's screen size each frame when the world has one, else what the window or a test sets.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (!(value.X >= 1 && value.Y >= 1) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A screen size needs a width and height of at least one pixel.");
            }

            _screenSize = value;
        }
    }

    /// <summary>True when the pointer was over a UI graphic that takes raycasts this frame; gameplay ignores such clicks.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The topmost raycast-taking graphic under the pointer this frame, or null.</summary>
    public UiGraphic? PointerTarget { get; private set; }

    /// <summary>The text field that receives typed text, or null.</summary>
    public UiTextField? FocusedField { get; private set; }

    /// <summary>
    /// The world's event system, registered on first use; a new one follows the world's input system when there is one
    /// (it must then come after it in the frame, which registering it later ensures).
    /// </summary>
    public static UiEventSystem For(World world)
    {
        UiEventSystem? events = world.GetSystem<UiEventSystem>();
        if (events == null)
        {
            InputState? input = world.GetSystem<InputState>();
            events = new UiEventSystem(input != null ? new InputPointer(world, input) : null);
            world.AddSystem(events);
        }

        events._world = world;
        return events;
    }

    /// <summary>The screen size canvases in the world lay out for (the default when the world has no event system).</summary>
    public static Vector2 ScreenSizeOf(World? world) => world?.GetSystem<UiEventSystem>()?.ScreenSize ?? DefaultScreenSize;

    /// <summary>The topmost raycast-taking graphic at a screen point, or null.</summary>
    public UiGraphic? RaycastAt(Vector2 screenPoint)
    {
        if (_world == null)
        {
            return null;
        }

        Canvas.CollectRootCanvases(_world, _canvases);
        return UiRaycaster.Raycast(_canvases, screenPoint);
    }

    /// <summary>True when a UI graphic that takes raycasts covers the screen point (a touch, say).</summary>
    public bool IsOverUi(Vector2 screenPoint) => RaycastAt(screenPoint) != null;

    /// <summary>Gives the keyboard to a text field (null: to none); the previous one ends its edit.</summary>
    public void Focus(UiTextField? field)
    {
        if (FocusedField == field)
        {
            return;
        }

        UiTextField? previous = FocusedField;
        FocusedField = field;
        previous?.FocusLost();
    }

    /// <summary>Typed characters from the window, for the focused text field.</summary>
    public void TypeText(string text)
    {
        if (FocusedField is { IsActiveAndEnabled: true } field)
        {
            field.AppendTyped(text);
        }
    }

    /// <summary>The erase key, for the focused text field.</summary>
    public void EraseBackward()
    {
        if (FocusedField is { IsActiveAndEnabled: true } field)
        {
            field.EraseBackward();
        }
    }

    /// <summary>The enter key: the focused text field ends its edit.</summary>
    public void Submit() => Focus(null);

    /// <inheritdoc />
    public void BeforeFrame(World world)
    {
        _world = world;
        _platform ??= world.GetSystem<PlatformServices>();
        if (_platform != null && _platform.ScreenWidth >= 1 && _platform.ScreenHeight >= 1)
        {
            _screenSize = new Vector2(_platform.ScreenWidth, _platform.ScreenHeight);
        }

        if (FocusedField != null && !FocusedField.IsActiveAndEnabled)
        {
            Focus(null);
        }

        if (FocusedField is { } field && (_input ??= world.GetSystem<InputState>()) is { } input)
        {
            _typing.Feed(world, input, field);
            if (TextFieldTyping.Submitted(input))
            {
                Submit();
            }
        }

        IPointerState? pointer = PointerSource;
        if (pointer == null || !pointer.IsPresent)
        {
            PointerTarget = null;
            IsPointerOverUi = false;
            Hover(null);
            if (_pressActive && pointer != null)
            {
                Release(null);
            }

            return;
        }

        Vector2 position = pointer.Position;
        Canvas.CollectRootCanvases(world, _canvases);
        UiGraphic? hit = UiRaycaster.Raycast(_canvases, position);
        SceneObject? target = hit?.Owner;
        PointerTarget = hit;
        IsPointerOverUi = hit != null;

        _data.Position = position;
        _data.Delta = position - _lastPosition;
        _data.Target = target;
        _lastPosition = position;
        Hover(target);

        if (pointer.PressedThisFrame)
        {
            if (_pressActive)
            {
                Release(target);
            }

            Press(target, position);
        }

        if (_pressActive && pointer.Held && _data.Delta != Vector2.Zero)
        {
            _data.IsDragging = true;
            if (_dragHandler is { IsActiveAndEnabled: true })
            {
                Dispatch(_dragHandler, PointerEvent.Drag);
            }
        }

        if (_pressActive && (pointer.ReleasedThisFrame || !pointer.Held))
        {
            Release(target);
        }
    }

    private void Press(SceneObject? target, Vector2 position)
    {
        _pressActive = true;
        _data.PressPosition = position;
        _data.IsDragging = false;
        _pressHandler = FindHandler<IPointerPressReceiver>(target);
        _clickHandler = FindHandler<IPointerClickReceiver>(target);
        _dragHandler = FindHandler<IDragReceiver>(target);
        _data.PressedObject = (_pressHandler ?? _clickHandler ?? _dragHandler)?.Owner;

        // A press anywhere but on the focused field takes the keyboard away from it.
        if (FocusedField != null && !IsUnder(target, FocusedField.Owner))
        {
            Focus(null);
        }

        if (_pressHandler != null)
        {
            DispatchToAll<IPointerPressReceiver>(_pressHandler.Owner, PointerEvent.Press);
        }
    }

    private void Release(SceneObject? target)
    {
        _pressActive = false;
        Component? pressHandler = _pressHandler;
        Component? clickHandler = _clickHandler;
        _pressHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        if (pressHandler != null)
        {
            DispatchToAll<IPointerReleaseReceiver>(pressHandler.Owner, PointerEvent.Release);
        }

        if (clickHandler is { IsActiveAndEnabled: true } && FindHandler<IPointerClickReceiver>(target) == clickHandler)
        {
            Dispatch(clickHandler, PointerEvent.Click);
        }

        _data.PressedObject = null;
        _data.IsDragging = false;
    }

    private void Hover(SceneObject? target)
    {
        SceneObject? old = _hovered;
        if (old == target)
        {
            return;
        }

        _hovered = target;

        // Leave the old chain where it is not shared with the new one, then enter the new chain's own part.
        for (Transform? t = old?.Transform; t != null; t = t.Parent)
        {
            if (!IsUnder(target, t.Owner))
            {
                SendHover(t.Owner, started: false);
            }
        }

        for (Transform? t = target?.Transform; t != null; t = t.Parent)
        {
            if (!IsUnder(old, t.Owner))
            {
                SendHover(t.Owner, started: true);
            }
        }
    }

    private void SendHover(SceneObject obj, bool started)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is not IPointerHoverReceiver || c.IsDestroyed)
            {
                continue;
            }

            // Ends go to disabled handlers too, so none is left thinking the pointer is still over it.
            if (started && !c.IsActiveAndEnabled)
            {
                continue;
            }

            Dispatch(c, started ? PointerEvent.HoverStart : PointerEvent.HoverEnd);
        }
    }

    private static bool IsUnder(SceneObject? obj, SceneObject ancestor)
    {
        for (Transform? t = obj?.Transform; t != null; t = t.Parent)
        {
            if (t.Owner == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static Component? FindHandler<T>(SceneObject? start) where T : class
    {
        for (Transform? t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c is T && c.IsActiveAndEnabled)
                {
                    return c;
                }
            }
        }

        return null;
    }

    private void DispatchToAll<T>(SceneObject owner, PointerEvent kind) where T : class
    {
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                Dispatch(components[i], kind);
            }
        }
    }

    private void Dispatch(Component handler, PointerEvent kind)
    {
        try
        {
            switch (kind)
            {
                case PointerEvent.Press:
                    ((IPointerPressReceiver)handler).OnPointerPressed(_data);
                    break;
                case PointerEvent.Release:
                    ((IPointerReleaseReceiver)handler).OnPointerReleased(_data);
                    break;
                case PointerEvent.Click:
                    ((IPointerClickReceiver)handler).OnPointerClicked(_data);
                    break;
                case PointerEvent.Drag:
                    ((IDragReceiver)handler).OnDragged(_data);
                    break;
                case PointerEvent.HoverStart:
                    ((IPointerHoverReceiver)handler).OnHoverStarted(_data);
                    break;
                case PointerEvent.HoverEnd:
                    ((IPointerHoverReceiver)handler).OnHoverEnded(_data);
                    break;
            }
        }
        catch (Exception e)
        {
            // One faulty handler must not stop the UI: log it and go on.
            (_world ?? handler.WorldOrNull)?.Log.Exception(e, $"{kind} event of {handler}");
        }
    }

    private enum PointerEvent
    {
        Press,
        Release,
        Click,
        Drag,
        HoverStart,
        HoverEnd,
    }
}
