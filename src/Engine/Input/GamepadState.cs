using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One frame of the first gamepad: sticks from -1 to 1 with +Y pushed away from the player (up), triggers from 0
/// (released) to 1, and the held buttons.
/// </summary>
public struct GamepadState
{
    /// <summary>True when a gamepad is plugged in.</summary>
    public bool Connected { get; set; }

    /// <summary>The left stick.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The right stick.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>The left trigger.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>The right trigger.</summary>
    public float RightTrigger { get; set; }

    /// <summary>The held buttons.</summary>
    public GamepadButton Buttons { get; set; }

    /// <summary>True when the button is held.</summary>
    public readonly bool IsDown(GamepadButton button) => Connected && (Buttons & button) != 0;
}
