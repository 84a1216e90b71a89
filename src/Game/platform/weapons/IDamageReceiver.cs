namespace Game.Platform.Weapons;

/// <summary>Anything a weapon or blast can hurt: characters, their body parts, the player, breakable props.</summary>
public interface IDamageReceiver
{
    /// <summary>Takes one hit.</summary>
    void ApplyDamage(in DamageHit hit);
}
