using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Writes the input a run reads, as an <see cref="InputScript"/>, so the run can be played again: each frame it compares
/// what its inner source delivered with the frame before and writes a line for every change (keys and buttons going
/// down or up, named inputs and gamepad axes taking a value, the pointer moving or being put somewhere, wheel turns,
/// typed text and fingers), after the frame's length when the run noted one. Points are written for a 1280×720 screen. Lines reach the
/// file at the end of the frame that made them.
/// </summary>
public sealed class InputRecorder : IInputSourceLayer, IDisposable
{
    // Below this a pointer change is rounding from the screen scale, not a movement.
    private const float PointerTolerance = 1e-3f;

    private static readonly GamepadAxis[] PadAxes = { GamepadAxis.LeftStickX, GamepadAxis.LeftStickY, GamepadAxis.RightStickX, GamepadAxis.RightStickY, GamepadAxis.LeftTrigger, GamepadAxis.RightTrigger };

    private readonly TextWriter _writer;
    private readonly Func<Vector2> _screenSize;
    private readonly RawInput _last = new();
    private readonly List<string> _released = new();
    private Vector2 _replayPointer;
    private float? _step;
    private int _frame;
    private bool _disposed;

    /// <summary>A recorder of what <paramref name="inner"/> delivers, writing to <paramref name="writer"/> (which it then owns).</summary>
    public InputRecorder(TextWriter writer, IInputSource? inner, Func<Vector2> screenSize)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(screenSize);
        _writer = writer;
        Inner = inner;
        _screenSize = screenSize;
        _writer.Write("# Input recorded frame by frame; play it again with --input-script.\n");
        _writer.Flush();
    }

    /// <summary>The source whose input is recorded; it may change during the run (the window opens).</summary>
    public IInputSource? Inner { get; set; }

    /// <summary>
    /// Notes how long the frame about to be read lasts, for its step line. A run notes the frames whose length a replay
    /// would not give them by itself (a window's), and steps the world by exactly the float written.
    /// </summary>
    public void NoteStep(float seconds) => _step = seconds;

    /// <inheritdoc />
    public void Read(RawInput frame)
    {
        Inner?.Read(frame);
        if (_disposed)
        {
            return;
        }

        int lines = 0;
        if (_step is float step)
        {
            _step = null;
            lines += Write(new InputScriptEvent(_frame, InputScriptAction.Step, default, step, 0));
        }

        lines += WriteKeys(frame);
        lines += WritePointer(frame);
        lines += WritePad(frame);
        lines += WriteNamed(frame);
        if (frame.Scroll != 0)
        {
            lines += Write(new InputScriptEvent(_frame, InputScriptAction.Wheel, default, frame.Scroll, 0));
        }

        if (frame.Typed.Length > 0)
        {
            lines += WriteTyped(frame.Typed.ToString());
        }

        Vector2 screen = _screenSize();
        for (int i = 0; i < frame.Touches.Count; i++)
        {
            Vector2 at = InputScript.ToReference(frame.Touches[i].Position, screen);
            lines += Write(new InputScriptEvent(_frame, InputScriptAction.Touch, default, at.X, at.Y));
        }

        _last.CopyFrom(frame);
        _frame++;
        if (lines > 0)
        {
            _writer.Flush();
        }
    }

    /// <summary>Closes the recording.</summary>
    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _writer.Dispose();
        }
    }

    private int WriteKeys(RawInput frame)
    {
        int lines = 0;
        for (int i = 1; i < RawInput.KeyCount; i++)
        {
            bool down = frame.IsKeyDown((Key)i);
            if (down != _last.IsKeyDown((Key)i))
            {
                lines += Write(new InputScriptEvent(_frame, down ? InputScriptAction.Down : InputScriptAction.Up, InputControl.Of((Key)i), 0, 0));
            }
        }

        for (int i = 0; i < RawInput.MouseButtonCount; i++)
        {
            bool down = frame.IsMouseDown((MouseButton)i);
            if (down != _last.IsMouseDown((MouseButton)i))
            {
                lines += Write(new InputScriptEvent(_frame, down ? InputScriptAction.Down : InputScriptAction.Up, InputControl.Of((MouseButton)i), 0, 0));
            }
        }

        return lines;
    }

    /// <summary>
    /// A replay moves its pointer only by the movements written, so where the pointer was put without a movement the
    /// game saw (the window warping it when the cursor locks) a place line comes first.
    /// </summary>
    private int WritePointer(RawInput frame)
    {
        Vector2 screen = _screenSize();
        Vector2 at = InputScript.ToReference(frame.PointerPosition, screen);
        Vector2 moved = InputScript.ToReference(frame.PointerDelta, screen);
        Vector2 from = at - moved;
        int lines = 0;
        if (Vector2.DistanceSquared(from, _replayPointer) > PointerTolerance * PointerTolerance)
        {
            lines += Write(new InputScriptEvent(_frame, InputScriptAction.Place, default, from.X, from.Y));
            _replayPointer = from;
        }

        if (moved != Vector2.Zero)
        {
            lines += Write(new InputScriptEvent(_frame, InputScriptAction.Move, default, at.X, at.Y));
            _replayPointer = at;
        }

        return lines;
    }

    /// <summary>
    /// Writes typed text (a paste can be a megabyte) in pieces short enough that every line stays within the length a
    /// script may have, even with each character written as its hex bytes; a piece never splits a character.
    /// </summary>
    private int WriteTyped(string typed)
    {
        const int PieceLength = 100;
        int lines = 0;
        for (int start = 0; start < typed.Length;)
        {
            int length = Math.Min(PieceLength, typed.Length - start);
            if (start + length < typed.Length && char.IsHighSurrogate(typed[start + length - 1]))
            {
                length--;
            }

            lines += Write(new InputScriptEvent(_frame, InputScriptAction.Type, default, 0, 0, typed.Substring(start, length)));
            start += length;
        }

        return lines;
    }

    private int WritePad(RawInput frame)
    {
        GamepadState now = frame.Gamepad;
        GamepadState before = _last.Gamepad;
        if (!now.Connected && !before.Connected)
        {
            return 0;
        }

        int lines = 0;
        GamepadButton changed = now.Buttons ^ before.Buttons;
        for (int bit = 0; bit < 32 && changed != 0; bit++)
        {
            var button = (GamepadButton)(1 << bit);
            if ((changed & button) != 0)
            {
                bool down = (now.Buttons & button) != 0;
                lines += Write(new InputScriptEvent(_frame, down ? InputScriptAction.Down : InputScriptAction.Up, InputControl.Of(button), 0, 0));
                changed &= ~button;
            }
        }

        foreach (GamepadAxis axis in PadAxes)
        {
            float value = AxisOf(now, axis);
            if (value != AxisOf(before, axis) || (now.Connected && !before.Connected && value != 0))
            {
                lines += Write(new InputScriptEvent(_frame, InputScriptAction.Axis, InputControl.Of(axis), value, 0));
            }
        }

        return lines;
    }

    private int WriteNamed(RawInput frame)
    {
        int lines = 0;
        foreach (KeyValuePair<string, float> pair in frame.NamedOverrides)
        {
            if (!_last.NamedOverrides.TryGetValue(pair.Key, out float before) || before != pair.Value)
            {
                lines += Write(new InputScriptEvent(_frame, InputScriptAction.Axis, InputControl.Named(pair.Key), pair.Value, 0));
            }
        }

        foreach (KeyValuePair<string, float> pair in _last.NamedOverrides)
        {
            if (!frame.NamedOverrides.ContainsKey(pair.Key))
            {
                _released.Add(pair.Key);
            }
        }

        for (int i = 0; i < _released.Count; i++)
        {
            lines += Write(new InputScriptEvent(_frame, InputScriptAction.Up, InputControl.Named(_released[i]), 0, 0));
        }

        _released.Clear();
        return lines;
    }

    private int Write(in InputScriptEvent e)
    {
        InputScriptWriter.Write(_writer, e);
        return 1;
    }

    private static float AxisOf(in GamepadState pad, GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftStickX => pad.LeftStick.X,
        GamepadAxis.LeftStickY => pad.LeftStick.Y,
        GamepadAxis.RightStickX => pad.RightStick.X,
        GamepadAxis.RightStickY => pad.RightStick.Y,
        GamepadAxis.LeftTrigger => pad.LeftTrigger,
        _ => pad.RightTrigger,
    };
}
