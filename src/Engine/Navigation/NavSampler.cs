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

        float cellSize = layout.CellSize;
        int cx = Math.Clamp(layout.CellX(near.X), -ushort.MaxValue, 2 * ushort.MaxValue);
        int cz = Math.Clamp(layout.CellZ(near.Z), -ushort.MaxValue, 2 * ushort.MaxValue);
        int lastRing = Math.Max(
            Math.Max(Math.Abs(cx), Math.Abs(cx - (layout.Width - 1))),
            Math.Max(Math.Abs(cz), Math.Abs(cz - (layout.Depth - 1))));
        if (maxDistance < lastRing * cellSize)
        {
            lastRing = (int)MathF.Ceiling(maxDistance / cellSize) + 1;
        }

        float bestSquared = maxDistance * maxDistance;
        bool found = false;
        for (int ring = 0; ring <= lastRing; ring++)
        {
            float ringNear = (ring - 1) * cellSize;
            if (ring > 1 && ringNear * ringNear > bestSquared)
            {
                break;
            }

            int z0 = cz - ring;
            int z1 = cz + ring;
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, layout.Depth - 1); z++)
            {
                bool edgeRow = z == z0 || z == z1;
                int step = edgeRow || ring == 0 ? 1 : 2 * ring;
                for (int x = cx - ring; x <= cx + ring; x += step)
                {
                    if (x < 0 || x >= layout.Width)
                    {
                        continue;
                    }

                    int cell = z * layout.Width + x;
                    for (int s = grid.CellStart[cell]; s < grid.CellStart[cell + 1]; s++)
                    {
                        if (island != AnyIsland && grid.Island[s] != island)
                        {
                            continue;
                        }

                        Vector3 candidate = ClosestOnCell(grid, s, near);
                        float distanceSquared = Vector3.DistanceSquared(candidate, near);
                        if (distanceSquared < bestSquared || (!found && distanceSquared <= bestSquared))
                        {
                            found = true;
                            bestSquared = distanceSquared;
                            span = s;
                            point = candidate;
                        }
                    }
                }
            }
        }

        return found;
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

    /// <summary>The centre of a span's floor square.</summary>
    public static Vector3 Center(NavGrid grid, int span)
    {
        NavGridLayout layout = grid.Layout;
        return new Vector3(layout.CellCenterX(grid.SpanX[span]), grid.Floor[span], layout.CellCenterZ(grid.SpanZ[span]));
    }
}
