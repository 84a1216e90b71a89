namespace Engine.Audio;

/// <summary>
/// A piece of mono sound held in memory: a name, a sample rate and the samples as floats in -1..1. Clips are
/// immutable once made, so one clip can be shared by any number of sources and cached by backends.
/// </summary>
public sealed class SoundClip
{
    /// <summary>Highest sample rate a clip accepts.</summary>
    public const int MaximumSampleRate = 192_000;

    private readonly float[] _samples;

    /// <summary>Makes a clip from float samples (copied); every sample must be a finite number.</summary>
    public SoundClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        Validate(name, sampleRate, samples.Length);
        _samples = samples.ToArray();
        for (int i = 0; i < _samples.Length; i++)
        {
            if (!float.IsFinite(_samples[i]))
            {
                throw new ArgumentException($"Sound clip '{name}': sample {i} is {_samples[i]}, not a finite number.", nameof(samples));
            }
        }

        Name = name;
        SampleRate = sampleRate;
    }

    private SoundClip(string name, int sampleRate, float[] owned)
    {
        _samples = owned;
        Name = name;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, for logs and look-ups.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of samples.</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Duration at normal pitch, in seconds.</summary>
    public float LengthSeconds => (float)ExactLength;

    /// <summary>The samples, -1..1 (louder values are clipped by the backend).</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Duration in seconds at double precision, which the playheads use.</summary>
    internal double ExactLength => (double)_samples.Length / SampleRate;

    /// <summary>Makes a clip from 16-bit signed samples.</summary>
    public static SoundClip FromPcm16(string name, int sampleRate, ReadOnlySpan<short> samples)
    {
        Validate(name, sampleRate, samples.Length);
        var floats = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            floats[i] = samples[i] / 32768f;
        }

        return new SoundClip(name, sampleRate, floats);
    }

    /// <summary>Writes the samples as 16-bit signed values, clipping anything beyond -1..1.</summary>
    public void CopyToPcm16(Span<short> destination)
    {
        if (destination.Length < _samples.Length)
        {
            throw new ArgumentException($"Sound clip '{Name}' has {_samples.Length} samples; the destination holds only {destination.Length}.", nameof(destination));
        }

        for (int i = 0; i < _samples.Length; i++)
        {
            // The same scale as FromPcm16, so 16-bit data round-trips exactly.
            destination[i] = (short)Math.Clamp(MathF.Round(_samples[i] * 32768f), short.MinValue, short.MaxValue);
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({LengthSeconds:0.###} s at {SampleRate} Hz)";

    private static void Validate(string name, int sampleRate, int count)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("A sound clip needs a name.", nameof(name));
        }

        if (sampleRate <= 0 || sampleRate > MaximumSampleRate)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Sound clip '{name}': the sample rate must be 1..{MaximumSampleRate} Hz.");
        }

        if (count == 0)
        {
            throw new ArgumentException($"Sound clip '{name}' has no samples.", nameof(count));
        }
    }
}
