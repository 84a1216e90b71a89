namespace Content.Sounds;

/// <summary>
/// One note: a waveform gliding from <see cref="FromHz"/> to <see cref="ToHz"/> (evenly in pitch) over
/// <see cref="Seconds"/>, shaped by an envelope, at a volume.
/// </summary>
public readonly record struct Tone(Waveform Wave, float FromHz, float ToHz, double Seconds, Envelope Envelope, float Volume)
{
    /// <summary>Share of each cycle a square wave spends high.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Speed of the pitch wobble, 0 for none.</summary>
    public float VibratoHz { get; init; }

    /// <summary>Depth of the pitch wobble in semitones.</summary>
    public float VibratoSemitones { get; init; }

    /// <summary>A steady note.</summary>
    public static Tone Note(Waveform wave, float hz, double seconds, Envelope envelope, float volume)
        => new(wave, hz, hz, seconds, envelope, volume);

    /// <summary>Frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
