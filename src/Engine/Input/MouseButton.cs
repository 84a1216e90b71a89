namespace Engine.Input;

/// <summary>Mouse buttons; the numbers are the indices the game passes to the mouse-button queries.</summary>
public enum MouseButton
{
    /// <summary>The primary button (0); it also stands in for a touch.</summary>
    Left = 0,

    /// <summary>The secondary button (1).</summary>
    Right = 1,

    /// <summary>The wheel button (2).</summary>
    Middle = 2,
}
