namespace Content.Sounds;

/// <summary>
/// One voiced syllable of a bark: a vowel gliding to another while the voice's pitch glides, optionally opened by
/// breath (an "h") or a short burst (a "g" or "k").
/// </summary>
internal readonly record struct Syllable(
    double Start,
    double Seconds,
    Vowel From,
    Vowel To,
    float PitchFromHz,
    float PitchToHz,
    double BreathSeconds = 0,
    bool Burst = false,
    float Roughness = 0.01f);
