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
