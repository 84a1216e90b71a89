using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Walks a straight line over the floors cell by cell, following links so it stays on its level and climbs only where
/// the agent could. A line through a cell corner needs the diagonal link, which exists only when both cells beside
/// the corner are walkable too. Given the regions, the walk crosses an open region's rectangle without looking up a
/// link per cell (every step inside it is linked), and looks up the span it stands on only where it leaves: the same
/// steps and the same answer, without a fetch from the link table at each of a long line's hundreds of cells.
/// </summary>
internal static class NavLineWalker
{
    private const float CornerTolerance = 1e-6f;
    private const float EndTolerance = 1e-5f;

    /// <summary>
    /// Walks from <paramref name="from"/> on <paramref name="startSpan"/> towards <paramref name="to"/>. With a goal span
    /// the walk is clear only if it ends on that span (or beside it, for an end on their shared border); without one
    /// (-1) it is clear when it reaches the end's cell on whatever floor the links lead to.
    /// </summary>
    public static bool Walk(
        NavGrid grid, NavRegions? regions, int startSpan, Vector3 from, Vector3 to, int goalSpan, out LineStop stop)
    {
        NavGridLayout layout = grid.Layout;
        float u0 = (from.X - layout.OriginX) / layout.CellSize;
        float v0 = (from.Z - layout.OriginZ) / layout.CellSize;
        float du = (to.X - layout.OriginX) / layout.CellSize - u0;
        float dv = (to.Z - layout.OriginZ) / layout.CellSize - v0;
        int x = grid.SpanX[startSpan];
        int z = grid.SpanZ[startSpan];
        u0 = Math.Clamp(u0, x, x + 1f);
        v0 = Math.Clamp(v0, z, z + 1f);
        int lastX = (int)MathF.Floor(u0 + du);
        int lastZ = (int)MathF.Floor(v0 + dv);
        int stepX = Math.Sign(du);
        int stepZ = Math.Sign(dv);
        float deltaX = stepX != 0 ? 1f / MathF.Abs(du) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? 1f / MathF.Abs(dv) : float.PositiveInfinity;
        float nextX = stepX > 0 ? (x + 1 - u0) * deltaX : stepX < 0 ? (u0 - x) * deltaX : float.PositiveInfinity;
        float nextZ = stepZ > 0 ? (z + 1 - v0) * deltaZ : stepZ < 0 ? (v0 - z) * deltaZ : float.PositiveInfinity;

        int span = startSpan;
        int region = regions != null ? regions.SpanRegion[span] : -1;
        CellRect open = regions != null ? regions.OpenRects[region] : NavRegions.Closed;

        // Set while the walk stands inside an open region on a cell whose span (the region's) is not looked up yet.
        bool unresolved = false;
        int budget = Math.Abs(lastX - x) + Math.Abs(lastZ - z) + 2;
        while (true)
        {
            // Stop once the end lies in the current cell, counting its border: an end exactly on a cell edge or corner
            // belongs to the cells on both sides.
            if (MathF.Min(nextX, nextZ) >= 1f - EndTolerance)
            {
                break;
            }

            if (budget-- == 0)
            {
                span = unresolved ? regions!.SpanIn(grid, x, z, region) : span;
                stop = new LineStop(span, 0f, -1);
                return false;
            }

            int fromX = x;
            int fromZ = z;
            float t;
            int direction;
            if (MathF.Abs(nextX - nextZ) <= CornerTolerance)
            {
                t = nextX;
                direction = Diagonal(stepX, stepZ);
                nextX += deltaX;
                nextZ += deltaZ;
                x += stepX;
                z += stepZ;
            }
            else if (nextX < nextZ)
            {
                t = nextX;
                direction = stepX > 0 ? 0 : 2;
                nextX += deltaX;
                x += stepX;
            }
            else
            {
                t = nextZ;
                direction = stepZ > 0 ? 1 : 3;
                nextZ += deltaZ;
                z += stepZ;
            }

            if (x >= open.MinX && x <= open.MaxX && z >= open.MinZ && z <= open.MaxZ)
            {
                unresolved = true;
                continue;
            }

            if (unresolved)
            {
                span = regions!.SpanIn(grid, fromX, fromZ, region);
                unresolved = false;
            }

            int next = grid.Link(span, direction);
            if (next < 0)
            {
                stop = new LineStop(span, t, direction);
                return false;
            }

            span = next;
            if (regions != null)
            {
                region = regions.SpanRegion[span];
                open = regions.OpenRects[region];
            }
        }

        if (unresolved)
        {
            span = regions!.SpanIn(grid, x, z, region);
        }

        stop = new LineStop(span, 1f, -1);
        return goalSpan < 0 || span == goalSpan || IsLinked(grid, span, goalSpan);
    }

    private static bool IsLinked(NavGrid grid, int span, int other)
    {
        for (int d = 0; d < NavDirections.Count; d++)
        {
            if (grid.Link(span, d) == other)
            {
                return true;
            }
        }

        return false;
    }

    private static int Diagonal(int stepX, int stepZ)
        => stepX > 0 ? (stepZ > 0 ? 4 : 7) : (stepZ > 0 ? 5 : 6);
}

/// <summary>Where a line walk ended: the last span reached, how far along the line (0..1), and the refused step.</summary>
internal readonly record struct LineStop(int Span, float T, int BlockedDirection);
