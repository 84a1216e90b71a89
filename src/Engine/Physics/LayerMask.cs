namespace Engine.Physics;

/// <summary>
/// A set of physics layers (0 to 31) as a bit mask: bit n set means layer n is included. Queries only see colliders
/// whose object's layer is in the mask.
/// </summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>Number of layers an object can be on.</summary>
    public const int LayerCount = 32;

    /// <summary>Wraps raw mask bits.</summary>
    public LayerMask(int bits)
    {
        Bits = bits;
    }

    /// <summary>The raw bits.</summary>
    public int Bits { get; }

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => default;

    /// <summary>Only the given layer.</summary>
    public static LayerMask Only(int layer) => new(Bit(layer));

    /// <summary>Exactly the given layers.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            bits |= Bit(layer);
        }

        return new LayerMask(bits);
    }

    /// <summary>Every layer except the given ones.</summary>
    public static LayerMask AllBut(params ReadOnlySpan<int> layers) => ~Of(layers);

    /// <summary>True when the layer is in the mask; a layer outside 0 to 31 never is.</summary>
    public bool Contains(int layer) => (uint)layer < LayerCount && (Bits & (1 << layer)) != 0;

    /// <summary>This mask plus a layer.</summary>
    public LayerMask With(int layer) => new(Bits | Bit(layer));

    /// <summary>This mask without a layer.</summary>
    public LayerMask Without(int layer) => new(Bits & ~Bit(layer));

    /// <summary>Raw bits as a mask, so masks written as <c>1 &lt;&lt; layer</c> read naturally.</summary>
    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>The raw bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.Bits;

    /// <summary>Union.</summary>
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    /// <summary>Intersection.</summary>
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    /// <summary>Complement.</summary>
    public static LayerMask operator ~(LayerMask a) => new(~a.Bits);

    /// <summary>Equality of bits.</summary>
    public static bool operator ==(LayerMask a, LayerMask b) => a.Bits == b.Bits;

    /// <summary>Inequality of bits.</summary>
    public static bool operator !=(LayerMask a, LayerMask b) => a.Bits != b.Bits;

    /// <inheritdoc />
    public bool Equals(LayerMask other) => Bits == other.Bits;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => Bits;

    /// <inheritdoc />
    public override string ToString() => $"LayerMask(0x{Bits:X8})";

    private static int Bit(int layer)
    {
        if ((uint)layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers run from 0 to 31.");
        }

        return 1 << layer;
    }
}
