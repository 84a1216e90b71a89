using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Game.Mission;

/// <summary>
/// Sits on an explosion object and acts on the object's first frame: plays one of its blast sounds, throws every
/// physics body within <see cref="radius"/> away with a lift, sends "Damage" with the full <see cref="damage"/> to
/// every collider in range and to each of its parents, and removes the explosion after <see cref="waitTime"/>.
/// A body with several colliders is pushed and damaged once per collider. A body that the blast itself turns loose
/// (a soldier falling into its ragdoll) is thrown once it is loose.
/// </summary>
public sealed class explosionForce : Component
{
    /// <summary>The upward lift of the push, in metres below the blast the push seems to come from.</summary>
    public const float UpwardLift = 3f;

    /// <summary>Reach of the blast in metres.</summary>
    public float radius = 5f;

    /// <summary>Impulse at the centre of the blast in N·s; it falls off to nothing at the edge.</summary>
    public float power = 200f;

    /// <summary>Seconds before the explosion object is removed.</summary>
    public float waitTime = 5f;

    /// <summary>Hit points the blast takes from everything in range.</summary>
    public float damage = 150f;

    /// <summary>The blast sounds; entry 0 holds the one played last, so a blast never repeats the previous one.</summary>
    public List<SoundClip> explodeSounds = new();

    /// <summary>The rotation the object takes on its first frame, as Euler angles in degrees.</summary>
    public Vector3 myrotation;

    /// <summary>The object's own sound source, found when the object is created.</summary>
    public SoundSource? myaudio;

    /// <summary>What the blast reaches: every layer by default (trigger volumes are never reached).</summary>
    public LayerMask mask = LayerMask.Everything;

    /// <summary>Colliders the blast reached, bodies it pushed and "Damage" messages it sent (to an object and its parents counts once).</summary>
    public int collidersReached;

    /// <inheritdoc cref="collidersReached"/>
    public int bodiesPushed;

    private readonly List<Collider> _inRange = new();

    /// <inheritdoc />
    protected override void OnCreated() => myaudio ??= GetComponent<SoundSource>();

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        Transform.EulerAngles = myrotation;
        World.Destroy(Owner, waitTime);
        PlaySound();
        Blast();
    }

    private void PlaySound()
    {
        int count = explodeSounds.Count;
        if (myaudio == null || count == 0)
        {
            return;
        }

        // Entry 0 is the clip played last time; a single clip has nothing to alternate with.
        int a = count > 1 ? World.Random.Range(1, count) : 0;
        myaudio.Pitch = 0.9f + World.Random.Range(0f, 0.1f);
        myaudio.PlayOnceOver(explodeSounds[a]);
        (explodeSounds[0], explodeSounds[a]) = (explodeSounds[a], explodeSounds[0]);
    }

    private void Blast()
    {
        Vector3 centre = Transform.Position;
        _inRange.Clear();
        World.Physics().OverlapSphere(centre, radius, _inRange, mask, QueryTriggers.Ignore);
        collidersReached = _inRange.Count;
        for (int i = 0; i < _inRange.Count; i++)
        {
            Collider collider = _inRange[i];
            if (collider.IsDestroyed)
            {
                continue;
            }

            SceneObject target = collider.Owner;
            Rigidbody? body = target.GetComponent<Rigidbody>();
            bool loose = body is { IsKinematic: false };
            if (loose)
            {
                Push(body!, centre);
            }

            target.MessageUpwards("Damage", damage, requireReceiver: false);

            // A ragdoll part that was held until this blast killed its soldier is thrown now it has gone loose.
            if (!loose && body is { IsDestroyed: false, IsKinematic: false })
            {
                Push(body, centre);
            }
        }
    }

    private void Push(Rigidbody body, Vector3 centre)
    {
        body.AddExplosionForce(power, centre, radius, UpwardLift, ForceKind.Impulse);
        bodiesPushed++;
    }
}
