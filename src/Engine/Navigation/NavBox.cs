using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// An oriented box of level geometry as the navigation bake sees it: a centre, half extents along the box's own
/// axes and a rotation from those axes to the world.
/// </summary>
public readonly record struct NavBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    /// <summary>An axis-aligned box around a centre.</summary>
    public NavBox(Vector3 center, Vector3 halfExtents)
        : this(center, halfExtents, Quaternion.Identity)
    {
    }

    /// <summary>An axis-aligned box spanning two opposite corners.</summary>
    public static NavBox FromMinMax(Vector3 min, Vector3 max)
        => new((min + max) * 0.5f, Vector3.Abs(max - min) * 0.5f, Quaternion.Identity);
}
