/*
 * Holds the fixed figures that tell the six guns apart, as rows built once when the type is
 * initialised. All hands out the rows in order; a row takes effect in play when its ApplyTo copies
 * it onto a Weapon, which also fills the magazine and picks the sounds. Times are in seconds,
 * angles in degrees and ranges in metres, as GunDefinition sets out. Adding a gun takes a GunKind
 * value and a row here, and its own arms in the GunModels switches.
 */
using Content.Sounds;

namespace Content.Kit;

/// <summary>
/// The six guns the player carries, one row each in slot order: every figure of the gun in play and its shop name,
/// price and description, so the shop never tells a different story from the gun in hand.
/// </summary>
public static class GunTable
{
    /// <summary>
    /// Rows follow the order of GunKind, so a gun's index equals its enum value, from 0 for the
    /// pistol to 5 for the PDR; nothing here checks this, so insert or move a row and its enum
    /// member together. The figures set in braces are required members, and leaving one out stops
    /// the build.
    /// </summary>
    private static readonly GunDefinition[] Rows =
    [
        new(GunKind.Pistol, "PISTOL", "PISTOL", 0, "A quick, accurate sidearm. Twelve rounds and a fast reload: the gun every mission starts with.")
        {
            // Damage is per pellet and FireInterval is a gap between shots: the shotgun row deals
            // 15 x 8 = 120 when all its pellets hit, and the SMG row empties 32 rounds at 0.065 s
            // in about 2 s. Descriptions repeat some figures in words, such as the twelve rounds
            // here, and must be edited along with them.
            Shot = WeaponSound.Pistol, Damage = 34f, Pellets = 1, Automatic = false, FireInterval = 0.16f,
            HipSpread = 0.9f, AimSpread = 0.15f, MoveSpread = 0.8f, Magazine = 12, Reserve = 96, ReloadTime = 1.25f,
            ZoomFieldOfView = 52f, Scoped = false, ThirdPersonScope = false, Silenced = false,
            RecoilUp = 1.6f, RecoilSide = 0.45f, KickBack = 0.05f, ReadyTime = 0.35f, Range = 90f, Force = 2.5f,
        },
        new(GunKind.Rifle, "RIFLE", "ASSAULT RIFLE", 2500, "Fully automatic with a thirty-round magazine. Holds steady on target at medium range.")
        {
            Shot = WeaponSound.Rifle, Damage = 24f, Pellets = 1, Automatic = true, FireInterval = 0.095f,
            HipSpread = 1.6f, AimSpread = 0.3f, MoveSpread = 1.4f, Magazine = 30, Reserve = 180, ReloadTime = 1.9f,
            ZoomFieldOfView = 44f, Scoped = false, ThirdPersonScope = false, Silenced = false,
            RecoilUp = 0.9f, RecoilSide = 0.35f, KickBack = 0.035f, ReadyTime = 0.5f, Range = 160f, Force = 3f,
        },
        new(GunKind.Shotgun, "SHOTGUN", "SHOTGUN", 4000, "Eight pellets a shot. Clears a room at close quarters, useless past the street.")
        {
            Shot = WeaponSound.Shotgun, Damage = 15f, Pellets = 8, Automatic = false, FireInterval = 0.8f,
            HipSpread = 4.5f, AimSpread = 3.2f, MoveSpread = 0.6f, Magazine = 6, Reserve = 36, ReloadTime = 2.4f,
            ZoomFieldOfView = 55f, Scoped = false, ThirdPersonScope = false, Silenced = false,
            RecoilUp = 5f, RecoilSide = 1.2f, KickBack = 0.11f, ReadyTime = 0.55f, Range = 40f, Force = 2f,
        },
        new(GunKind.Sniper, "SNIPER", "SNIPER RIFLE", 6000, "Bolt action with a long scope. One shot, one soldier, from across the map.")
        {
            Shot = WeaponSound.Sniper, Damage = 110f, Pellets = 1, Automatic = false, FireInterval = 1.25f,
            HipSpread = 4f, AimSpread = 0f, MoveSpread = 2.5f, Magazine = 5, Reserve = 30, ReloadTime = 2.6f,
            ZoomFieldOfView = 13f, Scoped = true, ThirdPersonScope = true, Silenced = false,
            RecoilUp = 6f, RecoilSide = 0.8f, KickBack = 0.12f, ReadyTime = 0.7f, Range = 400f, Force = 9f,
        },
        new(GunKind.Smg, "SMG", "SMG", 3000, "A compact submachine gun that empties a magazine in two seconds. Deadly round a corner, wild at range.")
        {
            Shot = WeaponSound.Pistol, Damage = 17f, Pellets = 1, Automatic = true, FireInterval = 0.065f,
            HipSpread = 1.9f, AimSpread = 0.55f, MoveSpread = 0.9f, Magazine = 32, Reserve = 224, ReloadTime = 1.6f,
            ZoomFieldOfView = 50f, Scoped = false, ThirdPersonScope = false, Silenced = false,
            RecoilUp = 0.6f, RecoilSide = 0.5f, KickBack = 0.028f, ReadyTime = 0.4f, Range = 70f, Force = 2f,
        },
        new(GunKind.Pdr, "PDR", "PDR", 9000, "A bullpup defence rifle with a red-dot sight: fast, steady and hard-hitting. The industrial missions ask for it.")
        {
            Shot = WeaponSound.Rifle, Damage = 30f, Pellets = 1, Automatic = true, FireInterval = 0.085f,
            HipSpread = 1.2f, AimSpread = 0.12f, MoveSpread = 1f, Magazine = 40, Reserve = 240, ReloadTime = 1.7f,
            ZoomFieldOfView = 36f, Scoped = false, ThirdPersonScope = false, Silenced = false,
            RecoilUp = 0.7f, RecoilSide = 0.25f, KickBack = 0.03f, ReadyTime = 0.45f, Range = 200f, Force = 3.5f,
        },
    ];

    /// <summary>All guns, in slot order.</summary>
    public static IReadOnlyList<GunDefinition> All => Rows;
}
