using System.Numerics;
using Engine.Core;

namespace Game.Frontend.Visuals;

/// <summary>Turns its object in place about the world's downward axis at <see cref="rotateSpeed"/> degrees per second of scaled time.</summary>
public sealed class CameraRotate : Component
{
    /// <summary>Degrees per second of scaled time.</summary>
    public float rotateSpeed = 20f;

    /// <inheritdoc />
    protected override void OnFrame() => Transform.RotateAround(Transform.Position, -Vector3.UnitY, Time.DeltaTime * rotateSpeed);
}
