using System.Numerics;

namespace Content.Driver.City;

/// <summary>
/// Ways through the street grid: the junctions are the nodes, the street segments between neighbouring junctions
/// the edges, and a point on a street joins the graph through the two junctions at the ends of its segment. The
/// level table measures its countdowns with it and the bot plans its drives with it.
/// </summary>
public static class CityRoutes
{
    private const int Nodes = CityPlan.Streets * CityPlan.Streets;

    /// <summary>
    /// The junctions to pass, in order, on the shortest way along the streets from <paramref name="from"/> to
    /// <paramref name="to"/> (both on streets), appended to <paramref name="junctions"/>; returns the way's length.
    /// Two points on the same segment need no junction.
    /// </summary>
    public static float Plan(Vector3 from, Vector3 to, List<Vector3>? junctions = null)
    {
        Segment a = SegmentOf(from);
        Segment b = SegmentOf(to);
        if (a.SameAs(b))
        {
            return Vector3.Distance(Flat(from), Flat(to));
        }

        Span<float> distance = stackalloc float[Nodes];
        Span<int> previous = stackalloc int[Nodes];
        Span<bool> done = stackalloc bool[Nodes];
        distance.Fill(float.PositiveInfinity);
        previous.Fill(-1);
        distance[a.NodeA] = Vector3.Distance(Flat(from), Node(a.NodeA));
        distance[a.NodeB] = Vector3.Distance(Flat(from), Node(a.NodeB));

        while (true)
        {
            int best = -1;
            for (int n = 0; n < Nodes; n++)
            {
                if (!done[n] && !float.IsPositiveInfinity(distance[n]) && (best < 0 || distance[n] < distance[best]))
                {
                    best = n;
                }
            }

            if (best < 0)
            {
                break;
            }

            done[best] = true;
            int bi = best % CityPlan.Streets;
            int bj = best / CityPlan.Streets;
            Relax(best, bi + 1, bj, distance, previous);
            Relax(best, bi - 1, bj, distance, previous);
            Relax(best, bi, bj + 1, distance, previous);
            Relax(best, bi, bj - 1, distance, previous);
        }

        float viaA = distance[b.NodeA] + Vector3.Distance(Node(b.NodeA), Flat(to));
        float viaB = distance[b.NodeB] + Vector3.Distance(Node(b.NodeB), Flat(to));
        int last = viaA <= viaB ? b.NodeA : b.NodeB;
        if (junctions != null)
        {
            int start = junctions.Count;
            for (int n = last; n >= 0; n = previous[n])
            {
                junctions.Insert(start, Node(n));
            }
        }

        return MathF.Min(viaA, viaB);
    }

    /// <summary>
    /// Like <see cref="Plan(Vector3, Vector3, List{Vector3}?)"/> for a car heading along <paramref name="heading"/>:
    /// the way goes on ahead and never turns back, neither on the street it starts in nor at a junction (so a target
    /// behind is reached round a block). Returns the way's length and the direction the car arrives in.
    /// </summary>
    public static float PlanAhead(Vector3 from, Vector3 heading, Vector3 to, List<Vector3>? junctions, out Vector3 arrival)
    {
        Segment a = SegmentOf(from);
        Segment b = SegmentOf(to);
        Vector3 f = Flat(from);
        Vector3 t = Flat(to);
        int ahead = Vector3.Dot(Node(a.NodeB) - Node(a.NodeA), heading) >= 0f ? a.NodeB : a.NodeA;
        int behind = ahead == a.NodeB ? a.NodeA : a.NodeB;
        Vector3 along = Vector3.Normalize(Node(ahead) - Node(behind));
        if (a.SameAs(b) && Vector3.Dot(t - f, along) >= 0f)
        {
            arrival = along;
            return Vector3.Distance(f, t);
        }

        // Dijkstra over (junction, the way the car came in), so no step goes straight back.
        const int States = Nodes * 4;
        Span<float> distance = stackalloc float[States];
        Span<int> previous = stackalloc int[States];
        Span<bool> done = stackalloc bool[States];
        distance.Fill(float.PositiveInfinity);
        previous.Fill(-1);
        int start = (ahead * 4) + DirectionIndex(along);
        distance[start] = Vector3.Distance(f, Node(ahead));
        int bestEnd = -1;
        float bestLength = float.PositiveInfinity;
        while (true)
        {
            int s = -1;
            for (int k = 0; k < States; k++)
            {
                if (!done[k] && !float.IsPositiveInfinity(distance[k]) && (s < 0 || distance[k] < distance[s]))
                {
                    s = k;
                }
            }

            if (s < 0)
            {
                break;
            }

            done[s] = true;
            int node = s / 4;
            int came = s % 4;
            for (int dir = 0; dir < 4; dir++)
            {
                if (dir == (came ^ 2))
                {
                    continue;
                }

                (int di, int dj) = Step(dir);
                int ni = (node % CityPlan.Streets) + di;
                int nj = (node / CityPlan.Streets) + dj;
                if (ni < 0 || nj < 0 || ni >= CityPlan.Streets || nj >= CityPlan.Streets)
                {
                    continue;
                }

                int next = (nj * CityPlan.Streets) + ni;
                if (b.SameAs(new Segment(node, next)))
                {
                    float total = distance[s] + Vector3.Distance(Node(node), t);
                    if (total < bestLength)
                    {
                        bestLength = total;
                        bestEnd = s;
                    }
                }

                int state = (next * 4) + dir;
                float d = distance[s] + CityPlan.Pitch;
                if (d < distance[state])
                {
                    distance[state] = d;
                    previous[state] = s;
                }
            }
        }

        arrival = along;
        if (bestEnd < 0)
        {
            return float.PositiveInfinity;
        }

        arrival = Vector3.Normalize(t - Node(bestEnd / 4));
        if (junctions != null)
        {
            int at = junctions.Count;
            for (int k = bestEnd; k >= 0; k = previous[k])
            {
                junctions.Insert(at, Node(k / 4));
            }
        }

        return bestLength;
    }

    /// <summary>The length of the way along the streets through a chain of points on streets, from the first to the last.</summary>
    public static float Length(IReadOnlyList<Vector3> chain)
    {
        float total = 0f;
        for (int k = 1; k < chain.Count; k++)
        {
            total += Plan(chain[k - 1], chain[k]);
        }

        return total;
    }

    private static int DirectionIndex(Vector3 d)
        => MathF.Abs(d.X) >= MathF.Abs(d.Z) ? (d.X >= 0f ? 0 : 2) : (d.Z >= 0f ? 1 : 3);

    private static (int Di, int Dj) Step(int direction) => direction switch
    {
        0 => (1, 0),
        1 => (0, 1),
        2 => (-1, 0),
        _ => (0, -1),
    };

    private static void Relax(int from, int i, int j, Span<float> distance, Span<int> previous)
    {
        if (i < 0 || j < 0 || i >= CityPlan.Streets || j >= CityPlan.Streets)
        {
            return;
        }

        int to = (j * CityPlan.Streets) + i;
        float d = distance[from] + CityPlan.Pitch;
        if (d < distance[to])
        {
            distance[to] = d;
            previous[to] = from;
        }
    }

    private static Vector3 Node(int n) => CityPlan.Junction(n % CityPlan.Streets, n / CityPlan.Streets);

    private static Vector3 Flat(Vector3 p) => new(p.X, 0f, p.Z);

    private static Segment SegmentOf(Vector3 p)
    {
        int i = CityPlan.NearestStreet(p.X);
        int j = CityPlan.NearestStreet(p.Z);
        float dx = MathF.Abs(p.X - CityPlan.Street(i));
        float dz = MathF.Abs(p.Z - CityPlan.Street(j));
        if (dx <= dz)
        {
            // On north-south street i, between the east-west streets either side of it.
            int below = Math.Clamp((int)MathF.Floor((p.Z / CityPlan.Pitch) + ((CityPlan.Streets - 1) * 0.5f)), 0, CityPlan.Streets - 2);
            return new Segment((below * CityPlan.Streets) + i, ((below + 1) * CityPlan.Streets) + i);
        }

        int left = Math.Clamp((int)MathF.Floor((p.X / CityPlan.Pitch) + ((CityPlan.Streets - 1) * 0.5f)), 0, CityPlan.Streets - 2);
        return new Segment((j * CityPlan.Streets) + left, (j * CityPlan.Streets) + left + 1);
    }

    private readonly record struct Segment(int NodeA, int NodeB)
    {
        public bool SameAs(Segment other) => (NodeA == other.NodeA && NodeB == other.NodeB) || (NodeA == other.NodeB && NodeB == other.NodeA);
    }
}
