namespace Engine.Animation;

/// <summary>
/// A named piece of animation built in code by content: a length, a loop flag, keyframe tracks that drive the
/// animated object's descendants by path, and events that call operations by name at given times. A clip is built
/// once and then shared; it becomes read-only the first time a player or a state machine takes it.
/// </summary>
public sealed class KeyframeClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();

    /// <summary>Creates an empty clip; a looping clip needs a length above zero.</summary>
    public KeyframeClip(string name, float lengthSeconds, bool loop = false)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("A clip needs a name.", nameof(name));
        }

        if (!float.IsFinite(lengthSeconds) || lengthSeconds < 0 || (loop && lengthSeconds <= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"Clip '{name}' needs a length of at least 0 s (above 0 s when it loops).");
        }

        Name = name;
        Length = lengthSeconds;
        Loop = loop;
    }

    /// <summary>The name players and states know the clip by.</summary>
    public string Name { get; }

    /// <summary>Length of one pass in seconds at speed 1.</summary>
    public float Length { get; }

    /// <summary>True when the clip starts over at its end instead of stopping.</summary>
    public bool Loop { get; }

    /// <summary>The keyframe tracks, one per driven path.</summary>
    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>True once a player or a state machine uses the clip; it can no longer change.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>The track driving the descendant at the path (created on first use); "" drives the animated object itself.</summary>
    public ClipTrack Track(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        ThrowIfFrozen();
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i].Path == path)
            {
                return _tracks[i];
            }
        }

        var track = new ClipTrack(this, path);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Adds an event that calls <paramref name="methodName"/> on the owner's components when the clip passes the time.</summary>
    public KeyframeClip Event(float time, string methodName)
    {
        ThrowIfFrozen();
        if (string.IsNullOrEmpty(methodName))
        {
            throw new ArgumentException($"An event of clip '{Name}' needs a method name.", nameof(methodName));
        }

        if (!float.IsFinite(time) || time < 0 || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{methodName}' of clip '{Name}' must lie within 0..{Length} s.");
        }

        // Events at the same time keep the order they were added in.
        int index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }

        _events.Insert(index, new ClipEvent(time, methodName));
        return this;
    }

    /// <summary>The time within one pass for a time counted from the start of the first pass.</summary>
    internal float PassTime(double elapsed)
    {
        if (Loop)
        {
            double t = elapsed % Length;
            return (float)(t < 0 ? t + Length : t);
        }

        return (float)Math.Clamp(elapsed, 0, Length);
    }

    internal void Freeze() => IsFrozen = true;

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Clip '{Name}' is already in use; build it completely before it is played.");
        }
    }
}
