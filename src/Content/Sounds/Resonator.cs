namespace Content.Sounds;

/// <summary>
/// A two-pole band-pass (peak gain 1) whose centre can move while it runs: the formants that turn a buzz into
/// something like a vowel.
/// </summary>
public sealed class Resonator
{
    private readonly int _sampleRate;
    private float _b0;
    private float _b2;
    private float _a1;
    private float _a2;
    private float _x1;
    private float _x2;
    private float _y1;
    private float _y2;

    /// <summary>Creates a resonator at a centre frequency with the quality factor (higher is narrower).</summary>
    public Resonator(int sampleRate, float centreHz, float q)
    {
        _sampleRate = sampleRate;
        Q = q;
        Tune(centreHz);
    }

    /// <summary>Quality factor used by the next <see cref="Tune"/>.</summary>
    public float Q { get; set; }

    /// <summary>Moves the centre frequency, keeping the filter's memory so the sound does not click.</summary>
    public void Tune(float centreHz)
    {
        float w = MathF.Tau * Math.Clamp(centreHz, 20f, _sampleRate * 0.45f) / _sampleRate;
        float alpha = MathF.Sin(w) / (2f * Q);
        float a0 = 1f + alpha;
        _b0 = alpha / a0;
        _b2 = -alpha / a0;
        _a1 = -2f * MathF.Cos(w) / a0;
        _a2 = (1f - alpha) / a0;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        float y = (_b0 * x) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
