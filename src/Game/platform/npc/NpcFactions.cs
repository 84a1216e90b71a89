namespace Game.Platform.Npc;

/// <summary>
/// Which sides fight which: 1 is friendly to the player and fights 2 and 3; 2 is the enemy and fights 1 and 3; 3
/// fights everyone not of 3. Any other faction fights no agent.
/// </summary>
public static class NpcFactions
{
    /// <summary>The player's friends.</summary>
    public const int Friendly = 1;

    /// <summary>The player's enemies.</summary>
    public const int Enemy = 2;

    /// <summary>Hostile to every other side.</summary>
    public const int Rogue = 3;

    /// <summary>True when an agent of faction <paramref name="faction"/> takes an agent of <paramref name="other"/> as a target.</summary>
    public static bool IsHostile(int faction, int other) => faction switch
    {
        Friendly => other is Enemy or Rogue,
        Enemy => other is Friendly or Rogue,
        Rogue => other != Rogue,
        _ => false,
    };
}
