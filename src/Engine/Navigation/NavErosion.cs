using System.Runtime.CompilerServices;

namespace Engine.Navigation;

/// <summary>
/// Pulls the walkable area back from walls and drops. Every floor learns the offset, in cells, to the nearest cell it
/// cannot step into (propagated in two sweeps over the links, so stacked levels erode independently); a floor whose
/// square comes closer to that cell's square than the agent radius is dropped. Whatever remains is at least a radius
/// from anything blocked, so any line through kept cells is a line the agent's body fits along.
/// </summary>
internal static class NavErosion
{
    private const int Far = 1 << 14;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool[] KeptAfterErosion(NavGrid grid, float radiusInCells)
    {
        int count = grid.SpanCount;
        int[] offsetX = new int[count];
        int[] offsetZ = new int[count];
        Array.Fill(offsetX, Far);
        Array.Fill(offsetZ, Far);
        for (int s = 0; s < count; s++)
        {
            for (int d = 0; d < NavDirections.SideCount; d++)
            {
                if (grid.Link(s, d) < 0)
                {
                    offsetX[s] = NavDirections.Dx[d];
                    offsetZ[s] = NavDirections.Dz[d];
                    break;
                }
            }
        }

        NavGridLayout layout = grid.Layout;
        for (int z = 0; z < layout.Depth; z++)
        {
            for (int x = 0; x < layout.Width; x++)
            {
                Relax(grid, z * layout.Width + x, offsetX, offsetZ, [2, 3, 6, 7]);
            }

            for (int x = layout.Width - 1; x >= 0; x--)
            {
                Relax(grid, z * layout.Width + x, offsetX, offsetZ, [0]);
            }
        }

        for (int z = layout.Depth - 1; z >= 0; z--)
        {
            for (int x = layout.Width - 1; x >= 0; x--)
            {
                Relax(grid, z * layout.Width + x, offsetX, offsetZ, [0, 1, 4, 5]);
            }

            for (int x = 0; x < layout.Width; x++)
            {
                Relax(grid, z * layout.Width + x, offsetX, offsetZ, [2]);
            }
        }

        bool[] keep = new bool[count];
        float limit = radiusInCells * radiusInCells;
        for (int s = 0; s < count; s++)
        {
            keep[s] = SquareGap(offsetX[s], offsetZ[s]) >= limit;
        }

        return keep;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Relax(NavGrid grid, int cell, int[] offsetX, int[] offsetZ, ReadOnlySpan<int> directions)
    {
        for (int s = grid.CellStart[cell]; s < grid.CellStart[cell + 1]; s++)
        {
            float best = SquareGap(offsetX[s], offsetZ[s]);
            foreach (int d in directions)
            {
                int n = grid.Link(s, d);
                if (n < 0 || offsetX[n] == Far)
                {
                    continue;
                }

                int candidateX = offsetX[n] + NavDirections.Dx[d];
                int candidateZ = offsetZ[n] + NavDirections.Dz[d];
                float gap = SquareGap(candidateX, candidateZ);
                if (gap < best)
                {
                    best = gap;
                    offsetX[s] = candidateX;
                    offsetZ[s] = candidateZ;
                }
            }
        }
    }

    /// <summary>Squared distance, in cells, between a cell's square and the square at the given offset from it.</summary>
    private static float SquareGap(int offsetX, int offsetZ)
    {
        if (offsetX == Far)
        {
            return float.PositiveInfinity;
        }

        float gx = Math.Max(Math.Abs(offsetX) - 1, 0);
        float gz = Math.Max(Math.Abs(offsetZ) - 1, 0);
        return gx * gx + gz * gz;
    }
}
