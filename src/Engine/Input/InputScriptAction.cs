namespace Engine.Input;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptAction
{
    /// <summary><c>down CONTROL</c>: hold a key or button (or a named input at 1) until <see cref="Up"/>.</summary>
    Down,

    /// <summary><c>up CONTROL</c>: let it go; a named input goes back to its keys.</summary>
    Up,

    /// <summary><c>axis NAME VALUE</c>: hold a named input or a gamepad axis at a value until changed.</summary>
    Axis,

    /// <summary><c>pointer X Y</c>: move the pointer there (the movement is this frame's mouse movement).</summary>
    Move,

    /// <summary><c>click X Y</c>: move the pointer there and press the left button for this frame.</summary>
    Click,

    /// <summary><c>place X Y</c>: put the pointer there without a movement, as a window does when it locks the cursor.</summary>
    Place,

    /// <summary><c>touch X Y</c>: a finger on the screen there for this frame.</summary>
    Touch,

    /// <summary><c>wheel NOTCHES</c>: turn the mouse wheel in this frame (positive away from the player).</summary>
    Wheel,

    /// <summary>
    /// <c>step SECONDS</c>: this frame lasted that long. A window's recording writes one per frame, so a replay steps
    /// the world's clocks as the window did and meets every timed event (a dialog, a menu) at the recorded frame.
    /// </summary>
    Step,

    /// <summary><c>type TEXT</c>: type the text in this frame (see <see cref="InputScript"/> for how it is written).</summary>
    Type,
}
