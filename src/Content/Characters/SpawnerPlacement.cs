using System.Numerics;

namespace Content.Characters;

/// <summary>
/// A spawner in a level table: where soldiers appear, for which side, and how many. A hunting spawner sends each
/// soldier at the player; otherwise each one runs to the first point of <see cref="Route"/> and patrols the rest.
/// </summary>
public sealed record SpawnerPlacement(Vector3 Position, float Yaw = 0f, int Faction = 2)
{
    /// <summary>The soldiers hunt the player.</summary>
    public bool Hunt { get; init; }

    /// <summary>Points handed to each soldier as its waypoint group (it runs to the first one, then walks between them).</summary>
    public IReadOnlyList<Vector3>? Route { get; init; }

    /// <summary>Soldiers in all (0 for no limit), alive at once, seconds before the first and between spawns.</summary>
    public int Total { get; init; } = 1;

    /// <inheritdoc cref="Total"/>
    public int MaxAlive { get; init; } = 1;

    /// <inheritdoc cref="Total"/>
    public float Delay { get; init; }

    /// <inheritdoc cref="Total"/>
    public float Interval { get; init; } = 4f;

    /// <summary>The soldiers' values.</summary>
    public SoldierSettings Settings { get; init; } = SoldierSettings.Default;
}
