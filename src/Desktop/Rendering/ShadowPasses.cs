using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The two shadow maps and the passes that fill them: the static casters drawn into a map of the whole level only when
/// the scenery or the sun changes, and the moving casters drawn each frame into a small map around the camera.
/// </summary>
internal sealed class ShadowPasses : IDisposable
{
    /// <summary>The moving casters' map side in texels.</summary>
    public const int MovingSize = 768;

    private const float StaticMargin = 4f;

    // City Driver's city is some 340 m across, near 490 m along the diagonal the sun may see it by.
    private const float StaticMaxHalf = 250f;

    private readonly Log _log;
    private readonly DepthProgram _sceneryDepth = new(ShaderSources.DepthSceneryVertex);
    private readonly DepthProgram _instanceDepth = new(ShaderSources.DepthInstanceVertex);
    private readonly ShadowMap _moving = new(MovingSize);
    private ShadowMap? _static;

    public ShadowPasses(Log log)
    {
        _log = log;
    }

    /// <summary>True when both maps and their programs could be made.</summary>
    public bool IsValid => _sceneryDepth.IsValid && _instanceDepth.IsValid && _moving.IsValid;

    /// <summary>The static map, once drawn.</summary>
    public ShadowMap? Static => _static;

    /// <summary>The moving casters' map.</summary>
    public ShadowMap Moving => _moving;

    /// <summary>World to the static map's texture space.</summary>
    public Matrix4x4 StaticLookup { get; private set; } = Matrix4x4.Identity;

    /// <summary>One static texel, in metres on the ground.</summary>
    public float StaticTexelWorld { get; private set; }

    /// <summary>The static map's depth bias, in its depth units.</summary>
    public float StaticBias { get; private set; }

    /// <summary>The sun direction and map side the static map was last drawn for (side 0 before the first).</summary>
    public (Vector3 Light, int Size) StaticDrawnFor { get; private set; }

    /// <summary>Forgets the static map, so the next frame draws it again (the scenery changed).</summary>
    public void InvalidateStatic() => StaticDrawnFor = default;

    /// <summary>Draws the static casters over the square their box spans as the sun sees it.</summary>
    public void DrawStatic(in LightSpace lightSpace, Vector3 lightDirection, int size, StaticScenery scenery)
    {
        if (_static == null || _static.Size != size)
        {
            _static?.Dispose();
            _static = new ShadowMap(size);
        }

        StaticDrawnFor = (lightDirection, size);
        (Vector3 min, Vector3 max) = scenery.CasterBounds;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            Vector3 p = lightSpace.Project(corner);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }

        float half = Math.Clamp((MathF.Max(hi.X - lo.X, hi.Y - lo.Y) * 0.5f) + StaticMargin, 8f, StaticMaxHalf);
        float near = lo.Z - 50f;
        float far = hi.Z + 50f;
        Matrix4x4 lightViewProj = lightSpace.Orthographic((lo.X + hi.X) * 0.5f, (lo.Y + hi.Y) * 0.5f, half, near, far);
        StaticLookup = lightViewProj * LightSpace.ToTexture;
        StaticTexelWorld = half * 2f / size;
        StaticBias = 0.03f / (far - near);
        _log.Debug($"Static shadows: {scenery.Casters.Count} caster meshes over {half * 2f:F0} m, {size}x{size}.");

        Begin(_static);
        _sceneryDepth.Apply(lightViewProj);
        for (int i = 0; i < scenery.Casters.Count; i++)
        {
            scenery.Casters[i].Draw();
        }

        End();
    }

    /// <summary>
    /// Draws this frame's moving casters into the square of half side <paramref name="half"/> around
    /// <paramref name="centre"/> (moved in whole texels, so edges do not crawl); returns the world-to-texture matrix.
    /// </summary>
    public Matrix4x4 DrawMoving(in LightSpace lightSpace, Vector3 centre, float half, MovingShapes moving, GpuMesh[] units, out int drawCalls)
    {
        float texel = half * 2f / MovingSize;
        Vector3 c = lightSpace.Project(centre);
        float x = MathF.Round(c.X / texel) * texel;
        float y = MathF.Round(c.Y / texel) * texel;
        Matrix4x4 lightViewProj = lightSpace.Orthographic(x, y, half, c.Z - 150f, c.Z + 150f);
        Begin(_moving);
        _instanceDepth.Apply(lightViewProj);
        drawCalls = 0;
        for (int k = 0; k < MovingShapes.Kinds; k++)
        {
            ReadOnlySpan<ShapeInstance> casters = moving.Casters(k);
            if (!casters.IsEmpty)
            {
                units[k].DrawInstances(casters);
                drawCalls++;
            }
        }

        End();
        return lightViewProj * LightSpace.ToTexture;
    }

    public void Dispose()
    {
        _sceneryDepth.Dispose();
        _instanceDepth.Dispose();
        _moving.Dispose();
        _static?.Dispose();
    }

    private static void Begin(ShadowMap map)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(map.Target.Id);
        Rlgl.Viewport(0, 0, map.Size, map.Size);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();

        // The sun sees the far sides of closed shapes: their depths sit behind the lit faces, which then never shade
        // themselves.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
    }

    private static void End()
    {
        Rlgl.SetCullFace(1);
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
