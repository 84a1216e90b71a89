using System.Numerics;

namespace Content.Characters;

/// <summary>
/// One soldier in a level table: where it stands and faces, what it does and for which side. A patrol walks its
/// <see cref="Route"/>; a hunter always fights for the enemy; an ally is on the player's side and answers the use
/// control.
/// </summary>
public sealed record NpcPlacement(NpcKind Kind, Vector3 Position, float Yaw = 0f, int Faction = 2)
{
    /// <summary>The patrol's waypoints in order (patrols only).</summary>
    public IReadOnlyList<Vector3>? Route { get; init; }

    /// <summary>Stop at the last waypoint instead of turning back.</summary>
    public bool PatrolOnce { get; init; }

    /// <summary>Walk the route (true) or run it.</summary>
    public bool WalkOnPatrol { get; init; } = true;

    /// <summary>1-based index of the waypoint the patrol starts with.</summary>
    public int FirstWaypoint { get; init; } = 1;

    /// <summary>The soldier's values (health, ranges, speeds, spawn chance).</summary>
    public SoldierSettings Settings { get; init; } = SoldierSettings.Default;
}
