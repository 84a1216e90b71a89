using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Turns a corridor of regions into corners: the funnel pass finds the shortest line through the corridor's portals,
/// bending only at portal ends, then any corner whose neighbours see each other straight over the mesh is dropped
/// (the corridor can be narrower than the open ground around it). Keeps its buffers between paths.
/// </summary>
internal sealed class NavFunnel
{
    private readonly NavGrid _grid;
    private readonly NavRegions _regions;
    private Waypoint[] _left = new Waypoint[64];
    private Waypoint[] _right = new Waypoint[64];
    private Waypoint[] _corners = new Waypoint[32];
    private int _cornerCount;

    public NavFunnel(NavGrid grid, NavRegions regions)
    {
        _grid = grid;
        _regions = regions;
    }

    public void Build(ReadOnlySpan<int> corridor, Vector3 start, int startSpan, Vector3 goal, int goalSpan, List<Vector3> corners)
    {
        int count = corridor.Length + 2;
        if (_left.Length < count)
        {
            int size = Math.Max(count, _left.Length * 2);
            _left = new Waypoint[size];
            _right = new Waypoint[size];
        }

        _left[0] = _right[0] = new Waypoint(start, startSpan);
        for (int i = 0; i < corridor.Length; i++)
        {
            Opening(_regions.Portals[corridor[i]], out _left[i + 1], out _right[i + 1]);
        }

        _left[count - 1] = _right[count - 1] = new Waypoint(goal, goalSpan);
        _cornerCount = 0;
        Append(_left[0]);
        PullThrough(count);
        Append(_left[count - 1]);
        DropNeedlessCorners();
        for (int i = 1; i < _cornerCount; i++)
        {
            corners.Add(_corners[i].Point);
        }
    }

    /// <summary>The simple funnel: widen to each portal's ends, and where one side crosses the other, bend there.</summary>
    private void PullThrough(int count)
    {
        Waypoint apex = _left[0];
        Waypoint left = apex;
        Waypoint right = apex;
        int apexIndex = 0;
        int leftIndex = 0;
        int rightIndex = 0;
        int guard = count * 4 + 16;
        for (int i = 1; i < count && guard-- > 0; i++)
        {
            Waypoint newLeft = _left[i];
            Waypoint newRight = _right[i];
            if (Cross(apex, right, newRight) >= 0f)
            {
                if (Same(apex, right) || Same(apex, left) || Cross(apex, left, newRight) < 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    Append(left);
                    apex = right = left;
                    apexIndex = rightIndex = leftIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(apex, left, newLeft) <= 0f)
            {
                if (Same(apex, left) || Same(apex, right) || Cross(apex, right, newLeft) > 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    Append(right);
                    apex = left = right;
                    apexIndex = leftIndex = rightIndex;
                    i = apexIndex;
                }
            }
        }
    }

    private void DropNeedlessCorners()
    {
        int i = 1;
        while (i < _cornerCount - 1)
        {
            Waypoint before = _corners[i - 1];
            Waypoint after = _corners[i + 1];
            if (NavLineWalker.Walk(_grid, _regions, before.Span, before.Point, after.Point, after.Span, out _))
            {
                Array.Copy(_corners, i + 1, _corners, i, _cornerCount - i - 1);
                _cornerCount--;
                if (i > 1)
                {
                    i--;
                }
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>A portal's two ends as seen walking through it, pulled in a hair so they sit inside linked cells.</summary>
    private void Opening(in NavPortal portal, out Waypoint left, out Waypoint right)
    {
        float inset = MathF.Min(_grid.Layout.CellSize * 1e-3f, (portal.Max - portal.Min) * 0.25f);
        float min = portal.Min + inset;
        float max = portal.Max - inset;
        Waypoint low = portal.RunsAlongZ ? At(portal.Edge, min, portal.MinSpan) : At(min, portal.Edge, portal.MinSpan);
        Waypoint high = portal.RunsAlongZ ? At(portal.Edge, max, portal.MaxSpan) : At(max, portal.Edge, portal.MaxSpan);

        // Left is the counter-clockwise side of the walking direction in the XZ plane.
        bool highIsLeft = portal.Side == 0 || portal.Side == 3;
        left = highIsLeft ? high : low;
        right = highIsLeft ? low : high;
    }

    private Waypoint At(float x, float z, int span) => new(new Vector3(x, _grid.FloorAt(span, x, z), z), span);

    private void Append(Waypoint waypoint)
    {
        if (_cornerCount > 0 && Vector3.DistanceSquared(_corners[_cornerCount - 1].Point, waypoint.Point) < 1e-10f)
        {
            return;
        }

        if (_cornerCount == _corners.Length)
        {
            Array.Resize(ref _corners, _cornerCount * 2);
        }

        _corners[_cornerCount++] = waypoint;
    }

    /// <summary>Positive when <paramref name="b"/> lies counter-clockwise of the ray from <paramref name="o"/> through <paramref name="a"/>.</summary>
    private static float Cross(in Waypoint o, in Waypoint a, in Waypoint b)
        => (a.Point.X - o.Point.X) * (b.Point.Z - o.Point.Z) - (a.Point.Z - o.Point.Z) * (b.Point.X - o.Point.X);

    private static bool Same(in Waypoint a, in Waypoint b)
    {
        float dx = a.Point.X - b.Point.X;
        float dz = a.Point.Z - b.Point.Z;
        return dx * dx + dz * dz < 1e-10f;
    }

    private readonly record struct Waypoint(Vector3 Point, int Span);
}
