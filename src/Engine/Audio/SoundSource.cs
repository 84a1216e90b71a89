using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from its object. One main voice (<see cref="Play"/>, reported by <see cref="IsPlaying"/> and
/// <see cref="Time"/>) and any number of one-shots laid over it (<see cref="PlayOnceOver"/>), which never interrupt the
/// main voice and never show in <see cref="IsPlaying"/>. Stop, pause and switching the source off apply to all its
/// voices. Playheads run on real time, so a paused game (time scale 0) does not hold sounds back; only the listener
/// pause does.
/// </summary>
public sealed class SoundSource : Component
{
    private SoundClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private ActiveVoice? _main;
    private AudioSystem? _system;

    /// <summary>The clip <see cref="Play"/> starts. Setting another clip stops the main voice.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _clip = value;
            if (_main != null)
            {
                _system?.Retire(_main);
            }
        }
    }

    /// <summary>Level 0..1 of every voice of this source; applied each frame, so a fade works while playing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(RequireNumber(value, nameof(Volume)), 0f, 1f);
    }

    /// <summary>Playback speed (and pitch), a positive number: at 2 a clip lasts half its length.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"'{Owner?.Name}': the pitch must be a positive number.");
            }

            if (_pitch == value)
            {
                return;
            }

            _pitch = value;
            _system?.SetRateOf(this, value);
        }
    }

    /// <summary>Whether the main voice repeats until stopped; can be switched while playing.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main != null && _system != null && !_main.HasEnded(_system.Now))
            {
                _main.SetLoop(value, _system.Now);
            }
        }
    }

    /// <summary>Silences the source without stopping it; playheads keep running.</summary>
    public bool Mute { get; set; }

    /// <summary>0 plays unplaced (2D), 1 fully placed (3D: roll-off and pan from the listener), in between mixes the two.</summary>
    public float Blend3D
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(RequireNumber(value, nameof(Blend3D)), 0f, 1f);
    }

    /// <summary>How the level falls with distance when spatial.</summary>
    public RolloffCurve Rolloff { get; set; } = RolloffCurve.Logarithmic;

    /// <summary>Distance within which a spatial source is at full level.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = RequireDistance(value, nameof(MinDistance));
    }

    /// <summary>Distance where the roll-off ends: silence for linear, the floor min/max for logarithmic.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = RequireDistance(value, nameof(MaxDistance));
    }

    /// <summary>When set, the clip starts each time the source is switched on (as it enters the scene, too).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>
    /// True from <see cref="Play"/> until the clip's length divided by the pitch has passed in real time; always
    /// while looping. False after <see cref="Stop"/>, while paused by <see cref="Pause"/>, and once the source is off.
    /// The listener pause freezes the playhead but leaves this true.
    /// </summary>
    public bool IsPlaying => _main != null && _system != null && !_main.SourcePaused && !_main.HasEnded(_system.Now);

    /// <summary>True while the main voice is held by <see cref="Pause"/>.</summary>
    public bool IsPaused => _main is { SourcePaused: true };

    /// <summary>
    /// Playhead of the main voice in clip seconds (wrapped while looping); 0 when nothing is playing. Setting it seeks
    /// the playing or paused main voice and is ignored otherwise. (Hides the component's clock, which a source never
    /// needs: its playheads run on the audio clock.)
    /// </summary>
    public new float Time
    {
        get
        {
            if (_main == null || _system == null)
            {
                return 0f;
            }

            double now = _system.Now;
            return _main.HasEnded(now) ? 0f : (float)_main.Playhead(now);
        }

        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"'{Owner?.Name}': the playhead must be a non-negative number of seconds.");
            }

            if (_main != null && _system != null)
            {
                _main.Seek(Math.Min(value, _main.Clip.ExactLength), _system.Now);
            }
        }
    }

    /// <summary>Starts the clip from the beginning (restarting it if it was playing or paused); one-shots carry on.</summary>
    public void Play()
    {
        if (!CanSound("play"))
        {
            return;
        }

        if (_clip == null)
        {
            Log.Warning($"'{Owner.Name}': the sound source has no clip to play.");
            return;
        }

        AudioSystem system = _system!;
        if (_main != null)
        {
            system.Retire(_main);
        }

        system.SetPausedOf(this, false);
        _main = system.StartVoice(_clip, this, isMain: true, 1f, _loop, _pitch);
    }

    /// <summary>Plays a clip once over whatever is playing, at <paramref name="volumeScale"/> (0..1) of the source volume.</summary>
    public void PlayOnceOver(SoundClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float scale = Math.Clamp(RequireNumber(volumeScale, nameof(volumeScale)), 0f, 1f);
        if (!CanSound("play a one-shot"))
        {
            return;
        }

        _system!.StartVoice(clip, this, isMain: false, scale, loop: false, _pitch);
    }

    /// <summary>Stops the main voice and every one-shot of this source.</summary>
    public void Stop() => _system?.StopVoicesOf(this);

    /// <summary>Holds every voice of this source where it is; <see cref="Resume"/> goes on from there.</summary>
    public void Pause() => _system?.SetPausedOf(this, true);

    /// <summary>Resumes the voices held by <see cref="Pause"/>.</summary>
    public void Resume() => _system?.SetPausedOf(this, false);

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        _system = World.Audio();
        if (PlayOnEnable && _clip != null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => Stop();

    internal void VoiceRetired(ActiveVoice voice)
    {
        if (ReferenceEquals(_main, voice))
        {
            _main = null;
        }
    }

    internal static float RequireNumber(float value, string what)
        => float.IsNaN(value) ? throw new ArgumentOutOfRangeException(what, value, $"{what} must be a number.") : value;

    private bool CanSound(string action)
    {
        if (IsActiveAndEnabled && _system != null)
        {
            return true;
        }

        WorldOrNull?.Log.Warning($"'{Owner?.Name}': cannot {action} on a sound source that is switched off or not in a world.");
        return false;
    }

    private static float RequireDistance(float value, string what)
    {
        if (!(value >= 0f) || float.IsPositiveInfinity(value))
        {
            throw new ArgumentOutOfRangeException(what, value, $"{what} must be a non-negative distance.");
        }

        return value;
    }
}
