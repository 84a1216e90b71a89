namespace Engine.Input;

/// <summary>
/// One named input ("Horizontal", "Fire1", ...): the keys, mouse buttons, gamepad controls or pointer movement that
/// drive it, and how an axis eases towards its keys' target. Every name can be read both as a button and as an axis.
/// </summary>
public sealed class InputBinding
{
    /// <summary>The name the game reads it by.</summary>
    public required string Name { get; init; }

    /// <summary>Keys that push the value to +1 (or hold the button).</summary>
    public Key[] Positive { get; init; } = Array.Empty<Key>();

    /// <summary>Keys that push the value to -1.</summary>
    public Key[] Negative { get; init; } = Array.Empty<Key>();

    /// <summary>Mouse buttons that hold the button.</summary>
    public MouseButton[] Mouse { get; init; } = Array.Empty<MouseButton>();

    /// <summary>Gamepad buttons that hold the button.</summary>
    public GamepadButton Pad { get; init; }

    /// <summary>Gamepad stick or trigger that drives the value directly.</summary>
    public GamepadAxis PadAxis { get; init; }

    /// <summary>Pointer movement that drives the value.</summary>
    public PointerAxis PointerMotion { get; init; }

    /// <summary>Pointer movement per pixel (or per wheel notch) in axis units.</summary>
    public float PointerScale { get; init; } = 0.1f;

    /// <summary>True when the key value eases towards its target instead of jumping (movement axes).</summary>
    public bool Smoothed { get; init; }

    /// <summary>Units per second the value rises towards a held key's target.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Units per second the value falls back to 0 when no key is held.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Sticks and triggers closer to rest than this read as 0.</summary>
    public float DeadZone { get; init; } = 0.19f;

    /// <summary>True when the value jumps to 0 before following a key in the opposite direction.</summary>
    public bool Snap { get; init; } = true;

    internal float Value;
    internal float Raw;
    internal bool Held;
    internal bool WasHeld;

    /// <summary>Recomputes this frame's value from the devices (or the script's override) and remembers last frame's hold.</summary>
    internal void Refresh(RawInput input, float deltaTime)
    {
        WasHeld = Held;
        if (input.NamedOverrides.TryGetValue(Name, out float forced))
        {
            Value = forced;
            Raw = forced;
            Held = MathF.Abs(forced) >= 0.5f;
            return;
        }

        float keys = 0f;
        bool keyHeld = false;
        for (int i = 0; i < Positive.Length; i++)
        {
            if (input.IsKeyDown(Positive[i]))
            {
                keys += 1f;
                keyHeld = true;
                break;
            }
        }

        for (int i = 0; i < Negative.Length; i++)
        {
            if (input.IsKeyDown(Negative[i]))
            {
                keys -= 1f;
                keyHeld = true;
                break;
            }
        }

        for (int i = 0; i < Mouse.Length; i++)
        {
            if (input.IsMouseDown(Mouse[i]))
            {
                keys = 1f;
                keyHeld = true;
                break;
            }
        }

        if (Pad != GamepadButton.None && input.Gamepad.IsDown(Pad))
        {
            keys = 1f;
            keyHeld = true;
        }

        float analogue = ReadPadAxis(input) + ReadPointer(input);
        if (Smoothed)
        {
            Value = Ease(Value, keys, deltaTime);
        }
        else
        {
            Value = keys;
        }

        if (MathF.Abs(analogue) > MathF.Abs(Value))
        {
            Value = analogue;
        }

        Raw = keys != 0f ? keys : analogue;
        Held = keyHeld || (PadAxis != GamepadAxis.None && MathF.Abs(analogue) >= 0.5f);
    }

    private float Ease(float current, float target, float deltaTime)
    {
        if (target != 0f)
        {
            if (Snap && current != 0f && MathF.Sign(current) != MathF.Sign(target))
            {
                current = 0f;
            }

            return MoveTowards(current, target, Sensitivity * deltaTime);
        }

        return MoveTowards(current, 0f, Gravity * deltaTime);
    }

    private float ReadPadAxis(RawInput input)
    {
        if (PadAxis == GamepadAxis.None || !input.Gamepad.Connected)
        {
            return 0f;
        }

        float v = PadAxis switch
        {
            GamepadAxis.LeftStickX => input.Gamepad.LeftStick.X,
            GamepadAxis.LeftStickY => input.Gamepad.LeftStick.Y,
            GamepadAxis.RightStickX => input.Gamepad.RightStick.X,
            GamepadAxis.RightStickY => input.Gamepad.RightStick.Y,
            GamepadAxis.LeftTrigger => input.Gamepad.LeftTrigger,
            GamepadAxis.RightTrigger => input.Gamepad.RightTrigger,
            _ => 0f,
        };
        v = Math.Clamp(v, -1f, 1f);
        return MathF.Abs(v) < DeadZone ? 0f : v;
    }

    private float ReadPointer(RawInput input) => PointerMotion switch
    {
        PointerAxis.MoveX => input.PointerDelta.X * PointerScale,
        PointerAxis.MoveY => -input.PointerDelta.Y * PointerScale,
        PointerAxis.Wheel => input.Scroll * PointerScale,
        _ => 0f,
    };

    private static float MoveTowards(float current, float target, float maxStep)
    {
        if (MathF.Abs(target - current) <= maxStep)
        {
            return target;
        }

        return current + (MathF.Sign(target - current) * maxStep);
    }
}
