/*
 * Each public method describes its bark as syllables timed from the start of the clip, and Bark
 * voices them into one seeded builder before filtering, levelling and naming the result.
 */
using Engine.Audio;

namespace Content.Sounds;

/// <summary>The guards' short lines, one or two syllables each.</summary>
internal static class VoiceBarks
{
    public static SoundClip Hey()
        => Bark(SoundId.BarkHey, 0.45, 501, new Syllable(0, 0.4, Vowel.E, Vowel.I, 210, 160, BreathSeconds: 0.07));

    public static SoundClip Huh()
        => Bark(SoundId.BarkHuh, 0.45, 502, new Syllable(0, 0.4, Vowel.Uh, Vowel.Uh, 120, 200, BreathSeconds: 0.08));

    public static SoundClip Hurt()
        => Bark(SoundId.BarkHurt, 0.4, 503, new Syllable(0, 0.35, Vowel.Uh, Vowel.O, 150, 95, Roughness: 0.08f));

    /// <summary>
    /// The first syllable ends at 0.22 s and the second starts at 0.3 s, leaving a 0.08 s gap that
    /// separates the words; the second ends at 0.56 s, inside the 0.6 s clip.
    /// </summary>
    public static SoundClip GoGo()
        => Bark(
            SoundId.BarkGoGo,
            0.6,
            504,
            new Syllable(0, 0.22, Vowel.O, Vowel.U, 170, 150, Burst: true),
            new Syllable(0.3, 0.26, Vowel.O, Vowel.U, 190, 150, Burst: true));

    private static SoundClip Bark(SoundId id, double seconds, int seed, params Syllable[] syllables)
    {
        var b = new SoundBuilder(seconds, seed);
        foreach (Syllable s in syllables)
        {
            FormantVoice.Speak(b, s);
        }

        // Normalize runs after the high-pass so the level is set on the filtered signal.
        return b.HighPass(90).Normalize(0.8f).ToClip(id.ToString());
    }
}
