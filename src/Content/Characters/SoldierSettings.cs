namespace Content.Characters;

/// <summary>
/// The per-character values a level sets on a soldier, beyond its kind and side. The defaults make a soldier that
/// reads well in play: eyes at head height, a few hits to kill, a rifle that hurts.
/// </summary>
public sealed record SoldierSettings
{
    /// <summary>Hit points at spawn.</summary>
    public float HitPoints { get; init; } = 100f;

    /// <summary>Damage of one of its shots, and how far those stray in degrees.</summary>
    public float ShotDamage { get; init; } = 8f;

    /// <inheritdoc cref="ShotDamage"/>
    public float ShotSpread { get; init; } = 2.5f;

    /// <summary>Sight and search range, shooting range and hearing range in metres.</summary>
    public float AttackRange { get; init; } = 30f;

    /// <inheritdoc cref="AttackRange"/>
    public float ShootRange { get; init; } = 15f;

    /// <inheritdoc cref="AttackRange"/>
    public float ListenRange { get; init; } = 30f;

    /// <summary>Walking and running speeds.</summary>
    public float WalkSpeed { get; init; } = 1.4f;

    /// <inheritdoc cref="WalkSpeed"/>
    public float RunSpeed { get; init; } = 5f;

    /// <summary>Chance the soldier is there at all when the level starts.</summary>
    public float SpawnChance { get; init; } = 1f;

    /// <summary>Seconds the body lies before it is cleared away.</summary>
    public float RemoveBodyAfter { get; init; } = 30f;

    /// <summary>With voices (barks, taunts, footsteps); benchmarks leave them out.</summary>
    public bool Voices { get; init; } = true;

    /// <summary>Show the agent's debug markers while the debug key is held.</summary>
    public bool DebugMarkers { get; init; }

    /// <summary>The defaults.</summary>
    public static SoldierSettings Default { get; } = new();
}
