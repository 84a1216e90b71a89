using Engine.Audio;
using Engine.Core;
using Game.Platform.Npc;

namespace Game.Platform.Weapons;

/// <summary>
/// A damage receiver on one body part (the head): it passes hits on to the character's receiver, scaled, and a part
/// that carries a head-shot sound reports a head shot to the mission when the player's hit (not a blast) leaves the
/// character with no hit points from less than 15 units away — the killing hit, not a later one on the body. Each part
/// reports at most once, after the character's own death report of the same hit.
/// </summary>
public sealed class BodyPartDamage : Component, IDamageReceiver
{
    /// <summary>Farthest the attacker may stand from the part for a head shot to count.</summary>
    public const float HeadShotRange = 15f;

    /// <summary>The character's receiver the hits go to; found among the parents when not set.</summary>
    public CharacterDamage? character;

    /// <summary>Damage factor of this part.</summary>
    public float damageMultiplier = 1f;

    /// <summary>Played on a head shot; only a part with a clip reports head shots.</summary>
    public SoundClip? headShotSound;

    /// <summary>Where the head-shot sound plays, when set.</summary>
    public SoundSource? headShotSource;

    /// <summary>True once this part has reported its head shot.</summary>
    public bool headShotReported;

    /// <inheritdoc />
    public void ApplyDamage(in DamageHit hit)
    {
        CharacterDamage? receiver = character;
        if (receiver == null || receiver.IsDestroyed)
        {
            return;
        }

        // Only the hit that takes the last hit points counts: shooting the head of a body already down would otherwise
        // let a player farm a level's headshot target on corpses.
        bool aliveBefore = !receiver.dead && receiver.hitPoints > 0f;
        receiver.ApplyDamage(hit with { Amount = hit.Amount * damageMultiplier });
        if (!aliveBefore || headShotSound == null || headShotReported || !hit.FromPlayer || hit.IsExplosion || receiver.hitPoints > 0f)
        {
            return;
        }

        if (System.Numerics.Vector3.Distance(hit.AttackerPosition, Transform.Position) >= HeadShotRange)
        {
            return;
        }

        headShotReported = true;
        headShotSource?.PlayOnceOver(headShotSound);
        IMissionReports? mission = MissionReports.Find(World);
        Log.Debug("HeadShot");
        mission?.HeadShot();
    }

    /// <inheritdoc />
    protected override void OnCreated() => character ??= Owner.GetComponentInParent<CharacterDamage>();
}
