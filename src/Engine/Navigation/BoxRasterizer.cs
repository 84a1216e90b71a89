/*
 * Projects the box onto the XZ plane as a convex outline, then visits the cells within that
 * outline's bounds and adds one vertical span to each cell it covers. FootprintHull and
 * DropShortEdges produce the outline, from which Rasterize derives edge normals and offsets shared
 * by the inside and overlap tests. For a covered cell, one sample point is chosen and
 * VerticalExtent cuts the box with a vertical line there. The outline must stay counter-clockwise,
 * because the outward direction of the normals depends on it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Navigation;

/// <summary>
/// Writes one oriented box into the solid heightfield. A cell whose centre lies over the box gets the box's exact
/// vertical extent there; a cell the box only partly covers still gets a solid span, so thin walls between cell
/// centres keep blocking, but such a span is never a floor of its own.
/// </summary>
internal static class BoxRasterizer
{
    /// <summary>
    /// Slack on the edge tests, in world units: a centre on an edge counts as inside despite
    /// rounding, while a cell that merely touches the outline does not overlap.
    /// </summary>
    private const float InsideTolerance = 1e-5f;
    private const float EdgeInset = 1e-3f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rasterize(SolidHeightfield field, in NavBox box, bool walkableSurface, float minFloorNormalY)
    {
        Quaternion rotation = Quaternion.Normalize(box.Rotation);
        Span<Vector3> axes = stackalloc Vector3[3];
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 half = box.HalfExtents;

        Span<Vector2> hull = stackalloc Vector2[9];
        // FootprintHull fills the buffer before the slice is taken. Near-zero edges must go before
        // the loop below, since normalizing one gives an unreliable normal.
        int hullCount = DropShortEdges(hull[..FootprintHull(box.Center, axes, half, hull)]);
        Span<Vector2> normals = stackalloc Vector2[hullCount];
        Span<float> offsets = stackalloc float[hullCount];
        Vector2 min = hull[0];
        Vector2 max = hull[0];
        Vector2 centroid = Vector2.Zero;
        for (int i = 0; i < hullCount; i++)
        {
            Vector2 a = hull[i];
            Vector2 b = hull[(i + 1) % hullCount];
            Vector2 edge = b - a;
            // For a counter-clockwise outline this turns the edge outward: edge (1, 0) along the
            // bottom gives (0, -1). A point p is then inside when Dot(normal, p) is at most the
            // offset.
            Vector2 normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            normals[i] = normal;
            offsets[i] = Vector2.Dot(normal, a);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, a);
            centroid += a;
        }

        centroid /= hullCount;

        NavGridLayout layout = field.Layout;
        float cellSize = layout.CellSize;
        float halfCell = cellSize * 0.5f;
        if (!layout.ColumnsTouched(min.X, max.X, out int x0, out int x1) || !layout.RowsTouched(min.Y, max.Y, out int z0, out int z1))
        {
            return;
        }

        for (int z = z0; z <= z1; z++)
        {
            float centerZ = layout.CellCenterZ(z);
            for (int x = x0; x <= x1; x++)
            {
                var center = new Vector2(layout.CellCenterX(x), centerZ);
                Vector2 sample;
                bool centerInside = IsInside(center, normals, offsets);
                if (centerInside)
                {
                    sample = center;
                }
                else if (Overlaps(center, halfCell, normals, offsets))
                {
                    // The centre misses the box, so the height is taken at the nearest outline
                    // point, nudged toward the centroid; exactly on the edge, rounding could make
                    // VerticalExtent report a miss.
                    sample = ClosestOnHull(center, hull[..hullCount]);
                    sample += Vector2.Normalize(centroid - sample) * EdgeInset;
                }
                else
                {
                    continue;
                }

                if (!VerticalExtent(box.Center, axes, half, sample, out float bottom, out float top, out int topAxis))
                {
                    continue;
                }

                Vector3 up = axes[topAxis];
                // The absolute value is needed because the axis through the top face may point
                // downward when the box is flipped.
                SpanArea area = !walkableSurface
                    ? SpanArea.Obstacle
                    : centerInside && MathF.Abs(up.Y) >= minFloorNormalY ? SpanArea.Walkable : SpanArea.Solid;
                // Height change per unit of X on the top face. Normal (0.6, 0.8, 0) gives -0.75,
                // and the negated normal gives the same. A nearly vertical face gets 0 to avoid
                // dividing by almost nothing.
                float gradX = MathF.Abs(up.Y) > 1e-6f ? -up.X / up.Y : 0f;
                float gradZ = MathF.Abs(up.Y) > 1e-6f ? -up.Z / up.Y : 0f;
                field.Add(z * layout.Width + x, bottom, top, area, gradX, gradZ);
            }
        }
    }

    /// <summary>
    /// Where the vertical line through <paramref name="point"/> enters and leaves the box, and which box axis the top
    /// face is normal to.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool VerticalExtent(
        Vector3 center, ReadOnlySpan<Vector3> axes, Vector3 half, Vector2 point,
        out float bottom, out float top, out int topAxis)
    {
        // The box is the overlap of three slabs, so the line's range starts unbounded and is
        // narrowed by each axis. An unrotated box at height 5 with half height 1 ends with -1 to
        // 1, giving bottom 4 and top 6.
        float low = float.NegativeInfinity;
        float high = float.PositiveInfinity;
        topAxis = 1;
        float dx = point.X - center.X;
        float dz = point.Y - center.Z;
        for (int k = 0; k < 3; k++)
        {
            Vector3 axis = axes[k];
            float h = k == 0 ? half.X : k == 1 ? half.Y : half.Z;
            float along = dx * axis.X + dz * axis.Z;
            // The line runs parallel to this slab, so it lies within it over its whole length or
            // misses the box altogether.
            if (MathF.Abs(axis.Y) < 1e-6f)
            {
                if (MathF.Abs(along) > h)
                {
                    bottom = top = 0f;
                    return false;
                }

                continue;
            }

            // Solves along + t * axis.Y = -h and +h; a negative axis.Y reverses the two, hence the
            // swap.
            float t0 = (-h - along) / axis.Y;
            float t1 = (h - along) / axis.Y;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            low = MathF.Max(low, t0);
            // The slab that ends first going up holds the exit face; on a tie the earlier axis is
            // kept.
            if (t1 < high)
            {
                high = t1;
                topAxis = k;
            }
        }

        bottom = center.Y + low;
        top = center.Y + high;
        return low <= high;
    }

    private static bool IsInside(Vector2 p, ReadOnlySpan<Vector2> normals, ReadOnlySpan<float> offsets)
    {
        for (int i = 0; i < normals.Length; i++)
        {
            if (Vector2.Dot(normals[i], p) - offsets[i] > InsideTolerance)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Separating-axis test along the outline's normals. The cell's reach along n is halfCell *
    /// (|n.X| + |n.Y|): 0.25 and (0.6, 0.8) give 0.35. The cell's own axes are left to the caller's
    /// column and row range.
    /// </summary>
    private static bool Overlaps(Vector2 center, float halfCell, ReadOnlySpan<Vector2> normals, ReadOnlySpan<float> offsets)
    {
        for (int i = 0; i < normals.Length; i++)
        {
            Vector2 n = normals[i];
            float nearest = Vector2.Dot(n, center) - halfCell * (MathF.Abs(n.X) + MathF.Abs(n.Y));
            if (nearest >= offsets[i] - InsideTolerance)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector2 ClosestOnHull(Vector2 p, ReadOnlySpan<Vector2> hull)
    {
        Vector2 best = hull[0];
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < hull.Length; i++)
        {
            Vector2 a = hull[i];
            Vector2 ab = hull[(i + 1) % hull.Length] - a;
            // Clamping keeps the projection on the segment, so beyond an end the corner itself is
            // the candidate.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            Vector2 candidate = a + ab * t;
            float distance = Vector2.DistanceSquared(p, candidate);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The box's outline seen from above, counter-clockwise in (X, Z); returns the vertex count.</summary>
    private static int FootprintHull(Vector3 center, ReadOnlySpan<Vector3> axes, Vector3 half, Span<Vector2> hull)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        // Bits 0, 1 and 2 of i pick the sign along each axis: i = 5 is +X, -Y, +Z.
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = center
                + axes[0] * ((i & 1) == 0 ? -half.X : half.X)
                + axes[1] * ((i & 2) == 0 ? -half.Y : half.Y)
                + axes[2] * ((i & 4) == 0 ? -half.Z : half.Z);
            points[i] = new Vector2(corner.X, corner.Z);
        }

        // The chain needs points ordered by X, then by Z.
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));

        // Monotone chain; collinear and repeated points are dropped.
        int count = 0;
        for (int i = 0; i < 8; i++)
        {
            while (count >= 2 && Cross(hull[count - 2], hull[count - 1], points[i]) <= 1e-9f)
            {
                count--;
            }

            hull[count++] = points[i];
        }

        // Keeps the second pass from popping the finished lower chain. It starts at 6 because
        // point 7 already ends that chain.
        int lower = count + 1;
        for (int i = 6; i >= 0; i--)
        {
            while (count >= lower && Cross(hull[count - 2], hull[count - 1], points[i]) <= 1e-9f)
            {
                count--;
            }

            hull[count++] = points[i];
        }

        // The second pass ends on the starting point again, so the repeat is not counted; it is
        // also why the buffer holds nine.
        return count - 1;
    }

    /// <summary>
    /// Compacts in place; the write index never passes the read index.
    /// </summary>
    private static int DropShortEdges(Span<Vector2> hull)
    {
        int count = 0;
        for (int i = 0; i < hull.Length; i++)
        {
            if (count == 0 || Vector2.DistanceSquared(hull[count - 1], hull[i]) > 1e-10f)
            {
                hull[count++] = hull[i];
            }
        }

        // The outline is closed, so the last vertex must also differ from the first.
        while (count > 1 && Vector2.DistanceSquared(hull[count - 1], hull[0]) <= 1e-10f)
        {
            count--;
        }

        return count;
    }

    /// <summary>
    /// Positive when o, a, b turn counter-clockwise: (0,0), (1,0), (0,1) gives 1.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
