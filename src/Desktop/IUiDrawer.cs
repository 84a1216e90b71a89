using Desktop.Rendering;
using Engine.Core;

namespace Desktop;

/// <summary>
/// Draws a 2D layer over the 3D scene (the UI canvases, ad overlays). The renderer calls each registered drawer in
/// order after the scene and before the immediate-mode GUI labels, inside the frame's drawing, in window pixels.
/// </summary>
public interface IUiDrawer
{
    /// <summary>Draws this layer for the current frame; reads the world, never changes it.</summary>
    void Draw(World world, TextPainter text);
}
