using System.Runtime.CompilerServices;

namespace Engine.Navigation;

/// <summary>
/// The walkable spans grouped into rectangles of cells that are all linked to their neighbours inside the rectangle,
/// so any straight line inside one is walkable. Paths search this much smaller graph of rectangles, crossing from one
/// to the next through portals along their shared sides.
/// </summary>
internal sealed class NavRegions
{
    /// <summary>A rectangle no cell is in, for regions a walk must not cross blind.</summary>
    public static readonly CellRect Closed = new(0, 0, -1, -1);

    private NavRegions(int[] spanRegion, int[] portalStart, NavPortal[] portals, CellRect[] openRects)
    {
        SpanRegion = spanRegion;
        PortalStart = portalStart;
        Portals = portals;
        OpenRects = openRects;
    }

    /// <summary>The region of each span.</summary>
    public int[] SpanRegion { get; }

    /// <summary>First portal of each region; a region's portals run up to the next region's first.</summary>
    public int[] PortalStart { get; }

    public NavPortal[] Portals { get; }

    public int Count => PortalStart.Length - 1;

    /// <summary>
    /// Each region's rectangle of cells when every step between two of its cells, diagonals included, is linked to the
    /// region's own span there (a line walk may then cross it without looking up a link); an empty rectangle otherwise.
    /// </summary>
    public CellRect[] OpenRects { get; }

    /// <summary>The span of region <paramref name="id"/> in cell (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public int SpanIn(NavGrid grid, int x, int z, int id) => SpanOf(grid, SpanRegion, x, z, id);

    /// <summary>Groups the spans into rectangles of at most <paramref name="maxSide"/> cells a side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NavRegions Build(NavGrid grid, int maxSide)
    {
        int[] region = new int[grid.SpanCount];
        Array.Fill(region, -1);
        var rectangles = new List<(int X, int Z, int Width, int Height)>();
        int[] row = new int[maxSide];
        int[] above = new int[maxSide];
        for (int s = 0; s < grid.SpanCount; s++)
        {
            if (region[s] != -1)
            {
                continue;
            }

            int id = rectangles.Count;
            int width = GrowRow(grid, region, s, row, maxSide);
            for (int i = 0; i < width; i++)
            {
                region[row[i]] = id;
            }

            int height = 1;
            while (height < maxSide && RowAbove(grid, region, row, above, width))
            {
                for (int i = 0; i < width; i++)
                {
                    region[above[i]] = id;
                    row[i] = above[i];
                }

                height++;
            }

            rectangles.Add((grid.SpanX[s], grid.SpanZ[s], width, height));
        }

        var portals = new List<NavPortal>(rectangles.Count * 6);
        int[] portalStart = new int[rectangles.Count + 1];
        for (int r = 0; r < rectangles.Count; r++)
        {
            portalStart[r] = portals.Count;
            AddPortals(grid, region, r, rectangles[r], portals);
        }

        portalStart[rectangles.Count] = portals.Count;
        var openRects = new CellRect[rectangles.Count];
        for (int r = 0; r < rectangles.Count; r++)
        {
            (int x, int z, int width, int height) = rectangles[r];
            var rect = new CellRect(x, z, x + width - 1, z + height - 1);
            openRects[r] = IsOpen(grid, region, r, rect) ? rect : Closed;
        }

        return new NavRegions(region, portalStart, portals.ToArray(), openRects);
    }

    private static bool IsOpen(NavGrid grid, int[] region, int id, CellRect rect)
    {
        ReadOnlySpan<int> dx = NavDirections.Dx;
        ReadOnlySpan<int> dz = NavDirections.Dz;
        for (int z = rect.MinZ; z <= rect.MaxZ; z++)
        {
            for (int x = rect.MinX; x <= rect.MaxX; x++)
            {
                int span = SpanOf(grid, region, x, z, id);
                for (int d = 0; d < NavDirections.Count; d++)
                {
                    int nx = x + dx[d];
                    int nz = z + dz[d];
                    if (nx < rect.MinX || nx > rect.MaxX || nz < rect.MinZ || nz > rect.MaxZ)
                    {
                        continue;
                    }

                    int next = grid.Link(span, d);
                    if (next < 0 || region[next] != id)
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    private static int GrowRow(NavGrid grid, int[] region, int first, int[] row, int maxSide)
    {
        row[0] = first;
        int width = 1;
        while (width < maxSide)
        {
            int next = grid.Link(row[width - 1], 0);
            if (next < 0 || region[next] != -1)
            {
                break;
            }

            row[width++] = next;
        }

        return width;
    }

    /// <summary>True when the row above is free and linked to this row and along itself, filling <paramref name="above"/>.</summary>
    private static bool RowAbove(NavGrid grid, int[] region, int[] row, int[] above, int width)
    {
        for (int i = 0; i < width; i++)
        {
            int up = grid.Link(row[i], 1);
            if (up < 0 || region[up] != -1 || (i > 0 && grid.Link(above[i - 1], 0) != up))
            {
                return false;
            }

            above[i] = up;
        }

        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPortals(
        NavGrid grid, int[] region, int id, (int X, int Z, int Width, int Height) rect, List<NavPortal> portals)
    {
        NavGridLayout layout = grid.Layout;
        for (int side = 0; side < NavDirections.SideCount; side++)
        {
            bool alongZ = side == 0 || side == 2;
            int length = alongZ ? rect.Height : rect.Width;
            int fixedCell = side switch
            {
                0 => rect.X + rect.Width - 1,
                2 => rect.X,
                1 => rect.Z + rect.Height - 1,
                _ => rect.Z,
            };
            float edge = alongZ
                ? layout.OriginX + (side == 0 ? fixedCell + 1 : fixedCell) * layout.CellSize
                : layout.OriginZ + (side == 1 ? fixedCell + 1 : fixedCell) * layout.CellSize;
            float origin = alongZ ? layout.OriginZ : layout.OriginX;
            int runStart = 0;
            int runNeighbor = -1;
            int runFirstSpan = -1;
            int previousSpan = -1;
            for (int k = 0; k <= length; k++)
            {
                int neighbor = -1;
                int span = -1;
                if (k < length)
                {
                    int x = alongZ ? fixedCell : rect.X + k;
                    int z = alongZ ? rect.Z + k : fixedCell;
                    span = SpanOf(grid, region, x, z, id);
                    int across = grid.Link(span, side);
                    neighbor = across >= 0 ? region[across] : -1;
                }

                if (neighbor != runNeighbor || k == length)
                {
                    if (runNeighbor >= 0)
                    {
                        int firstCell = (alongZ ? rect.Z : rect.X) + runStart;
                        int endCell = (alongZ ? rect.Z : rect.X) + k;
                        portals.Add(new NavPortal(
                            runNeighbor, side, edge,
                            origin + firstCell * layout.CellSize, origin + endCell * layout.CellSize,
                            runFirstSpan, previousSpan));
                    }

                    runStart = k;
                    runNeighbor = neighbor;
                    runFirstSpan = span;
                }

                previousSpan = span;
            }
        }
    }

    private static int SpanOf(NavGrid grid, int[] region, int x, int z, int id)
    {
        int cell = z * grid.Layout.Width + x;
        for (int s = grid.CellStart[cell]; s < grid.CellStart[cell + 1]; s++)
        {
            if (region[s] == id)
            {
                return s;
            }
        }

        throw new InvalidOperationException($"Navigation regions: cell ({x}, {z}) has no span of region {id}.");
    }
}
