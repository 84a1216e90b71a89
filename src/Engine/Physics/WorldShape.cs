using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A collider's primitive placed in the world: an oriented box, a sphere or a capsule. Spheres are capsules with no
/// segment for the contact code, so <see cref="Axis"/> and <see cref="HalfSegment"/> are meaningful for both.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    // Box orientation: the box's local axes in world space, and its half size along each.
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;

    // Sphere and capsule.
    public float Radius;
    public Vector3 Axis;
    public float HalfSegment;

    public readonly Vector3 SegmentStart => Center - (Axis * HalfSegment);

    public readonly Vector3 SegmentEnd => Center + (Axis * HalfSegment);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        HalfExtents = halfExtents,
    };

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Radius = radius,
        Axis = Vector3.UnitY,
    };

    public static WorldShape Capsule(Vector3 center, Vector3 axis, float halfSegment, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = center,
        Axis = axis,
        HalfSegment = halfSegment,
        Radius = radius,
    };

    /// <summary>A world offset from the box centre in the box's own axes.</summary>
    public readonly Vector3 ToLocal(Vector3 worldOffset)
        => new(Vector3.Dot(worldOffset, AxisX), Vector3.Dot(worldOffset, AxisY), Vector3.Dot(worldOffset, AxisZ));

    /// <summary>A direction in the box's own axes turned into world space.</summary>
    public readonly Vector3 ToWorldDirection(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>A point in the box's own axes placed in the world.</summary>
    public readonly Vector3 ToWorldPoint(Vector3 local) => Center + ToWorldDirection(local);

    public readonly Aabb Bounds()
    {
        if (Kind == ShapeKind.Box)
        {
            Vector3 e = (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
            return new Aabb(Center - e, Center + e);
        }

        Vector3 half = (Vector3.Abs(Axis) * HalfSegment) + new Vector3(Radius);
        return new Aabb(Center - half, Center + half);
    }

    /// <summary>The smallest half size of the shape: how far it can move in one go without skipping thin geometry.</summary>
    public readonly float Thickness
        => Kind == ShapeKind.Box ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;
}
