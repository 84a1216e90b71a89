namespace Engine.Input;

/// <summary>
/// One line of an input script: at frame <paramref name="Frame"/> (counted from 0, the run's first frame), do
/// <paramref name="Action"/> on <paramref name="Control"/> or at the point (<paramref name="X"/>, <paramref name="Y"/>)
/// in pixels of a 1280×720 screen. <paramref name="X"/> carries the value of an axis, the notches of a wheel turn or the
/// seconds of a step; <paramref name="Text"/> the text typed.
/// </summary>
public readonly record struct InputScriptEvent(int Frame, InputScriptAction Action, InputControl Control, float X, float Y, string? Text = null);
