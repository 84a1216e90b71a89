namespace Engine.Audio;

/// <summary>How a spatial source gets quieter with distance from the listener.</summary>
public enum RolloffCurve
{
    /// <summary>
    /// Inverse distance: full volume up to the minimum distance, then min/distance (half as loud at twice the
    /// minimum distance). Beyond the maximum distance the level stays at min/max, it does not drop to silence.
    /// </summary>
    Logarithmic,

    /// <summary>Full volume up to the minimum distance, falling in a straight line to silence at the maximum distance.</summary>
    Linear,
}
