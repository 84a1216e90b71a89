/*
 * Holds vowels as formant triples and blends between them, so a syllable can glide from one vowel
 * to another.
 */
namespace Content.Sounds;

/// <summary>The first three formant frequencies of a vowel, in Hz.</summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(730, 1090, 2440);
    public static readonly Vowel E = new(530, 1840, 2480);
    public static readonly Vowel I = new(270, 2290, 3010);
    public static readonly Vowel O = new(570, 840, 2410);
    public static readonly Vowel U = new(300, 870, 2240);
    public static readonly Vowel Uh = new(640, 1190, 2390);

    public static Vowel Lerp(Vowel from, Vowel to, float t)
        => new(from.F1 + ((to.F1 - from.F1) * t), from.F2 + ((to.F2 - from.F2) * t), from.F3 + ((to.F3 - from.F3) * t));
}
