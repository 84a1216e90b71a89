using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The immediate-mode GUI: during the GUI pass components call <see cref="Label"/>; the backend draws the collected
/// labels after the scene. Labels live for one frame.
/// </summary>
public sealed class Gui
{
    private readonly List<GuiLabel> _labels = new();

    internal Gui(World world)
    {
        World = world;
    }

    /// <summary>The world whose GUI pass this is.</summary>
    public World World { get; }

    /// <summary>The labels drawn in the current frame, in call order.</summary>
    public IReadOnlyList<GuiLabel> Labels => _labels;

    /// <summary>Queues a label for drawing this frame.</summary>
    public void Label(ScreenRect rect, string text, LabelStyle style) => _labels.Add(new GuiLabel(rect, text, style));

    internal void BeginPass() => _labels.Clear();
}
