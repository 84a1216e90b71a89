namespace Content.Sounds;

/// <summary>
/// A crude speaking voice: a sawtooth buzz (the vocal folds) with a little breath, through three resonators tuned to
/// the formants of a moving vowel. Enough to read as a shout or a grunt, not as words.
/// </summary>
internal static class FormantVoice
{
    private const int RetuneEvery = 32;
    private static readonly float[] FormantGains = { 1f, 0.6f, 0.3f };

    public static void Speak(SoundBuilder b, in Syllable s)
    {
        int rate = b.SampleRate;
        var samples = new float[(int)Math.Round(s.Seconds * rate)];
        var formants = new[] { new Resonator(rate, s.From.F1, 6), new Resonator(rate, s.From.F2, 9), new Resonator(rate, s.From.F3, 12) };
        var envelope = new Envelope(0.02, 0.05, 0.9f, 0.07);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / rate;
            float progress = samples.Length > 1 ? i / (float)(samples.Length - 1) : 0f;
            if (i % RetuneEvery == 0)
            {
                Vowel v = Vowel.Lerp(s.From, s.To, progress);
                formants[0].Tune(v.F1);
                formants[1].Tune(v.F2);
                formants[2].Tune(v.F3);
            }

            float source;
            float breath = b.Noise.Next();
            if (s.Burst && t < 0.012)
            {
                source = breath * 1.5f;
            }
            else if (t < s.BreathSeconds)
            {
                source = breath * 0.3f;
            }
            else
            {
                source = Oscillator.Sample(Waveform.Saw, phase, 0.5f, b.Noise) + (breath * 0.06f);
            }

            float pitch = s.PitchFromHz * MathF.Pow(s.PitchToHz / s.PitchFromHz, progress);
            phase += pitch * (1 + (s.Roughness * b.Noise.Next())) / rate;

            float voiced = 0f;
            for (int f = 0; f < formants.Length; f++)
            {
                voiced += formants[f].Process(source) * FormantGains[f];
            }

            samples[i] = voiced * envelope.Level(t, s.Seconds);
        }

        b.Add(samples, s.Start);
    }
}
