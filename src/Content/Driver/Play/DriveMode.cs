namespace Content.Driver.Play;

/// <summary>The four ways to play City Driver.</summary>
public enum DriveMode
{
    /// <summary>The open city, no goal ("Mood" 0 or "FreeMood" 1).</summary>
    Free,

    /// <summary>A chain of checkpoint gates against the clock ("Mood" 1).</summary>
    Checkpoint,

    /// <summary>Targets shown only on the radar, against the clock ("Mood" 2).</summary>
    Radar,

    /// <summary>Park in the marked bay ("Mood" 3, level by "MyLevel").</summary>
    Parking,
}
