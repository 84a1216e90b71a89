namespace Content.Kit;

/// <summary>The four guns the kit's player carries, in slot order.</summary>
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
}
