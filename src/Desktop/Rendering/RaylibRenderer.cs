using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Ui;
using Raylib_cs;
using static Desktop.Rendering.SpaceConversion;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws a world in the window: the active camera's view of the static scenery (merged by material when it changes)
/// and of the moving shapes (instanced), lit by the main light with shadows, fog and grade as the quality level and
/// the render settings allow, then the UI layers and the immediate-mode labels. It only reads the world. GPU resources
/// are made once, when it is created (after the window opens), except the merged scenery and its shadow map, which are
/// made again whenever the static shapes change.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private static readonly EngineColor NoCameraColour = EngineColor.FromBytes(18, 20, 26);

    private readonly Log _log;
    private readonly List<IUiDrawer> _uiDrawers = new();
    private readonly SceneDrawer _scene;
    private string? _capturePath;
    private bool _reportedNoCamera;

    /// <summary>Creates the GPU resources; the window must be open. A software renderer gets the filters it can afford.</summary>
    public RaylibRenderer(Log log, bool softwareRenderer = false)
    {
        _log = log;
        SoftwareRenderer = softwareRenderer;
        _scene = new SceneDrawer(log);
        Text = new TextPainter();
        _log.Debug($"Renderer ready: font {Text.FontName}.");
    }

    /// <summary>True when the window is drawn by a software renderer.</summary>
    public bool SoftwareRenderer { get; }

    /// <summary>The text drawing the labels use; UI layers share it.</summary>
    public TextPainter Text { get; }

    /// <summary>Shapes drawn in the last frame, after culling (merged scenery counted by the shapes it holds).</summary>
    public int DrawnShapes => _scene.DrawnShapes;

    /// <summary>Shapes skipped in the last frame: hidden, beyond the draw distance or outside the view.</summary>
    public int CulledShapes => _scene.CulledShapes;

    /// <summary>Draw calls the 3D passes (shadows included) made in the last frame.</summary>
    public int DrawCalls => _scene.DrawCalls;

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
                _scene.Skip();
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
                _scene.Draw(world, camera);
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
        _scene.Dispose();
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
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The run still ends with its closing line; the caller reports the missing picture.
            LastCaptureSucceeded = false;
            _log.Error($"Could not write the screenshot to {full}: {e.Message}");
            return;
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
}
