using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Seeded random numbers for game code, so a run with the same seed and input repeats exactly. The world's source
/// (<see cref="World.Random"/>) is the run's one random source, seeded from the command line's seed; anything that
/// needs a stream of its own (a simulated service's dice) takes its seed from <see cref="DeriveSeed"/>.
/// </summary>
public sealed class RandomSource
{
    private Random _random;

    /// <summary>Creates a source with the seed.</summary>
    public RandomSource(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>The seed the sequence started from.</summary>
    public int Seed { get; private set; }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>
    /// The seed of a separate stream, fixed by this source's seed and the stream's own number. Seed 0 (a run without a
    /// seed of its own) hands back the stream's number itself, so such runs repeat exactly as they always have.
    /// </summary>
    public int DeriveSeed(int stream)
    {
        if (Seed == 0)
        {
            return stream;
        }

        // One round of a 64-bit mixer, so nearby seeds give unrelated streams.
        ulong z = unchecked(((ulong)(uint)Seed << 32 | (uint)stream) + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return unchecked((int)(z ^ (z >> 31)));
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * (float)_random.NextDouble());

    /// <summary>An int in [min, max) — the upper bound is excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A point inside the sphere of radius 1.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>A point inside the circle of radius 1 (X, Y).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }
}
