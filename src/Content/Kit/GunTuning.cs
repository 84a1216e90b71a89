/*
 * Turns a gun kind into a working set of figures by writing straight into the weapon component it
 * is handed; nothing is returned and no state is kept here. A first switch fills in the name,
 * handling, ammunition and recoil numbers, then a second picks the shot sound, which gives way to
 * the silenced one when the weapon is marked so. The reload and empty clicks are the same for
 * every kind. Model, muzzle, audio source and hold offsets are left untouched, so the caller has
 * to supply those itself.
 */
using Content.Sounds;
using Game.Platform.Weapons;

namespace Content.Kit;

/// <summary>The numbers that give each gun its character; applied to a fresh weapon component.</summary>
internal static class GunTuning
{
    /// <summary>Sets the weapon's figures, name and sounds for the kind.</summary>
    public static void Apply(Weapon w, GunKind kind, SoundLibrary sounds)
    {
        // Each case writes the same core figures, but automatic, pellets, scoped and tpScope are
        // set only by the kinds that need them and otherwise keep the component's own values. That
        // is why the weapon must be fresh: applying Rifle and then Pistol to one component would
        // leave automatic true on the pistol.
        switch (kind)
        {
            case GunKind.Pistol:
                w.displayName = "PISTOL";
                w.damage = 34f;
                w.fireInterval = 0.16f;
                w.hipSpread = 0.9f;
                w.aimSpread = 0.15f;
                w.moveSpread = 0.8f;
                // The chained assignment starts the gun with a full magazine, and the reserve
                // comes on top: 12 loaded plus 96 spare makes 108 rounds. In every case the
                // reserve is a whole number of magazines, here eight.
                w.magazineSize = w.ammo = 12;
                w.reserveAmmo = 96;
                w.reloadTime = 1.25f;
                w.zoomFieldOfView = 52f;
                w.recoilUp = 1.6f;
                w.recoilSide = 0.45f;
                w.kickBack = 0.05f;
                w.readyTime = 0.35f;
                w.range = 90f;
                w.force = 2.5f;
                break;
            case GunKind.Rifle:
                w.displayName = "RIFLE";
                w.damage = 24f;
                w.automatic = true;
                w.fireInterval = 0.095f;
                w.hipSpread = 1.6f;
                w.aimSpread = 0.3f;
                w.moveSpread = 1.4f;
                w.magazineSize = w.ammo = 30;
                w.reserveAmmo = 180;
                w.reloadTime = 1.9f;
                w.zoomFieldOfView = 44f;
                w.recoilUp = 0.9f;
                w.recoilSide = 0.35f;
                w.kickBack = 0.035f;
                w.readyTime = 0.5f;
                w.range = 160f;
                w.force = 3f;
                break;
            case GunKind.Shotgun:
                w.displayName = "SHOTGUN";
                w.damage = 15f;
                w.pellets = 8;
                w.fireInterval = 0.8f;
                w.hipSpread = 4.5f;
                // Aiming tightens this gun far less than the others: 3.2 against 4.5 from the hip,
                // where the pistol drops from 0.9 to 0.15.
                w.aimSpread = 3.2f;
                w.moveSpread = 0.6f;
                w.magazineSize = w.ammo = 6;
                w.reserveAmmo = 36;
                w.reloadTime = 2.4f;
                w.zoomFieldOfView = 55f;
                w.recoilUp = 5f;
                w.recoilSide = 1.2f;
                w.kickBack = 0.11f;
                w.readyTime = 0.55f;
                w.range = 40f;
                w.force = 2f;
                break;
            case GunKind.Smg:
                w.displayName = "SMG";
                w.damage = 17f;
                w.automatic = true;
                w.fireInterval = 0.065f;
                w.hipSpread = 1.9f;
                w.aimSpread = 0.55f;
                w.moveSpread = 0.9f;
                w.magazineSize = w.ammo = 32;
                w.reserveAmmo = 224;
                w.reloadTime = 1.6f;
                w.zoomFieldOfView = 50f;
                w.recoilUp = 0.6f;
                w.recoilSide = 0.5f;
                w.kickBack = 0.028f;
                w.readyTime = 0.4f;
                w.range = 70f;
                w.force = 2f;
                break;
            case GunKind.Pdr:
                w.displayName = "PDR";
                w.damage = 30f;
                w.automatic = true;
                w.fireInterval = 0.085f;
                w.hipSpread = 1.2f;
                w.aimSpread = 0.12f;
                w.moveSpread = 1f;
                w.magazineSize = w.ammo = 40;
                w.reserveAmmo = 240;
                w.reloadTime = 1.7f;
                w.zoomFieldOfView = 36f;
                w.recoilUp = 0.7f;
                w.recoilSide = 0.25f;
                w.kickBack = 0.03f;
                w.readyTime = 0.45f;
                w.range = 200f;
                w.force = 3.5f;
                break;
            // Any kind without its own case lands here, so a newly added enum value becomes a
            // sniper, in name, figures and sound, until both switches name it.
            default:
                w.displayName = "SNIPER";
                w.damage = 110f;
                w.fireInterval = 1.25f;
                w.hipSpread = 4f;
                w.aimSpread = 0f;
                w.moveSpread = 2.5f;
                w.magazineSize = w.ammo = 5;
                w.reserveAmmo = 30;
                w.reloadTime = 2.6f;
                // The player camera is built with a field of view of 65, so 13 is a fifth of that
                // angle.
                w.zoomFieldOfView = 13f;
                w.scoped = true;
                w.tpScope = true;
                w.recoilUp = 6f;
                w.recoilSide = 0.8f;
                w.kickBack = 0.12f;
                w.readyTime = 0.7f;
                w.range = 400f;
                w.force = 9f;
                break;
        }

        // Smg and Pdr have no shot of their own and borrow the pistol's and the rifle's.
        WeaponSound shot = kind switch
        {
            GunKind.Pistol => WeaponSound.Pistol,
            GunKind.Rifle => WeaponSound.Rifle,
            GunKind.Shotgun => WeaponSound.Shotgun,
            GunKind.Smg => WeaponSound.Pistol,
            GunKind.Pdr => WeaponSound.Rifle,
            _ => WeaponSound.Sniper,
        };
        // The silenced flag is read once and never set here, so it has to be in place before this
        // call; changing it afterwards leaves fireSound as it was.
        w.fireSound = sounds.Shot(w.silenced ? WeaponSound.Silenced : shot);
        w.reloadSound = sounds.ReloadClick;
        w.emptySound = sounds.EmptyClick;
    }
}
