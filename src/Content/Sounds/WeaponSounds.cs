/*
 * Synthesises each weapon-related clip from scratch by layering noise bursts and short tones in a
 * SoundBuilder. Start times and lengths are in seconds, and each layer has to fit the length given
 * to the builder. Layers are added first, then effects such as Echo and Saturate shape the mix,
 * and Normalize sets the final level before ToClip names the clip after its SoundId member. Each
 * recipe has its own fixed seed.
 */
using Engine.Audio;

namespace Content.Sounds;

/// <summary>Gunfire, gun handling, impacts and explosions: a noise body, a low thump and a bright crack each.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// The three layers start together but last 0.3, 0.2 and 0.02 s, so the crack marks only the
    /// attack while the noise carries the tail.
    /// </summary>
    public static SoundClip PistolShot()
        => new SoundBuilder(0.35, seed: 201)
            .AddNoise(0, 0.3, Envelope.Percussive(0.3, 4), 1f, 6000, 800)
            .AddTone(new Tone(Waveform.Sine, 160, 50, 0.2, Envelope.Percussive(0.2, 2), 0.8f), 0)
            .AddNoise(0, 0.02, Envelope.Percussive(0.02, 2), 0.6f, highPassHz: 2000)
            .Saturate(1.5f)
            .Normalize(0.9f)
            .ToClip(nameof(SoundId.PistolShot));

    public static SoundClip RifleShot()
        => new SoundBuilder(0.3, seed: 202)
            .AddNoise(0, 0.25, Envelope.Percussive(0.25, 4), 1f, 9000, 1500)
            .AddTone(new Tone(Waveform.Sine, 200, 60, 0.15, Envelope.Percussive(0.15, 2), 0.7f), 0)
            .AddNoise(0, 0.015, Envelope.Percussive(0.015, 2), 0.7f, highPassHz: 2500)
            .Saturate(1.8f)
            .Normalize(0.9f)
            .ToClip(nameof(SoundId.RifleShot));

    /// <summary>
    /// Two noise layers overlap here: a bright one that is gone after 0.1 s and a darker one that
    /// runs on to 0.55 s.
    /// </summary>
    public static SoundClip ShotgunShot()
        => new SoundBuilder(0.6, seed: 203)
            .AddNoise(0, 0.55, Envelope.Percussive(0.55, 3), 1f, 4000, 400)
            .AddNoise(0, 0.1, Envelope.Percussive(0.1, 2), 0.6f, 9000, 3000)
            .AddTone(new Tone(Waveform.Sine, 120, 40, 0.35, Envelope.Percussive(0.35, 2), 1f), 0)
            .Saturate(2f)
            .Normalize(0.95f)
            .ToClip(nameof(SoundId.ShotgunShot));

    /// <summary>
    /// The echo is added before Saturate, so the repeats are distorted together with the shot. The
    /// dry layers end by 0.4 s, and the rest of the 1.2 s is room for the echoes.
    /// </summary>
    public static SoundClip SniperShot()
        => new SoundBuilder(1.2, seed: 204)
            .AddNoise(0, 0.05, Envelope.Percussive(0.05, 2), 0.9f, highPassHz: 1500)
            .AddNoise(0, 0.4, Envelope.Percussive(0.4, 4), 1f, 8000, 600)
            .AddTone(new Tone(Waveform.Sine, 150, 45, 0.3, Envelope.Percussive(0.3, 2), 0.9f), 0)
            .Echo(0.18, 0.35f)
            .Saturate(1.5f)
            .Normalize(0.95f)
            .ToClip(nameof(SoundId.SniperShot));

    /// <summary>
    /// Normalised to 0.6, where the unsilenced shots use 0.9 or 0.95, so raising this value narrows
    /// the difference in loudness between them.
    /// </summary>
    public static SoundClip SilencedShot()
        => new SoundBuilder(0.2, seed: 205)
            .AddNoise(0, 0.15, Envelope.Percussive(0.15, 3), 1f, 1200, 300)
            .AddTone(new Tone(Waveform.Sine, 300, 120, 0.08, Envelope.Percussive(0.08, 2), 0.5f), 0)
            .AddNoise(0.01, 0.006, Envelope.Percussive(0.006, 2), 0.2f, highPassHz: 3000)
            .Normalize(0.6f)
            .ToClip(nameof(SoundId.SilencedShot));

    /// <summary>
    /// Two separate clicks, at 0 and 0.25 s, each pair a noise burst with a tone; a noise and its
    /// tone must keep the same start to be heard as one click.
    /// </summary>
    public static SoundClip ReloadClick()
        => new SoundBuilder(0.45, seed: 206)
            .AddNoise(0, 0.02, Envelope.Percussive(0.02, 3), 0.7f, highPassHz: 2500)
            .AddTone(Tone.Note(Waveform.Square, 3200, 0.015, Envelope.Percussive(0.015, 3), 0.3f), 0)
            .AddNoise(0.25, 0.03, Envelope.Percussive(0.03, 3), 0.9f, highPassHz: 1500)
            .AddTone(Tone.Note(Waveform.Sine, 900, 0.04, Envelope.Percussive(0.04, 2), 0.5f), 0.25)
            .Normalize(0.6f)
            .ToClip(nameof(SoundId.ReloadClick));

    public static SoundClip EmptyClick()
        => new SoundBuilder(0.08, seed: 207)
            .AddNoise(0, 0.012, Envelope.Percussive(0.012, 3), 0.8f, highPassHz: 3000)
            .AddTone(Tone.Note(Waveform.Square, 4000, 0.01, Envelope.Percussive(0.01, 3), 0.3f), 0)
            .Normalize(0.5f)
            .ToClip(nameof(SoundId.EmptyClick));

    public static SoundClip BulletImpact()
        => new SoundBuilder(0.22, seed: 208)
            .AddNoise(0, 0.15, Envelope.Percussive(0.15, 4), 1f, 5000, 700)
            .AddTone(new Tone(Waveform.Sine, 2600, 2200, 0.12, Envelope.Percussive(0.12, 3), 0.25f), 0.005)
            .AddTone(new Tone(Waveform.Sine, 180, 80, 0.08, Envelope.Percussive(0.08, 2), 0.5f), 0)
            .Normalize(0.7f)
            .ToClip(nameof(SoundId.BulletImpact));

    public static SoundClip Explosion()
    {
        var b = new SoundBuilder(2.2, seed: 209);
        b.AddNoise(0, 2.1, new Envelope(0.005, 2.0, 0f, 0, 2.5f), 1f, 3000, 120);
        b.AddTone(new Tone(Waveform.Sine, 80, 30, 1.2, Envelope.Percussive(1.2, 1.5f), 1f), 0);

        // Debris: short bright crackles scattered over the first moments, placed by the seeded noise.
        for (int i = 0; i < 14; i++)
        {
            // Adding 1 before scaling turns a noise value of -1 into 0.05 s and a value of 1 into
            // 0.85 s, which leaves room for the 0.03 s crackle in the 2.2 s clip.
            double at = 0.05 + ((b.Noise.Next() + 1) * 0.4);
            b.AddNoise(at, 0.03, Envelope.Percussive(0.03, 3), 0.25f, highPassHz: 2000);
        }

        // Saturate changes the peaks of the mix, so Normalize has to follow it.
        return b.Saturate(2.5f).Normalize(0.95f).ToClip(nameof(SoundId.Explosion));
    }
}
