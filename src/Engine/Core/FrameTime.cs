namespace Engine.Core;

/// <summary>
/// The world's clocks. The loop hands each frame's real duration in; everything else is derived here, so a fixed step
/// makes every test exact. The time scale is the game's pause switch: at 0 scaled time, scaled waits and fixed steps stop.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public const double FixedStepSeconds = 0.02;

    /// <summary>
    /// How close to its due time a wait or scheduled call counts as due. Summed frame times carry rounding, so three
    /// frames of 1/60 s can fall a hair short of 0.05 s; without this a 0.05 s step would often take a fourth frame.
    /// </summary>
    internal const double DueTolerance = 1e-9;

    /// <summary>Most fixed steps one frame runs; only a time scale far above 1 reaches it.</summary>
    public const int MaximumFixedStepsPerFrame = 100;

    /// <summary>Longest real frame the loop accepts; a longer stall (a debugger, a slow load) counts as this much.</summary>
    public const double MaximumFrameSeconds = 1.0 / 3.0;

    private double _scale = 1.0;
    private double _levelLoadScaledTime;

    /// <summary>Seconds of scaled time since the world started; frozen while the time scale is 0.</summary>
    public double ScaledTime { get; private set; }

    /// <summary>Seconds of real time since the world started, whatever the time scale.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled duration of this frame (the fixed step's length inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? (float)FixedStepSeconds : (float)ScaledDelta;

    /// <summary>Real duration of this frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Scaled frame duration, smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last single-mode scene load was activated.</summary>
    public double SinceSceneLoad => ScaledTime - _levelLoadScaledTime;

    /// <summary>True while fixed-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>The time scale: 1 is normal speed, 0 pauses scaled time. Negative values are refused.</summary>
    public float Scale
    {
        get => (float)_scale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number, 0 or more.");
            }

            _scale = value;
        }
    }

    /// <summary>True while the time scale is exactly 0, when scaled waits, scheduled calls and fixed steps stand still.</summary>
    public bool IsFrozen => _scale == 0;

    internal double ScaledDelta { get; private set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(double realSeconds)
    {
        if (double.IsNaN(realSeconds) || realSeconds < 0)
        {
            realSeconds = 0;
        }

        realSeconds = Math.Min(realSeconds, MaximumFrameSeconds);
        FrameCount++;
        RealDeltaTime = (float)realSeconds;
        RealTime += realSeconds;
        ScaledDelta = realSeconds * _scale;
        ScaledTime += ScaledDelta;
        // A very high time scale would otherwise ask for more fixed steps than a frame can run, and the next frame
        // for more still; the simulation falls behind scaled time instead of stalling the game.
        FixedAccumulator = Math.Min(FixedAccumulator + ScaledDelta, MaximumFixedStepsPerFrame * FixedStepSeconds);
        SmoothDeltaTime = FrameCount == 1 ? (float)ScaledDelta : SmoothDeltaTime + (((float)ScaledDelta - SmoothDeltaTime) * 0.2f);
    }

    internal bool TryBeginFixedStep()
    {
        // A small tolerance keeps a 1/50 s frame from sometimes producing no step through rounding.
        if (FixedAccumulator + 1e-9 < FixedStepSeconds)
        {
            return false;
        }

        FixedAccumulator -= FixedStepSeconds;
        FixedTime += FixedStepSeconds;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;

    internal void MarkSceneLoaded() => _levelLoadScaledTime = ScaledTime;
}
