namespace Engine.Animation;

/// <summary>
/// Walks, in time order, the events of a clip that fall after one play time and up to another. Play times count from
/// the start of the first pass, so a looping clip yields each event once per pass it crosses.
/// </summary>
internal struct EventSweep
{
    // Clock sums drift by far less than this; an event right at the end of a pass still fires on that pass.
    private const double Tolerance = 1e-6;

    private readonly KeyframeClip _clip;
    private readonly double _after;
    private readonly double _upTo;
    private long _pass;
    private int _index;

    /// <summary>Events after <paramref name="after"/> (use a negative time to include an event at 0) up to <paramref name="upTo"/>.</summary>
    public EventSweep(KeyframeClip clip, double after, double upTo)
    {
        _clip = clip;
        _after = after;
        _upTo = upTo + Tolerance;
        _pass = clip.Loop && after > 0 ? (long)Math.Floor(after / clip.Length) : 0;
        _index = 0;
    }

    /// <summary>The next event and the play time it sits at; false when none is left.</summary>
    public bool Next(out ClipEvent clipEvent, out double at)
    {
        IReadOnlyList<ClipEvent> events = _clip.Events;
        clipEvent = default;
        at = 0;
        if (events.Count == 0)
        {
            return false;
        }

        while (true)
        {
            if (_index >= events.Count)
            {
                if (!_clip.Loop)
                {
                    return false;
                }

                _pass++;
                _index = 0;
            }

            double t = (_pass * (double)_clip.Length) + events[_index].Time;
            if (t > _upTo)
            {
                return false;
            }

            _index++;
            if (t > _after)
            {
                clipEvent = events[_index - 1];
                at = t;
                return true;
            }
        }
    }
}
