namespace Content.Sounds;

/// <summary>Every clip the game synthesises; <see cref="SoundLibrary"/> makes each on first use.</summary>
public enum SoundId
{
    /// <summary>Button press.</summary>
    UiClick,

    /// <summary>Short blip repeated while a coin total counts up.</summary>
    CoinTick,

    /// <summary>One second of a countdown.</summary>
    CountdownTick,

    /// <summary>Rising arpeggio and chord, about two seconds.</summary>
    LevelComplete,

    /// <summary>Falling line ending low, about two seconds.</summary>
    LevelFailed,

    /// <summary>Chord, bass and drum loop that joins seamlessly end to start.</summary>
    MusicLoop,

    /// <summary>Handgun shot.</summary>
    PistolShot,

    /// <summary>Assault rifle shot, short enough for automatic fire.</summary>
    RifleShot,

    /// <summary>Shotgun blast.</summary>
    ShotgunShot,

    /// <summary>Sniper crack with a long echo.</summary>
    SniperShot,

    /// <summary>Suppressed shot.</summary>
    SilencedShot,

    /// <summary>Magazine out and in.</summary>
    ReloadClick,

    /// <summary>Trigger on an empty chamber.</summary>
    EmptyClick,

    /// <summary>One step.</summary>
    Footstep,

    /// <summary>Bullet hitting a surface.</summary>
    BulletImpact,

    /// <summary>Confirms a hit on an enemy.</summary>
    HitMarker,

    /// <summary>Bell for a headshot.</summary>
    HeadshotDing,

    /// <summary>Grenade or barrel explosion.</summary>
    Explosion,

    /// <summary>Security camera alarm, two tones.</summary>
    AlarmBeep,

    /// <summary>Rising tone while a pick-up fills.</summary>
    PickupFill,

    /// <summary>Guard bark: "hey!".</summary>
    BarkHey,

    /// <summary>Guard bark: a puzzled "huh?".</summary>
    BarkHuh,

    /// <summary>Guard bark: a pained grunt.</summary>
    BarkHurt,

    /// <summary>Guard bark: "go, go!".</summary>
    BarkGoGo,

    /// <summary>A knife cutting the air, high.</summary>
    KnifeSwishA,

    /// <summary>A knife cutting the air, low.</summary>
    KnifeSwishB,

    /// <summary>A blade drawn: a steel ring.</summary>
    KnifeDraw,

    /// <summary>A grenade's pin pulled and its lever let go.</summary>
    GrenadePin,

    /// <summary>A grenade knocking on the ground.</summary>
    GrenadeBounce,

    /// <summary>A deep blast with a long rumble and an echo.</summary>
    ExplosionFar,

    /// <summary>A sharp, close blast.</summary>
    ExplosionNear,
}
