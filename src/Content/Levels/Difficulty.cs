using Content.Characters;

namespace Content.Levels;

/// <summary>Soldier values by tier: later levels field soldiers that take more hits, see farther and shoot straighter.</summary>
public static class Difficulty
{
    /// <summary>The soldiers of the first levels: easy to drop, short-sighted, wild shots.</summary>
    public static SoldierSettings Recruit { get; } = new() { HitPoints = 60f, ShotDamage = 4f, ShotSpread = 5f, AttackRange = 24f, ShootRange = 12f, ListenRange = 20f };

    /// <summary>Middle levels.</summary>
    public static SoldierSettings Regular { get; } = new() { HitPoints = 80f, ShotDamage = 5f, ShotSpread = 4f, AttackRange = 28f, ShootRange = 14f, ListenRange = 26f };

    /// <summary>Late levels.</summary>
    public static SoldierSettings Veteran { get; } = new() { HitPoints = 100f, ShotDamage = 6f, ShotSpread = 3.2f, AttackRange = 32f, ShootRange = 16f, ListenRange = 30f };

    /// <summary>The last levels.</summary>
    public static SoldierSettings Elite { get; } = new() { HitPoints = 120f, ShotDamage = 7f, ShotSpread = 2.6f, AttackRange = 36f, ShootRange = 18f, ListenRange = 34f };
}
