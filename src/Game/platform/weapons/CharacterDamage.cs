using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Npc;
using Game.Platform.Player;

namespace Game.Platform.Weapons;

/// <summary>
/// A character's hit points. Every hit tells the character's agent when it was attacked; a hit that finds the agent
/// below 0.65 of its starting health makes it fight back against whoever dealt it (the player, or an agent of
/// another faction). At no hit points the character dies: the agent leaves its registry and spawner, and the body
/// either falls as a ragdoll of loose parts flung by the hit (reported to the mission as a kill) or is swapped for a
/// replacement body (not reported).
/// </summary>
public sealed class CharacterDamage : Component, IDamageReceiver
{
    /// <summary>Share of the starting health below which a hit makes the agent fight back.</summary>
    public const float RetaliationShare = 0.65f;

    /// <summary>Hit points now; the starting value is kept in <see cref="initialHitPoints"/> when the character is created.</summary>
    public float hitPoints = 100f;

    /// <summary>Hit points at creation.</summary>
    public float initialHitPoints;

    /// <summary>The agent that drives this character, when it has one.</summary>
    public INpcAgent? agent;

    /// <summary>The body parts that fall loose on death; an empty list means no ragdoll.</summary>
    public List<Rigidbody> ragdollParts = new();

    /// <summary>Switched on in the character's place on death when there is no ragdoll.</summary>
    public SceneObject? replacementBody;

    /// <summary>Components switched off on death (animation, walking, the agent's helpers).</summary>
    public List<Component> disableOnDeath = new();

    /// <summary>Seconds the fallen body stays before it is cleared away (0 keeps it).</summary>
    public float removeBodyAfter = 30f;

    /// <summary>How much harder than a live hit the killing blow flings the parts (a ragdoll should visibly go over).</summary>
    public float deathForceScale = 6f;

    /// <summary>Share of the killing blow's impulse the parts away from the hit get.</summary>
    public float sharedForce = 0.35f;

    /// <summary>Sounds of pain and death, and where they play.</summary>
    public SoundSource? voice;

    /// <inheritdoc cref="voice"/>
    public SoundClip? painSound;

    /// <inheritdoc cref="voice"/>
    public SoundClip? deathSound;

    /// <summary>True once dead, and the time of death and of the last hit.</summary>
    public bool dead;

    /// <inheritdoc cref="dead"/>
    public float deathTime;

    /// <inheritdoc cref="dead"/>
    public float lastHitTime = -10f;

    /// <inheritdoc />
    public void ApplyDamage(in DamageHit hit)
    {
        if (dead)
        {
            return;
        }

        float now = WorldOrNull != null ? (float)Time.ScaledTime : 0f;
        lastHitTime = now;
        agent?.NoteAttacked(now);
        if (agent != null && ShouldRetaliate(hit))
        {
            TurnOnAttacker(hit);
        }

        hitPoints -= hit.Amount;
        if (hitPoints <= 0f)
        {
            Die(hit);
        }
        else if (voice != null && painSound != null && !voice.IsPlaying)
        {
            voice.PlayOnceOver(painSound);
        }
    }

    /// <summary>The "Damage" message an explosion sends: blast damage with no attacker.</summary>
    public void Damage(float amount) => ApplyDamage(DamageHit.Blast(amount, Transform.Position));

    /// <inheritdoc />
    protected override void OnCreated()
    {
        initialHitPoints = hitPoints;
        agent ??= GetComponent<INpcAgent>();
    }

    private bool ShouldRetaliate(in DamageHit hit)
        => hit.Attacker != null && !hit.IsExplosion && !agent!.damaged && !agent.huntPlayer
            && hitPoints < RetaliationShare * initialHitPoints;

    private void TurnOnAttacker(in DamageHit hit)
    {
        SceneObject attacker = hit.Attacker!;
        if (hit.FromPlayer)
        {
            if (agent!.ignoreFriendlyFire)
            {
                return;
            }

            float capsule = attacker.GetComponent<PlayerMovement>()?.capsuleHeight ?? 1.8f;
            agent.TurnOnPlayer(attacker.Transform, capsule * 0.25f);
            return;
        }

        INpcAgent? other = attacker.GetComponent<INpcAgent>() ?? attacker.GetComponentInParent<INpcAgent>();
        if (other != null && !ReferenceEquals(other, agent) && other.factionNum != agent!.factionNum)
        {
            agent.TurnOnAgent(other);
        }
    }

    private void Die(in DamageHit hit)
    {
        dead = true;
        deathTime = lastHitTime;
        agent?.LeaveAtDeath();
        for (int i = 0; i < disableOnDeath.Count; i++)
        {
            disableOnDeath[i].Enabled = false;
        }

        if (voice != null && deathSound != null)
        {
            voice.PlayOnceOver(deathSound);
        }

        if (ragdollParts.Count > 0)
        {
            FallAsRagdoll(hit);
            MissionReports.Find(World)?.EnemyDead();
        }
        else if (replacementBody != null)
        {
            replacementBody.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            replacementBody.SetActive(true);
            Owner.SetActive(false);
        }

        if (removeBodyAfter > 0f)
        {
            World.Destroy(Owner, removeBodyAfter);
        }
    }

    private void FallAsRagdoll(in DamageHit hit)
    {
        // The part nearest the hit takes the whole blow; the rest are dragged along with a share of it.
        int struck = -1;
        float best = float.MaxValue;
        for (int i = 0; i < ragdollParts.Count; i++)
        {
            float d = Vector3.DistanceSquared(ragdollParts[i].Transform.Position, hit.Point);
            if (d < best)
            {
                best = d;
                struck = i;
            }
        }

        Vector3 push = hit.Direction.LengthSquared() > 1e-8f ? hit.Direction * (hit.Force * deathForceScale) : Vector3.Zero;
        for (int i = 0; i < ragdollParts.Count; i++)
        {
            Rigidbody part = ragdollParts[i];
            part.IsKinematic = false;
            if (i == struck)
            {
                Weapon.PushAt(part, push, hit.Point);
            }
            else
            {
                Vector3 wobble = World.Random.InsideUnitSphere * 0.3f;
                part.AddForce((push * sharedForce) + wobble, ForceKind.Impulse);
            }
        }
    }
}
