using Engine.Rendering;

namespace Engine.Ui;

/// <summary>The tints a widget puts on its target graphic in each state, and how fast it blends between them (real seconds).</summary>
public readonly record struct TransitionColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeSeconds = 0.1f)
{
    /// <summary>White, a light grey on hover, a darker grey when pressed, a faded grey when unusable.</summary>
    public static TransitionColors Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
