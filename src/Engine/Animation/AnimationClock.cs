using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// How much of the world clock an animation component has used up. Animations read the clock rather than count
/// their own frames, so what they report is exact at any moment of the frame and in any callback order. The clock
/// only runs while its component is active and enabled.
/// </summary>
internal struct AnimationClock
{
    private double _used;

    /// <summary>True between the component's enabled and disabled callbacks.</summary>
    public bool Running { get; private set; }

    /// <summary>Counts real time instead of scaled time.</summary>
    public bool RealTime { get; private set; }

    /// <summary>Seconds that passed since the clock was last taken; 0 while stopped.</summary>
    public readonly double Pending(World? world)
        => Running && world != null ? Now(world.Time) - _used : 0;

    /// <summary>The pending seconds, marked as used.</summary>
    public double Take(World? world)
    {
        double pending = Pending(world);
        if (Running && world != null)
        {
            _used = Now(world.Time);
        }

        return pending;
    }

    public void Start(World world)
    {
        Running = true;
        _used = Now(world.Time);
    }

    public void Stop() => Running = false;

    /// <summary>Switches between scaled and real time; call <see cref="Take"/> first so no time is lost or counted twice.</summary>
    public void UseRealTime(World? world, bool real)
    {
        RealTime = real;
        if (Running && world != null)
        {
            _used = Now(world.Time);
        }
    }

    private readonly double Now(FrameTime time) => RealTime ? time.RealTime : time.ScaledTime;
}
