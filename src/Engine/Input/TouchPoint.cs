using System.Numerics;

namespace Engine.Input;

/// <summary>A finger a source reports as down: its id and where it is.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position);
