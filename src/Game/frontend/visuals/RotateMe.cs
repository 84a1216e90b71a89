using System.Numerics;
using Engine.Core;

namespace Game.Frontend.Visuals;

/// <summary>Turns its object every frame by a fixed number of degrees about its own axes (per frame, so it follows the frame rate).</summary>
public sealed class RotateMe : Component
{
    /// <summary>Degrees per frame about the object's own x axis.</summary>
    public float xSpeed;

    /// <summary>Degrees per frame about the object's own y axis.</summary>
    public float ySpeed;

    /// <summary>Degrees per frame about the object's own z axis.</summary>
    public float zSpeed;

    /// <inheritdoc />
    protected override void OnFrame() => Transform.Rotate(new Vector3(xSpeed, ySpeed, zSpeed));
}
