using System.Numerics;
using Engine.Core;

namespace Game.Platform.Weapons;

/// <summary>
/// One hit handed to a damage receiver: how much, where and which way, and who dealt it. A hit without an attacker
/// (a falling crate, an explosion sent as the "Damage" message) never makes anyone retaliate.
/// </summary>
public readonly record struct DamageHit
{
    /// <summary>Hit points taken.</summary>
    public float Amount { get; init; }

    /// <summary>Where the hit landed, in world space.</summary>
    public Vector3 Point { get; init; }

    /// <summary>Unit direction the hit travelled in (zero when unknown).</summary>
    public Vector3 Direction { get; init; }

    /// <summary>Impulse in N·s a body part dying from this hit is flung with.</summary>
    public float Force { get; init; }

    /// <summary>The object of whoever dealt the hit (the player's root or an agent's object), or null.</summary>
    public SceneObject? Attacker { get; init; }

    /// <summary>Where the attacker stood when the hit was dealt.</summary>
    public Vector3 AttackerPosition { get; init; }

    /// <summary>True when the player dealt the hit.</summary>
    public bool FromPlayer { get; init; }

    /// <summary>True for blast damage.</summary>
    public bool IsExplosion { get; init; }

    /// <summary>A hit of the given amount with nothing else known.</summary>
    public static DamageHit Plain(float amount) => new() { Amount = amount };

    /// <summary>The blast damage an explosion sends with the "Damage" message: no attacker, no direction.</summary>
    public static DamageHit Blast(float amount, Vector3 point) => new() { Amount = amount, Point = point, IsExplosion = true };
}
