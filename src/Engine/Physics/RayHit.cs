using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>What a ray or sphere cast struck.</summary>
public readonly struct RayHit
{
    /// <summary>Describes one hit.</summary>
    public RayHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider struck.</summary>
    public Collider Collider { get; }

    /// <summary>The point on the collider's surface, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the point, facing the caster.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance travelled along the cast before the hit.</summary>
    public float Distance { get; }

    /// <summary>The struck collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The rigidbody the struck collider moves with, if any.</summary>
    public Rigidbody? Rigidbody => Collider.OwnerBody;

    /// <inheritdoc />
    public override string ToString() => $"{Collider} at {Distance:0.###} m";
}
