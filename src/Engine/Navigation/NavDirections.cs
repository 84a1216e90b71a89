namespace Engine.Navigation;

/// <summary>
/// The eight neighbour directions of a grid cell. 0..3 are the sides (+X, +Z, -X, -Z), 4..7 the diagonals, each the
/// combination of the side directions named by <see cref="DiagonalFirst"/> and <see cref="DiagonalSecond"/>.
/// </summary>
internal static class NavDirections
{
    public const int Count = 8;
    public const int SideCount = 4;

    public static ReadOnlySpan<int> Dx => [1, 0, -1, 0, 1, -1, -1, 1];

    public static ReadOnlySpan<int> Dz => [0, 1, 0, -1, 1, 1, -1, -1];

    public static ReadOnlySpan<int> DiagonalFirst => [0, 0, 0, 0, 0, 2, 2, 0];

    public static ReadOnlySpan<int> DiagonalSecond => [0, 0, 0, 0, 1, 1, 3, 3];

    /// <summary>Step cost in cells: 1 along a side, the square root of 2 across a diagonal.</summary>
    public static ReadOnlySpan<float> Cost => [1f, 1f, 1f, 1f, 1.41421356f, 1.41421356f, 1.41421356f, 1.41421356f];

    /// <summary>The side direction for a unit step along X or Z.</summary>
    public static int Side(int dx, int dz) => dx > 0 ? 0 : dx < 0 ? 2 : dz > 0 ? 1 : 3;
}
