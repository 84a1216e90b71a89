using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen this frame; positions in pixels from the top-left corner.</summary>
/// <param name="FingerId">Stays the same for the life of the touch.</param>
/// <param name="Position">Where the finger is.</param>
/// <param name="DeltaPosition">How far it moved since the last frame.</param>
/// <param name="Phase">Began, moved, stationary or ended.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchStage Phase);
