using System.Numerics;

namespace Content.Driver.Levels;

/// <summary>
/// One of the 20 normal levels, as a row of the level table: where the car starts, the checkpoint gates it is led
/// through in the checkpoint mode and the targets it hunts on the radar in the radar mode, each against its own
/// countdown, and the coins a finished level pays. Changing a level means changing its row.
/// </summary>
public sealed record DriveLevel(int Id, Vector3 Start, float StartYaw, int Reward)
{
    /// <summary>The checkpoint gates, in order; each stands across the street it is on.</summary>
    public IReadOnlyList<Vector3> Checkpoints { get; init; } = [];

    /// <summary>Seconds on the checkpoint countdown.</summary>
    public int CheckpointSeconds { get; init; }

    /// <summary>The radar targets, in order; a target counts as reached within <see cref="DriveLevelTable.TargetRadius"/>.</summary>
    public IReadOnlyList<Vector3> RadarTargets { get; init; } = [];

    /// <summary>Seconds on the radar countdown.</summary>
    public int RadarSeconds { get; init; }
}
