namespace Engine.Ui;

/// <summary>One label of the immediate-mode GUI: where, what and how.</summary>
public readonly record struct GuiLabel(ScreenRect Rect, string Text, LabelStyle Style);
