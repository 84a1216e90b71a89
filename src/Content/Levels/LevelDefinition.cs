using System.Numerics;
using Content.Characters;

namespace Content.Levels;

/// <summary>
/// One mission, as a row of the level table: the chapter environment it plays in, where the player starts, the
/// objective text, the soldiers (enemies, allies and third-side fighters), and the optional countdown, security
/// cameras, headshot target, pick-up task, checkpoint route and explosive fuel drums. Changing a level means changing its row.
/// </summary>
public sealed record LevelDefinition(int Index, string Environment, Vector3 Start, float StartYaw, string Objective)
{
    /// <summary>Every soldier of the level.</summary>
    public IReadOnlyList<NpcPlacement> Soldiers { get; init; } = [];

    /// <summary>The objective cut to one line, for the tracker the objective panel shrinks into once read.</summary>
    public string Tracker { get; init; } = string.Empty;

    /// <summary>Seconds on the mission countdown, or null for a level without one.</summary>
    public int? CountdownSeconds { get; init; }

    /// <summary>The security cameras to destroy.</summary>
    public IReadOnlyList<SecurityCameraPlacement> Cameras { get; init; } = [];

    /// <summary>Headshots the level asks for.</summary>
    public int Headshots { get; init; }

    /// <summary>Where the pick-up task stands (its trigger's foot), or null.</summary>
    public Vector3? Pickup { get; init; }

    /// <summary>The checkpoints the player is led through, in order (none for most levels).</summary>
    public IReadOnlyList<Vector3> Checkpoints { get; init; } = [];

    /// <summary>Where explosive fuel drums stand (their feet): beside enemy posts, for a shot or a blast to set off.</summary>
    public IReadOnlyList<Vector3> Barrels { get; init; } = [];

    /// <summary>Enemies that must die: every soldier that is not on the player's side.</summary>
    public int EnemyCount => Soldiers.Count(s => s.Kind != NpcKind.Ally);
}
