using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Game.Platform.Gear;

namespace Game.Mission;

/// <summary>
/// The melee strike of a gun (a blow with the butt): on the message "melee" it plays one of its strike animations with
/// the strike sound and lands the hit through the raycast firer <see cref="firedelay"/> seconds later. A strike still
/// playing ignores further messages.
/// </summary>
public sealed class meleeWeapon : Component
{
    /// <summary>The strike sound and where it plays.</summary>
    public SoundClip? attackSound;

    /// <inheritdoc cref="attackSound"/>
    public SoundSource? myAudioSource;

    /// <summary>The strike animations, one picked per strike.</summary>
    public KeyframeClip[] attackAnims = [];

    /// <summary>The transform carrying the raycast firer that lands the hit.</summary>
    public Transform? rayfirer;

    /// <summary>Seconds from the start of a strike to its hit.</summary>
    public float firedelay = 0.2f;

    /// <summary>Found when the component is created: the raycast firer and the animation player on this object.</summary>
    public RaycastFirer? weaponfirer;

    /// <inheritdoc cref="weaponfirer"/>
    public ClipPlayer? myanimation;

    /// <summary>The message "melee": one strike, unless a strike animation still plays.</summary>
    public void melee()
    {
        if (myanimation != null && myanimation.IsPlaying())
        {
            return;
        }

        int pick = World.Random.Range(0, attackAnims.Length);
        if (myAudioSource != null && attackSound != null)
        {
            myAudioSource.Clip = attackSound;
            myAudioSource.Pitch = 0.9f + World.Random.Range(0f, 0.1f);
            myAudioSource.Play();
        }

        if (attackAnims.Length > 0 && myanimation != null)
        {
            myanimation.Play(attackAnims[pick].Name);
        }

        StartRoutine(firedelayed(firedelay));
    }

    /// <summary>Waits <paramref name="seconds"/> of scaled time, then lands the melee hit.</summary>
    public IEnumerator<Wait> firedelayed(float seconds)
    {
        yield return Wait.Seconds(seconds);
        weaponfirer?.MeleeFire();
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        myanimation ??= GetComponent<ClipPlayer>();
        weaponfirer ??= rayfirer?.Owner.GetComponent<RaycastFirer>();
    }
}
