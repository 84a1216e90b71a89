using Engine.Rendering;

namespace Engine.Ui;

/// <summary>How an immediate-mode label looks: font size in pixels, colour and alignment in its rectangle.</summary>
public sealed class LabelStyle
{
    /// <summary>Font size in pixels.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>Text colour.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;
}
