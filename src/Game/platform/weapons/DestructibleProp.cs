using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Game.Platform.Weapons;

/// <summary>
/// A prop that breaks when shot or caught in a blast (the "Damage" message): at no hit points the intact body goes
/// and its debris pieces fall loose, flung along the killing hit, to be cleared away a little later; an explosive one
/// leaves a blast behind.
/// </summary>
public sealed class DestructibleProp : Component, IDamageReceiver
{
    /// <summary>Hit points before it breaks.</summary>
    public float hitPoints = 40f;

    /// <summary>The intact body, switched off when it breaks.</summary>
    public SceneObject? intactBody;

    /// <summary>Loose pieces, switched on and flung when it breaks.</summary>
    public List<Rigidbody> debris = new();

    /// <summary>Impulse of the break, and seconds the debris stays.</summary>
    public float breakForce = 2.5f;

    /// <inheritdoc cref="breakForce"/>
    public float debrisLifetime = 12f;

    /// <summary>Sound of the break and where it plays.</summary>
    public SoundSource? audioSource;

    /// <inheritdoc cref="audioSource"/>
    public SoundClip? breakSound;

    /// <summary>What breaking leaves at the prop's position (an explosive barrel's blast), built when it breaks; none when null.</summary>
    public Func<Vector3, SceneObject>? spawnOnBreak;

    /// <summary>True once broken.</summary>
    public bool broken;

    /// <inheritdoc />
    public void ApplyDamage(in DamageHit hit)
    {
        if (broken)
        {
            return;
        }

        hitPoints -= hit.Amount;
        if (hitPoints <= 0f)
        {
            Break(hit);
        }
    }

    /// <summary>The "Damage" message: blast damage from the prop's own position.</summary>
    public void Damage(float amount) => ApplyDamage(DamageHit.Blast(amount, Transform.Position));

    private void Break(in DamageHit hit)
    {
        broken = true;
        intactBody?.SetActive(false);
        if (audioSource != null && breakSound != null)
        {
            audioSource.PlayOnceOver(breakSound);
        }

        Vector3 centre = Transform.Position;
        Vector3 along = hit.Direction.LengthSquared() > 1e-8f ? hit.Direction : Vector3.Zero;
        for (int i = 0; i < debris.Count; i++)
        {
            Rigidbody piece = debris[i];
            piece.Owner.SetActive(true);
            piece.IsKinematic = false;
            Vector3 outward = piece.Transform.Position - centre;
            outward = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.UnitY;
            piece.AddForce(((outward + Vector3.UnitY) * breakForce * 0.5f) + (along * breakForce), ForceKind.Impulse);
            World.Destroy(piece.Owner, debrisLifetime);
        }

        if (spawnOnBreak != null)
        {
            SceneObject left = spawnOnBreak(centre);
            if (Owner.Scene != null)
            {
                World.Add(left, Owner.Scene);
            }
            else
            {
                World.Add(left);
            }
        }
    }
}
