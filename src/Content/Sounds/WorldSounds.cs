/*
 * Builds the level's own clips by layering tones and noise in a seeded SoundBuilder and setting
 * the level last.
 */
using Engine.Audio;

namespace Content.Sounds;

/// <summary>Sounds of the level itself: steps and security devices.</summary>
internal static class WorldSounds
{
    public static SoundClip Footstep()
        => new SoundBuilder(0.15, seed: 301)
            .AddNoise(0, 0.12, Envelope.Percussive(0.12, 3), 1f, 900, 300)
            .AddTone(new Tone(Waveform.Sine, 110, 70, 0.08, Envelope.Percussive(0.08, 2), 0.6f), 0)
            .Normalize(0.5f)
            .ToClip(nameof(SoundId.Footstep));

    /// <summary>
    /// Each beep lasts 0.2 s, so there is 0.05 s of silence after the first and again after the
    /// second, which keeps the spacing even if the clip is repeated.
    /// </summary>
    public static SoundClip AlarmBeep()
        => new SoundBuilder(0.5, seed: 302)
            .AddTone(Tone.Note(Waveform.Square, 880, 0.2, Envelope.Held(0.005, 0.02), 0.5f), 0)
            .AddTone(Tone.Note(Waveform.Square, 1175, 0.2, Envelope.Held(0.005, 0.02), 0.5f), 0.25)
            .LowPass(5000, 5000)
            .Normalize(0.6f)
            .ToClip(nameof(SoundId.AlarmBeep));
}
