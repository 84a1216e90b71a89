using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One frame of the first gamepad: sticks from -1 to 1 with +Y pushed away from the player (up), triggers from 0
/// (released) to 1, and the held buttons.
/// </summary>
public struct GamepadState
{
    /// <summary>True when a gamepad is plugged in.</summary>
    public bool Connected;

    /// <summary>The left stick.</summary>
    public Vector2 LeftStick;

    /// <summary>The right stick.</summary>
    public Vector2 RightStick;

    /// <summary>The left trigger.</summary>
    public float LeftTrigger;

    /// <summary>The right trigger.</summary>
    public float RightTrigger;

    /// <summary>The held buttons.</summary>
    public GamepadButton Buttons;

    /// <summary>True when the button is held.</summary>
    public readonly bool IsDown(GamepadButton button) => Connected && (Buttons & button) != 0;
}
