using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using static Desktop.Rendering.SpaceConversion;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.Rendering;

/// <summary>
/// The 3D part of a frame. Static scenery is merged by material (<see cref="StaticScenery"/>) and its shadows drawn
/// once into a map of the whole level; only what moves is drawn into a second, small shadow map around the camera each
/// frame and instanced in a few calls per pass. The lit surface adds ground occlusion, surface grain, fog and the
/// colour grade in the same pass, so the renderer draws the scene once.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private const int MovingShadowSize = 768;
    private const float StaticShadowMargin = 4f;
    private const float StaticShadowMaxHalf = 160f;

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));
    private static readonly PrimitiveShape[] UnitShapes = [PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Plane];

    private readonly Log _log;
    private readonly StaticScenery _scenery = new();
    private readonly MovingShapes _moving = new();
    private readonly GroundOcclusion _occlusion = new();
    private readonly GroundBake _ground = new();
    private readonly GlowSprites _glows = new();
    private readonly GroundShadowMask _mask = new();
    private readonly StillFrameCache _still = new();
    private readonly Dictionary<LitVariant, LitProgram> _programs = new();
    private readonly GpuMesh[] _units = new GpuMesh[MovingShapes.Kinds];
    private readonly DepthProgram _sceneryDepth;
    private readonly DepthProgram _instanceDepth;
    private readonly ShadowMap _movingShadow;
    private readonly List<(float Distance, StaticScenery.Cell Cell)> _visibleCells = new();
    private ShadowMap? _staticShadow;
    private bool _staticShadowDrawn;
    private bool _groundBaked;
    private long _frame;
    private Vector3 _staticShadowLight;
    private Matrix4x4 _staticLookup;
    private float _staticTexelWorld;
    private float _staticBias;

    public SceneDrawer(Log log)
    {
        _log = log;
        var builder = new MeshBuilder();
        for (int k = 0; k < MovingShapes.Kinds; k++)
        {
            builder.Clear();
            builder.AddUnit(UnitShapes[k]);
            _units[k] = GpuMesh.Upload(builder);
        }

        _sceneryDepth = new DepthProgram(ShaderSources.DepthSceneryVertex);
        _instanceDepth = new DepthProgram(ShaderSources.DepthInstanceVertex);
        _movingShadow = new ShadowMap(MovingShadowSize);
        if (!Program(LitVariant.None).IsValid || !Program(LitVariant.Instanced).IsValid)
        {
            _log.Error("The lit shaders did not compile; the 3D scene cannot be drawn.");
        }

        if (!_sceneryDepth.IsValid || !_instanceDepth.IsValid || !_movingShadow.IsValid)
        {
            _log.Warning("The shadow maps could not be set up; shadows are off.");
        }
    }

    public int DrawnShapes { get; private set; }

    public int CulledShapes { get; private set; }

    public int DrawCalls { get; private set; }

    private bool ShadowsPossible => _sceneryDepth.IsValid && _instanceDepth.IsValid && _movingShadow.IsValid;

    /// <summary>A frame without a camera.</summary>
    public void Skip()
    {
        DrawnShapes = 0;
        CulledShapes = 0;
        DrawCalls = 0;
    }

    public void Draw(World world, CameraView camera)
    {
        Skip();
        RenderRegistry registry = world.Rendering();
        RenderSettings settings = world.RenderSettings();
        QualityLevel quality = world.Platform().Quality.Current;
        DirectionalLight? light = registry.MainLight;
        Vector3 lightDirection = light != null && light.Direction.LengthSquared() > 1e-6f ? Vector3.Normalize(light.Direction) : DefaultLightDirection;
        if (registry.StaticVersion != _scenery.Version || lightDirection != _scenery.SortedForLight)
        {
            _scenery.Rebuild(registry, lightDirection);
            _log.Debug($"Scenery merged: {_scenery.ShapeCount} shapes into {_scenery.Cells.Count} meshes ({string.Join(", ", _scenery.Cells.GroupBy(c => c.Kind).Select(g => $"{g.Count()} {g.Key}"))}), {registry.MovingRenderers.Count} moving shapes.");
            _occlusion.Rebuild(registry.StaticRenderers);
            _staticShadowDrawn = false;
            _groundBaked = false;
        }

        float near = MathF.Max(0.01f, camera.Near);
        float far = MathF.Max(near + 0.1f, MathF.Min(settings.ViewDistance ?? camera.Far, quality.DrawDistance));
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        int width = Math.Max(1, Raylib.GetRenderWidth());
        int height = Math.Max(1, Raylib.GetRenderHeight());
        float aspect = width / (float)height;
        Matrix4x4 viewMatrix = camera.ViewMatrix;
        var volume = new ViewVolume(viewMatrix, camera.FieldOfView, aspect, near, far);

        bool shadows = quality.Shadows && quality.ShadowDistance > 0 && light != null && ShadowsPossible;
        var lightSpace = new LightSpace(lightDirection);
        if (shadows && (!_staticShadowDrawn || lightDirection != _staticShadowLight || _staticShadow?.Size != StaticShadowSize(quality)))
        {
            DrawStaticShadow(lightSpace, StaticShadowSize(quality));
            _staticShadowLight = lightDirection;
            _groundBaked = false;
        }

        if (!_groundBaked || _ground.HasSun != shadows)
        {
            _ground.Bake(_occlusion, shadows ? _staticShadow : null, _staticLookup, _staticBias, StaticShadowSize(quality) / 2);
            _groundBaked = true;
        }

        // The moving casters' map is a square on the ground ahead of the camera, where shadows matter most, moved
        // in whole texels only so its edges do not crawl.
        float shadowDistance = quality.ShadowDistance;
        float half = shadowDistance * 0.6f;
        Vector3 flatForward = new(forward.X, 0f, forward.Z);
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        Vector3 shadowCentre = eye + (flatForward * (shadowDistance * 0.4f));
        _glows.Clear();
        _moving.Gather(registry.MovingRenderers, _scenery.SeeThrough, volume, eye, shadowCentre, shadows ? half * 1.42f : 0f, settings.Bloom ? _glows : null);
        Matrix4x4 movingLookup = Matrix4x4.Identity;
        bool movingShadows = shadows && _moving.AnyCasters;
        if (movingShadows)
        {
            movingLookup = DrawMovingShadow(lightSpace, shadowCentre, half);
            if (_mask.IsValid)
            {
                DrawCalls += _mask.Draw(_moving, _units, lightDirection, shadowCentre, half);
            }
        }

        ColourGradeValues? grade = ColourGradeValues.From(settings.Grade, settings.ColourGrading);
        EngineColor ambient = light?.AmbientColor ?? EngineColor.FromBytes(100, 108, 125);
        EngineColor bounce = light?.GroundColor ?? ambient.Scaled(0.44f);
        Vector3 sky = new(camera.ClearColor.R, camera.ClearColor.G, camera.ClearColor.B);
        bool fog = quality.Fog && settings.Fog;
        float movingTexelWorld = half * 2f / MovingShadowSize;
        var frame = new FrameLighting
        {
            ViewProjection = viewMatrix * Perspective(camera.FieldOfView, aspect, near, far),
            StaticLight = _staticLookup,
            MovingLight = movingLookup,
            ShadowNormalOffset = new Vector2(_staticTexelWorld * 1.5f, movingTexelWorld * 1.5f),
            LightDirection = lightDirection,
            LightColour = Rgb(light != null ? light.Color.Scaled(light.Intensity) : EngineColor.FromBytes(240, 235, 220)),
            SkyAmbient = Rgb(ambient),
            GroundAmbient = Rgb(bounce),
            Eye = eye,
            FogColour = sky,
            FogRange = fog ? new Vector2(far * 0.25f, far) : Vector2.Zero,
            ShadowSize = new Vector2(_staticShadow?.Size ?? 1, MovingShadowSize),
            ShadowBias = new Vector2(_staticBias, 0.03f / 300f),
            ShadowFade = new Vector3(eye.X, eye.Z, shadowDistance),
            GroundArea = _ground.Area,
            MaskArea = _mask.Area,
            GroundVariation = settings.GroundVariation,
            Grade = grade,
        };

        // A scene in which nothing moves looks the same as long as the view does: its picture is kept and laid down.
        DebugDraw? markers = world.GetSystem<DebugDraw>();
        bool still = registry.MovingRenderers.Count == 0 && (markers == null || markers.Frame != world.Time.FrameCount);
        var stillKey = new StillFrameCache.Key(
            eye, camera.Transform.Rotation, camera.FieldOfView, near, far, camera.ClearColor, lightDirection,
            light?.Color ?? default, light?.Intensity ?? 0f, ambient, light?.GroundColor, registry.StaticVersion, quality,
            fog, settings.Bloom, settings.ColourGrading, settings.Grade, settings.GroundVariation, width, height);
        if (still && _still.Holds(stillKey))
        {
            _still.Draw();
            DrawCalls = 1;
            return;
        }

        if (still)
        {
            _still.Begin(width, height);
        }
        else
        {
            _still.Forget();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Vector3 clear = ColourGradeValues.Apply(sky, grade);
        Raylib.ClearBackground(ToRaylib(new EngineColor(clear.X, clear.Y, clear.Z)));
        _frame++;
        var choice = new VariantChoice(
            (fog ? LitVariant.Fog : LitVariant.None) | (grade.HasValue ? LitVariant.Grade : LitVariant.None),
            shadows,
            movingShadows,
            _ground.IsReady,
            eye,
            shadowDistance,
            _moving,
            lightDirection);
        DrawLit(frame, volume, choice);
        if (settings.Bloom)
        {
            IReadOnlyList<(Vector3 Centre, float Radius, EngineColor Colour)> statics = _scenery.Glows;
            for (int i = 0; i < statics.Count; i++)
            {
                _glows.Add(statics[i].Centre, statics[i].Radius, statics[i].Colour);
            }

            _glows.Draw(camera, volume, near, far, settings.BloomStrength);
            DrawCalls += _glows.Count > 0 ? 1 : 0;
        }

        DrawDebugMarkers(world, camera, near, far);
        if (still)
        {
            _still.End(stillKey);
            _still.Draw();
        }
    }

    public void Dispose()
    {
        _scenery.Dispose();
        _occlusion.Dispose();
        foreach (GpuMesh unit in _units)
        {
            unit.Dispose();
        }

        foreach (LitProgram program in _programs.Values)
        {
            program.Dispose();
        }

        _ground.Dispose();
        _glows.Dispose();
        _mask.Dispose();
        _still.Dispose();
        _sceneryDepth.Dispose();
        _instanceDepth.Dispose();
        _movingShadow.Dispose();
        _staticShadow?.Dispose();
    }

    /// <summary>The static shadow map's side for a quality level: finer on the levels that draw shadows farther.</summary>
    private static int StaticShadowSize(QualityLevel quality) => quality.ShadowDistance > 50f ? 4096 : 2048;

    /// <summary>A left-handed perspective projection (camera looking along +Z) into OpenGL's clip space.</summary>
    private static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>The program for a variant, compiled the first time it is asked for.</summary>
    private LitProgram Program(LitVariant variant)
    {
        if (!_programs.TryGetValue(variant, out LitProgram? program))
        {
            program = new LitProgram(variant);
            _programs[variant] = program;
            _log.Debug($"Lit program compiled: {variant}.");
        }

        return program;
    }

    /// <summary>Enables the variant's program with this frame's settings (set once per frame and program).</summary>
    private void Use(LitVariant variant, in FrameLighting frame)
    {
        LitProgram program = Program(variant);
        if (program.AppliedFrame != _frame)
        {
            program.Apply(frame);
            program.AppliedFrame = _frame;
        }
        else
        {
            Rlgl.EnableShader(program.Shader.Id);
        }
    }

    private void DrawLit(in FrameLighting frame, in ViewVolume volume, in VariantChoice choice)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();

        // The glow the bloom reads is kept in alpha; the window's own alpha stays opaque.
        Rlgl.ColorMask(true, true, true, false);
        Bind(LitProgram.StaticShadowUnit, choice.Shadows ? _staticShadow!.DepthTextureId : 0);
        Bind(LitProgram.MovingShadowUnit, choice.MovingShadows ? _movingShadow.DepthTextureId : 0);
        Bind(LitProgram.GroundUnit, choice.GroundMap ? _ground.TextureId : 0);
        Bind(LitProgram.MaskUnit, choice.MovingShadows ? _mask.TextureId : 0);
        try
        {
            // What moves is mostly near (the player's gun, soldiers): drawn first, it hides scenery from shading.
            // Shapes at arm's length (the gun in hand) cover much of the screen: they go without the look-ups that
            // only matter farther out.
            Use(choice.ForNearInstances(), frame);
            for (int k = 0; k < MovingShapes.Kinds; k++)
            {
                DrawInstances(k, _moving.OpaqueNear(k));
            }

            LitVariant instanced = choice.ForInstances();
            Use(instanced, frame);
            for (int k = 0; k < MovingShapes.Kinds; k++)
            {
                DrawInstances(k, _moving.Opaque(k));
            }


            DrawCells(volume, frame, choice);
            DrawnShapes += _moving.Drawn;
            CulledShapes += _moving.Culled;

            // See-through shapes blend over the opaque ones without hiding each other, and leave the glow alone.
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 0, 1, 0x8006, 0x8006);
            Rlgl.SetBlendMode(BlendMode.CustomSeparate);
            Rlgl.DisableDepthMask();
            Use(instanced, frame);
            for (int k = 0; k < MovingShapes.Kinds; k++)
            {
                DrawInstances(k, _moving.SeeThrough(k));
            }

        }
        finally
        {
            Rlgl.EnableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableColorBlend();
            Rlgl.DisableShader();
            for (int unit = LitProgram.StaticShadowUnit; unit <= LitProgram.MaskUnit; unit++)
            {
                Bind(unit, 0);
            }

            Rlgl.ColorMask(true, true, true, true);
            Rlgl.DisableDepthTest();
        }
    }

    private void DrawInstances(int kind, ReadOnlySpan<ShapeInstance> instances)
    {
        if (!instances.IsEmpty)
        {
            _units[kind].DrawInstances(instances);
            DrawCalls++;
        }
    }

    /// <summary>The merged cells in view, nearest first so the depth test spares the far ones' shading.</summary>
    private void DrawCells(in ViewVolume volume, in FrameLighting frame, in VariantChoice choice)
    {
        _visibleCells.Clear();
        IReadOnlyList<StaticScenery.Cell> cells = _scenery.Cells;
        Vector3 eye = choice.Eye;
        for (int i = 0; i < cells.Count; i++)
        {
            StaticScenery.Cell cell = cells[i];
            if (cell.Mesh != null && volume.Sees(cell.Centre, cell.Radius))
            {
                // Walls and props first, nearest first; then the floors they stand on, whose parts behind them the depth
                // test then skips; the cells of oversized shapes (the land outside, far hills) last of all.
                float distance = Vector3.Distance(cell.Centre, eye) - cell.Radius;
                if (cell.Kind == StaticScenery.CellKind.Ground)
                {
                    distance += 100_000f;
                }

                if (cell.Oversized)
                {
                    distance += 200_000f;
                }
                _visibleCells.Add((distance, cell));
            }
        }

        _visibleCells.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        for (int i = 0; i < _visibleCells.Count; i++)
        {
            StaticScenery.Cell cell = _visibleCells[i].Cell;
            Use(choice.ForCell(cell), frame);
            cell.Mesh!.Draw();
            DrawCalls++;
        }

        DrawnShapes += _scenery.ShapeCount;
    }

    private void DrawStaticShadow(in LightSpace lightSpace, int size)
    {
        if (_staticShadow == null || _staticShadow.Size != size)
        {
            _staticShadow?.Dispose();
            _staticShadow = new ShadowMap(size);
        }

        _staticShadowDrawn = true;
        (Vector3 min, Vector3 max) = _scenery.CasterBounds;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            Vector3 p = lightSpace.Project(corner);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }

        float half = Math.Clamp((MathF.Max(hi.X - lo.X, hi.Y - lo.Y) * 0.5f) + StaticShadowMargin, 8f, StaticShadowMaxHalf);
        float near = lo.Z - 50f;
        float far = hi.Z + 50f;
        Matrix4x4 lightViewProj = lightSpace.Orthographic((lo.X + hi.X) * 0.5f, (lo.Y + hi.Y) * 0.5f, half, near, far);
        _staticLookup = lightViewProj * LightSpace.ToTexture;
        _staticTexelWorld = half * 2f / size;
        _staticBias = 0.03f / (far - near);
        _log.Debug($"Static shadows: {_scenery.Casters.Count} caster meshes over {half * 2f:F0} m, {size}x{size}.");

        BeginShadowPass(_staticShadow);
        _sceneryDepth.Apply(lightViewProj);
        for (int i = 0; i < _scenery.Casters.Count; i++)
        {
            _scenery.Casters[i].Draw();
        }

        EndShadowPass();
    }

    private Matrix4x4 DrawMovingShadow(in LightSpace lightSpace, Vector3 centre, float half)
    {
        float texel = half * 2f / MovingShadowSize;
        Vector3 c = lightSpace.Project(centre);
        float x = MathF.Round(c.X / texel) * texel;
        float y = MathF.Round(c.Y / texel) * texel;
        Matrix4x4 lightViewProj = lightSpace.Orthographic(x, y, half, c.Z - 150f, c.Z + 150f);
        BeginShadowPass(_movingShadow);
        _instanceDepth.Apply(lightViewProj);
        for (int k = 0; k < MovingShapes.Kinds; k++)
        {
            ReadOnlySpan<ShapeInstance> casters = _moving.Casters(k);
            if (!casters.IsEmpty)
            {
                _units[k].DrawInstances(casters);
                DrawCalls++;
            }
        }

        EndShadowPass();
        return lightViewProj * LightSpace.ToTexture;
    }

    private static void BeginShadowPass(ShadowMap map)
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

    private static void EndShadowPass()
    {
        Rlgl.SetCullFace(1);
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static void Bind(int unit, uint texture)
    {
        Rlgl.ActiveTextureSlot(unit);
        if (texture != 0)
        {
            Rlgl.EnableTexture(texture);
        }
        else
        {
            Rlgl.DisableTexture();
        }

        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The one-frame debug lines and wire spheres game code asked for in this frame, through Raylib's camera.</summary>
    private static void DrawDebugMarkers(World world, CameraView camera, float near, float far)
    {
        DebugDraw? debug = world.GetSystem<DebugDraw>();
        if (debug == null || debug.Frame != world.Time.FrameCount)
        {
            return;
        }

        Rlgl.SetClipPlanes(near, far);
        var view = new Camera3D
        {
            Position = ToRaylib(camera.Transform.Position),
            Target = ToRaylib(camera.Transform.Position + camera.Transform.Forward),
            Up = ToRaylib(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(view);
        for (int i = 0; i < debug.Lines.Count; i++)
        {
            DebugLine line = debug.Lines[i];
            Raylib.DrawLine3D(ToRaylib(line.From), ToRaylib(line.To), ToRaylib(line.Color));
        }

        for (int i = 0; i < debug.Spheres.Count; i++)
        {
            DebugSphere sphere = debug.Spheres[i];
            Raylib.DrawSphereWires(ToRaylib(sphere.Center), sphere.Radius, 6, 8, ToRaylib(sphere.Color));
        }

        Raylib.EndMode3D();
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
