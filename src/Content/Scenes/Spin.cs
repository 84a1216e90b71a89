using System.Numerics;
using Engine.Core;

namespace Content.Scenes;

/// <summary>Turns its object steadily about its own axes.</summary>
public sealed class Spin : Component
{
    /// <summary>Turn per second of scaled time, in degrees about X, Y and Z.</summary>
    public Vector3 DegreesPerSecond { get; set; }

    /// <inheritdoc />
    protected override void OnFrame() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
