using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// The game's sounds, synthesised in code on first use and kept for the rest of the run. Each recipe has its own
/// noise seed, so a clip is identical every time it is made. Safe to use from several threads.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly int Count = Enum.GetValues<SoundId>().Length;

    private readonly SoundClip?[] _clips = new SoundClip?[Count];
    private readonly object _gate = new();

    /// <summary>The library the game's scenes share.</summary>
    public static SoundLibrary Shared { get; } = new();

    /// <summary>Button press.</summary>
    public SoundClip UiClick => Get(SoundId.UiClick);

    /// <summary>Coin count-up blip.</summary>
    public SoundClip CoinTick => Get(SoundId.CoinTick);

    /// <summary>Countdown second.</summary>
    public SoundClip CountdownTick => Get(SoundId.CountdownTick);

    /// <summary>Level complete jingle.</summary>
    public SoundClip LevelComplete => Get(SoundId.LevelComplete);

    /// <summary>Level failed jingle.</summary>
    public SoundClip LevelFailed => Get(SoundId.LevelFailed);

    /// <summary>Background music loop; play it with looping on.</summary>
    public SoundClip MusicLoop => Get(SoundId.MusicLoop);

    /// <summary>Suppressed shot.</summary>
    public SoundClip SilencedShot => Get(SoundId.SilencedShot);

    /// <summary>Reload.</summary>
    public SoundClip ReloadClick => Get(SoundId.ReloadClick);

    /// <summary>Dry fire.</summary>
    public SoundClip EmptyClick => Get(SoundId.EmptyClick);

    /// <summary>One step.</summary>
    public SoundClip Footstep => Get(SoundId.Footstep);

    /// <summary>Bullet hitting a surface.</summary>
    public SoundClip BulletImpact => Get(SoundId.BulletImpact);

    /// <summary>Hit confirmation.</summary>
    public SoundClip HitMarker => Get(SoundId.HitMarker);

    /// <summary>Headshot bell.</summary>
    public SoundClip HeadshotDing => Get(SoundId.HeadshotDing);

    /// <summary>Explosion.</summary>
    public SoundClip Explosion => Get(SoundId.Explosion);

    /// <summary>Security camera alarm.</summary>
    public SoundClip AlarmBeep => Get(SoundId.AlarmBeep);

    /// <summary>Pick-up filling tone.</summary>
    public SoundClip PickupFill => Get(SoundId.PickupFill);

    /// <summary>The clip for an id, made now if this is its first use.</summary>
    public SoundClip Get(SoundId id)
    {
        if ((uint)id >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(id), id, "There is no such sound.");
        }

        SoundClip? clip = Volatile.Read(ref _clips[(int)id]);
        if (clip != null)
        {
            return clip;
        }

        lock (_gate)
        {
            return _clips[(int)id] ??= Build(id);
        }
    }

    /// <summary>The shot of a weapon kind.</summary>
    public SoundClip Shot(WeaponSound weapon) => Get(weapon switch
    {
        WeaponSound.Pistol => SoundId.PistolShot,
        WeaponSound.Rifle => SoundId.RifleShot,
        WeaponSound.Shotgun => SoundId.ShotgunShot,
        WeaponSound.Sniper => SoundId.SniperShot,
        WeaponSound.Silenced => SoundId.SilencedShot,
        _ => throw new ArgumentOutOfRangeException(nameof(weapon), weapon, "There is no such weapon sound."),
    });

    /// <summary>A guard bark, picked by any number (a random one, a line index): the same number gives the same bark.</summary>
    public SoundClip Bark(int pick) => Get(SoundId.BarkHey + (int)((uint)pick % 4));

    private static SoundClip Build(SoundId id) => id switch
    {
        SoundId.UiClick => InterfaceSounds.UiClick(),
        SoundId.CoinTick => InterfaceSounds.CoinTick(),
        SoundId.CountdownTick => InterfaceSounds.CountdownTick(),
        SoundId.LevelComplete => InterfaceSounds.LevelComplete(),
        SoundId.LevelFailed => InterfaceSounds.LevelFailed(),
        SoundId.MusicLoop => Sounds.MusicLoop.Build(),
        SoundId.PistolShot => WeaponSounds.PistolShot(),
        SoundId.RifleShot => WeaponSounds.RifleShot(),
        SoundId.ShotgunShot => WeaponSounds.ShotgunShot(),
        SoundId.SniperShot => WeaponSounds.SniperShot(),
        SoundId.SilencedShot => WeaponSounds.SilencedShot(),
        SoundId.ReloadClick => WeaponSounds.ReloadClick(),
        SoundId.EmptyClick => WeaponSounds.EmptyClick(),
        SoundId.Footstep => WorldSounds.Footstep(),
        SoundId.BulletImpact => WeaponSounds.BulletImpact(),
        SoundId.HitMarker => InterfaceSounds.HitMarker(),
        SoundId.HeadshotDing => InterfaceSounds.HeadshotDing(),
        SoundId.Explosion => WeaponSounds.Explosion(),
        SoundId.AlarmBeep => WorldSounds.AlarmBeep(),
        SoundId.PickupFill => InterfaceSounds.PickupFill(),
        SoundId.BarkHey => VoiceBarks.Hey(),
        SoundId.BarkHuh => VoiceBarks.Huh(),
        SoundId.BarkHurt => VoiceBarks.Hurt(),
        SoundId.BarkGoGo => VoiceBarks.GoGo(),
        SoundId.KnifeSwishA => GearSounds.KnifeSwish(0),
        SoundId.KnifeSwishB => GearSounds.KnifeSwish(1),
        SoundId.KnifeDraw => GearSounds.KnifeDraw(),
        SoundId.GrenadePin => GearSounds.GrenadePin(),
        SoundId.GrenadeBounce => GearSounds.GrenadeBounce(),
        SoundId.ExplosionFar => GearSounds.ExplosionFar(),
        SoundId.ExplosionNear => GearSounds.ExplosionNear(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "There is no recipe for this sound."),
    };
}
