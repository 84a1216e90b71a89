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
    private readonly ShadowPasses _shadows;
    private readonly List<(float Distance, SceneryCell Cell)> _visibleCells = new();
    private bool _groundBaked;
    private long _frame;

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

        _shadows = new ShadowPasses(log);
        if (!Program(LitVariant.None).IsValid || !Program(LitVariant.Instanced).IsValid)
        {
            _log.Error("The lit shaders did not compile; the 3D scene cannot be drawn.");
        }

        if (!_shadows.IsValid)
        {
            _log.Warning("The shadow maps could not be set up; shadows are off.");
        }
    }

    public int DrawnShapes { get; private set; }

    public int CulledShapes { get; private set; }

    public int DrawCalls { get; private set; }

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
            _shadows.InvalidateStatic();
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

        bool shadows = quality.Shadows && quality.ShadowDistance > 0 && light != null && _shadows.IsValid;
        var lightSpace = new LightSpace(lightDirection);
        if (shadows && _shadows.StaticDrawnFor != (lightDirection, StaticShadowSize(quality)))
        {
            _shadows.DrawStatic(lightSpace, lightDirection, StaticShadowSize(quality), _scenery);
            _groundBaked = false;
        }

        if (!_groundBaked || _ground.HasSun != shadows)
        {
            _ground.Bake(_occlusion, shadows ? _shadows.Static : null, _shadows.StaticLookup, _shadows.StaticBias, StaticShadowSize(quality) / 2);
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
            movingLookup = _shadows.DrawMoving(lightSpace, shadowCentre, half, _moving, _units, out int shadowCalls);
            DrawCalls += shadowCalls;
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
        float movingTexelWorld = half * 2f / ShadowPasses.MovingSize;
        var frame = new FrameLighting
        {
            ViewProjection = viewMatrix * Perspective(camera.FieldOfView, aspect, near, far),
            StaticLight = _shadows.StaticLookup,
            MovingLight = movingLookup,
            ShadowNormalOffset = new Vector2(_shadows.StaticTexelWorld * 1.5f, movingTexelWorld * 1.5f),
            LightDirection = lightDirection,
            LightColour = Rgb(light != null ? light.Color.Scaled(light.Intensity) : EngineColor.FromBytes(240, 235, 220)),
            SkyAmbient = Rgb(ambient),
            GroundAmbient = Rgb(bounce),
            Eye = eye,
            FogColour = sky,
            FogRange = fog ? new Vector2(far * 0.25f, far) : Vector2.Zero,
            ShadowSize = new Vector2(_shadows.Static?.Size ?? 1, ShadowPasses.MovingSize),
            ShadowBias = new Vector2(_shadows.StaticBias, 0.03f / 300f),
            ShadowFade = new Vector3(eye.X, eye.Z, shadowDistance),
            GroundArea = _ground.Area,
            MaskArea = _mask.Area,
            GroundVariation = settings.GroundVariation,
            Grade = grade,
        };

        // A scene in which nothing moves looks the same as long as the view does: its picture is kept and laid down.
        bool still = registry.MovingRenderers.Count == 0 && !DebugMarkers.Any(world);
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

            _glows.Draw(camera, volume, near, far, settings.BloomStrength, _moving.Blockers);
            DrawCalls += _glows.Count > 0 ? 1 : 0;
        }

        DebugMarkers.Draw(world, camera, near, far);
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
        _shadows.Dispose();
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
        Bind(LitProgram.StaticShadowUnit, choice.Shadows ? _shadows.Static!.DepthTextureId : 0);
        Bind(LitProgram.MovingShadowUnit, choice.MovingShadows ? _shadows.Moving.DepthTextureId : 0);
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
        IReadOnlyList<SceneryNode> roots = _scenery.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Gather(roots[i], volume, choice);
        }

        _visibleCells.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        for (int i = 0; i < _visibleCells.Count; i++)
        {
            SceneryCell cell = _visibleCells[i].Cell;
            Use(choice.ForCell(cell), frame);
            cell.Draw(choice.Eye);
            DrawCalls++;
        }

        DrawnShapes += _scenery.ShapeCount;
    }

    /// <summary>
    /// Adds a square's meshes in view: the square whole when one program serves all of it (its pieces then go nearest
    /// first for the side the eye looks from), else its finer squares one by one. Sunlit walls and props around the eye
    /// always go cell by cell: they cover the most of the screen with the costliest pixels.
    /// </summary>
    private void Gather(SceneryNode node, in ViewVolume volume, in VariantChoice choice)
    {
        if (!volume.Sees(node.Centre, node.Radius))
        {
            return;
        }

        IReadOnlyList<SceneryNode> children = node.Children;
        if (children.Count > 0
            && ((node.Kind == SceneryCellKind.Lit && node.FlatDistance(choice.Eye) <= 0f) || !choice.SameThroughout(node)))
        {
            for (int i = 0; i < children.Count; i++)
            {
                Gather(children[i], volume, choice);
            }

            return;
        }

        IReadOnlyList<SceneryCell> meshes = node.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            SceneryCell cell = meshes[i];
            if (cell.Mesh != null && volume.Sees(cell.Centre, cell.Radius))
            {
                // Walls and props first, nearest first; then the floors they stand on, whose parts behind them the depth
                // test then skips; the cells of oversized shapes (the land outside, far hills) last of all.
                float distance = Vector3.Distance(cell.Centre, choice.Eye) - cell.Radius;
                if (cell.Kind == SceneryCellKind.Ground)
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

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
