namespace Engine.Rendering;

/// <summary>
/// A colour grade: how the lit picture is shaped before it reaches the screen, as a chapter's mood. Exposure scales
/// the light, saturation and contrast work around mid grey, then the darks are tinted towards <see cref="Lift"/> and
/// the brights multiplied by <see cref="Gain"/>.
/// </summary>
/// <param name="Exposure">Multiplies the light before the highlights roll off (1 leaves it).</param>
/// <param name="Contrast">Spread around mid grey (1 leaves it).</param>
/// <param name="Saturation">0 is grey, 1 leaves the colours, above 1 strengthens them.</param>
/// <param name="Lift">Colour the darkest tones are raised towards (black leaves them).</param>
/// <param name="Gain">Multiplies the brightest tones (white leaves them).</param>
public sealed record ColourGrade(float Exposure, float Contrast, float Saturation, Color Lift, Color Gain)
{
    /// <summary>The grade that changes nothing.</summary>
    public static ColourGrade Neutral { get; } = new(1f, 1f, 1f, Color.Black, Color.White);
}
