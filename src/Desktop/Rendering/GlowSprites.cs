using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using static Desktop.Rendering.SpaceConversion;

namespace Desktop.Rendering;

/// <summary>
/// The bloom: a soft halo of its own colour around every glowing shape in view (lamps, lit windows, muzzle flashes,
/// tracers, beacons), drawn as camera-facing sprites that add light, hidden by what stands in front of them. A bloom
/// filter over the whole picture would cost a software renderer more than the rest of the frame; halos cost only
/// the few pixels they cover.
/// </summary>
internal sealed class GlowSprites : IDisposable
{
    private const float Spread = 2.4f;
    private const float Lift = 0.15f;
    private const float NearFade = 2.5f;

    // A glowing surface much bigger than a lamp (a lit band of windows, a pool of lamplight on the road) gets no halo:
    // its halo would cover the whole screen, costing the software renderer more than the rest of the frame.
    private const float LargestGlowRadius = 3f;

    private readonly Texture2D _halo;
    private Vector4[] _spheres = new Vector4[64];
    private Engine.Rendering.Color[] _colours = new Engine.Rendering.Color[64];

    public GlowSprites()
    {
        Image image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _halo = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_halo, TextureFilter.Bilinear);
    }

    /// <summary>Halos gathered for this frame.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>A glowing shape in view: where it is, how big and its colour.</summary>
    public void Add(Vector3 centre, float radius, Engine.Rendering.Color colour)
    {
        if (radius > LargestGlowRadius)
        {
            return;
        }

        if (Count == _spheres.Length)
        {
            Array.Resize(ref _spheres, _spheres.Length * 2);
            Array.Resize(ref _colours, _colours.Length * 2);
        }

        _spheres[Count] = new Vector4(centre, radius);
        _colours[Count] = colour;
        Count++;
    }

    /// <summary>
    /// Draws the halos over the lit scene, tested against its depth but not writing to it; a light one of
    /// <paramref name="blockers"/> hides from the eye gets none.
    /// </summary>
    public void Draw(CameraView camera, in ViewVolume volume, float near, float far, float strength, HaloBlockers blockers)
    {
        if (Count == 0 || strength <= 0f)
        {
            return;
        }

        Vector3 eye = camera.Transform.Position;
        Rlgl.SetClipPlanes(near, far);
        var view = new Camera3D
        {
            Position = ToRaylib(eye),
            Target = ToRaylib(eye + camera.Transform.Forward),
            Up = ToRaylib(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(view);
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (int i = 0; i < Count; i++)
        {
            Vector4 s = _spheres[i];
            var centre = new Vector3(s.X, s.Y, s.Z);
            float size = (s.W * 2f * Spread) + Lift;
            if (!volume.Sees(centre, size))
            {
                continue;
            }

            // Brought in front of its shape, so the shape does not hide its own halo.
            Vector3 toEye = eye - centre;
            float distance = toEye.Length();
            Vector3 at = distance > 1e-3f ? centre + (toEye * (MathF.Min(s.W * 1.2f, distance * 0.5f) / distance)) : centre;
            if (blockers.Hides(eye, at))
            {
                continue;
            }

            // Halos right in front of the eye (the gun's sight, its own flash) would wash over the screen: they fade out.
            Engine.Rendering.Color c = _colours[i];
            float closeness = Math.Clamp(distance / NearFade, 0f, 1f);
            float alpha = MathF.Min(1f, 0.5f * strength * MathF.Max(c.A, 0.5f) * closeness * closeness);
            var tint = new Raylib_cs.Color(Channel(c.R), Channel(c.G), Channel(c.B), Channel(alpha));
            Raylib.DrawBillboard(view, _halo, ToRaylib(at), size, tint);
        }

        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    public void Dispose() => Raylib.UnloadTexture(_halo);

    private static byte Channel(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);
}
