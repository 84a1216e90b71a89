using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// The background loop: eight bars at 120 beats a minute (16 s) over A minor, F, C, G twice, with a pad, an eighth-note
/// bass, a kick/snare/hat beat, and an arpeggio over the second half. Built in a wrapping buffer, so release tails
/// of the last bar ring into the first and the loop joins seamlessly.
/// </summary>
internal static class MusicLoop
{
    private const double Beat = 0.5;
    private const int Bars = 8;
    private const double Seconds = Bars * 4 * Beat;

    // Root (bass) and chord notes per bar of the four-bar progression, as MIDI numbers.
    private static readonly int[] Roots = { 45, 41, 48, 43 };
    private static readonly int[][] Chords =
    {
        new[] { 57, 60, 64 },
        new[] { 57, 60, 65 },
        new[] { 55, 60, 64 },
        new[] { 55, 59, 62 },
    };

    public static SoundClip Build()
    {
        var mix = new SoundBuilder(Seconds, seed: 401, wrap: true);
        var bass = new SoundBuilder(Seconds, seed: 402, wrap: true);
        var lead = new SoundBuilder(Seconds, seed: 403, wrap: true);
        for (int bar = 0; bar < Bars; bar++)
        {
            double barStart = bar * 4 * Beat;
            int[] chord = Chords[bar % 4];
            foreach (int note in chord)
            {
                var pad = Tone.Note(Waveform.Triangle, Tone.Midi(note), 4 * Beat, new Envelope(0.15, 0.3, 0.7f, 0.4), 0.12f)
                    with { VibratoHz = 5f, VibratoSemitones = 0.08f };
                mix.AddTone(pad, barStart);
            }

            for (int eighth = 0; eighth < 8; eighth++)
            {
                int root = Roots[bar % 4] + (eighth % 2 == 1 ? 12 : 0);
                bass.AddTone(Tone.Note(Waveform.Saw, Tone.Midi(root), 0.24, new Envelope(0.005, 0.15, 0.5f, 0.05), 0.3f), barStart + (eighth * Beat / 2));
                if (bar >= Bars / 2)
                {
                    int arpNote = chord[eighth % chord.Length] + 12;
                    lead.AddTone(Tone.Note(Waveform.Square, Tone.Midi(arpNote), 0.2, Envelope.Percussive(0.2, 2), 0.07f) with { Duty = 0.25f }, barStart + (eighth * Beat / 2));
                }
            }

            AddDrums(mix, barStart, secondHalf: bar >= Bars / 2);
        }

        mix.Add(bass.LowPass(700, 700).Samples, 0);
        mix.Add(lead.LowPass(3500, 3500).Samples, 0);
        return mix.Normalize(0.8f).ToClip(nameof(SoundId.MusicLoop));
    }

    private static void AddDrums(SoundBuilder b, double barStart, bool secondHalf)
    {
        var kick = new Tone(Waveform.Sine, 130, 45, 0.25, Envelope.Percussive(0.25, 2), 0.7f);
        b.AddTone(kick, barStart);
        b.AddTone(kick, barStart + (2 * Beat));
        if (secondHalf)
        {
            b.AddTone(kick, barStart + (2.5 * Beat));
        }

        foreach (double beat in new[] { 1.0, 3.0 })
        {
            double at = barStart + (beat * Beat);
            b.AddNoise(at, 0.18, Envelope.Percussive(0.18, 3), 0.35f, 7000, 7000, 1200);
            b.AddTone(new Tone(Waveform.Triangle, 190, 160, 0.1, Envelope.Percussive(0.1, 2), 0.25f), at);
        }

        for (int eighth = 0; eighth < 8; eighth++)
        {
            float level = eighth % 2 == 1 ? 0.14f : 0.1f;
            b.AddNoise(barStart + (eighth * Beat / 2), 0.04, Envelope.Percussive(0.04, 3), level, highPassHz: 7000);
        }
    }
}
