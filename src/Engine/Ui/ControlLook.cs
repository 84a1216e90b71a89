namespace Engine.Ui;

/// <summary>The look state of a widget.</summary>
public enum ControlLook
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
