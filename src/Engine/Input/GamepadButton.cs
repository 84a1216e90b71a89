namespace Engine.Input;

/// <summary>Buttons of a standard twin-stick gamepad, as bit flags of <see cref="GamepadState.Buttons"/>.</summary>
[Flags]
public enum GamepadButton
{
    None = 0,

    /// <summary>The bottom face button.</summary>
    South = 1 << 0,

    /// <summary>The right face button.</summary>
    East = 1 << 1,

    /// <summary>The left face button.</summary>
    West = 1 << 2,

    /// <summary>The top face button.</summary>
    North = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    Back = 1 << 6,
    Start = 1 << 7,
    LeftStickPress = 1 << 8,
    RightStickPress = 1 << 9,
    DPadUp = 1 << 10,
    DPadDown = 1 << 11,
    DPadLeft = 1 << 12,
    DPadRight = 1 << 13,
}
