using System.Numerics;
using Content.Sounds;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Game.Mission;
using Game.Platform.Gear;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Kit;

/// <summary>
/// Fits the gear kit to a built player: a butt strike on every gun (its own clip player and melee strike, landing
/// through one short-reach firer at the eye), the knife in the slot after the guns, the grenade thrower, and the
/// weapon selector on the player that carries the grenades.
/// </summary>
internal static class GearRig
{
    /// <summary>Name of each gun's butt-strike clip.</summary>
    public const string ButtStrikeName = "Butt Strike";

    /// <summary>Equips the player; returns its weapon selector.</summary>
    public static WeaponSelector Equip(SceneObject player, SceneObject camera, SceneObject weaponObj, WeaponSet set, PlayerMovement movement, ImpactEffects? effects)
    {
        var butt = new SceneObject("Melee Firer", camera);
        butt.AddComponent(new RaycastFirer
        {
            shooter = player,
            mask = KitLayers.PlayerShots,
            feedback = set,
            effects = effects,
            damage = 40f,
            force = 400f,
            range = 2f,
            inaccuracy = 0.02f,
        });

        KeyframeClip strike = ButtStrike();
        SoundClip swing = SoundLibrary.Shared.Get(SoundId.KnifeSwishB);
        foreach (Weapon gun in set.weapons)
        {
            ClipPlayer clips = gun.Owner.AddComponent(new ClipPlayer { PlayOnEnable = false });
            clips.AddClip(strike);
            gun.Owner.AddComponent(new meleeWeapon
            {
                attackSound = swing,
                myAudioSource = gun.audioSource,
                attackAnims = [strike],
                rayfirer = butt.Transform,
            });
        }

        set.weapons.Add(KnifeRig.Build(weaponObj, camera, player, set, effects));
        var selector = new WeaponSelector { weaponSet = set, movement = movement, startingGrenades = GearTable.MissionGrenades };
        selector.grenadeThrower = GrenadeKit.BuildThrower(camera, selector, movement);
        player.AddComponent(selector);
        knife? blade = weaponObj.Transform.Find("Knife")?.Owner.GetComponent<knife>();
        if (blade != null)
        {
            blade.grenadethrower = selector.grenadeThrower.Transform;
        }

        return selector;
    }

    // The gun swings forward and over, stock first, and comes back to rest; every gun's model is at the gun's origin.
    private static KeyframeClip ButtStrike()
    {
        var clip = new KeyframeClip(ButtStrikeName, 0.5f);
        clip.Track("Model")
            .Position(0f, Vector3.Zero).Rotation(0f, Vector3.Zero)
            .Position(0.1f, new Vector3(0.06f, 0.02f, -0.08f)).Rotation(0.1f, new Vector3(-10f, -25f, -15f))
            .Position(0.2f, new Vector3(-0.12f, 0.06f, 0.16f)).Rotation(0.2f, new Vector3(-5f, 45f, -30f))
            .Position(0.5f, Vector3.Zero).Rotation(0.5f, Vector3.Zero);
        return clip;
    }
}
