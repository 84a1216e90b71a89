namespace Content.Sounds;

/// <summary>Which gunshot a weapon makes.</summary>
public enum WeaponSound
{
    /// <summary>Handgun.</summary>
    Pistol,

    /// <summary>Assault rifle.</summary>
    Rifle,

    /// <summary>Shotgun.</summary>
    Shotgun,

    /// <summary>Sniper rifle.</summary>
    Sniper,

    /// <summary>Any gun with a silencer fitted.</summary>
    Silenced,
}
