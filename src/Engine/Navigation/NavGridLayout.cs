namespace Engine.Navigation;

/// <summary>Placement of the square cell grid in the world's XZ plane.</summary>
internal readonly record struct NavGridLayout(float OriginX, float OriginZ, float CellSize, int Width, int Depth)
{
    // Beyond this the grid's arrays stop being a reasonable scene-load cost.
    public const int MaxCells = 16 * 1024 * 1024;

    public int CellCount => Width * Depth;

    public float CellCenterX(int x) => OriginX + (x + 0.5f) * CellSize;

    public float CellCenterZ(int z) => OriginZ + (z + 0.5f) * CellSize;

    /// <summary>The grid cell column holding world X, unclamped.</summary>
    public int CellX(float worldX) => (int)MathF.Floor((worldX - OriginX) / CellSize);

    /// <summary>The grid cell row holding world Z, unclamped.</summary>
    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - OriginZ) / CellSize);

    public bool Contains(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>The columns a world X range touches, clamped to the grid; false when it misses the grid.</summary>
    public bool ColumnsTouched(float minX, float maxX, out int first, out int last)
        => Touched(minX - OriginX, maxX - OriginX, Width, out first, out last);

    /// <summary>The rows a world Z range touches, clamped to the grid; false when it misses the grid.</summary>
    public bool RowsTouched(float minZ, float maxZ, out int first, out int last)
        => Touched(minZ - OriginZ, maxZ - OriginZ, Depth, out first, out last);

    // Clamped while still in cells as floats, then rounded once: converting first could overflow for far-off geometry,
    // and rounding each end its own way let an end exactly on the grid's edge land one cell outside it.
    private bool Touched(float from, float to, int count, out int first, out int last)
    {
        float low = from / CellSize;
        float high = to / CellSize;
        if (!(high > 0f) || !(low < count) || !(low <= high))
        {
            first = 0;
            last = -1;
            return false;
        }

        first = Math.Clamp((int)MathF.Floor(MathF.Max(low, 0f)), 0, count - 1);
        last = Math.Clamp((int)MathF.Ceiling(MathF.Min(high, count)) - 1, first, count - 1);
        return true;
    }

    /// <summary>A grid aligned to whole cells that covers the given XZ rectangle.</summary>
    public static NavGridLayout Covering(float minX, float minZ, float maxX, float maxZ, float cellSize)
    {
        float originX = MathF.Floor(minX / cellSize) * cellSize;
        float originZ = MathF.Floor(minZ / cellSize) * cellSize;
        double width = Math.Max(1.0, Math.Ceiling((maxX - originX) / cellSize));
        double depth = Math.Max(1.0, Math.Ceiling((maxZ - originZ) / cellSize));
        if (width * depth > MaxCells || width > ushort.MaxValue || depth > ushort.MaxValue)
        {
            throw new ArgumentException(
                $"Navigation bake: the walkable area is {width} x {depth} cells at cell size {cellSize} m, more than " +
                $"{MaxCells} cells; use a larger cell size.");
        }

        return new NavGridLayout(originX, originZ, cellSize, (int)width, (int)depth);
    }
}
