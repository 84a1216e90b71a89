/*
 * Builds the scene the knife tests run in and exposes its parts as properties. The constructor
 * wires the player, weapon selector, grenade thrower and knife to each other before the player
 * enters the world, then adds the target and lets the draw clip finish, so a test starts with an
 * idle knife. Scripted buttons go in through Script, and results come out through Target, Selector
 * and the knife's own flags. Disposing it disposes the underlying fixture.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Mission;
using Game.Platform.Gear;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.Tests.Fixtures;

namespace Game.Tests.Mission;

/// <summary>
/// A player with the gear kit and a knife in hand, scripted input, a raycast firer at the eye and a target post 1.2 m
/// ahead that records when each hit lands; a grenade thrower with a 0.75 s throw clip stands by.
/// </summary>
internal sealed class KnifeWorld : IDisposable
{
    /// <summary>
    /// These lengths both build the clips and serve the tests as expected times, so the two cannot
    /// drift apart.
    /// </summary>
    public const float StrikeSeconds = 0.5f;
    public const float SwitchSeconds = 0.4f;
    public const float ThrowSeconds = 0.75f;

    public KnifeWorld(int boughtGrenades = 0, int startingGrenades = 3)
    {
        Fx = new GameFixture();
        // Stored before the selector is created, so the preference is in place by the time the
        // player's components start.
        Fx.Prefs.SetInt(Game.State.PrefKeys.Grenades, boughtGrenades);
        Script = new ScriptedInputSource();
        Fx.World.AddSystem(new InputState(Fx.World, Script));

        Player = new SceneObject("Player") { Tag = "Player" };
        Input = Player.AddComponent(new PlayerInput());
        Controller = Player.AddComponent(new PlayerController { input = Input });
        // Created here but attached only further down, because selector and thrower refer to each
        // other: the thrower needs its inventory, and the selector needs the thrower object before
        // it goes onto the player.
        Selector = new WeaponSelector { startingGrenades = startingGrenades };
        var eye = new SceneObject("Eye", Player);
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        Firer = eye.AddComponent(new RaycastFirer { shooter = Player });

        var thrower = new SceneObject("Grenade Thrower", Player);
        ClipPlayer throwClips = thrower.AddComponent(new ClipPlayer { PlayOnEnable = false });
        throwClips.AddClip(new KeyframeClip(GrenadeThrower.ThrowAnimName, ThrowSeconds));
        Thrower = thrower.AddComponent(new GrenadeThrower { inventory = Selector, grenadeFactory = () => new SceneObject("Thrown"), releaseTime = 0.2f });
        Selector.grenadeThrower = thrower;
        Player.AddComponent(Selector);

        var blade = new SceneObject("Knife", Player);
        Animation = blade.AddComponent(new ClipPlayer { PlayOnEnable = false });
        // Registers each clip with the blade's player before handing it to the knife, so a clip
        // the knife holds is also one its player knows. It uses Animation, which must therefore be
        // assigned first.
        KeyframeClip Clip(string name, float length)
        {
            var clip = new KeyframeClip(name, length);
            Animation.AddClip(clip);
            return clip;
        }

        // The initialiser is evaluated before AddComponent runs, so both sound sources and all the
        // clips are on the blade before the knife itself is attached.
        Knife = blade.AddComponent(new knife
        {
            player = Player.Transform,
            rayfirer = eye.Transform,
            grenadethrower = thrower.Transform,
            myAudioSource = blade.AddComponent(new SoundSource()),
            fireAudioSource = blade.AddComponent(new SoundSource()),
            fireSounds = [new SoundClip("swish", 8000, new float[800]), new SoundClip("swash", 8000, new float[800])],
            readySound = new SoundClip("ready", 8000, new float[800]),
            fireAnimsA = [Clip("Strike A", StrikeSeconds)],
            fireAnimsB = [Clip("Strike B", StrikeSeconds)],
            readytoA = Clip("readytoA", 0.2f),
            switchA = Clip("switchA", SwitchSeconds),
            switchB = Clip("switchB", SwitchSeconds),
            hideA = Clip("hideA", 0.3f),
            hideB = Clip("hideB", 0.3f),
        });
        // Adds the whole hierarchy in one go, after the last reference is set.
        Fx.World.Add(Player);

        var post = new SceneObject("Target");
        // Centred at eye height, with its front face at 1.2 - 0.15 = 1.05 m, well within the
        // knife's range of 2.
        post.Transform.Position = new Vector3(0f, 1.6f, 1.2f);
        post.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.3f) });
        Target = post.AddComponent(new HitRecorder());
        Fx.World.Add(post);

        // Let the draw animation run out.
        Fx.Seconds(0.3);
    }

    public GameFixture Fx { get; }

    public ScriptedInputSource Script { get; }

    public SceneObject Player { get; }

    public PlayerInput Input { get; }

    public PlayerController Controller { get; }

    public WeaponSelector Selector { get; }

    public RaycastFirer Firer { get; }

    public GrenadeThrower Thrower { get; }

    public ClipPlayer Animation { get; }

    public knife Knife { get; }

    public HitRecorder Target { get; }

    /// <summary>
    /// Scaled time, which stands still while the time scale is 0. It is already past zero when the
    /// constructor returns, so tests measure from a start they record themselves.
    /// </summary>
    public double Now => Fx.World.Time.ScaledTime;

    public void Dispose() => Fx.Dispose();

    /// <summary>A damage receiver that keeps the time and size of every hit.</summary>
    internal sealed class HitRecorder : Component, IDamageReceiver
    {
        public List<(double Time, DamageHit Hit)> Hits { get; } = new();

        /// <summary>
        /// Stamped with scaled time, the same clock as Now, so the two can be subtracted.
        /// </summary>
        public void ApplyDamage(in DamageHit hit) => Hits.Add((Time.ScaledTime, hit));
    }
}
