namespace Content.Sounds;

/// <summary>The oscillator shapes the synthesiser offers.</summary>
public enum Waveform
{
    /// <summary>Pure tone: bells, beeps, bass thumps.</summary>
    Sine,

    /// <summary>Hollow, buzzy: retro blips and alarms (pulse width from the tone's duty).</summary>
    Square,

    /// <summary>Bright and rich: leads, buzz for voices.</summary>
    Saw,

    /// <summary>Soft, between sine and square: pads and bass.</summary>
    Triangle,

    /// <summary>White noise from the builder's seeded source: shots, hats, explosions.</summary>
    Noise,
}
