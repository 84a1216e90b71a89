using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over the region rectangles. A region is reached at the point of its entry portal closest to where the previous
/// region was reached, path costs are the straight distances between those points, and the estimate is the straight
/// distance to the goal, a little inflated. Per-region state is stamped with a search number instead of being cleared,
/// so a search costs only the regions it touches and allocates nothing once warmed up.
/// </summary>
internal sealed class NavRegionPathfinder
{
    // Costs run along portal entry points, which zig-zag, so the bare straight distance underestimates them and a far
    // search opened every region of a wide band around the route. An estimate 15 % over it opens well under half as
    // many on the 200 m benchmark level, and its paths came out 0.1 % longer on average once pulled tight.
    private const float EstimateWeight = 1.15f;

    private readonly NavRegions _regions;
    private readonly NavMinHeap _open = new();
    private readonly Node[] _nodes;
    private readonly int[] _corridor;
    private int _corridorStart;
    private uint _search;

    public NavRegionPathfinder(NavRegions regions)
    {
        _regions = regions;
        _nodes = new Node[regions.Count];
        _corridor = new int[regions.Count];
        _corridorStart = _corridor.Length;
    }

    /// <summary>The portals crossed by the last corridor found, in walking order.</summary>
    public ReadOnlySpan<int> CorridorPortals => _corridor.AsSpan(_corridorStart);

    /// <summary>Finds a corridor of regions from start to goal; false when the goal cannot be reached.</summary>
    public bool Search(int startRegion, Vector2 start, int goalRegion, Vector2 goal)
    {
        if (++_search == 0)
        {
            Array.Clear(_nodes);
            _search = 1;
        }

        uint search = _search;
        Node[] nodes = _nodes;
        NavPortal[] portals = _regions.Portals;
        int[] portalStart = _regions.PortalStart;
        _open.Clear();
        nodes[startRegion] = new Node { Cost = 0f, Parent = -1, Portal = -1, Entry = start, Seen = search };
        _open.Push(Vector2.Distance(start, goal) * EstimateWeight, startRegion);
        bool found = false;
        while (_open.Count > 0)
        {
            int current = _open.Pop();
            ref Node node = ref nodes[current];
            if (node.Done == search)
            {
                continue;
            }

            node.Done = search;
            if (current == goalRegion)
            {
                found = true;
                break;
            }

            Vector2 from = node.Entry;
            float baseCost = node.Cost;
            for (int p = portalStart[current]; p < portalStart[current + 1]; p++)
            {
                ref readonly NavPortal portal = ref portals[p];
                int next = portal.Neighbor;
                ref Node neighbour = ref nodes[next];
                if (neighbour.Done == search)
                {
                    continue;
                }

                Vector2 entry = ClosestOnPortal(portal, from);
                float cost = baseCost + Vector2.Distance(from, entry);
                float estimate;
                if (next == goalRegion)
                {
                    // The goal region's cost includes the last leg, so it is final once popped.
                    cost += Vector2.Distance(entry, goal);
                    estimate = 0f;
                    if (neighbour.Seen == search && neighbour.Cost <= cost)
                    {
                        continue;
                    }
                }
                else
                {
                    // A region already reached as cheaply needs no estimate.
                    if (neighbour.Seen == search && neighbour.Cost <= cost)
                    {
                        continue;
                    }

                    estimate = Vector2.Distance(entry, goal) * EstimateWeight;
                }

                neighbour.Cost = cost;
                neighbour.Parent = current;
                neighbour.Portal = p;
                neighbour.Entry = entry;
                neighbour.Seen = search;
                _open.Push(cost + estimate, next);
            }
        }

        if (!found)
        {
            _corridorStart = _corridor.Length;
            return false;
        }

        int write = _corridor.Length;
        for (int r = goalRegion; nodes[r].Parent != -1; r = nodes[r].Parent)
        {
            _corridor[--write] = nodes[r].Portal;
        }

        _corridorStart = write;
        return true;
    }

    private static Vector2 ClosestOnPortal(in NavPortal portal, Vector2 point)
        => portal.RunsAlongZ
            ? new Vector2(portal.Edge, Math.Clamp(point.Y, portal.Min, portal.Max))
            : new Vector2(Math.Clamp(point.X, portal.Min, portal.Max), portal.Edge);

    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Portal;
        public Vector2 Entry;
        public uint Seen;
        public uint Done;
    }
}
