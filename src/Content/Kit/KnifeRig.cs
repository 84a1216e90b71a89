using System.Numerics;
using Content.Sounds;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Mission;
using Game.Platform.Gear;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>
/// The knife in the player's hand: the slot object under the weapon object (a melee-only weapon slot carrying the
/// knife and its animation player), a gloved hand with the blade that the clips swing, the two grips' strikes, draw,
/// put-away and grip changes, its sounds, and the short-reach firer at the eye that lands its hits.
/// </summary>
internal static class KnifeRig
{
    /// <summary>The animated joint under the slot: every knife clip drives it.</summary>
    private const string Joint = "Hand";

    private static readonly Color Steel = Color.FromBytes(196, 202, 210);
    private static readonly Color Edge = Color.FromBytes(232, 236, 242);
    private static readonly Color Grip = Color.FromBytes(40, 36, 34);
    private static readonly Color Glove = Color.FromBytes(60, 64, 50);

    // Grip A holds the blade forward and up; grip B turns it over, point down, for a stab from above.
    private static readonly Vector3 RestA = Vector3.Zero;
    private static readonly Vector3 TurnA = Vector3.Zero;
    private static readonly Vector3 RestB = new(0.02f, 0.05f, 0.02f);
    private static readonly Vector3 TurnB = new(150f, 0f, 0f);
    private static readonly Vector3 Away = new(0.02f, -0.38f, -0.12f);
    private static readonly Vector3 AwayTurn = new(55f, 0f, 0f);

    /// <summary>Adds the knife slot under <paramref name="weaponObj"/>; returns its weapon, to be put in the set after the guns.</summary>
    public static Weapon Build(SceneObject weaponObj, SceneObject camera, SceneObject player, WeaponSet set, ImpactEffects? effects)
    {
        SoundLibrary sounds = SoundLibrary.Shared;
        var slot = new SceneObject("Knife", weaponObj);
        var joint = new SceneObject(Joint, slot);
        SceneObject model = Model(joint);

        var firerObj = new SceneObject("Knife Firer", camera);
        firerObj.AddComponent(new RaycastFirer { shooter = player, mask = KitLayers.PlayerShots, feedback = set, effects = effects });

        ClipPlayer clips = slot.AddComponent(new ClipPlayer { PlayOnEnable = false });
        KeyframeClip readyA = Pose("readytoA", 0.45f, (0f, Away, AwayTurn), (0.45f, RestA, TurnA));
        KeyframeClip[] strikesA =
        [
            Pose("Slash A", 0.5f, (0f, RestA, TurnA), (0.12f, new Vector3(0.12f, 0.06f, 0.02f), new Vector3(-10f, -35f, 40f)), (0.3f, new Vector3(-0.16f, -0.02f, 0.22f), new Vector3(10f, 55f, -35f)), (0.5f, RestA, TurnA)),
            Pose("Stab A", 0.45f, (0f, RestA, TurnA), (0.1f, new Vector3(0.02f, -0.02f, -0.06f), new Vector3(-8f, 0f, 0f)), (0.3f, new Vector3(-0.04f, 0.02f, 0.3f), new Vector3(-4f, 8f, 0f)), (0.45f, RestA, TurnA)),
        ];
        KeyframeClip[] strikesB =
        [
            Pose("Stab B", 0.55f, (0f, RestB, TurnB), (0.15f, new Vector3(0.03f, 0.16f, 0.04f), new Vector3(170f, 0f, -10f)), (0.3f, new Vector3(-0.03f, -0.06f, 0.28f), new Vector3(115f, 0f, 10f)), (0.55f, RestB, TurnB)),
        ];
        KeyframeClip toB = Pose("switchB", 0.4f, (0f, RestA, TurnA), (0.2f, new Vector3(0.02f, 0.08f, 0f), new Vector3(75f, 0f, 90f)), (0.4f, RestB, TurnB));
        KeyframeClip toA = Pose("switchA", 0.4f, (0f, RestB, TurnB), (0.2f, new Vector3(0.02f, 0.08f, 0f), new Vector3(75f, 0f, -90f)), (0.4f, RestA, TurnA));
        KeyframeClip hideA = Pose("hideA", 0.35f, (0f, RestA, TurnA), (0.35f, Away, AwayTurn));
        KeyframeClip hideB = Pose("hideB", 0.35f, (0f, RestB, TurnB), (0.35f, Away, AwayTurn));
        foreach (KeyframeClip clip in strikesA.Concat(strikesB).Concat([readyA, toA, toB, hideA, hideB]))
        {
            clips.AddClip(clip);
        }

        SoundSource handling = slot.AddComponent(new SoundSource { Blend3D = 0f, Volume = 0.7f });
        SoundSource strikes = slot.AddComponent(new SoundSource { Blend3D = 0f, Volume = 0.8f });
        slot.AddComponent(new knife
        {
            player = player.Transform,
            rayfirer = firerObj.Transform,
            myAudioSource = handling,
            fireAudioSource = strikes,
            fireSounds = [sounds.Get(SoundId.KnifeSwishA), sounds.Get(SoundId.KnifeSwishB)],
            readySound = sounds.Get(SoundId.KnifeDraw),
            fireAnimsA = strikesA,
            fireAnimsB = strikesB,
            hideA = hideA,
            hideB = hideB,
            readytoA = readyA,
            switchA = toA,
            switchB = toB,
            normalposition = new Vector3(0.02f, 0.03f, 0.05f),
            retractPos = new Vector3(0.05f, -0.3f, -0.15f),
            runYrotation = -10f,
        });

        // The set switches the slot on when the knife is drawn. Its weapon tells the set (and the screen) that a blade
        // is drawn; the hand is the model it shows.
        slot.SetActive(false);
        return slot.AddComponent(new Weapon
        {
            displayName = "KNIFE",
            meleeOnly = true,
            magazineSize = 0,
            ammo = 0,
            reserveAmmo = 0,
            canZoom = false,
            readyTime = 0.3f,
            viewModel = model,
        });
    }

    private static SceneObject Model(SceneObject joint)
    {
        var model = new SceneObject("Knife Model", joint);
        model.Transform.LocalScale = new Vector3(GunModels.ViewScale);
        Blocks.Part(model, "Glove", PrimitiveShape.Box, new Vector3(0f, -0.01f, -0.02f), new Vector3(0.08f, 0.07f, 0.1f), Glove);
        SceneObject handle = Blocks.Part(model, "Handle", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0.03f), new Vector3(0.026f, 0.12f, 0.026f), Grip);
        handle.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        Blocks.Part(model, "Guard", PrimitiveShape.Box, new Vector3(0f, 0f, 0.095f), new Vector3(0.06f, 0.014f, 0.012f), Steel);
        Blocks.Part(model, "Blade", PrimitiveShape.Box, new Vector3(0f, 0.004f, 0.19f), new Vector3(0.006f, 0.034f, 0.17f), Steel);
        Blocks.Part(model, "Edge", PrimitiveShape.Box, new Vector3(0f, -0.014f, 0.185f), new Vector3(0.004f, 0.008f, 0.16f), Edge, emissive: true);
        SceneObject tip = Blocks.Part(model, "Tip", PrimitiveShape.Box, new Vector3(0f, 0.002f, 0.28f), new Vector3(0.006f, 0.024f, 0.024f), Steel);
        tip.Transform.LocalRotation = Rotations.FromEuler(45f, 0f, 0f);
        foreach (ShapeRenderer r in Renderers(model))
        {
            r.CastsShadow = false;
        }

        return model;
    }

    private static KeyframeClip Pose(string name, float length, params (float At, Vector3 Position, Vector3 Turn)[] keys)
    {
        var clip = new KeyframeClip(name, length);
        ClipTrack track = clip.Track(Joint);
        foreach ((float at, Vector3 position, Vector3 turn) in keys)
        {
            track.Position(at, position).Rotation(at, turn);
        }

        return clip;
    }

    private static List<ShapeRenderer> Renderers(SceneObject root)
    {
        var found = new List<ShapeRenderer>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
