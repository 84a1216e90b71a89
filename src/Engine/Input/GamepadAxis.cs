namespace Engine.Input;

/// <summary>The analogue input of a gamepad that feeds a named input.</summary>
public enum GamepadAxis
{
    /// <summary>No gamepad input feeds the value.</summary>
    None,

    /// <summary>The left stick across, positive to the right.</summary>
    LeftStickX,

    /// <summary>The left stick up and down, positive pushed away.</summary>
    LeftStickY,

    /// <summary>The right stick across, positive to the right.</summary>
    RightStickX,

    /// <summary>The right stick up and down, positive pushed away.</summary>
    RightStickY,

    /// <summary>The left trigger, 0 released to 1 fully pulled.</summary>
    LeftTrigger,

    /// <summary>The right trigger, 0 released to 1 fully pulled.</summary>
    RightTrigger,
}
