namespace Content.Sounds;

/// <summary>One sample of a waveform at a phase given in cycles (0..1).</summary>
public static class Oscillator
{
    /// <summary>The waveform's value at <paramref name="phase"/>; noise ignores the phase and draws from <paramref name="noise"/>.</summary>
    public static float Sample(Waveform wave, double phase, float duty, NoiseSource noise)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(p * Math.Tau),
            Waveform.Square => p < duty ? 1f : -1f,
            Waveform.Saw => (float)((2 * p) - 1),
            Waveform.Triangle => (float)(p < 0.5 ? (4 * p) - 1 : 3 - (4 * p)),
            Waveform.Noise => noise.Next(),
            _ => 0f,
        };
    }
}
