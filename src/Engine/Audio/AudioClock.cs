using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Real time less the spans the listener was paused. Playheads are read from this clock rather than stepped, so a
/// sound started or queried anywhere in a frame is exact, and the time scale never touches audio.
/// </summary>
internal sealed class AudioClock
{
    private readonly FrameTime _time;
    private double _offset;
    private double _frozenAt;
    private bool _paused;

    public AudioClock(FrameTime time)
    {
        _time = time;
    }

    public double Now => _paused ? _frozenAt : _time.RealTime - _offset;

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
            {
                return;
            }

            if (value)
            {
                _frozenAt = Now;
            }
            else
            {
                _offset = _time.RealTime - _frozenAt;
            }

            _paused = value;
        }
    }
}
