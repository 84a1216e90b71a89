namespace Content.Characters;

/// <summary>What a placed soldier does from the start.</summary>
public enum NpcKind
{
    /// <summary>Stands watch where it is placed.</summary>
    Guard,

    /// <summary>Walks its route back and forth (or once).</summary>
    Patrol,

    /// <summary>Hunts the player across the level from the moment it spawns (always an enemy).</summary>
    Hunter,

    /// <summary>A friendly soldier the player can tell to follow or stay.</summary>
    Ally,
}
