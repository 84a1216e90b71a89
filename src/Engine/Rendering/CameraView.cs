using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>
/// A perspective camera at its object's placement, looking along the object's forward (+Z) axis. The enabled camera
/// with the highest <see cref="Depth"/> is the one the backend draws the world through.
/// </summary>
public sealed class CameraView : Component, IRegistryMember
{
    int IRegistryMember.RegistryIndex { get; set; } = -1;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane in metres.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Distance of the far clipping plane in metres (the quality level's draw distance may cut it shorter).</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>The colour the frame is cleared to; also the fog's colour.</summary>
    public Color ClearColor { get; set; } = Color.FromBytes(135, 175, 215);

    /// <summary>Ordering among cameras: higher draws later, on top, and the highest enabled one is the active camera.</summary>
    public float Depth { get; set; }

    /// <summary>The world-to-camera matrix (row vectors), camera space with +X right, +Y up and +Z forward.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4 placement = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(placement, out Matrix4x4 view);
            return view;
        }
    }

    /// <summary>
    /// The pixel (top-left origin, y down) where a world point appears on a screen of the given size, with its depth
    /// in metres along the view; a negative depth means the point is behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        Vector3 c = Vector3.Transform(world, ViewMatrix);
        float f = 1f / MathF.Tan(FieldOfView * Rotations.DegToRad * 0.5f);
        float aspect = screenWidth / MathF.Max(1f, screenHeight);
        float z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        float ndcX = c.X * f / aspect / z;
        float ndcY = c.Y * f / z;
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (1f - ndcY) * 0.5f * screenHeight, c.Z);
    }

    /// <summary>The pixel where a world point appears on the world's current screen.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        PlatformServices platform = World.Platform();
        return WorldToScreenPoint(world, platform.ScreenWidth, platform.ScreenHeight);
    }

    /// <summary>The ray from the near plane through a pixel (top-left origin) of a screen of the given size.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel, float screenWidth, float screenHeight)
    {
        float f = 1f / MathF.Tan(FieldOfView * Rotations.DegToRad * 0.5f);
        float aspect = screenWidth / MathF.Max(1f, screenHeight);
        float ndcX = (pixel.X / MathF.Max(1f, screenWidth) * 2f) - 1f;
        float ndcY = 1f - (pixel.Y / MathF.Max(1f, screenHeight) * 2f);
        Vector3 local = Vector3.Normalize(new Vector3(ndcX * aspect / f, ndcY / f, 1f));
        Vector3 direction = Transform.TransformDirection(local);
        return (Transform.Position + (direction * (Near / local.Z)), direction);
    }

    /// <summary>The ray through a pixel of the world's current screen.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel)
    {
        PlatformServices platform = World.Platform();
        return ScreenPointToRay(pixel, platform.ScreenWidth, platform.ScreenHeight);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Rendering().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
