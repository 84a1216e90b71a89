namespace Content.Sounds;

/// <summary>Gentle 6 dB/octave filters, optionally sweeping their cutoff evenly in pitch across the buffer.</summary>
public static class OnePoleFilter
{
    /// <summary>Keeps what is below the cutoff, sweeping it from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void LowPass(Span<float> samples, int sampleRate, float fromHz, float toHz)
    {
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = Coefficient(Cutoff(fromHz, toHz, i, samples.Length), sampleRate);
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>Keeps what is above the cutoff.</summary>
    public static void HighPass(Span<float> samples, int sampleRate, float hz)
    {
        float a = Coefficient(hz, sampleRate);
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] -= low;
        }
    }

    private static float Cutoff(float fromHz, float toHz, int i, int count)
        => fromHz == toHz || count < 2 ? fromHz : fromHz * MathF.Pow(toHz / fromHz, i / (float)(count - 1));

    private static float Coefficient(float hz, int sampleRate)
        => 1f - MathF.Exp(-MathF.Tau * Math.Clamp(hz, 1f, sampleRate * 0.45f) / sampleRate);
}
