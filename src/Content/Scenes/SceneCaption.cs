using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Content.Scenes;

/// <summary>Shows one line of text in the top-left corner through the immediate-mode GUI.</summary>
public sealed class SceneCaption : Component
{
    private readonly LabelStyle _style = new() { FontSize = 24, TextColor = Color.White, Alignment = TextAlignment.UpperLeft };

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = string.Empty;

    /// <inheritdoc />
    protected override void OnGui(Gui gui) => gui.Label(new ScreenRect(18f, 34f, 800f, 36f), Text, _style);
}
