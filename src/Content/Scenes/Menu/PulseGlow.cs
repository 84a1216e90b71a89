using Engine.Core;
using Engine.Ui;

namespace Content.Scenes.Menu;

/// <summary>Makes an image or a label breathe: its alpha rises and falls on real time, so it still moves in a paused menu.</summary>
public sealed class PulseGlow : Component
{
    /// <summary>Breaths per second.</summary>
    public float rate = 0.8f;

    /// <summary>The faintest alpha.</summary>
    public float low = 0.35f;

    private UiGraphic? _image;
    private double _phase;

    /// <inheritdoc />
    protected override void OnFirstFrame() => _image = GetComponent<UiGraphic>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_image == null)
        {
            return;
        }

        _phase += Time.RealDeltaTime * rate * 2.0 * Math.PI;
        float alpha = low + ((1f - low) * (0.5f + (0.5f * (float)Math.Sin(_phase))));
        _image.Color = _image.Color with { A = alpha };
    }
}
