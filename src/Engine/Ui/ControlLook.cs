namespace Engine.Ui;

/// <summary>The look state of a widget.</summary>
public enum ControlLook
{
    /// <summary>At rest: usable, not under the pointer.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>The pointer is holding it down.</summary>
    Pressed,

    /// <summary>Not usable; it ignores the pointer.</summary>
    Disabled,
}
