/*
 * Turns a route of linked spans into a short list of corners, using NavLineWalker for each sight
 * test. Smooth seeds the point list with the start, PullTaut appends the legs, SlideCorners
 * shortens them in place, and the result is copied out. The point and span arrays run in parallel
 * and are overwritten by each call, so one instance serves one path at a time.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Pulls a cell route taut. From each corner it jumps to the farthest route cell still in straight sight (found by
/// doubling the look-ahead, then halving back), so open ground collapses into a single straight leg. Then each corner
/// slides to whichever corner of its cell shortens the path, since the shortest way round walkable squares bends at
/// their corners, and corners that are no longer needed are dropped. Keeps its buffers between paths.
/// </summary>
internal sealed class NavPathSmoother
{
    private const int RefinePasses = 2;

    private readonly NavGrid _grid;
    private Vector3[] _points = new Vector3[32];
    private int[] _spans = new int[32];
    private int _count;

    public NavPathSmoother(NavGrid grid)
    {
        _grid = grid;
    }

    /// <summary>
    /// The route must hold at least one span, running from the start's to the goal's. Corners are
    /// added to the list without clearing it, and the start at index 0 is left out.
    /// </summary>
    public void Smooth(ReadOnlySpan<int> route, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        _count = 0;
        Append(start, route[0]);
        PullTaut(route, start, goal);
        // A later pass can gain more because the neighbours of a corner may have moved since it
        // was last tried.
        for (int pass = 0; pass < RefinePasses; pass++)
        {
            SlideCorners();
        }

        for (int i = 1; i < _count; i++)
        {
            corners.Add(_points[i]);
        }
    }

    private void PullTaut(ReadOnlySpan<int> route, Vector3 start, Vector3 goal)
    {
        int last = route.Length - 1;
        int anchor = 0;
        Vector3 anchorPoint = start;
        while (anchor < last)
        {
            // The next route cell is accepted without a sight test, so each round advances by at
            // least one cell and the loop ends.
            int visible = anchor + 1;
            // Stays -1 when the look-ahead gets to the last cell unblocked, which makes the
            // halving loop below do nothing.
            int hidden = -1;
            for (int reach = 2; visible < last; reach *= 2)
            {
                int probe = Math.Min(anchor + reach, last);
                if (InSight(route, anchor, anchorPoint, probe, goal))
                {
                    visible = probe;
                }
                else
                {
                    hidden = probe;
                    break;
                }
            }

            // With the anchor at 0, if cell 4 is seen and cell 8 is not, this tries 6, then 5 or
            // 7. Sight can come and go along a route, so the result is a cell next to an unseen
            // one, not surely the farthest visible.
            while (hidden - visible > 1)
            {
                int middle = (visible + hidden) >> 1;
                if (InSight(route, anchor, anchorPoint, middle, goal))
                {
                    visible = middle;
                }
                else
                {
                    hidden = middle;
                }
            }

            anchorPoint = PointOf(route, visible, goal);
            Append(anchorPoint, route[visible]);
            anchor = visible;
        }

        // A one-cell route never enters the loop above, so the goal is added here.
        if (route.Length == 1)
        {
            Append(goal, route[0]);
        }
    }

    private void SlideCorners()
    {
        NavGridLayout layout = _grid.Layout;
        // Keeps candidates just inside the cell, off the border it shares with its neighbours.
        float inset = layout.CellSize * 1e-3f;
        int i = 1;
        while (i < _count - 1)
        {
            Vector3 previous = _points[i - 1];
            Vector3 next = _points[i + 1];
            if (Clear(i - 1, next, _spans[i + 1]))
            {
                Remove(i);
                // The index stays put because the following point has moved into this slot and
                // must be tested against the same previous point.
                continue;
            }

            int span = _spans[i];
            Vector3 best = _points[i];
            float bestLength = Vector3.Distance(previous, best) + Vector3.Distance(best, next);
            float minX = layout.OriginX + _grid.SpanX[span] * layout.CellSize;
            float minZ = layout.OriginZ + _grid.SpanZ[span] * layout.CellSize;
            // Bit 0 of k picks the X side and bit 1 the Z side, so k = 2 is low X, high Z.
            for (int k = 0; k < 4; k++)
            {
                float x = (k & 1) == 0 ? minX + inset : minX + layout.CellSize - inset;
                float z = (k & 2) == 0 ? minZ + inset : minZ + layout.CellSize - inset;
                var candidate = new Vector3(x, _grid.FloorAt(span, x, z), z);
                float length = Vector3.Distance(previous, candidate) + Vector3.Distance(candidate, next);
                // The cheap length test comes first to spare line walks, and both legs must be
                // walkable before the corner moves.
                if (length < bestLength
                    && Clear(i - 1, candidate, span)
                    && NavLineWalker.Walk(_grid, span, candidate, next, _spans[i + 1], out _))
                {
                    best = candidate;
                    bestLength = length;
                }
            }

            _points[i] = best;
            i++;
        }
    }

    private bool Clear(int fromIndex, Vector3 to, int toSpan)
        => NavLineWalker.Walk(_grid, _spans[fromIndex], _points[fromIndex], to, toSpan, out _);

    private bool InSight(ReadOnlySpan<int> route, int anchor, Vector3 anchorPoint, int probe, Vector3 goal)
        => NavLineWalker.Walk(_grid, route[anchor], anchorPoint, PointOf(route, probe, goal), route[probe], out _);

    /// <summary>
    /// The last route cell is represented by the exact goal, the others by their centres.
    /// </summary>
    private Vector3 PointOf(ReadOnlySpan<int> route, int index, Vector3 goal)
        => index == route.Length - 1 ? goal : NavSampler.Center(_grid, route[index]);

    /// <summary>
    /// Both arrays grow together, so one length check covers them.
    /// </summary>
    private void Append(Vector3 point, int span)
    {
        if (_count == _points.Length)
        {
            Array.Resize(ref _points, _count * 2);
            Array.Resize(ref _spans, _count * 2);
        }

        _points[_count] = point;
        _spans[_count] = span;
        _count++;
    }

    private void Remove(int index)
    {
        Array.Copy(_points, index + 1, _points, index, _count - index - 1);
        Array.Copy(_spans, index + 1, _spans, index, _count - index - 1);
        _count--;
    }
}
