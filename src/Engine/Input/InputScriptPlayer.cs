using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> into a run, frame by frame, over whatever else drives the input (the window, the
/// bot, or nothing): keys and buttons held by either count, the script's named inputs win, and once the script moves
/// the pointer it owns the pointer. Points are scaled from the script's 1280×720 screen to the real one.
/// </summary>
public sealed class InputScriptPlayer : IInputSourceLayer
{
    private readonly IReadOnlyList<InputScriptEvent> _events;
    private readonly Func<Vector2> _screenSize;
    private readonly ScriptedInputSource _script = new();
    private readonly RawInput _below = new();
    private readonly RawInput _played = new();
    private GamepadState _pad;
    private bool _ownsPointer;
    private bool _ownsPad;
    private int _next;

    /// <summary>A player of <paramref name="script"/> over <paramref name="inner"/>; <paramref name="screenSize"/> is the real screen in pixels.</summary>
    public InputScriptPlayer(InputScript script, IInputSource? inner, Func<Vector2> screenSize)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(screenSize);
        _events = script.Events;
        Inner = inner;
        _screenSize = screenSize;
    }

    /// <summary>The source under the script; it may change during the run (the window opens).</summary>
    public IInputSource? Inner { get; set; }

    /// <summary>Frames read so far; the next read is this frame of the script.</summary>
    public int Frame { get; private set; }

    /// <summary>The length the script gives the next frame (<see cref="Frame"/>) with a step line; false when it gives none.</summary>
    public bool TryGetNextStep(out double seconds)
    {
        for (int i = _next; i < _events.Count && _events[i].Frame <= Frame; i++)
        {
            if (_events[i].Action == InputScriptAction.Step)
            {
                seconds = _events[i].X;
                return true;
            }
        }

        seconds = 0;
        return false;
    }

    /// <inheritdoc />
    public void Read(RawInput frame)
    {
        int fingers = 0;
        while (_next < _events.Count && _events[_next].Frame <= Frame)
        {
            Apply(_events[_next++], ref fingers);
        }

        Frame++;
        if (Inner == null)
        {
            _script.Read(frame);
            return;
        }

        Inner.Read(_below);
        _script.Read(_played);
        frame.CopyFrom(_below);
        frame.Overlay(_played, _ownsPointer, _ownsPad);
    }

    private void Apply(in InputScriptEvent e, ref int fingers)
    {
        switch (e.Action)
        {
            case InputScriptAction.Down:
            case InputScriptAction.Up:
                Hold(e.Control, e.Action == InputScriptAction.Down);
                break;
            case InputScriptAction.Axis:
                if (e.Control.Kind == InputControlKind.PadAxis)
                {
                    SetPadAxis((GamepadAxis)e.Control.Code, e.X);
                }
                else
                {
                    _script.SetAxis(e.Control.Name, e.X);
                }

                break;
            case InputScriptAction.Move:
                _ownsPointer = true;
                _script.MovePointer(ToScreen(e));
                break;
            case InputScriptAction.Click:
                _ownsPointer = true;
                _script.Click(MouseButton.Left, ToScreen(e));
                break;
            case InputScriptAction.Place:
                _ownsPointer = true;
                _script.PlacePointer(ToScreen(e));
                break;
            case InputScriptAction.Touch:
                _script.TouchTap(fingers++, ToScreen(e));
                break;
            case InputScriptAction.Wheel:
                _script.Scroll(e.X);
                break;
            case InputScriptAction.Type:
                _script.Type(e.Text ?? string.Empty);
                break;
        }
    }

    private void Hold(InputControl control, bool down)
    {
        switch (control.Kind)
        {
            case InputControlKind.Key:
                if (down)
                {
                    _script.Press((Key)control.Code);
                }
                else
                {
                    _script.Release((Key)control.Code);
                }

                break;
            case InputControlKind.MouseButton:
                if (down)
                {
                    _script.Press((MouseButton)control.Code);
                }
                else
                {
                    _script.Release((MouseButton)control.Code);
                }

                break;
            case InputControlKind.PadButton:
                var button = (GamepadButton)control.Code;
                _pad.Buttons = down ? _pad.Buttons | button : _pad.Buttons & ~button;
                SetPad();
                break;
            case InputControlKind.PadAxis:
                SetPadAxis((GamepadAxis)control.Code, 0);
                break;
            default:
                if (down)
                {
                    _script.PressButton(control.Name);
                }
                else
                {
                    _script.ReleaseButton(control.Name);
                }

                break;
        }
    }

    private void SetPadAxis(GamepadAxis axis, float value)
    {
        switch (axis)
        {
            case GamepadAxis.LeftStickX:
                _pad.LeftStick = new Vector2(value, _pad.LeftStick.Y);
                break;
            case GamepadAxis.LeftStickY:
                _pad.LeftStick = new Vector2(_pad.LeftStick.X, value);
                break;
            case GamepadAxis.RightStickX:
                _pad.RightStick = new Vector2(value, _pad.RightStick.Y);
                break;
            case GamepadAxis.RightStickY:
                _pad.RightStick = new Vector2(_pad.RightStick.X, value);
                break;
            case GamepadAxis.LeftTrigger:
                _pad.LeftTrigger = value;
                break;
            case GamepadAxis.RightTrigger:
                _pad.RightTrigger = value;
                break;
        }

        SetPad();
    }

    private void SetPad()
    {
        _ownsPad = true;
        _pad.Connected = true;
        _script.SetGamepad(_pad);
    }

    private Vector2 ToScreen(in InputScriptEvent e)
    {
        return InputScript.FromReference(new Vector2(e.X, e.Y), _screenSize());
    }
}
