/*
 * Builds the blade, grenade and blast clips, each in a fresh SoundBuilder with its own seed, so no
 * state passes between them. Noise and tones are mixed in first, any echo or saturation then works
 * on the whole mix, and Normalize comes last to fix the final peak. SoundLibrary runs a recipe on
 * its clip's first use.
 */
using Engine.Audio;

namespace Content.Sounds;

/// <summary>The knife, the grenade and the far and near blasts: air swishes, steel rings, clicks and booms.</summary>
internal static class GearSounds
{
    /// <summary>
    /// Variant 0 makes clip A; any other value makes the lower sweep under clip B's name.
    /// </summary>
    public static SoundClip KnifeSwish(int variant)
    {
        // A band of noise swept up then down reads as a blade cutting air; each variant sweeps its own way.
        float top = variant == 0 ? 5200 : 3800;
        // Attack 0.08 plus decay 0.14 equals the 0.22 s burst, so it swells and reaches silence
        // right at its end.
        return new SoundBuilder(0.3, seed: 301 + variant)
            .AddNoise(0.02, 0.22, new Envelope(0.08, 0.14, 0f, 0, 2f), 1f, top, 900, highPassHz: 500)
            .AddNoise(0.09, 0.04, Envelope.Percussive(0.04, 3), 0.25f, highPassHz: 3000)
            .Normalize(0.55f)
            .ToClip(variant == 0 ? nameof(SoundId.KnifeSwishA) : nameof(SoundId.KnifeSwishB));
    }

    /// <summary>
    /// The longer ring ends at 0.05 + 0.45 = 0.5 s, the buffer's full length; Mix would drop
    /// anything later.
    /// </summary>
    public static SoundClip KnifeDraw()
        => new SoundBuilder(0.5, seed: 303)
            .AddNoise(0, 0.18, new Envelope(0.02, 0.16, 0f, 0, 2f), 0.6f, 9000, 4000, highPassHz: 2500)
            .AddTone(new Tone(Waveform.Sine, 3400, 3300, 0.45, Envelope.Percussive(0.45, 3), 0.3f), 0.05)
            .AddTone(new Tone(Waveform.Sine, 5100, 5050, 0.3, Envelope.Percussive(0.3, 4), 0.15f), 0.05)
            .Normalize(0.45f)
            .ToClip(nameof(SoundId.KnifeDraw));

    /// <summary>
    /// Both clicks draw from one noise generator, so swapping the calls changes the clip.
    /// </summary>
    public static SoundClip GrenadePin()
        => new SoundBuilder(0.25, seed: 304)
            .AddNoise(0, 0.015, Envelope.Percussive(0.015, 3), 0.7f, highPassHz: 3500)
            .AddTone(Tone.Note(Waveform.Sine, 2800, 0.12, Envelope.Percussive(0.12, 4), 0.35f), 0.003)
            .AddNoise(0.1, 0.02, Envelope.Percussive(0.02, 3), 0.5f, highPassHz: 2500)
            .Normalize(0.5f)
            .ToClip(nameof(SoundId.GrenadePin));

    public static SoundClip GrenadeBounce()
        => new SoundBuilder(0.2, seed: 305)
            .AddNoise(0, 0.05, Envelope.Percussive(0.05, 4), 0.8f, 4000, 900)
            .AddTone(Tone.Note(Waveform.Sine, 1450, 0.15, Envelope.Percussive(0.15, 4), 0.3f), 0)
            .Normalize(0.55f)
            .ToClip(nameof(SoundId.GrenadeBounce));

    /// <summary>
    /// Echo precedes Saturate, so the repeats (0.3 as loud at 0.32 s, 0.09 at 0.64 s) are
    /// compressed together with the blast.
    /// </summary>
    public static SoundClip ExplosionFar()
        => new SoundBuilder(2.6, seed: 306)
            .AddNoise(0, 2.4, new Envelope(0.01, 2.3, 0f, 0, 2.2f), 1f, 1800, 90)
            .AddTone(new Tone(Waveform.Sine, 62, 28, 1.5, Envelope.Percussive(1.5, 1.4f), 1f), 0)
            .Echo(0.32, 0.3f)
            .Saturate(2f)
            .Normalize(0.95f)
            .ToClip(nameof(SoundId.ExplosionFar));

    /// <summary>
    /// The three layers start together and can sum past 1; Saturate bends those peaks down before
    /// Normalize scales them.
    /// </summary>
    public static SoundClip ExplosionNear()
        => new SoundBuilder(1.8, seed: 307)
            .AddNoise(0, 0.05, Envelope.Percussive(0.05, 2), 1f, highPassHz: 1200)
            .AddNoise(0, 1.7, new Envelope(0.003, 1.6, 0f, 0, 2.8f), 1f, 5000, 150)
            .AddTone(new Tone(Waveform.Sine, 95, 35, 1f, Envelope.Percussive(1f, 1.6f), 1f), 0)
            .Saturate(3f)
            .Normalize(0.95f)
            .ToClip(nameof(SoundId.ExplosionNear));
}
