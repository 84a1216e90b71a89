namespace Engine.Input;

/// <summary>Buttons of a standard twin-stick gamepad, as bit flags of <see cref="GamepadState.Buttons"/>.</summary>
[Flags]
public enum GamepadButton
{
    /// <summary>No button.</summary>
    None = 0,

    /// <summary>The bottom face button.</summary>
    South = 1 << 0,

    /// <summary>The right face button.</summary>
    East = 1 << 1,

    /// <summary>The left face button.</summary>
    West = 1 << 2,

    /// <summary>The top face button.</summary>
    North = 1 << 3,

    /// <summary>The left shoulder button.</summary>
    LeftShoulder = 1 << 4,

    /// <summary>The right shoulder button.</summary>
    RightShoulder = 1 << 5,

    /// <summary>The small button left of centre (back or select).</summary>
    Back = 1 << 6,

    /// <summary>The small button right of centre (start or menu).</summary>
    Start = 1 << 7,

    /// <summary>The left stick pressed in.</summary>
    LeftStickPress = 1 << 8,

    /// <summary>The right stick pressed in.</summary>
    RightStickPress = 1 << 9,

    /// <summary>Up on the direction pad.</summary>
    DPadUp = 1 << 10,

    /// <summary>Down on the direction pad.</summary>
    DPadDown = 1 << 11,

    /// <summary>Left on the direction pad.</summary>
    DPadLeft = 1 << 12,

    /// <summary>Right on the direction pad.</summary>
    DPadRight = 1 << 13,
}
