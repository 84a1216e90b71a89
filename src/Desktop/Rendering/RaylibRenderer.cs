using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using Raylib_cs;
using static Desktop.Rendering.SpaceConversion;
using EngineColor = Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws a world in the window: the active camera's view of every registered shape, lit by the main light with
/// shadows and fog as the quality level allows, then the UI layers and the immediate-mode labels. It only reads the
/// world. Meshes, shaders and fonts are made once, when it is created (after the window opens).
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private const int ShadowMapSize = 2048;
    private const float ShadowReach = 150f;

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));
    private static readonly EngineColor NoCameraColour = EngineColor.FromBytes(18, 20, 26);

    private readonly Log _log;
    private readonly PrimitiveMeshes _meshes;
    private readonly LitMaterial _lit;
    private readonly ShadowMap _shadowMap;
    private readonly List<IUiDrawer> _uiDrawers = new();
    private Material _depthMaterial;
    private string? _capturePath;
    private bool _reportedNoCamera;

    /// <summary>Creates the GPU resources; the window must be open.</summary>
    public RaylibRenderer(Log log)
    {
        _log = log;
        _meshes = new PrimitiveMeshes();
        _lit = new LitMaterial();
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _shadowMap = new ShadowMap(ShadowMapSize);
        Text = new TextPainter();
        if (!_lit.IsValid)
        {
            _log.Error("The lit shader did not compile; shapes are drawn with Raylib's plain shader.");
        }

        if (!_shadowMap.IsValid)
        {
            _log.Warning("The shadow map could not be created; shadows are off.");
        }

        _log.Debug($"Renderer ready: font {Text.FontName}, shadow map {ShadowMapSize}x{ShadowMapSize}.");
    }

    /// <summary>The text drawing the labels use; UI layers share it.</summary>
    public TextPainter Text { get; }

    /// <summary>Shapes drawn in the last frame, after culling.</summary>
    public int DrawnShapes { get; private set; }

    /// <summary>Shapes skipped in the last frame: hidden, beyond the draw distance or outside the view.</summary>
    public int CulledShapes { get; private set; }

    /// <summary>True when the last requested screenshot was written.</summary>
    public bool LastCaptureSucceeded { get; private set; }

    /// <summary>Adds a 2D layer drawn over the scene, in the order added (the UI canvases, ad overlays).</summary>
    public void AddUiDrawer(IUiDrawer drawer) => _uiDrawers.Add(drawer);

    /// <summary>Removes a layer added earlier.</summary>
    public void RemoveUiDrawer(IUiDrawer drawer) => _uiDrawers.Remove(drawer);

    /// <summary>Writes the next drawn frame, as it will appear, to a PNG file at exactly this path.</summary>
    public void CaptureNextFrame(string path) => _capturePath = path;

    /// <inheritdoc />
    public void Render(World world)
    {
        Raylib.BeginDrawing();
        try
        {
            CameraView? camera = world.Rendering().ActiveCamera;
            if (camera == null)
            {
                Raylib.ClearBackground(ToRaylib(NoCameraColour));
                if (!_reportedNoCamera)
                {
                    _reportedNoCamera = true;
                    _log.Warning("No enabled camera in the scene: only the UI is drawn.");
                }
            }
            else
            {
                _reportedNoCamera = false;
                DrawScene(world, camera);
            }

            for (int i = 0; i < _uiDrawers.Count; i++)
            {
                try
                {
                    _uiDrawers[i].Draw(world, Text);
                }
                catch (Exception e)
                {
                    _log.Exception(e, $"Drawing the UI layer {_uiDrawers[i].GetType().Name}");
                }
            }

            DrawLabels(world.Gui.Labels);
            if (_capturePath != null)
            {
                Capture(_capturePath);
                _capturePath = null;
            }
        }
        finally
        {
            Raylib.EndDrawing();
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Text.Dispose();
        _shadowMap.Dispose();
        Raylib.UnloadMaterial(_depthMaterial);
        _lit.Dispose();
        _meshes.Dispose();
    }

    private void DrawScene(World world, CameraView camera)
    {
        RenderRegistry registry = world.Rendering();
        QualityLevel quality = world.Platform().Quality.Current;
        float near = MathF.Max(0.01f, camera.Near);
        float drawDistance = MathF.Max(near + 0.1f, MathF.Min(camera.Far, quality.DrawDistance));
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;

        DirectionalLight? light = registry.MainLight;
        Vector3 lightDirection = light != null && light.Direction.LengthSquared() > 1e-6f ? Vector3.Normalize(light.Direction) : DefaultLightDirection;
        EngineColor lightColour = light != null ? light.Color.Scaled(light.Intensity) : EngineColor.FromBytes(240, 235, 220);
        EngineColor ambient = light?.AmbientColor ?? EngineColor.FromBytes(100, 108, 125);

        bool shadows = quality.Shadows && quality.ShadowDistance > 0 && light != null && _shadowMap.IsValid && _lit.IsValid;
        Matrix4x4 lightViewProj = Matrix4x4.Identity;
        if (shadows)
        {
            lightViewProj = DrawShadowPass(registry, eye, forward, lightDirection, quality.ShadowDistance);
        }

        Raylib.ClearBackground(ToRaylib(camera.ClearColor.WithAlpha(1f)));
        Rlgl.SetClipPlanes(near, drawDistance);
        var view = new Camera3D
        {
            Position = ToRaylib(eye),
            Target = ToRaylib(eye + forward),
            Up = ToRaylib(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };

        float aspect = Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight());
        var volume = new ViewVolume(camera.ViewMatrix, camera.FieldOfView, aspect, near, drawDistance);
        Vector2 fog = quality.Fog ? new Vector2(drawDistance * 0.25f, drawDistance) : Vector2.Zero;
        Vector3 fogColour = new(camera.ClearColor.R, camera.ClearColor.G, camera.ClearColor.B);

        Raylib.BeginMode3D(view);
        try
        {
            _lit.SetFrame(ToRaylib(lightDirection), Rgb(lightColour), Rgb(ambient), ToRaylib(eye), fogColour, fog);
            _lit.SetShadows(shadows ? _shadowMap : null, lightViewProj);
            DrawnShapes = 0;
            CulledShapes = 0;
            bool anySeeThrough = DrawPass(registry.Renderers, volume, seeThrough: false);
            if (anySeeThrough)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                DrawPass(registry.Renderers, volume, seeThrough: true);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthMask();
            }

            DrawDebugMarkers(world);
        }
        finally
        {
            Raylib.EndMode3D();
            LitMaterial.EndShadows();
            _lit.SetEmissive(false);
        }
    }

    /// <summary>The one-frame debug lines and wire spheres game code asked for in this frame.</summary>
    private static void DrawDebugMarkers(World world)
    {
        DebugDraw? debug = world.GetSystem<DebugDraw>();
        if (debug == null || debug.Frame != world.Time.FrameCount)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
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

        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Draws the opaque or the see-through shapes; true when see-through ones were skipped in the opaque pass.</summary>
    private bool DrawPass(IReadOnlyList<ShapeRenderer> renderers, in ViewVolume volume, bool seeThrough)
    {
        bool skippedSeeThrough = false;
        for (int i = 0; i < renderers.Count; i++)
        {
            ShapeRenderer r = renderers[i];
            bool isSeeThrough = r.Color.A < 0.999f;
            if (isSeeThrough != seeThrough)
            {
                skippedSeeThrough |= isSeeThrough;
                continue;
            }

            if (!r.Visible || r.Color.A <= 0f)
            {
                CulledShapes++;
                continue;
            }

            Matrix4x4 placement = Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
            Vector3 centre = placement.Translation;
            float radius = ShapeMatrices.LocalRadius(r.Shape, r.Size) * ShapeMatrices.MaxScale(placement);
            if (!volume.Sees(centre, radius))
            {
                CulledShapes++;
                continue;
            }

            _lit.SetEmissive(r.Emissive);
            _lit.SetColour(ToRaylib(r.Color));
            DrawShape(r.Shape, r.Size, placement, _lit.Material);
            DrawnShapes++;
        }

        return skippedSeeThrough;
    }

    private Matrix4x4 DrawShadowPass(RenderRegistry registry, Vector3 eye, Vector3 forward, Vector3 lightDirection, float shadowDistance)
    {
        // The shadowed area is a square around the ground ahead of the camera, where shadows matter most.
        Vector3 flatForward = new(forward.X, 0f, forward.Z);
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector3.Normalize(flatForward) : Vector3.UnitZ;
        Vector3 up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Vector3 centre = SnapToTexels(eye + (flatForward * (shadowDistance * 0.4f)), lightDirection, up, shadowDistance * 1.2f / _shadowMap.Size);
        var sun = new Camera3D
        {
            Position = ToRaylib(centre - (lightDirection * ShadowReach)),
            Target = ToRaylib(centre),
            Up = ToRaylib(up),
            FovY = shadowDistance * 1.2f,
            Projection = CameraProjection.Orthographic,
        };

        Matrix4x4 lightView;
        Matrix4x4 lightProjection;
        Raylib.BeginTextureMode(_shadowMap.Target);
        try
        {
            Raylib.ClearBackground(RlColor.White);
            Rlgl.SetClipPlanes(1.0, ShadowReach * 2.0);
            Raylib.BeginMode3D(sun);
            lightView = Rlgl.GetMatrixModelview();
            lightProjection = Rlgl.GetMatrixProjection();
            IReadOnlyList<ShapeRenderer> renderers = registry.Renderers;
            float reach = shadowDistance * 0.85f;
            for (int i = 0; i < renderers.Count; i++)
            {
                ShapeRenderer r = renderers[i];
                if (!r.CastsShadow || !r.Visible || r.Emissive || r.Color.A < 0.5f)
                {
                    continue;
                }

                Matrix4x4 placement = Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
                float radius = ShapeMatrices.LocalRadius(r.Shape, r.Size) * ShapeMatrices.MaxScale(placement);
                if (Vector3.Distance(placement.Translation, centre) - radius > reach)
                {
                    continue;
                }

                DrawShape(r.Shape, r.Size, placement, _depthMaterial);
            }

            Raylib.EndMode3D();
        }
        finally
        {
            Raylib.EndTextureMode();
        }

        return Raymath.MatrixMultiply(lightView, lightProjection);
    }

    /// <summary>
    /// Moves the shadowed area's centre across the sun's view in whole shadow-map texels only, so shadow edges stay
    /// put instead of crawling while the camera moves.
    /// </summary>
    private static Vector3 SnapToTexels(Vector3 centre, Vector3 lightDirection, Vector3 up, float texel)
    {
        Vector3 right = Vector3.Normalize(Vector3.Cross(up, lightDirection));
        Vector3 across = Vector3.Cross(lightDirection, right);
        float r = MathF.Round(Vector3.Dot(centre, right) / texel) * texel;
        float a = MathF.Round(Vector3.Dot(centre, across) / texel) * texel;
        return (right * r) + (across * a) + (lightDirection * Vector3.Dot(centre, lightDirection));
    }

    private void DrawShape(PrimitiveShape shape, Vector3 size, in Matrix4x4 placement, Material material)
    {
        switch (shape)
        {
            case PrimitiveShape.Box:
                Raylib.DrawMesh(_meshes.Cube, material, ToRaylibTransform(Matrix4x4.CreateScale(size) * placement));
                break;
            case PrimitiveShape.Sphere:
                Raylib.DrawMesh(_meshes.Sphere, material, ToRaylibTransform(Matrix4x4.CreateScale(size.X) * placement));
                break;
            case PrimitiveShape.Cylinder:
                Raylib.DrawMesh(_meshes.Cylinder, material, ToRaylibTransform(PrimitiveMeshes.CylinderCentre * Matrix4x4.CreateScale(size.X, size.Y, size.X) * placement));
                break;
            case PrimitiveShape.Plane:
                Raylib.DrawMesh(_meshes.Plane, material, ToRaylibTransform(Matrix4x4.CreateScale(size.X, 1f, size.Z) * placement));
                break;
            case PrimitiveShape.Capsule:
                float d = size.X;
                float body = MathF.Max(0f, size.Y - d);
                if (body > 0f)
                {
                    Raylib.DrawMesh(_meshes.Cylinder, material, ToRaylibTransform(PrimitiveMeshes.CylinderCentre * Matrix4x4.CreateScale(d, body, d) * placement));
                }

                Matrix4x4 cap = Matrix4x4.CreateScale(d);
                Raylib.DrawMesh(_meshes.Sphere, material, ToRaylibTransform(cap * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * placement));
                Raylib.DrawMesh(_meshes.Sphere, material, ToRaylibTransform(cap * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * placement));
                break;
        }
    }

    private void DrawLabels(IReadOnlyList<GuiLabel> labels)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            GuiLabel label = labels[i];
            Text.Draw(label.Text, label.Rect, label.Style.FontSize, label.Style.Alignment, ToRaylib(label.Style.TextColor));
        }
    }

    private void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Image image = Raylib.LoadImageFromScreen();
        try
        {
            LastCaptureSucceeded = Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        if (LastCaptureSucceeded)
        {
            _log.Info($"Screenshot written to {full}");
        }
        else
        {
            _log.Error($"Could not write the screenshot to {full}");
        }
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
