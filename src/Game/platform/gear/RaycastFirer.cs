using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Weapons;

namespace Game.Platform.Gear;

/// <summary>
/// Resolves the hits of the gear kit's weapons along the forward axis of its own object: a melee fire casts a few short
/// rays (one per projectile, each scattered by the inaccuracy) and hands what the first of them reaches to its damage
/// receiver, nudging a loose body it strikes. Weapons set the hit figures before they fire.
/// </summary>
public sealed class RaycastFirer : Component
{
    /// <summary>Force of a hit in newtons, applied for one physics step (a knife's 500 N is a 10 N·s push).</summary>
    public float force = 100f;

    /// <summary>Hit points one ray takes.</summary>
    public float damage = 20f;

    /// <summary>Reach of a ray in metres.</summary>
    public float range = 2f;

    /// <summary>Scatter of each ray: the largest sideways drift per metre of reach.</summary>
    public float inaccuracy;

    /// <summary>Rays cast by one fire.</summary>
    public int projectileCount = 1;

    /// <summary>Whoever the hits are dealt on behalf of (the player's root); its own colliders are never struck.</summary>
    public SceneObject? shooter;

    /// <summary>What the rays can strike.</summary>
    public LayerMask mask = LayerMask.Everything;

    /// <summary>Where the hit marker and the hit tick go, when set.</summary>
    public WeaponSet? feedback;

    /// <summary>The sparks and dust of a hit on a surface, when set.</summary>
    public ImpactEffects? effects;

    /// <summary>Rays that reached something on the last fire, and of those the ones that reached a damage receiver.</summary>
    public int lastHits;

    /// <inheritdoc cref="lastHits"/>
    public int lastReceiverHits;

    private readonly List<RayHit> _hits = new();

    /// <summary>One melee fire: every ray that reaches something within <see cref="range"/> lands its hit.</summary>
    public void MeleeFire()
    {
        lastHits = 0;
        lastReceiverHits = 0;
        Transform from = Transform;
        Vector3 origin = from.Position;
        float now = (float)Time.ScaledTime;
        for (int i = 0; i < Math.Max(1, projectileCount); i++)
        {
            Vector3 direction = Scatter(from);
            if (!TryStrike(origin, direction, out RayHit hit))
            {
                continue;
            }

            lastHits++;
            if (Land(hit, direction, now))
            {
                lastReceiverHits++;
            }
        }
    }

    private Vector3 Scatter(Transform from)
    {
        if (inaccuracy <= 0f)
        {
            return from.Forward;
        }

        Vector2 drift = World.Random.InsideUnitCircle * inaccuracy;
        return Vector3.Normalize(from.Forward + (from.Right * drift.X) + (from.Up * drift.Y));
    }

    private bool TryStrike(Vector3 origin, Vector3 direction, out RayHit struck)
    {
        _hits.Clear();
        World.Physics().RaycastAll(origin, direction, _hits, range, mask, QueryTriggers.Ignore);
        Transform? self = shooter?.Transform;
        for (int i = 0; i < _hits.Count; i++)
        {
            if (self == null || !_hits[i].Transform.IsChildOf(self))
            {
                struck = _hits[i];
                return true;
            }
        }

        struck = default;
        return false;
    }

    private bool Land(in RayHit hit, Vector3 direction, float now)
    {
        float impulse = force * (float)FrameTime.FixedStepSeconds;
        SceneObject target = hit.Collider.Owner;
        IDamageReceiver? receiver = target.GetComponentInParent<IDamageReceiver>();
        if (receiver != null)
        {
            CharacterDamage? character = receiver as CharacterDamage ?? (receiver as BodyPartDamage)?.character;
            bool aliveBefore = character is { dead: false };
            receiver.ApplyDamage(new DamageHit
            {
                Amount = damage,
                Point = hit.Point,
                Direction = direction,
                Force = impulse,
                Attacker = shooter,
                AttackerPosition = shooter?.Transform.Position ?? Transform.Position,
                FromPlayer = shooter != null && shooter.CompareTag("Player"),
            });
            Report(now, aliveBefore && character!.dead, receiver is BodyPartDamage { damageMultiplier: > 1f });
        }
        else
        {
            effects?.Impact(hit.Point, hit.Normal, Weapon.SurfaceOf(target));
        }

        Rigidbody? body = hit.Rigidbody;
        if (body != null && !body.IsKinematic)
        {
            Weapon.PushAt(body, direction * impulse, hit.Point);
        }

        return receiver != null;
    }

    private void Report(float now, bool killed, bool head)
    {
        if (feedback == null)
        {
            return;
        }

        feedback.lastHitTime = now;
        if (killed)
        {
            feedback.lastKillTime = now;
        }

        if (head)
        {
            feedback.lastHeadHitTime = now;
        }

        if (feedback.feedbackSource != null && feedback.hitSound != null)
        {
            feedback.feedbackSource.PlayOnceOver(feedback.hitSound, 0.7f);
        }
    }
}
