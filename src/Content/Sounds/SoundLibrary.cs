using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// The game's sounds, synthesised in code on first use and kept for the rest of the run. Each recipe has its own
/// noise seed, so a clip is identical every time it is made, on whichever thread. Safe to use from several threads:
/// a clip asked for while it is being made is waited for, and only that one. <see cref="StartWarmUp"/> makes them
/// all on worker threads ahead of need, so loading a scene finds its sounds ready.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly int Count = Enum.GetValues<SoundId>().Length;

    private readonly Lazy<SoundClip>[] _clips;
    private Task? _warmUp;

    /// <summary>Makes an empty library; clips are made as they are first asked for.</summary>
    public SoundLibrary()
    {
        _clips = new Lazy<SoundClip>[Count];
        for (int i = 0; i < Count; i++)
        {
            var id = (SoundId)i;
            _clips[i] = new Lazy<SoundClip>(() => Build(id), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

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

        return _clips[(int)id].Value;
    }

    /// <summary>
    /// Starts making every clip on worker threads, the music first (it takes longest), and returns at once; calling it
    /// again returns the same task. A clip that fails to build fails again, with the same error, where it is asked for.
    /// </summary>
    public Task StartWarmUp()
    {
        lock (_clips)
        {
            return _warmUp ??= Task.Run(() => Parallel.For(0, Count, i =>
            {
                SoundId id = i == 0 ? SoundId.MusicLoop : i == (int)SoundId.MusicLoop ? 0 : (SoundId)i;
                try
                {
                    _ = _clips[(int)id].Value;
                }
                catch (ArgumentException)
                {
                    // Left for the caller who asks for this clip to meet.
                }
            }));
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
