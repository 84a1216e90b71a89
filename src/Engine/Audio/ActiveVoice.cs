namespace Engine.Audio;

/// <summary>
/// One sounding clip inside the audio system. Its playhead is a line on the audio clock (a start point and a rate),
/// moved only when the rate, the pause state or the position changes. Pooled: the system reuses retired voices.
/// </summary>
internal sealed class ActiveVoice
{
    // Frame times are sums of doubles; without a little slack a clip could outlive its length by one frame.
    private const double EndTolerance = 1e-7;

    private double _anchorClock;
    private double _anchorPosition;

    public long Id { get; private set; }

    public SoundClip Clip { get; private set; } = null!;

    /// <summary>The owning source, or null for a voice the system plays on its own (interface sounds).</summary>
    public SoundSource? Source { get; private set; }

    /// <summary>True for a source's main voice, false for a one-shot laid over it.</summary>
    public bool IsMain { get; private set; }

    public float VolumeScale { get; private set; }

    public bool Loop { get; private set; }

    public bool SourcePaused { get; private set; }

    public double Rate { get; private set; }

    /// <summary>Slot in the system's active list, kept so removal is constant time.</summary>
    public int Index { get; set; } = -1;

    public void Begin(long id, SoundClip clip, SoundSource? source, bool isMain, float volumeScale, bool loop, double rate, double now)
    {
        Id = id;
        Clip = clip;
        Source = source;
        IsMain = isMain;
        VolumeScale = volumeScale;
        Loop = loop;
        Rate = rate;
        SourcePaused = false;
        _anchorClock = now;
        _anchorPosition = 0;
    }

    public void Clear()
    {
        Clip = null!;
        Source = null;
        Index = -1;
    }

    /// <summary>Clip seconds played since the start, not wrapped.</summary>
    public double Position(double now) => SourcePaused ? _anchorPosition : _anchorPosition + ((now - _anchorClock) * Rate);

    public bool HasEnded(double now) => !Loop && Position(now) >= Clip.ExactLength - EndTolerance;

    /// <summary>The playhead within the clip: wrapped when looping, at most the length otherwise.</summary>
    public double Playhead(double now)
    {
        double position = Position(now);
        double length = Clip.ExactLength;
        return Loop ? position % length : Math.Min(position, length);
    }

    public void SetRate(double rate, double now)
    {
        Anchor(Position(now), now);
        Rate = rate;
    }

    public void SetPaused(bool paused, double now)
    {
        Anchor(Position(now), now);
        SourcePaused = paused;
    }

    public void Seek(double position, double now) => Anchor(position, now);

    public void SetLoop(bool loop, double now)
    {
        Anchor(Playhead(now), now);
        Loop = loop;
    }

    /// <summary>Keeps a looping voice's position small, so precision does not drift over a long session.</summary>
    public void Wrap(double now)
    {
        if (Loop && Position(now) >= Clip.ExactLength)
        {
            Anchor(Playhead(now), now);
        }
    }

    private void Anchor(double position, double now)
    {
        _anchorPosition = position;
        _anchorClock = now;
    }
}
