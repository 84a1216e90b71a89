using Engine.Core;
using Engine.Platform;
using Engine.Ui;

namespace Content.Scenes.Menu;

/// <summary>Shows the name of the quality level in force, which the memory check picked.</summary>
public sealed class QualityLabel : Component
{
    private UiText? _text;
    private int _shown = -1;

    /// <inheritdoc />
    protected override void OnFirstFrame() => _text = GetComponent<UiText>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var quality = World.Platform().Quality;
        if (_text != null && quality.CurrentIndex != _shown)
        {
            _shown = quality.CurrentIndex;
            _text.Text = "QUALITY: " + quality.Current.Name.ToUpperInvariant();
        }
    }
}
