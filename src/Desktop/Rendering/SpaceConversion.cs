using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Maps the game's left-handed world (+X right, +Y up, +Z forward) into Raylib's right-handed one by mirroring Z.
/// Placements are conjugated by the mirror (mirror · M · mirror), which keeps rotations turning the same way on screen
/// and keeps triangle winding, so Raylib's back-face culling still holds.
/// </summary>
internal static class SpaceConversion
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A point or direction of our world in Raylib's.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// A placement of ours (row vectors, as System.Numerics builds it) as the matrix Raylib's draw calls take: mirrored,
    /// then transposed into Raylib's column-vector layout.
    /// </summary>
    public static Matrix4x4 ToRaylibTransform(in Matrix4x4 ours) => Matrix4x4.Transpose(Mirror * ours * Mirror);

    /// <summary>Our 0-1 colour as Raylib's bytes.</summary>
    public static RlColor ToRaylib(Engine.Rendering.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
