namespace Engine.Core;

/// <summary>What a routine waits for at a yield. A value type, so waiting allocates nothing; <c>default</c> is the next frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double seconds, Routine? routine, IEnumerator<Wait>? nested)
    {
        Kind = kind;
        Duration = seconds;
        Routine = routine;
        Nested = nested;
    }

    internal WaitKind Kind { get; }

    internal double Duration { get; }

    internal Routine? Routine { get; }

    internal IEnumerator<Wait>? Nested { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after the frame has been drawn, before deferred destroys.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0, null, null);

    /// <summary>Resume after this many seconds of scaled time (frozen while the time scale is 0).</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.ScaledSeconds, seconds, null, null);

    /// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    /// <summary>Resume when the given routine has ended (at once when it has ended already).</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, 0, routine, null);

    /// <summary>Start the given routine at once, on the same component, and resume when it ends.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, 0, null, nested);
}

/// <summary>The kinds of wait a routine can yield.</summary>
internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    ScaledSeconds,
    RealSeconds,
    Routine,
    Nested,
}
