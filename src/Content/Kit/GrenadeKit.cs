/*
 * Builds the scene objects for a grenade's whole path out of primitive shapes and components,
 * keeping no state between calls. GearRig calls BuildThrower while equipping a player and stores
 * the result on the weapon selector. The later stages are linked by factories, not by direct
 * calls: the thrower is given Grenade as its factory, and each live grenade is given Explosion as
 * its own. Both factories make a new object with no parent, and only Explosion sets a position, so
 * whoever calls Grenade has to place and launch what it returns.
 */
using System.Numerics;
using Content.Sounds;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Mission;
using Game.Platform.Gear;
using Game.Platform.Player;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>
/// Grenades and blasts: the throwing arm at the player's camera with its "throwAnim" clip, the live grenade it lets
/// fly (a small bouncing body on a fuse) and the explosion object both grenades and explosive barrels leave behind.
/// </summary>
public static class GrenadeKit
{
    /// <summary>Seconds of the throw clip; the grenade leaves the hand at <see cref="ReleaseSeconds"/>.</summary>
    public const float ThrowSeconds = 0.75f;

    /// <inheritdoc cref="ThrowSeconds"/>
    public const float ReleaseSeconds = 0.3f;

    private static readonly Color Olive = Color.FromBytes(78, 88, 52);
    private static readonly Color Lever = Color.FromBytes(150, 150, 140);
    private static readonly Color Glove = Color.FromBytes(60, 64, 50);
    private static readonly Color Sleeve = Color.FromBytes(84, 92, 70);
    private static readonly Color Soot = Color.FromBytes(30, 28, 26);

    /// <summary>Adds the throwing arm under the camera, switched off until a throw; returns its object.</summary>
    public static SceneObject BuildThrower(SceneObject camera, WeaponSelector inventory, PlayerMovement movement)
    {
        var thrower = new SceneObject("Grenade Thrower", camera);
        // The names Arm and Grenade below the thrower are the paths the clip's tracks use, so
        // renaming or reparenting either one means changing its track as well.
        var arm = new SceneObject("Arm", thrower);
        // Positions are box centres: the sleeve runs from z -0.35 to -0.05 and the glove starts at
        // -0.06, so the two overlap by 0.01 and leave no gap at the wrist.
        Blocks.Part(arm, "Sleeve", PrimitiveShape.Box, new Vector3(0f, -0.05f, -0.2f), new Vector3(0.09f, 0.09f, 0.3f), Sleeve).GetComponent<ShapeRenderer>()!.CastsShadow = false;
        Blocks.Part(arm, "Glove", PrimitiveShape.Box, new Vector3(0f, 0f, -0.01f), new Vector3(0.09f, 0.08f, 0.1f), Glove).GetComponent<ShapeRenderer>()!.CastsShadow = false;
        var held = new SceneObject("Grenade", arm);
        held.Transform.LocalPosition = new Vector3(0f, 0.05f, 0.03f);
        Dress(held);

        var clip = new KeyframeClip(GrenadeThrower.ThrowAnimName, ThrowSeconds);
        // The arm starts low at y -0.45, is pulled back to z -0.12 by 0.18 s, reaches forward to z
        // 0.42 at the release, and has the remaining 0.45 s to sink to y -0.55.
        clip.Track("Arm")
            .Position(0f, new Vector3(0.28f, -0.45f, 0.05f)).Rotation(0f, new Vector3(40f, 0f, 0f))
            .Position(0.18f, new Vector3(0.3f, -0.02f, -0.12f)).Rotation(0.18f, new Vector3(-70f, 10f, 0f))
            .Position(ReleaseSeconds, new Vector3(0.14f, 0.04f, 0.42f)).Rotation(ReleaseSeconds, new Vector3(10f, -10f, 0f))
            .Position(ThrowSeconds, new Vector3(0.18f, -0.55f, 0.3f)).Rotation(ThrowSeconds, new Vector3(60f, 0f, 0f));

        // The grenade in the hand is gone the moment the thrown one leaves it.
        clip.Track("Arm/Grenade")
            .Scale(0f, Vector3.One).Scale(ReleaseSeconds, Vector3.One)
            .Scale(ReleaseSeconds + 0.01f, Vector3.Zero).Scale(ThrowSeconds, Vector3.Zero);
        ClipPlayer clips = thrower.AddComponent(new ClipPlayer { PlayOnEnable = false });
        clips.AddClip(clip);

        SoundSource audio = thrower.AddComponent(new SoundSource { Blend3D = 0f, Volume = 0.7f });
        // releaseTime takes the same constant as the clip's keys, so moving the release moves both
        // the arm's swing and the launch. The hand is the held grenade's transform, which the clip
        // carries along with the arm.
        thrower.AddComponent(new GrenadeThrower
        {
            inventory = inventory,
            grenadeFactory = Grenade,
            hand = held.Transform,
            view = camera.Transform,
            movement = movement,
            releaseTime = ReleaseSeconds,
            audioSource = audio,
            pinSound = SoundLibrary.Shared.Get(SoundId.GrenadePin),
        });
        thrower.SetActive(false);
        return thrower;
    }

    /// <summary>A live grenade, detached: a bouncing body on a 2.5 s fuse that leaves an <see cref="Explosion"/>.</summary>
    public static SceneObject Grenade()
    {
        var grenade = new SceneObject("Live Grenade") { Layer = KitLayers.Props };
        Dress(grenade);
        // The radius is half of the 0.14 height Dress gives the body; the body is 0.12 across, so
        // the collider stands 0.01 proud at the sides.
        grenade.AddComponent(new SphereCollider { Radius = 0.07f });
        grenade.AddComponent(new Rigidbody { Mass = 0.45f, Restitution = 0.35f, Friction = 0.5f, AngularDrag = 0.8f });
        SoundSource audio = grenade.AddComponent(new SoundSource { Blend3D = 1f, MaxDistance = 30f, Volume = 0.7f });
        grenade.AddComponent(new Grenade
        {
            explosionFactory = Explosion,
            audioSource = audio,
            bounceSound = SoundLibrary.Shared.Get(SoundId.GrenadeBounce),
        });
        return grenade;
    }

    /// <summary>An explosion object at a point, detached: its sound, push and damage, and its look.</summary>
    public static SceneObject Explosion(Vector3 at)
    {
        SoundLibrary sounds = SoundLibrary.Shared;
        var blast = new SceneObject("Explosion");
        blast.Transform.Position = at;
        blast.AddComponent(new SoundSource { Blend3D = 1f, MinDistance = 4f, MaxDistance = 160f, Volume = 1f });
        blast.AddComponent(new explosionForce
        {
            explodeSounds = [sounds.Explosion, sounds.Get(SoundId.ExplosionNear), sounds.Get(SoundId.ExplosionFar)],
        });

        ShapeRenderer fireball = Shape(blast, "Fireball", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.5f), Color.White, emissive: true);
        ShapeRenderer flame = Shape(blast, "Flame", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.5f), Color.White, emissive: true);
        var look = new ExplosionLook { fireball = fireball, flame = flame };
        for (int i = 0; i < 3; i++)
        {
            ShapeRenderer puff = Shape(blast, "Smoke " + (i + 1), PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1f), Soot, emissive: false);
            puff.Visible = false;
            look.smoke.Add(puff);
        }

        // A cylinder stands along Y, so this size makes a flat disc 2.6 across and 0.02 thick,
        // lying level at the blast's point.
        look.scorch = Shape(blast, "Scorch", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(2.6f, 0.02f, 2.6f), Soot, emissive: false);
        look.scorch.Visible = false;
        // Added only after its renderers are filled in, so the component is never on the blast
        // without them. Smoke and scorch are still hidden at this point, and a new blast shows
        // just the two white spheres.
        blast.AddComponent(look);
        return blast;
    }

    private static ShapeRenderer Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, bool emissive)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        ShapeRenderer renderer = obj.AddComponent(new ShapeRenderer { CastsShadow = false, Emissive = emissive }.Set(shape, size, color));
        return renderer;
    }

    /// <summary>
    /// Shared by the held and the live grenade, so the one in the hand and the one in flight look
    /// alike; a change here reaches both.
    /// </summary>
    private static void Dress(SceneObject grenade)
    {
        Blocks.Dress(grenade, PrimitiveShape.Sphere, new Vector3(0.12f, 0.14f, 0.12f), Olive, Vector3.Zero, castsShadow: false);
        Blocks.Part(grenade, "Fuse", PrimitiveShape.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.04f, 0.04f, 0.04f), Lever);
        Blocks.Part(grenade, "Lever", PrimitiveShape.Box, new Vector3(0.03f, 0.05f, 0f), new Vector3(0.015f, 0.09f, 0.02f), Lever);
    }
}
