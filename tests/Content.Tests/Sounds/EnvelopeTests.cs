using Content.Sounds;

namespace Content.Tests.Sounds;

public class EnvelopeTests
{
    private static readonly Envelope Adsr = new(Attack: 0.1, Decay: 0.2, Sustain: 0.5f, Release: 0.4);

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.05, 0.5f)]  // halfway up the attack
    [InlineData(0.1, 1f)]     // top of the attack
    [InlineData(0.2, 0.75f)]  // halfway down the decay
    [InlineData(0.5, 0.5f)]   // sustain
    [InlineData(0.8, 0.25f)]  // halfway through the release, which begins at length − release
    [InlineData(1.0, 0f)]     // the note's end
    [InlineData(-0.1, 0f)]
    public void Levels_over_a_one_second_note(double t, float expected)
        => Assert.Equal(expected, Adsr.Level(t, 1.0), 4);

    [Fact]
    public void A_percussive_curve_falls_fast_then_slow()
    {
        var strike = Envelope.Percussive(1.0, curve: 3f, attack: 0);

        Assert.Equal(0.125f, strike.Level(0.5, 1.0), 4);
    }
}
