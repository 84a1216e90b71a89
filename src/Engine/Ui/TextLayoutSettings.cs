namespace Engine.Ui;

/// <summary>The label settings that shape its lines.</summary>
public readonly record struct TextLayoutSettings(int FontSize, bool Wrap, bool BestFit, int BestFitMinSize, float LineSpacing, bool Bold);
