using Content.Sounds;
using Game.Platform.Weapons;

namespace Content.Kit;

/// <summary>
/// One gun, as a row of the gun table: the figures that give the kit's weapon its character, the sound of its shot,
/// and how the shop sells it. Changing a gun means changing its row.
/// </summary>
/// <param name="Kind">The slot the gun sits in.</param>
/// <param name="DisplayName">The name on the play screen.</param>
/// <param name="ShopName">The name on the shop button.</param>
/// <param name="Price">Coins it costs in the shop (0 for the gun everybody owns).</param>
/// <param name="Description">The shop's description.</param>
public sealed record GunDefinition(GunKind Kind, string DisplayName, string ShopName, int Price, string Description)
{
    /// <summary>The shot's sound (a silenced gun plays the silenced shot instead).</summary>
    public required WeaponSound Shot { get; init; }

    /// <summary>Damage of one pellet.</summary>
    public required float Damage { get; init; }

    /// <summary>Pellets per shot.</summary>
    public required int Pellets { get; init; }

    /// <summary>True when holding the trigger keeps firing.</summary>
    public required bool Automatic { get; init; }

    /// <summary>Seconds between shots.</summary>
    public required float FireInterval { get; init; }

    /// <summary>Spread in degrees from the hip.</summary>
    public required float HipSpread { get; init; }

    /// <summary>Spread in degrees when aimed.</summary>
    public required float AimSpread { get; init; }

    /// <summary>Spread in degrees added while moving.</summary>
    public required float MoveSpread { get; init; }

    /// <summary>Rounds in a full magazine (the gun starts full).</summary>
    public required int Magazine { get; init; }

    /// <summary>Rounds carried besides the magazine at the start.</summary>
    public required int Reserve { get; init; }

    /// <summary>Seconds a reload takes.</summary>
    public required float ReloadTime { get; init; }

    /// <summary>Field of view in degrees when aimed.</summary>
    public required float ZoomFieldOfView { get; init; }

    /// <summary>True when aiming looks through a scope.</summary>
    public required bool Scoped { get; init; }

    /// <summary>True when zooming in third person leaves for the first-person scope.</summary>
    public required bool ThirdPersonScope { get; init; }

    /// <summary>True when the shot is silent to the agents.</summary>
    public required bool Silenced { get; init; }

    /// <summary>Upward kick of one shot in degrees.</summary>
    public required float RecoilUp { get; init; }

    /// <summary>Largest sideways kick of one shot in degrees.</summary>
    public required float RecoilSide { get; init; }

    /// <summary>How far one shot kicks the gun back, in metres.</summary>
    public required float KickBack { get; init; }

    /// <summary>Seconds after being drawn before the gun can fire or zoom.</summary>
    public required float ReadyTime { get; init; }

    /// <summary>Reach of a shot in metres.</summary>
    public required float Range { get; init; }

    /// <summary>Push a hit gives a loose body.</summary>
    public required float Force { get; init; }

    /// <summary>Sets the weapon's figures, name and sounds from this row.</summary>
    public void ApplyTo(Weapon w, SoundLibrary sounds)
    {
        w.displayName = DisplayName;
        w.damage = Damage;
        w.pellets = Pellets;
        w.automatic = Automatic;
        w.fireInterval = FireInterval;
        w.hipSpread = HipSpread;
        w.aimSpread = AimSpread;
        w.moveSpread = MoveSpread;
        w.magazineSize = w.ammo = Magazine;
        w.reserveAmmo = Reserve;
        w.reloadTime = ReloadTime;
        w.zoomFieldOfView = ZoomFieldOfView;
        w.scoped = Scoped;
        w.tpScope = ThirdPersonScope;
        w.silenced = Silenced;
        w.recoilUp = RecoilUp;
        w.recoilSide = RecoilSide;
        w.kickBack = KickBack;
        w.readyTime = ReadyTime;
        w.range = Range;
        w.force = Force;
        w.fireSound = sounds.Shot(Silenced ? WeaponSound.Silenced : Shot);
        w.reloadSound = sounds.ReloadClick;
        w.emptySound = sounds.EmptyClick;
    }
}
