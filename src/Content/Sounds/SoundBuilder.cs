using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// A mixing buffer of fixed length that notes and noise are laid into, then filtered and levelled into a clip.
/// In wrapping mode anything that runs past the end continues at the start, so a loop joins without a click.
/// </summary>
public sealed class SoundBuilder
{
    /// <summary>Sample rate of the game's generated clips.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    /// <summary>Creates a silent buffer of <paramref name="seconds"/>, with noise seeded by <paramref name="seed"/>.</summary>
    public SoundBuilder(double seconds, int seed, bool wrap = false, int sampleRate = DefaultSampleRate)
    {
        if (!(seconds > 0) || seconds > 120)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A generated sound lasts more than 0 and at most 120 seconds.");
        }

        SampleRate = sampleRate;
        Wraps = wrap;
        Noise = new NoiseSource(seed);
        _samples = new float[(int)Math.Round(seconds * sampleRate)];
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>True when material past the end continues at the start.</summary>
    public bool Wraps { get; }

    /// <summary>The seeded noise every noisy part draws from.</summary>
    public NoiseSource Noise { get; }

    /// <summary>The buffer as mixed so far.</summary>
    public Span<float> Samples => _samples;

    /// <summary>Length in seconds.</summary>
    public double Seconds => (double)_samples.Length / SampleRate;

    /// <summary>Lays a note in, starting <paramref name="at"/> seconds in.</summary>
    public SoundBuilder AddTone(in Tone tone, double at)
    {
        int count = (int)Math.Round(tone.Seconds * SampleRate);
        int start = (int)Math.Round(at * SampleRate);
        double phase = 0;
        double ratio = tone.FromHz > 0 && tone.ToHz > 0 ? tone.ToHz / (double)tone.FromHz : 1;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleRate;
            // A steady note skips the sweep: one to any power is exactly one.
            double hz = ratio == 1 ? tone.FromHz : tone.FromHz * Math.Pow(ratio, count > 1 ? i / (double)(count - 1) : 0);
            if (tone.VibratoHz > 0)
            {
                hz *= Math.Pow(2, tone.VibratoSemitones * Math.Sin(Math.Tau * tone.VibratoHz * t) / 12);
            }

            float value = Oscillator.Sample(tone.Wave, phase, tone.Duty, Noise) * tone.Envelope.Level(t, tone.Seconds) * tone.Volume;
            Mix(start + i, value);
            phase += hz / SampleRate;
        }

        return this;
    }

    /// <summary>Lays in a burst of noise, optionally band-limited by a low-pass sweep and a high-pass.</summary>
    public SoundBuilder AddNoise(double at, double seconds, Envelope envelope, float volume, float lowPassFromHz = 0, float lowPassToHz = 0, float highPassHz = 0)
    {
        float[] burst = new float[(int)Math.Round(seconds * SampleRate)];
        for (int i = 0; i < burst.Length; i++)
        {
            burst[i] = Noise.Next();
        }

        if (lowPassFromHz > 0)
        {
            OnePoleFilter.LowPass(burst, SampleRate, lowPassFromHz, lowPassToHz > 0 ? lowPassToHz : lowPassFromHz);
        }

        if (highPassHz > 0)
        {
            OnePoleFilter.HighPass(burst, SampleRate, highPassHz);
        }

        for (int i = 0; i < burst.Length; i++)
        {
            burst[i] *= envelope.Level((double)i / SampleRate, seconds) * volume;
        }

        return Add(burst, at);
    }

    /// <summary>Mixes finished samples in at a time and gain.</summary>
    public SoundBuilder Add(ReadOnlySpan<float> samples, double at, float gain = 1f)
    {
        int start = (int)Math.Round(at * SampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            Mix(start + i, samples[i] * gain);
        }

        return this;
    }

    /// <summary>Low-passes the whole buffer, the cutoff sweeping from one frequency to another.</summary>
    public SoundBuilder LowPass(float fromHz, float toHz)
    {
        OnePoleFilter.LowPass(_samples, SampleRate, fromHz, toHz);
        return this;
    }

    /// <summary>High-passes the whole buffer.</summary>
    public SoundBuilder HighPass(float hz)
    {
        OnePoleFilter.HighPass(_samples, SampleRate, hz);
        return this;
    }

    /// <summary>Repeats the buffer into itself after <paramref name="delaySeconds"/>, each repeat <paramref name="feedback"/> as loud: a room or a valley.</summary>
    public SoundBuilder Echo(double delaySeconds, float feedback)
    {
        int delay = Math.Max(1, (int)Math.Round(delaySeconds * SampleRate));
        for (int i = delay; i < _samples.Length; i++)
        {
            _samples[i] += _samples[i - delay] * feedback;
        }

        return this;
    }

    /// <summary>Rounds off peaks (tanh saturation) for weight without hard clipping.</summary>
    public SoundBuilder Saturate(float drive)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < _samples.Length; i++)
        {
            _samples[i] = MathF.Tanh(_samples[i] * drive) / norm;
        }

        return this;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/> (0..1).</summary>
    public SoundBuilder Normalize(float peak)
    {
        float loudest = 0f;
        for (int i = 0; i < _samples.Length; i++)
        {
            loudest = MathF.Max(loudest, MathF.Abs(_samples[i]));
        }

        if (loudest > 0f)
        {
            float gain = Math.Clamp(peak, 0f, 1f) / loudest;
            for (int i = 0; i < _samples.Length; i++)
            {
                _samples[i] *= gain;
            }
        }

        return this;
    }

    /// <summary>Makes the clip.</summary>
    public SoundClip ToClip(string name) => new(name, SampleRate, _samples);

    private void Mix(int index, float value)
    {
        if (Wraps)
        {
            index %= _samples.Length;
        }

        if ((uint)index < (uint)_samples.Length)
        {
            _samples[index] += value;
        }
    }
}
