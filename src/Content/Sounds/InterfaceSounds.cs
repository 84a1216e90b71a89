/*
 * Builds the menu, reward and hit-feedback clips, mostly from pitched tones with a little noise
 * for clicks. Each method fills its own seeded SoundBuilder, filters the finished mix where
 * needed, then normalizes and names the clip. Buffers do not wrap, so a note's start plus its
 * length has to fit the buffer or its tail is lost.
 */
using Engine.Audio;

namespace Content.Sounds;

/// <summary>Menu, reward and feedback sounds.</summary>
internal static class InterfaceSounds
{
    public static SoundClip UiClick()
        => new SoundBuilder(0.05, seed: 101)
            .AddTone(new Tone(Waveform.Sine, 1800, 1200, 0.04, Envelope.Percussive(0.04, 4), 0.6f), 0)
            .AddNoise(0, 0.015, Envelope.Percussive(0.015, 3), 0.3f, highPassHz: 3000)
            .Normalize(0.6f)
            .ToClip(nameof(SoundId.UiClick));

    /// <summary>
    /// The second note, five semitones higher, starts at 0.025 s as the first ends, and finishes at
    /// 0.07 s, the buffer's end.
    /// </summary>
    public static SoundClip CoinTick()
        => new SoundBuilder(0.07, seed: 102)
            .AddTone(Tone.Note(Waveform.Square, Tone.Midi(83), 0.025, Envelope.Held(0.001, 0.005), 0.5f) with { Duty = 0.25f }, 0)
            .AddTone(Tone.Note(Waveform.Square, Tone.Midi(88), 0.045, Envelope.Held(0.001, 0.03), 0.5f) with { Duty = 0.25f }, 0.025)
            .LowPass(7000, 7000)
            .Normalize(0.5f)
            .ToClip(nameof(SoundId.CoinTick));

    /// <summary>
    /// The octave above lasts half as long, so it colours only the start of the tick.
    /// </summary>
    public static SoundClip CountdownTick()
        => new SoundBuilder(0.12, seed: 103)
            .AddTone(Tone.Note(Waveform.Sine, 880, 0.12, Envelope.Percussive(0.12, 2), 1f), 0)
            .AddTone(Tone.Note(Waveform.Sine, 1760, 0.06, Envelope.Percussive(0.06, 3), 0.3f), 0)
            .Normalize(0.6f)
            .ToClip(nameof(SoundId.CountdownTick));

    public static SoundClip LevelComplete()
    {
        // The chord and bass start at 0.5 s and last 1.5 s, which fills these 2 seconds exactly.
        var b = new SoundBuilder(2.0, seed: 104);
        int[] arpeggio = { 72, 76, 79, 84 };
        for (int i = 0; i < arpeggio.Length; i++)
        {
            float hz = Tone.Midi(arpeggio[i]);
            // Notes start 0.12 s apart but ring for 0.3 s, so they overlap; the last, from 0.36 to
            // 0.66 s, runs into the chord.
            b.AddTone(Tone.Note(Waveform.Triangle, hz, 0.3, Envelope.Percussive(0.3, 1.5f, 0.005), 0.5f), i * 0.12);
            b.AddTone(Tone.Note(Waveform.Square, hz, 0.12, Envelope.Percussive(0.12, 2, 0.005), 0.12f), i * 0.12);
        }

        foreach (int note in new[] { 72, 76, 79, 84 })
        {
            // The 0.9 s release is part of the 1.5 s: the level holds at 0.6 until 0.6 s into the
            // note, then fades.
            var chord = Tone.Note(Waveform.Triangle, Tone.Midi(note), 1.5, new Envelope(0.02, 0.3, 0.6f, 0.9, 2), 0.3f)
                with { VibratoHz = 5.5f, VibratoSemitones = 0.1f };
            b.AddTone(chord, 0.5);
        }

        b.AddTone(Tone.Note(Waveform.Sine, Tone.Midi(48), 1.5, new Envelope(0.01, 0.4, 0.5f, 0.9), 0.4f), 0.5);
        return b.LowPass(6000, 6000).Normalize(0.8f).ToClip(nameof(SoundId.LevelComplete));
    }

    public static SoundClip LevelFailed()
    {
        var b = new SoundBuilder(2.1, seed: 105);
        // Semitone steps down; the final note continues them from 64.
        int[] line = { 67, 66, 65 };
        for (int i = 0; i < line.Length; i++)
        {
            // Each note lasts 0.32 s against a 0.3 s step, so its fading edge covers the next
            // one's attack.
            b.AddTone(Tone.Note(Waveform.Saw, Tone.Midi(line[i]), 0.32, new Envelope(0.01, 0.1, 0.7f, 0.08), 0.4f), i * 0.3);
        }

        // Slides one more semitone down over its whole length, from 0.9 s to the buffer's end at
        // 2.1 s.
        var last = new Tone(Waveform.Saw, Tone.Midi(64), Tone.Midi(63), 1.2, new Envelope(0.01, 0.2, 0.7f, 0.7, 2), 0.45f)
            with { VibratoHz = 4.5f, VibratoSemitones = 0.25f };
        b.AddTone(last, 0.9);
        b.AddTone(Tone.Note(Waveform.Sine, Tone.Midi(40), 1.2, new Envelope(0.02, 0.3, 0.6f, 0.7), 0.5f), 0.9);
        // The cutoff falls across the whole buffer, not per note: it is near 1600 Hz when the last
        // note starts and 900 Hz at the end.
        return b.LowPass(2500, 900).Normalize(0.8f).ToClip(nameof(SoundId.LevelFailed));
    }

    public static SoundClip HitMarker()
        => new SoundBuilder(0.08, seed: 106)
            .AddTone(Tone.Note(Waveform.Square, 2400, 0.06, Envelope.Percussive(0.06, 3), 0.5f), 0)
            .AddNoise(0, 0.02, Envelope.Percussive(0.02, 3), 0.3f, highPassHz: 4000)
            .Normalize(0.5f)
            .ToClip(nameof(SoundId.HitMarker));

    /// <summary>
    /// The upper partials sit at non-whole multiples of 1760 Hz (about 4858 and 9504), which gives
    /// a metallic ring, and the higher ones die sooner.
    /// </summary>
    public static SoundClip HeadshotDing()
    {
        const float Hz = 1760;
        return new SoundBuilder(0.6, seed: 107)
            .AddTone(Tone.Note(Waveform.Sine, Hz, 0.6, Envelope.Percussive(0.6, 2), 1f), 0)
            .AddTone(Tone.Note(Waveform.Sine, Hz * 2.76f, 0.3, Envelope.Percussive(0.3, 2.5f), 0.3f), 0)
            .AddTone(Tone.Note(Waveform.Sine, Hz * 5.4f, 0.15, Envelope.Percussive(0.15, 3), 0.15f), 0)
            .Normalize(0.7f)
            .ToClip(nameof(SoundId.HeadshotDing));
    }

    /// <summary>
    /// Both tones triple in pitch over the same 0.6 s, so they stay an octave apart, apart from the
    /// upper one's vibrato.
    /// </summary>
    public static SoundClip PickupFill()
        => new SoundBuilder(0.6, seed: 108)
            .AddTone(new Tone(Waveform.Sine, 400, 1200, 0.6, Envelope.Held(0.02, 0.1), 0.7f), 0)
            .AddTone(new Tone(Waveform.Triangle, 800, 2400, 0.6, Envelope.Held(0.02, 0.1), 0.2f) with { VibratoHz = 8, VibratoSemitones = 0.3f }, 0)
            .Normalize(0.6f)
            .ToClip(nameof(SoundId.PickupFill));
}
