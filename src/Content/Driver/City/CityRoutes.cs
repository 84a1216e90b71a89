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
