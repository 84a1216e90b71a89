using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Settings;

/// <summary>A frame-time and frame-rate readout in the top-left corner, drawn with the immediate-mode GUI.</summary>
public sealed class FPSDisplay : Component
{
    /// <summary>Exponentially smoothed real frame time in seconds.</summary>
    public float deltaTime;

    private readonly FrameReadout _readout = new();
    private LabelStyle? _style;
    private int _styleHeight = -1;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // Real frame time, so the readout keeps working while the game is paused.
        deltaTime += (Time.RealDeltaTime - deltaTime) * 0.1f;
    }

    /// <inheritdoc />
    protected override void OnGui(Gui gui)
    {
        PlatformServices platform = World.Platform();
        int w = platform.ScreenWidth;
        int h = platform.ScreenHeight;
        if (_style == null || _styleHeight != h)
        {
            // The style only depends on the screen height; rebuilding it every pass would draw the same label.
            _styleHeight = h;
            _style = new LabelStyle
            {
                Alignment = TextAlignment.UpperLeft,
                FontSize = h * 2 / 100,
                // Channel values on the unit scale, so red and blue are past full and draw saturated.
                TextColor = new Color(236f, 0f, 220f, 1f),
            };
        }

        var rect = new ScreenRect(0, 0, w, h * 2 / 100);
        gui.Label(rect, _readout.Format(deltaTime), _style);
    }
}
