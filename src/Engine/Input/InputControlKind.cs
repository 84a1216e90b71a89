namespace Engine.Input;

/// <summary>What an <see cref="InputControl"/> names.</summary>
public enum InputControlKind
{
    /// <summary>A keyboard key.</summary>
    Key,

    /// <summary>A mouse button.</summary>
    MouseButton,

    /// <summary>A gamepad button.</summary>
    PadButton,

    /// <summary>A gamepad stick axis or trigger.</summary>
    PadAxis,

    /// <summary>A named input ("Fire1", "Horizontal", "Mouse X"...), set directly.</summary>
    Named,
}
