namespace Content.Kit;

/// <summary>The six guns the kit's player carries, in slot order (slot numbers on the keys start at 1).</summary>
public enum GunKind
{
    /// <summary>Slot 1: a quick, accurate sidearm.</summary>
    Pistol,

    /// <summary>Slot 2: an automatic rifle.</summary>
    Rifle,

    /// <summary>Slot 3: a pump shotgun, eight pellets a shot.</summary>
    Shotgun,

    /// <summary>Slot 4: a bolt sniper rifle with a scope.</summary>
    Sniper,

    /// <summary>Slot 5: a compact submachine gun, very fast and short-ranged.</summary>
    Smg,

    /// <summary>Slot 6: a personal defence rifle: fast, steady and hard-hitting, with a red-dot sight.</summary>
    Pdr,
}
