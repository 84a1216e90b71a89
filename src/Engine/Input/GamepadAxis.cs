namespace Engine.Input;

/// <summary>The analogue input of a gamepad that feeds a named input.</summary>
public enum GamepadAxis
{
    None,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
