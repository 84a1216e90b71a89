using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Platform.Gear;
using Game.Platform.Player;

namespace Game.Mission;

/// <summary>
/// The knife of the player's weapon set: strikes with two grips (A and B) on "Fire1", changes grip on "Aim" and throws
/// a grenade on "ThrowGrenade", each only while no knife animation plays, so held inputs repeat at the pace of the
/// animations. A strike's hit lands 0.3 s after it starts, through the raycast firer. The knife sways to its run pose
/// while the player runs and pulls back while a grenade is thrown. A frozen game, a dead player or switched-off
/// controls take no strikes.
/// </summary>
#pragma warning disable CS8981 // "knife" is the game's own name for the component.
public sealed class knife : Component
#pragma warning restore CS8981
{
    /// <summary>Seconds from the start of a strike to its hit.</summary>
    public const float HitDelay = 0.3f;

    /// <summary>The player (its controller and inventory are found on it), the raycast firer's transform, the grenade thrower and the camera that draws the weapon.</summary>
    public Transform? player;

    /// <inheritdoc cref="player"/>
    public Transform? rayfirer;

    /// <inheritdoc cref="player"/>
    public Transform? grenadethrower;

    /// <inheritdoc cref="player"/>
    public CameraView? weaponcamera;

    /// <summary>The sound source of the ready and switch sounds, and the one of the strikes.</summary>
    public SoundSource? myAudioSource;

    /// <inheritdoc cref="myAudioSource"/>
    public SoundSource? fireAudioSource;

    /// <summary>The strike sounds (one picked per strike) and the ready sound.</summary>
    public SoundClip[] fireSounds = [];

    /// <inheritdoc cref="fireSounds"/>
    public SoundClip? readySound;

    /// <summary>The strike animations of grip A and of grip B.</summary>
    public KeyframeClip[] fireAnimsA = [];

    /// <inheritdoc cref="fireAnimsA"/>
    public KeyframeClip[] fireAnimsB = [];

    /// <summary>The put-away animations of each grip, the draw, and the grip changes.</summary>
    public KeyframeClip? hideA;

    /// <inheritdoc cref="hideA"/>
    public KeyframeClip? hideB;

    /// <inheritdoc cref="hideA"/>
    public KeyframeClip? readytoA;

    /// <inheritdoc cref="hideA"/>
    public KeyframeClip? switchA;

    /// <inheritdoc cref="hideA"/>
    public KeyframeClip? switchB;

    /// <summary>Local positions: held, pulled back during a throw, and while running.</summary>
    public Vector3 normalposition;

    /// <inheritdoc cref="normalposition"/>
    public Vector3 retractPos;

    /// <inheritdoc cref="normalposition"/>
    public Vector3 runposition = Vector3.Zero;

    /// <summary>The tilt of the run pose in degrees.</summary>
    public float runXrotation = 20f;

    /// <inheritdoc cref="runXrotation"/>
    public float runYrotation;

    /// <summary>How fast the knife moves between its poses.</summary>
    public float speed = 2f;

    /// <summary>The fields of view the main camera and the weapon camera return to.</summary>
    public float normalFOV = 65f;

    /// <inheritdoc cref="normalFOV"/>
    public float weaponnormalFOV = 32f;

    /// <summary>The hit handed to the raycast firer: scatter, force, damage and reach.</summary>
    public float inaccuracy = 0.02f;

    /// <inheritdoc cref="inaccuracy"/>
    public float force = 500f;

    /// <inheritdoc cref="inaccuracy"/>
    public float damage = 50f;

    /// <inheritdoc cref="inaccuracy"/>
    public float range = 2f;

    /// <summary>True for grip A.</summary>
    public bool isA = true;

    /// <summary>True while the knife is pulled back for a grenade throw.</summary>
    public bool retract;

    /// <summary>The Euler angles in degrees the knife turns to.</summary>
    public Vector3 wantedrotation;

    /// <summary>Found when the knife is created: the raycast firer, the player's controller and inventory, and the knife's animation player.</summary>
    public RaycastFirer? weaponfirer;

    /// <inheritdoc cref="weaponfirer"/>
    public PlayerController? playercontrol;

    /// <inheritdoc cref="weaponfirer"/>
    public WeaponSelector? inventory;

    /// <inheritdoc cref="weaponfirer"/>
    public ClipPlayer? myanimation;

    /// <summary>(Re)arms the knife: configures the firer, hides the reticle and draws with grip A.</summary>
    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        retract = false;
        myanimation?.Stop();

        weaponfirer ??= rayfirer?.Owner.GetComponent<RaycastFirer>();
        if (weaponfirer != null)
        {
            weaponfirer.inaccuracy = inaccuracy;
            weaponfirer.range = range;
            weaponfirer.force = force;
            weaponfirer.damage = damage;
            weaponfirer.projectileCount = 1;
        }

        if (inventory == null)
        {
            inventory = player?.Owner.GetComponent<WeaponSelector>();
            inventory?.SetupAmmoDisplay(-1);
        }

        inventory?.reticle?.SetActive(false);
        if (myAudioSource != null && readySound != null)
        {
            myAudioSource.Loop = false;
            myAudioSource.Clip = readySound;
            myAudioSource.Play();
        }

        Play(readytoA);
        isA = true;
    }

    /// <summary>One strike, unless an animation plays: a strike sound, a strike animation of the grip, and the hit 0.3 s later.</summary>
    public void fire()
    {
        if (AnimationPlaying)
        {
            return;
        }

        KeyframeClip[] strikes = isA ? fireAnimsA : fireAnimsB;
        if (fireAudioSource != null && fireSounds.Length > 0)
        {
            fireAudioSource.Clip = fireSounds[World.Random.Range(0, fireSounds.Length)];
            fireAudioSource.Pitch = 0.98f + World.Random.Range(0f, 0.1f);
            fireAudioSource.Play();
        }

        if (strikes.Length > 0)
        {
            Play(strikes[World.Random.Range(0, strikes.Length)]);
        }

        StartRoutine(firedelayed(HitDelay));
    }

    /// <summary>Changes grip, unless an animation plays.</summary>
    public void doswitch()
    {
        if (AnimationPlaying)
        {
            return;
        }

        if (isA)
        {
            Play(switchB);
            isA = false;
        }
        else
        {
            Play(switchA);
            isA = true;
        }

        if (myAudioSource != null && readySound != null)
        {
            myAudioSource.Loop = false;
            myAudioSource.PlayOnceOver(readySound, 1f);
        }
    }

    /// <summary>The weapon selector's "doRetract": puts the knife away.</summary>
    public void doRetract() => Play(isA ? hideA : hideB);

    /// <summary>The weapon selector's "doNormal": brings the knife back.</summary>
    public void doNormal()
    {
        retract = false;
        onstart();
    }

    /// <summary>Throws a grenade: pulls the knife back and runs the thrower for the length of its throw animation.</summary>
    public IEnumerator<Wait> setThrowGrenade()
    {
        retract = true;
        SceneObject? thrower = grenadethrower?.Owner;
        float length = 0f;
        if (thrower != null)
        {
            thrower.SetActive(true);
            thrower.MessageDownwards("throwstuff", null, requireReceiver: false);
            length = GrenadeThrower.ThrowLength(thrower);
        }

        yield return Wait.Seconds(length);
        retract = false;
        thrower?.SetActive(false);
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
        weaponfirer ??= rayfirer?.Owner.GetComponent<RaycastFirer>();
        playercontrol ??= player?.Owner.GetComponent<PlayerController>();
        myanimation ??= GetComponent<ClipPlayer>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        myanimation?.Stop();
        onstart();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // Put away in the middle of a throw (another weapon drawn), the knife's throw routine stops with it and would
        // leave the thrower out in the hand; the throw is called off instead.
        if (retract)
        {
            retract = false;
            grenadethrower?.Owner.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        FrameTime time = Time;
        if (time.IsFrozen || playercontrol is { dead: true } || playercontrol?.input is { inputEnabled: false })
        {
            return;
        }

        float dt = time.DeltaTime;
        float step = speed * dt;
        inventory?.currentammo = 0;
        float blend = Math.Clamp(2f * dt, 0f, 1f);
        if (playercontrol?.cameraView is { } main)
        {
            main.FieldOfView += (normalFOV - main.FieldOfView) * blend;
        }

        if (weaponcamera != null)
        {
            weaponcamera.FieldOfView += (weaponnormalFOV - weaponcamera.FieldOfView) * blend;
        }

        InputState input = World.Input();
        if (input.GetButton("ThrowGrenade") && !AnimationPlaying && inventory != null && inventory.grenades > 0
            && time.SinceSceneLoad > inventory.lastGrenade + WeaponSelector.GrenadeSpacing)
        {
            inventory.lastGrenade = (float)time.SinceSceneLoad;
            StartRoutine(setThrowGrenade());
        }

        Transform self = Transform;
        if (retract)
        {
            self.LocalPosition = Damping.MoveTowards(self.LocalPosition, retractPos, 2f * step);
        }
        else if (playercontrol is { running: true })
        {
            self.LocalPosition = Damping.MoveTowards(self.LocalPosition, runposition, step);
            wantedrotation = new Vector3(runXrotation, runYrotation, 0f);
        }
        else
        {
            wantedrotation = Vector3.Zero;
            self.LocalPosition = Damping.MoveTowards(self.LocalPosition, normalposition, step);
        }

        self.LocalRotation = Damping.Slerp(self.LocalRotation, Rotations.FromEuler(wantedrotation), 3f * step);
        if (input.GetButton("Aim") || input.GetAxis("Aim") > 0.1f)
        {
            doswitch();
        }

        if (input.GetButton("Fire1") || input.GetAxis("Fire1") > 0.1f)
        {
            fire();
        }
    }

    private bool AnimationPlaying => myanimation != null && myanimation.IsPlaying();

    private void Play(KeyframeClip? clip)
    {
        if (clip != null && myanimation != null)
        {
            myanimation.Play(clip.Name);
        }
    }
}
