using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Player;

namespace Game.Platform.Gear;

/// <summary>
/// The arm that throws grenades. On "throwstuff" it plays its "throwAnim" clip and, part-way through, takes a
/// grenade from the inventory and lets it fly from the hand along the view, with a little lift and the player's own
/// speed. Its object is switched on only for the length of the throw, which the clip's length sets.
/// </summary>
public sealed class GrenadeThrower : Component
{
    /// <summary>The name of the throw clip; its length paces the throw.</summary>
    public const string ThrowAnimName = "throwAnim";

    /// <summary>The inventory the grenades come out of.</summary>
    public WeaponSelector? inventory;

    /// <summary>Builds one live grenade (a detached object with its body); set by the scene.</summary>
    public Func<SceneObject>? grenadeFactory;

    /// <summary>Where the grenade leaves from, and the view whose forward axis it is thrown along.</summary>
    public Transform? hand;

    /// <inheritdoc cref="hand"/>
    public Transform? view;

    /// <summary>The player's movement, whose speed the grenade takes along.</summary>
    public PlayerMovement? movement;

    /// <summary>Speed of the throw along the view, and the extra upward speed, in m/s.</summary>
    public float throwSpeed = 15f;

    /// <inheritdoc cref="throwSpeed"/>
    public float throwLift = 3f;

    /// <summary>Seconds into the throw clip at which the grenade leaves the hand.</summary>
    public float releaseTime = 0.3f;

    /// <summary>The pin's click and where it plays.</summary>
    public SoundSource? audioSource;

    /// <inheritdoc cref="audioSource"/>
    public SoundClip? pinSound;

    /// <summary>Grenades thrown since the scene started, and the last one (null once it is gone).</summary>
    public int thrown;

    /// <inheritdoc cref="thrown"/>
    public SceneObject? lastGrenade;

    private ClipPlayer? _animation;

    /// <summary>Seconds a throw takes on the thrower object: the length of its "throwAnim" clip (0.8 s without one).</summary>
    public static float ThrowLength(SceneObject thrower)
    {
        ArgumentNullException.ThrowIfNull(thrower);
        ClipPlayer? clips = thrower.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        return clips != null && clips.HasClip(ThrowAnimName) ? clips.GetLength(ThrowAnimName) : 0.8f;
    }

    /// <summary>The message "throwstuff": plays the throw and releases a grenade part-way through it.</summary>
    public void throwstuff()
    {
        _animation ??= GetComponent<ClipPlayer>();
        if (_animation != null && _animation.HasClip(ThrowAnimName))
        {
            _animation.Play(ThrowAnimName);
        }

        if (audioSource != null && pinSound != null)
        {
            audioSource.PlayOnceOver(pinSound);
        }

        StartRoutine(Release());
    }

    private IEnumerator<Wait> Release()
    {
        yield return Wait.Seconds(releaseTime);
        if (grenadeFactory == null || inventory == null || !inventory.TakeGrenade())
        {
            yield break;
        }

        Transform from = hand ?? Transform;
        Vector3 forward = view?.Forward ?? from.Forward;
        SceneObject grenade = grenadeFactory();
        grenade.Transform.SetPositionAndRotation(from.Position, Rotations.LookRotation(forward));
        if (Owner.Scene != null)
        {
            World.Add(grenade, Owner.Scene);
        }
        else
        {
            World.Add(grenade);
        }

        Rigidbody? body = grenade.GetComponent<Rigidbody>();
        if (body != null)
        {
            Vector3 carried = movement?.velocity ?? Vector3.Zero;
            body.Velocity = (forward * throwSpeed) + (Vector3.UnitY * throwLift) + carried;
            body.AngularVelocity = new Vector3(6f, 0f, 2f);
        }

        thrown++;
        lastGrenade = grenade;
    }
}
