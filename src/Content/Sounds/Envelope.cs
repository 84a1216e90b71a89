namespace Content.Sounds;

/// <summary>
/// Attack, decay, sustain, release. A tone of length T holds its gate open for T − release, so a note's rendered
/// length is exactly its duration. <see cref="Curve"/> above 1 bends decay and release into a fast-then-slow drop,
/// which is what makes percussion sound struck rather than faded.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release, float Curve = 1f)
{
    /// <summary>A strike: instant rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(double decay, float curve = 3f, double attack = 0.001)
        => new(attack, decay, 0f, 0, curve);

    /// <summary>A held note with short edges.</summary>
    public static Envelope Held(double attack = 0.01, double release = 0.05, float sustain = 1f)
        => new(attack, 0.05, sustain, release);

    /// <summary>Level 0..1 at <paramref name="t"/> seconds into a note lasting <paramref name="length"/> seconds.</summary>
    public float Level(double t, double length)
    {
        if (t < 0 || t >= length)
        {
            return 0f;
        }

        double gate = Math.Max(0, length - Release);
        if (t < gate || Release <= 0)
        {
            return Gated(t);
        }

        double fromLevel = Gated(gate);
        double p = Math.Clamp((t - gate) / Release, 0, 1);
        return (float)(fromLevel * Bend(1 - p));
    }

    private float Gated(double t)
    {
        if (t < Attack)
        {
            return (float)(t / Attack);
        }

        double intoDecay = t - Attack;
        if (intoDecay < Decay)
        {
            double remaining = Bend(1 - (intoDecay / Decay));
            return (float)(Sustain + ((1 - Sustain) * remaining));
        }

        return Sustain;
    }

    private double Bend(double remaining) => Curve == 1f ? remaining : Math.Pow(remaining, Curve);
}
