namespace Engine.Input;

/// <summary>The pointer movement that feeds a named axis, if any.</summary>
public enum PointerAxis
{
    /// <summary>No pointer movement feeds the axis.</summary>
    None,

    /// <summary>Horizontal movement, positive to the right.</summary>
    MoveX,

    /// <summary>Vertical movement, positive upwards.</summary>
    MoveY,

    /// <summary>The wheel, positive away from the user.</summary>
    Wheel,
}
