using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The sun's view for the shadow maps: axes across and along its rays, and orthographic matrices from the world to the
/// map's clip space (for drawing) or to its texture space (for lookups), in the row-vector convention.
/// </summary>
internal readonly struct LightSpace
{
    /// <summary>Clip space (-1 to 1) to texture space (0 to 1) on every axis.</summary>
    public static readonly Matrix4x4 ToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    public LightSpace(Vector3 lightDirection)
    {
        Forward = Vector3.Normalize(lightDirection);
        Vector3 up = MathF.Abs(Forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Right = Vector3.Normalize(Vector3.Cross(up, Forward));
        Up = Vector3.Cross(Forward, Right);
    }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    /// <summary>A world point in the sun's axes: across (right, up) and along the rays.</summary>
    public Vector3 Project(Vector3 p) => new(Vector3.Dot(p, Right), Vector3.Dot(p, Up), Vector3.Dot(p, Forward));

    /// <summary>
    /// The orthographic view of a square of half side <paramref name="half"/> around (<paramref name="x"/>,
    /// <paramref name="y"/>) across the rays, from <paramref name="near"/> to <paramref name="far"/> along them.
    /// </summary>
    public Matrix4x4 Orthographic(float x, float y, float half, float near, float far)
    {
        float depth = MathF.Max(1e-3f, far - near);
        return new Matrix4x4(
            Right.X / half, Up.X / half, 2f * Forward.X / depth, 0f,
            Right.Y / half, Up.Y / half, 2f * Forward.Y / depth, 0f,
            Right.Z / half, Up.Z / half, 2f * Forward.Z / depth, 0f,
            -x / half, -y / half, (-2f * near / depth) - 1f, 1f);
    }
}
