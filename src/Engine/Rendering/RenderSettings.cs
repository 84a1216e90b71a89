using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// How the world is drawn beyond what the quality level fixes: the player's graphics switches (fog, bloom, colour
/// grading, view distance) and the look the loaded environment asks for (its grade, how worn its ground looks). The backend
/// reads it every frame, so a change shows from the next frame.
/// </summary>
public sealed class RenderSettings : IWorldSystem
{
    /// <summary>Distance fog, on quality levels that have it.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>
    /// The camera's far plane and the fog's end in metres, or null to keep each camera's own far plane. The quality
    /// level's draw distance still caps it.
    /// </summary>
    public float? ViewDistance { get; set; }

    /// <summary>The glow around bright and glowing things.</summary>
    public bool Bloom { get; set; } = true;

    /// <summary>How strong the glow is, 1 being the standard.</summary>
    public float BloomStrength { get; set; } = 1f;

    /// <summary>True when <see cref="Grade"/> shapes the picture; off shows the scene's plain colours.</summary>
    public bool ColourGrading { get; set; } = true;

    /// <summary>The colour grade of the loaded environment.</summary>
    public ColourGrade Grade { get; set; } = ColourGrade.Neutral;

    /// <summary>How much the ground's colour varies in broad worn and dirty patches (0 for none, 0.15 is strong).</summary>
    public float GroundVariation { get; set; }
}
