using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Finds the closest walkable point to a position by searching rings of cells outwards from it, stopping as soon as
/// no farther ring can hold anything closer.
/// </summary>
internal static class NavSampler
{
    /// <summary>Any island is accepted.</summary>
    public const int AnyIsland = -1;

    public static bool Nearest(NavGrid grid, Vector3 near, float maxDistance, int island, out int span, out Vector3 point)
    {
        span = -1;
        point = near;
        NavGridLayout layout = grid.Layout;
        if (grid.SpanCount == 0 || !(maxDistance >= 0f))
        {
            return false;
        }

        // Only cells that can hold an answer are searched: the whole grid, or the island's own extent.
        CellRect area = island == AnyIsland
            ? new CellRect(0, 0, layout.Width - 1, layout.Depth - 1)
            : grid.IslandBounds[island];
        float cellSize = layout.CellSize;
        int cx = Math.Clamp(layout.CellX(near.X), -ushort.MaxValue, 2 * ushort.MaxValue);
        int cz = Math.Clamp(layout.CellZ(near.Z), -ushort.MaxValue, 2 * ushort.MaxValue);
        int firstRing = Math.Max(
            Math.Max(area.MinX - cx, cx - area.MaxX),
            Math.Max(area.MinZ - cz, cz - area.MaxZ));
        int lastRing = Math.Max(
            Math.Max(Math.Abs(cx - area.MinX), Math.Abs(cx - area.MaxX)),
            Math.Max(Math.Abs(cz - area.MinZ), Math.Abs(cz - area.MaxZ)));
        if (maxDistance < lastRing * cellSize)
        {
            lastRing = (int)MathF.Ceiling(maxDistance / cellSize) + 1;
        }

        var best = new Candidate(maxDistance * maxDistance);
        for (int ring = Math.Max(firstRing, 0); ring <= lastRing; ring++)
        {
            float ringNear = (ring - 1) * cellSize;
            if (ring > 1 && ringNear * ringNear > best.DistanceSquared)
            {
                break;
            }

            int xLow = Math.Max(cx - ring, area.MinX);
            int xHigh = Math.Min(cx + ring, area.MaxX);
            for (int z = Math.Max(cz - ring, area.MinZ); z <= Math.Min(cz + ring, area.MaxZ); z++)
            {
                if (z == cz - ring || z == cz + ring)
                {
                    for (int x = xLow; x <= xHigh; x++)
                    {
                        Scan(grid, x, z, near, island, ref best);
                    }
                }
                else
                {
                    // Rows between a ring's top and bottom hold only its two end cells.
                    if (cx - ring >= area.MinX)
                    {
                        Scan(grid, cx - ring, z, near, island, ref best);
                    }

                    if (cx + ring <= area.MaxX)
                    {
                        Scan(grid, cx + ring, z, near, island, ref best);
                    }
                }
            }
        }

        span = best.Span;
        point = best.Found ? best.Point : near;
        return best.Found;
    }

    private static void Scan(NavGrid grid, int x, int z, Vector3 near, int island, ref Candidate best)
    {
        int cell = z * grid.Layout.Width + x;
        for (int s = grid.CellStart[cell]; s < grid.CellStart[cell + 1]; s++)
        {
            if (island != AnyIsland && grid.Island[s] != island)
            {
                continue;
            }

            Vector3 candidate = ClosestOnCell(grid, s, near);
            float distanceSquared = Vector3.DistanceSquared(candidate, near);
            if (distanceSquared < best.DistanceSquared || (!best.Found && distanceSquared <= best.DistanceSquared))
            {
                best = new Candidate(distanceSquared) { Found = true, Span = s, Point = candidate };
            }
        }
    }

    /// <summary>The point of a span's floor square closest to a position, kept just inside the square.</summary>
    public static Vector3 ClosestOnCell(NavGrid grid, int span, Vector3 near)
    {
        NavGridLayout layout = grid.Layout;
        float inset = layout.CellSize * 1e-3f;
        float minX = layout.OriginX + grid.SpanX[span] * layout.CellSize;
        float minZ = layout.OriginZ + grid.SpanZ[span] * layout.CellSize;
        float x = ClampIntoCell(near.X, minX, layout.CellSize, inset);
        float z = ClampIntoCell(near.Z, minZ, layout.CellSize, inset);
        return new Vector3(x, grid.FloorAt(span, x, z), z);
    }

    // A point outside the square lands just inside it, so it samples back onto the same cell.
    private static float ClampIntoCell(float value, float min, float size, float inset)
        => value < min ? min + inset : value > min + size ? min + size - inset : value;

    private record struct Candidate(float DistanceSquared)
    {
        public bool Found;
        public int Span = -1;
        public Vector3 Point;
    }
}
