using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>How big a shape is around its centre, for culling; all in our world's units.</summary>
internal static class ShapeMatrices
{
    /// <summary>The largest stretch the placement applies along any axis.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        float x = (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13);
        float y = (m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23);
        float z = (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33);
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    /// <summary>Radius of a sphere around the shape's centre that holds it, before the placement's scale.</summary>
    public static float LocalRadius(PrimitiveShape shape, Vector3 size)
    {
        Vector3 s = Vector3.Abs(size);
        return shape switch
        {
            PrimitiveShape.Box => 0.5f * s.Length(),
            PrimitiveShape.Sphere => 0.5f * s.X,
            PrimitiveShape.Capsule => 0.5f * MathF.Max(s.X, s.Y),
            PrimitiveShape.Cylinder => 0.5f * MathF.Sqrt((s.X * s.X) + (s.Y * s.Y)),
            _ => 0.5f * MathF.Sqrt((s.X * s.X) + (s.Z * s.Z)),
        };
    }
}
