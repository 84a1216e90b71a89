using System.Runtime.CompilerServices;

namespace Engine.Navigation;

/// <summary>
/// The walkable spans of the grid: for every cell, the floors an agent can stand on there (several where levels are
/// stacked), each with its free height, its slope and its links to the floors of the eight neighbouring cells.
/// Spans of a cell are stored together and in rising order.
/// </summary>
internal sealed class NavGrid
{
    public NavGrid(NavGridLayout layout, int[] cellStart, float[] floor, float[] ceiling, float[] gradX, float[] gradZ)
    {
        Layout = layout;
        CellStart = cellStart;
        Floor = floor;
        Ceiling = ceiling;
        GradX = gradX;
        GradZ = gradZ;
        SpanX = new ushort[floor.Length];
        SpanZ = new ushort[floor.Length];
        Links = new int[floor.Length * NavDirections.Count];
        Island = new int[floor.Length];
        for (int z = 0; z < layout.Depth; z++)
        {
            for (int x = 0; x < layout.Width; x++)
            {
                int cell = z * layout.Width + x;
                for (int s = cellStart[cell]; s < cellStart[cell + 1]; s++)
                {
                    SpanX[s] = (ushort)x;
                    SpanZ[s] = (ushort)z;
                }
            }
        }
    }

    public NavGridLayout Layout { get; }

    /// <summary>First span of each cell; the cell's spans run up to the next cell's first span.</summary>
    public int[] CellStart { get; }

    /// <summary>Floor height at the cell centre.</summary>
    public float[] Floor { get; }

    /// <summary>Height of the next solid above the floor, or infinity.</summary>
    public float[] Ceiling { get; }

    /// <summary>Rise of the floor per metre along X.</summary>
    public float[] GradX { get; }

    /// <summary>Rise of the floor per metre along Z.</summary>
    public float[] GradZ { get; }

    public ushort[] SpanX { get; }

    public ushort[] SpanZ { get; }

    /// <summary>Eight entries per span: the linked span in each <see cref="NavDirections"/> direction, or -1.</summary>
    public int[] Links { get; }

    /// <summary>Spans with the same number are connected by links.</summary>
    public int[] Island { get; }

    /// <summary>The cells each island covers, as an inclusive rectangle.</summary>
    public CellRect[] IslandBounds { get; private set; } = [];

    public int SpanCount => Floor.Length;

    public int Link(int span, int direction) => Links[span * NavDirections.Count + direction];

    /// <summary>Floor height under a world XZ point, following the span's slope from its cell centre.</summary>
    public float FloorAt(int span, float x, float z)
        => Floor[span]
            + GradX[span] * (x - Layout.CellCenterX(SpanX[span]))
            + GradZ[span] * (z - Layout.CellCenterZ(SpanZ[span]));

    /// <summary>Fills the diagonal links: a diagonal exists where both ways round its corner lead to the same span.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LinkDiagonals()
    {
        int[] links = Links;
        for (int s = 0; s < SpanCount; s++)
        {
            int row = s * NavDirections.Count;
            for (int d = NavDirections.SideCount; d < NavDirections.Count; d++)
            {
                int first = NavDirections.DiagonalFirst[d];
                int second = NavDirections.DiagonalSecond[d];
                int a = links[row + first];
                int b = links[row + second];
                int target = -1;
                if (a >= 0 && b >= 0)
                {
                    int viaA = links[a * NavDirections.Count + second];
                    int viaB = links[b * NavDirections.Count + first];
                    if (viaA >= 0 && viaA == viaB)
                    {
                        target = viaA;
                    }
                }

                links[row + d] = target;
            }
        }
    }

    /// <summary>Numbers the connected groups of spans and records their extents; returns how many there are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int NumberIslands()
    {
        Array.Fill(Island, -1);
        var stack = new Stack<int>();
        var bounds = new List<CellRect>();
        int islands = 0;
        for (int seed = 0; seed < SpanCount; seed++)
        {
            if (Island[seed] != -1)
            {
                continue;
            }

            Island[seed] = islands;
            stack.Push(seed);
            var rect = new CellRect(SpanX[seed], SpanZ[seed], SpanX[seed], SpanZ[seed]);
            while (stack.Count > 0)
            {
                int s = stack.Pop();
                rect = rect.Including(SpanX[s], SpanZ[s]);
                for (int d = 0; d < NavDirections.SideCount; d++)
                {
                    int n = Link(s, d);
                    if (n >= 0 && Island[n] == -1)
                    {
                        Island[n] = islands;
                        stack.Push(n);
                    }
                }
            }

            bounds.Add(rect);
            islands++;
        }

        IslandBounds = bounds.ToArray();
        return islands;
    }
}
