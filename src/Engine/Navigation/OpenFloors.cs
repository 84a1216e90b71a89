/*
 * Extract reads the sorted span columns of a SolidHeightfield and packs the standable tops into
 * flat arrays for a NavGrid. It goes over the columns twice, first to count floors and record
 * where each cell begins, then to fill arrays of exactly that size. Both passes must use the same
 * IsFloor test and the same order, or the cell ranges would no longer match the data.
 */
using System.Runtime.CompilerServices;

namespace Engine.Navigation;

/// <summary>Turns solid spans into the floors an agent can stand on: walkable tops with enough free height above.</summary>
internal static class OpenFloors
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NavGrid Extract(SolidHeightfield solids, float agentHeight)
    {
        NavGridLayout layout = solids.Layout;
        int[] cellStart = new int[layout.CellCount + 1];
        int count = 0;
        for (int cell = 0; cell < layout.CellCount; cell++)
        {
            // A cell's floors run from its own start up to the next cell's start, so a cell
            // without floors has two equal values.
            cellStart[cell] = count;
            for (int s = solids.Head(cell); s != -1; s = solids.Next(s))
            {
                if (IsFloor(solids, s, agentHeight))
                {
                    count++;
                }
            }
        }

        cellStart[layout.CellCount] = count;
        float[] floor = new float[count];
        float[] ceiling = new float[count];
        float[] gradX = new float[count];
        float[] gradZ = new float[count];
        int index = 0;
        for (int cell = 0; cell < layout.CellCount; cell++)
        {
            for (int s = solids.Head(cell); s != -1; s = solids.Next(s))
            {
                if (!IsFloor(solids, s, agentHeight))
                {
                    continue;
                }

                floor[index] = solids.Top(s);
                ceiling[index] = CeilingAbove(solids, s);
                gradX[index] = solids.GradX(s);
                gradZ[index] = solids.GradZ(s);
                index++;
            }
        }

        return new NavGrid(layout, cellStart, floor, ceiling, gradX, gradZ);
    }

    /// <summary>
    /// A gap exactly as high as the agent is enough. With a height of 1.8, a top at 0 under a span
    /// starting at 2.0 is a floor; under one starting at 1.5 it is not.
    /// </summary>
    private static bool IsFloor(SolidHeightfield solids, int span, float agentHeight)
        => solids.Area(span) == SpanArea.Walkable && CeilingAbove(solids, span) - solids.Top(span) >= agentHeight;

    /// <summary>
    /// The next span is the nearest solid overhead because columns are kept in ascending order. The
    /// topmost span has infinite headroom.
    /// </summary>
    private static float CeilingAbove(SolidHeightfield solids, int span)
    {
        int above = solids.Next(span);
        return above == -1 ? float.PositiveInfinity : solids.Bottom(above);
    }
}
