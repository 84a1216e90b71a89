using System.Numerics;
using Engine.Core;

namespace Game.Frontend.Visuals;

/// <summary>Circles its object around <see cref="Target"/> about the world's up axis, <see cref="speed"/> degrees per frame.</summary>
public sealed class RotateAround : Component
{
    /// <summary>Degrees per frame.</summary>
    public float speed;

    /// <summary>The point orbited.</summary>
    public Transform? Target;

    /// <inheritdoc />
    protected override void OnFrame() => Transform.RotateAround(Target!.Position, Vector3.UnitY, speed);
}
