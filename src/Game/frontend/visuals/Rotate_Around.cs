using Engine.Core;

namespace Game.Frontend.Visuals;

/// <summary>A component scenes still carry that does nothing.</summary>
public sealed class Rotate_Around : Component
{
}
