namespace Engine.Ui;

/// <summary>Widths of text in the backend's font, in the same units as the font size.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text at a font size (bold when asked).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
}
