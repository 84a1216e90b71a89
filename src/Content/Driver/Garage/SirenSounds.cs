using Content.Sounds;
using Engine.Audio;

namespace Content.Driver.Garage;

/// <summary>
/// The police car's three sirens, synthesised once and kept: a slow rising and falling wail, a fast yelp and a two-tone
/// hi-lo. Each clip loops cleanly ("SelectedSiren" picks one).
/// </summary>
public static class SirenSounds
{
    private static readonly Lazy<SoundClip[]> Clips = new(() => new[] { Wail(), Yelp(), HiLo() }, isThreadSafe: true);

    /// <summary>The sirens in garage order.</summary>
    public static IReadOnlyList<SoundClip> All => Clips.Value;

    /// <summary>Their captions in the garage.</summary>
    public static IReadOnlyList<string> Titles { get; } = new[] { "WAIL", "YELP", "HI-LO" };

    private static SoundClip Wail()
    {
        var b = new SoundBuilder(3.0, seed: 401, wrap: true);
        b.AddTone(new Tone(Waveform.Square, 620, 1450, 1.5, Envelope.Held(0.02, 0.02), 0.35f) with { Duty = 0.4f }, 0);
        b.AddTone(new Tone(Waveform.Square, 1450, 620, 1.5, Envelope.Held(0.02, 0.02), 0.35f) with { Duty = 0.4f }, 1.5);
        return b.LowPass(3200, 3200).Normalize(0.7f).ToClip("SirenWail");
    }

    private static SoundClip Yelp()
    {
        var b = new SoundBuilder(1.2, seed: 402, wrap: true);
        for (int i = 0; i < 4; i++)
        {
            b.AddTone(new Tone(Waveform.Square, 700, 1600, 0.15, Envelope.Held(0.005, 0.005), 0.35f) with { Duty = 0.35f }, i * 0.3);
            b.AddTone(new Tone(Waveform.Square, 1600, 700, 0.15, Envelope.Held(0.005, 0.005), 0.35f) with { Duty = 0.35f }, (i * 0.3) + 0.15);
        }

        return b.LowPass(3600, 3600).Normalize(0.7f).ToClip("SirenYelp");
    }

    private static SoundClip HiLo()
    {
        var b = new SoundBuilder(1.4, seed: 403, wrap: true);
        b.AddTone(Tone.Note(Waveform.Triangle, 960, 0.7, Envelope.Held(0.01, 0.01), 0.5f), 0);
        b.AddTone(Tone.Note(Waveform.Square, 960, 0.7, Envelope.Held(0.01, 0.01), 0.12f), 0);
        b.AddTone(Tone.Note(Waveform.Triangle, 720, 0.7, Envelope.Held(0.01, 0.01), 0.5f), 0.7);
        b.AddTone(Tone.Note(Waveform.Square, 720, 0.7, Envelope.Held(0.01, 0.01), 0.12f), 0.7);
        return b.LowPass(4000, 4000).Normalize(0.7f).ToClip("SirenHiLo");
    }
}
