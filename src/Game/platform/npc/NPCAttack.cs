using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Characters;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Game.Platform.Npc;

/// <summary>
/// Fires an agent's gun: one hitscan shot at the agent's aim point, thrown off by a random spread, that hurts the
/// first thing it meets outside the shooter (the player, another character's body part or a prop), with a muzzle
/// flash and the gun's sound.
/// </summary>
public sealed class NPCAttack : Component
{
    /// <summary>Hit points one shot takes.</summary>
    public float damage = 8f;

    /// <summary>Largest angle in degrees a shot strays from the aim line.</summary>
    public float spreadDegrees = 2.5f;

    /// <summary>How far a shot carries.</summary>
    public float range = 120f;

    /// <summary>Impulse a body part killed by the shot is flung with.</summary>
    public float force = 4f;

    /// <summary>What a shot can strike: everything but trigger volumes.</summary>
    public LayerMask shotMask = LayerMask.AllBut(KitLayers.IgnoreQueries);

    /// <summary>Where shots leave the gun; the agent's eye point when empty.</summary>
    public Transform? muzzle;

    /// <summary>Shown for <see cref="flashSeconds"/> after each shot.</summary>
    public ShapeRenderer? muzzleFlash;

    /// <summary>How long the muzzle flash shows.</summary>
    public float flashSeconds = 0.06f;

    /// <summary>The gun's report and where it plays.</summary>
    public SoundClip? fireSound;

    /// <inheritdoc cref="fireSound"/>
    public SoundSource? audioSource;

    /// <summary>Volume of the report.</summary>
    public float fireVolume = 0.9f;

    /// <summary>Time of the last shot and what it struck (null for a miss).</summary>
    public float lastFireTime = -10f;

    /// <inheritdoc cref="lastFireTime"/>
    public Collider? lastStruck;

    /// <summary>Shots fired so far.</summary>
    public int shotsFired;

    private readonly List<RayHit> _hits = new();
    private AI? _shooter;
    private float _flashUntil;

    /// <summary>Fires one shot at the agent's current target; nothing happens without a target.</summary>
    public void Fire()
    {
        _shooter ??= GetComponent<AI>();
        AI? shooter = _shooter;
        if (shooter?.target == null)
        {
            return;
        }

        Vector3 origin = muzzle?.Position ?? shooter.EyePoint;
        Vector3 aim = shooter.lastVisibleTargetPosition - origin;
        if (aim.LengthSquared() < 1e-8f)
        {
            return;
        }

        Vector3 direction = Stray(Vector3.Normalize(aim));
        float now = (float)Time.ScaledTime;
        lastFireTime = now;
        lastStruck = null;
        shotsFired++;
        ShowFlash(now);
        if (fireSound != null && audioSource != null)
        {
            audioSource.PlayOnceOver(fireSound, fireVolume);
        }

        _hits.Clear();
        World.Physics().RaycastAll(origin, direction, _hits, range, shotMask, QueryTriggers.Ignore);
        for (int i = 0; i < _hits.Count; i++)
        {
            RayHit hit = _hits[i];
            if (hit.Transform.IsChildOf(Transform))
            {
                continue;
            }

            lastStruck = hit.Collider;
            IDamageReceiver? receiver = hit.Collider.Owner.GetComponentInParent<IDamageReceiver>();
            receiver?.ApplyDamage(new DamageHit
            {
                Amount = damage,
                Point = hit.Point,
                Direction = direction,
                Force = force,
                Attacker = Owner,
                AttackerPosition = Transform.Position,
            });
            return;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (muzzleFlash != null && muzzleFlash.Visible && Time.ScaledTime >= _flashUntil)
        {
            muzzleFlash.Visible = false;
        }
    }

    private void ShowFlash(float now)
    {
        if (muzzleFlash == null)
        {
            return;
        }

        muzzleFlash.Visible = true;
        _flashUntil = now + flashSeconds;
    }

    private Vector3 Stray(Vector3 direction)
    {
        if (spreadDegrees <= 0f)
        {
            return direction;
        }

        // A point in the unit disc scaled to the cone's radius one metre out gives an even spread over the cone's face.
        float radius = MathF.Tan(spreadDegrees * Rotations.DegToRad);
        Vector3 side = Vector3.Normalize(MathF.Abs(direction.Y) < 0.99f ? Vector3.Cross(Vector3.UnitY, direction) : Vector3.UnitX);
        Vector3 up = Vector3.Cross(direction, side);
        Vector2 disc = World.Random.InsideUnitCircle * radius;
        return Vector3.Normalize(direction + (side * disc.X) + (up * disc.Y));
    }
}
