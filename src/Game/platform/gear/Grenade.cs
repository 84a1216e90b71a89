using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Game.Platform.Gear;

/// <summary>
/// A live grenade: a small body that flies, bounces and rolls, then goes off when its fuse has burnt down, leaving an
/// explosion object where it lay. The fuse counts scaled time, so a paused game holds it.
/// </summary>
public sealed class Grenade : Component
{
    /// <summary>Seconds from the throw to the blast.</summary>
    public float fuse = 2.5f;

    /// <summary>Builds the explosion object at a point; set by the scene.</summary>
    public Func<System.Numerics.Vector3, SceneObject>? explosionFactory;

    /// <summary>The knock of a bounce and where it plays.</summary>
    public SoundSource? audioSource;

    /// <inheritdoc cref="audioSource"/>
    public SoundClip? bounceSound;

    /// <summary>Drag once it has landed: the ground and its roll take its speed, so it comes to rest near where it fell.</summary>
    public float groundDrag = 3f;

    /// <summary>Bounces so far.</summary>
    public int bounces;

    /// <summary>True once it has gone off.</summary>
    public bool exploded;

    /// <summary>The explosion it left, once it has gone off.</summary>
    public SceneObject? explosion;

    private Rigidbody? _body;
    private float _lastSpeedY;

    /// <summary>Sets the grenade off now: the explosion takes its place and the grenade is gone.</summary>
    public void Explode()
    {
        if (exploded)
        {
            return;
        }

        exploded = true;
        CancelScheduledCalls(nameof(Explode));
        if (explosionFactory != null)
        {
            SceneObject blast = explosionFactory(Transform.Position);
            explosion = Owner.Scene != null ? World.Add(blast, Owner.Scene) : World.Add(blast);
        }

        World.Destroy(Owner);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody>();
        ScheduleCall(nameof(Explode), fuse);
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (_body == null)
        {
            return;
        }

        // A fall that suddenly stops or turns upwards is a bounce off the ground.
        float speedY = _body.Velocity.Y;
        if (_lastSpeedY < -1.5f && speedY > _lastSpeedY * 0.5f)
        {
            bounces++;
            _body.Drag = groundDrag;
            if (audioSource != null && bounceSound != null)
            {
                audioSource.PlayOnceOver(bounceSound, Math.Clamp(-_lastSpeedY / 10f, 0.2f, 1f));
            }
        }

        _lastSpeedY = speedY;
    }
}
