namespace Content.Sounds;

/// <summary>Seeded white noise (xorshift), so every generated clip is the same on every run and machine.</summary>
public sealed class NoiseSource
{
    private uint _state;

    /// <summary>Starts the sequence from a seed (0 is replaced, xorshift cannot leave it).</summary>
    public NoiseSource(int seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : (uint)seed;
    }

    /// <summary>The next value, uniform in -1..1.</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x / (float)uint.MaxValue * 2f) - 1f;
    }
}
