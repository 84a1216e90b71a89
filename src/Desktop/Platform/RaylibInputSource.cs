using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RlGamepadAxis = Raylib_cs.GamepadAxis;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Desktop.Platform;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad. Raylib gathers events when a frame is presented, so the
/// state read here is what happened up to the end of the previous frame.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly (RlGamepadButton From, Engine.Input.GamepadButton To)[] PadButtons =
    {
        (RlGamepadButton.RightFaceDown, Engine.Input.GamepadButton.South),
        (RlGamepadButton.RightFaceRight, Engine.Input.GamepadButton.East),
        (RlGamepadButton.RightFaceLeft, Engine.Input.GamepadButton.West),
        (RlGamepadButton.RightFaceUp, Engine.Input.GamepadButton.North),
        (RlGamepadButton.LeftTrigger1, Engine.Input.GamepadButton.LeftShoulder),
        (RlGamepadButton.RightTrigger1, Engine.Input.GamepadButton.RightShoulder),
        (RlGamepadButton.MiddleLeft, Engine.Input.GamepadButton.Back),
        (RlGamepadButton.MiddleRight, Engine.Input.GamepadButton.Start),
        (RlGamepadButton.LeftThumb, Engine.Input.GamepadButton.LeftStickPress),
        (RlGamepadButton.RightThumb, Engine.Input.GamepadButton.RightStickPress),
        (RlGamepadButton.LeftFaceUp, Engine.Input.GamepadButton.DPadUp),
        (RlGamepadButton.LeftFaceDown, Engine.Input.GamepadButton.DPadDown),
        (RlGamepadButton.LeftFaceLeft, Engine.Input.GamepadButton.DPadLeft),
        (RlGamepadButton.LeftFaceRight, Engine.Input.GamepadButton.DPadRight),
    };

    // Locking or releasing the cursor warps the pointer, and the first frames of a window can report the jump from
    // wherever the pointer was; such a jump is not the player's hand and would throw the view around.
    private int _framesToIgnorePointerDelta = 2;

    private bool _pasteHeld;

    /// <summary>
    /// True while something takes typed text (a text field has the keyboard). Only then is a paste (Ctrl+V, Shift+Insert)
    /// read from the clipboard, so what a person copied elsewhere never enters the game's input or a recording of it.
    /// </summary>
    public Func<bool>? TakesText { get; set; }

    /// <summary>Drops the pointer movement of the next frames (after the cursor was locked or released).</summary>
    public void IgnorePointerJump() => _framesToIgnorePointerDelta = 2;

    /// <inheritdoc />
    public void Read(RawInput frame)
    {
        KeyboardKey[] codes = RaylibKeyMap.Codes;
        for (int i = 1; i < codes.Length; i++)
        {
            frame.SetKey((Key)i, codes[i] != KeyboardKey.Null && Raylib.IsKeyDown(codes[i]));
        }

        frame.SetMouse(Engine.Input.MouseButton.Left, Raylib.IsMouseButtonDown(RlMouseButton.Left));
        frame.SetMouse(Engine.Input.MouseButton.Right, Raylib.IsMouseButtonDown(RlMouseButton.Right));
        frame.SetMouse(Engine.Input.MouseButton.Middle, Raylib.IsMouseButtonDown(RlMouseButton.Middle));
        frame.PointerPosition = Raylib.GetMousePosition();
        frame.PointerDelta = Raylib.GetMouseDelta();
        if (_framesToIgnorePointerDelta > 0)
        {
            _framesToIgnorePointerDelta--;
            frame.PointerDelta = Vector2.Zero;
        }

        frame.Scroll = Raylib.GetMouseWheelMove();

        // Characters come from the window's text input (the keyboard layout applied); they are drained every frame
        // so none waits for a field that takes the keyboard later.
        frame.Typed.Clear();
        Span<char> chars = stackalloc char[2];
        for (int code = Raylib.GetCharPressed(); code > 0; code = Raylib.GetCharPressed())
        {
            if (System.Text.Rune.TryCreate(code, out System.Text.Rune rune))
            {
                frame.Typed.Append(chars[..rune.EncodeToUtf16(chars)]);
            }
        }

        bool paste = PasteHeld();
        if (paste && !_pasteHeld && TakesText?.Invoke() == true && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
        {
            // Typed like the rest: the field keeps what it can hold of it and drops control characters.
            frame.Typed.Append(pasted);
        }

        _pasteHeld = paste;

        frame.Gamepad = ReadGamepad();
    }

    private static bool PasteHeld()
    {
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        return (control && Raylib.IsKeyDown(KeyboardKey.V)) || (shift && Raylib.IsKeyDown(KeyboardKey.Insert));
    }

    private static GamepadState ReadGamepad()
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            return default;
        }

        var pad = new GamepadState
        {
            Connected = true,

            // Raylib's sticks point +Y down; ours point +Y up.
            LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.LeftY)),
            RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.RightY)),

            // Trigger axes rest at -1 on some pads and at 0 on others; the digital trigger buttons agree everywhere.
            LeftTrigger = Raylib.IsGamepadButtonDown(0, RlGamepadButton.LeftTrigger2) ? 1f : 0f,
            RightTrigger = Raylib.IsGamepadButtonDown(0, RlGamepadButton.RightTrigger2) ? 1f : 0f,
        };
        for (int i = 0; i < PadButtons.Length; i++)
        {
            if (Raylib.IsGamepadButtonDown(0, PadButtons[i].From))
            {
                pad.Buttons |= PadButtons[i].To;
            }
        }

        return pad;
    }
}
