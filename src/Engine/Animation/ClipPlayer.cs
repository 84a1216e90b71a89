using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays one clip at a time from a set of clips known by name. A clip is playing from the moment it is started
/// until its length has passed on the clock (scaled time unless <see cref="UseRealTime"/>), so a time scale of 0
/// freezes it; a looping clip plays until it is stopped. Each frame, in the late pass, the playing clip's tracks are
/// written into the object's descendants and the events it passed are called on the object's components.
/// While the component is switched off its clip stands still.
/// </summary>
public sealed class ClipPlayer : Component
{
    // Clock sums drift by far less than this; without it a clip could stay playing for one extra frame.
    private const double EndTolerance = 1e-6;

    private readonly Dictionary<string, ClipSlot> _clips = new(StringComparer.Ordinal);
    private AnimationClock _clock;
    private ClipSlot? _current;
    private bool _playing;
    private double _time;
    private double _eventCursor;
    private int _version;
    private float _speed = 1f;
    private KeyframeClip? _defaultClip;

    /// <summary>When true (the default) the default clip starts every time the component is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The clip <see cref="Play()"/> and <see cref="PlayOnEnable"/> start; setting it also adds it to the set.</summary>
    public KeyframeClip? DefaultClip
    {
        get => _defaultClip;
        set
        {
            if (value != null)
            {
                AddClip(value);
            }

            _defaultClip = value;
        }
    }

    /// <summary>Playback speed multiplier (1 is normal); a negative or non-number value is refused with an error line.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                Report(LogLevel.Error, $"speed {value} refused; it must be 0 or more.");
                return;
            }

            CatchUp();
            _speed = value;
        }
    }

    /// <summary>Counts real time instead of scaled time, so the clip keeps playing while the game is paused.</summary>
    public bool UseRealTime
    {
        get => _clock.RealTime;
        set
        {
            if (value == _clock.RealTime)
            {
                return;
            }

            CatchUp();
            _clock.UseRealTime(Host, value);
        }
    }

    /// <summary>The clip playing, or the one played last; null before anything was played.</summary>
    public KeyframeClip? CurrentClip => _current?.Clip;

    /// <summary>Seconds of clip time since the current clip started (counting every pass of a looping clip).</summary>
    public float PlayTime
    {
        get
        {
            if (_current == null)
            {
                return 0f;
            }

            double t = Elapsed();
            return (float)(_current.Clip.Loop ? t : Math.Min(t, _current.Clip.Length));
        }
    }

    /// <summary>Passes played of the current clip: 0 at its start, 1 at its end, above 1 for a looping clip in a later pass.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_current == null)
            {
                return 0f;
            }

            // A clip without length is over as soon as it starts.
            return _current.Clip.Length > 0 ? PlayTime / _current.Clip.Length : 1f;
        }
    }

    /// <summary>Adds a clip to the set under its name, replacing a clip of the same name; the clip becomes read-only.</summary>
    public void AddClip(KeyframeClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clip.Freeze();
        if (_clips.TryGetValue(clip.Name, out ClipSlot? old))
        {
            if (old.Clip == clip)
            {
                return;
            }

            if (_current == old)
            {
                Stop();
                _current = null;
            }
        }

        _clips[clip.Name] = new ClipSlot(clip);
    }

    /// <summary>True when the set holds a clip of that name.</summary>
    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>The clip of that name in the set, or null.</summary>
    public KeyframeClip? GetClip(string name) => _clips.TryGetValue(name, out ClipSlot? slot) ? slot.Clip : null;

    /// <summary>Starts the default clip from its beginning; false, with an error line, when there is none.</summary>
    public bool Play()
    {
        if (_defaultClip == null)
        {
            Report(LogLevel.Error, "has no default clip to play.");
            return false;
        }

        return Play(_defaultClip.Name);
    }

    /// <summary>
    /// Starts the clip of that name from its beginning, stopping any other (a playing clip restarts). An unknown
    /// name writes an error line and changes nothing.
    /// </summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out ClipSlot? slot))
        {
            Report(LogLevel.Error, $"has no clip named '{name}'.");
            return false;
        }

        _clock.Take(Host);
        _current = slot;
        _playing = true;
        _time = 0;
        _eventCursor = -1;
        _version++;
        return true;
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying() => _playing && !HasEnded(Elapsed());

    /// <summary>True while the clip of that name plays: from its start for exactly its length, or until stopped when it loops.</summary>
    public bool IsPlaying(string name) => _current != null && _current.Clip.Name == name && IsPlaying();

    /// <summary>Stops the playing clip where it is; its pose stays.</summary>
    public void Stop()
    {
        CatchUp();
        _playing = false;
        _version++;
    }

    /// <summary>Stops the clip of that name if it is the one playing; an unknown name writes an error line.</summary>
    public void Stop(string name)
    {
        if (!_clips.ContainsKey(name))
        {
            Report(LogLevel.Error, $"cannot stop '{name}': it has no clip of that name.");
            return;
        }

        if (_current != null && _current.Clip.Name == name)
        {
            Stop();
        }
    }

    /// <summary>Length in seconds of the clip of that name at speed 1; 0, with an error line, for an unknown name.</summary>
    public float GetLength(string name)
    {
        if (_clips.TryGetValue(name, out ClipSlot? slot))
        {
            return slot.Clip.Length;
        }

        Report(LogLevel.Error, $"has no clip named '{name}' to measure.");
        return 0f;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        _clock.Start(World);
        if (PlayOnEnable && _defaultClip != null)
        {
            Play(_defaultClip.Name);
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        CatchUp();
        _clock.Stop();
    }

    /// <inheritdoc />
    protected internal override void OnLateFrame()
    {
        if (_current == null || !_playing)
        {
            _clock.Take(Host);
            return;
        }

        CatchUp();
        KeyframeClip clip = _current.Clip;
        bool ended = HasEnded(_time);
        if (ended)
        {
            _time = clip.Length;
        }

        if (clip.Tracks.Count > 0)
        {
            _current.Binding ??= new ClipBinding(clip, Transform, Log, ToString());
            _current.Binding.Apply(clip.PassTime(_time));
        }

        int version = _version;
        var sweep = new EventSweep(clip, _eventCursor, _time);
        while (sweep.Next(out ClipEvent clipEvent, out double at))
        {
            _eventCursor = at;
            Owner.Message(clipEvent.MethodName, null, requireReceiver: false);
            if (version != _version || IsDestroyed)
            {
                // The event played, stopped or replaced a clip; what follows belongs to that.
                return;
            }
        }

        _eventCursor = Math.Max(_eventCursor, _time);
        if (ended)
        {
            _playing = false;
        }
    }

    // Null until the component is attached to an object that is in a world.
    private World? Host => Owner?.World;

    private double Elapsed() => _playing ? _time + (_clock.Pending(Host) * _speed) : _time;

    private bool HasEnded(double elapsed) => _current != null && !_current.Clip.Loop && elapsed >= _current.Clip.Length - EndTolerance;

    /// <summary>Moves the clip time up to the clock, so a change of speed or clock applies from now on.</summary>
    private void CatchUp()
    {
        double pending = _clock.Take(Host);
        if (_playing)
        {
            _time += pending * _speed;
        }
    }

    private void Report(LogLevel level, string message)
    {
        string line = $"{this}: {message}";
        Log? log = Owner?.World?.Log;
        if (log == null)
        {
            throw new InvalidOperationException(line);
        }

        log.Write(level, line);
    }

    private sealed class ClipSlot
    {
        public ClipSlot(KeyframeClip clip)
        {
            Clip = clip;
        }

        public KeyframeClip Clip { get; }

        public ClipBinding? Binding { get; set; }
    }
}
