namespace Engine.Physics;

/// <summary>
/// A coarse picture of where colliders moved: ground squares of a few metres, hashed into a fixed set of bits. A square
/// marked may hold no move (another square shares its bit), an unmarked one surely holds none, which is all a sleeping
/// body needs to skip looking closer. Clearing costs the same whatever was marked.
/// </summary>
internal sealed class MoveMarks
{
    private const float Square = 4f;
    private const int Bits = 1 << 16;
    private const int MostSquares = 64;

    private readonly ulong[] _bits = new ulong[Bits / 64];

    // A move over more squares than are worth marking one by one marks everything.
    private bool _everywhere;
    private bool _any;

    public void Mark(in Aabb box)
    {
        if (!Squares(box, out int x0, out int z0, out int x1, out int z1) || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MostSquares)
        {
            _everywhere = true;
            return;
        }

        _any = true;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int bit = Bit(x, z);
                _bits[bit >> 6] |= 1UL << (bit & 63);
            }
        }
    }

    public bool AnyMarked(in Aabb box)
    {
        if (_everywhere)
        {
            return true;
        }

        if (!_any)
        {
            return false;
        }

        if (!Squares(box, out int x0, out int z0, out int x1, out int z1) || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MostSquares)
        {
            return true;
        }

        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int bit = Bit(x, z);
                if ((_bits[bit >> 6] & (1UL << (bit & 63))) != 0)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void Clear()
    {
        if (_any)
        {
            Array.Clear(_bits);
        }

        _any = false;
        _everywhere = false;
    }

    // Squares far out (or a box of no finite size) are not told apart: the caller then treats the box as everywhere.
    private static bool Squares(in Aabb box, out int x0, out int z0, out int x1, out int z1)
    {
        const float Limit = 1e6f;
        x0 = z0 = x1 = z1 = 0;
        if (!(box.Min.X > -Limit && box.Max.X < Limit && box.Min.Z > -Limit && box.Max.Z < Limit))
        {
            return false;
        }

        x0 = (int)MathF.Floor(box.Min.X / Square);
        z0 = (int)MathF.Floor(box.Min.Z / Square);
        x1 = (int)MathF.Floor(box.Max.X / Square);
        z1 = (int)MathF.Floor(box.Max.Z / Square);
        return true;
    }

    // The high half of a multiplicative hash: neighbouring squares land on unrelated bits.
    private static int Bit(int x, int z) => (int)((((uint)x * 0x9E3779B1u) + ((uint)z * 0x85EBCA77u)) >> 16);
}
