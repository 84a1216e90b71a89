namespace Engine.Navigation;

/// <summary>
/// A* over the linked floors with an octile distance estimate. Its per-node state is stamped with a search number
/// instead of being cleared, so a search costs only the nodes it touches and allocates nothing once warmed up.
/// </summary>
internal sealed class NavPathfinder
{
    // Slightly favouring nodes nearer the goal breaks the many equal-cost ties of an open grid.
    private const float TieBreak = 1.001f;
    private const float DiagonalExtra = 0.41421356f;

    private readonly NavGrid _grid;
    private readonly NavMinHeap _open = new();
    private Node[] _nodes = [];
    private int[] _route = [];
    private uint _search;
    private int _routeStart;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
    }

    /// <summary>The spans of the last route found, from start to goal.</summary>
    public ReadOnlySpan<int> Route => _route.AsSpan(_routeStart, _route.Length - _routeStart);

    /// <summary>Finds the cheapest route; false when the goal cannot be reached from the start.</summary>
    public bool Search(int start, int goal)
    {
        if (_nodes.Length != _grid.SpanCount)
        {
            _nodes = new Node[_grid.SpanCount];
            _route = new int[_grid.SpanCount];
            _search = 0;
        }

        if (++_search == 0)
        {
            Array.Clear(_nodes);
            _search = 1;
        }

        uint search = _search;
        Node[] nodes = _nodes;
        int[] links = _grid.Links;
        ushort[] spanX = _grid.SpanX;
        ushort[] spanZ = _grid.SpanZ;
        int goalX = spanX[goal];
        int goalZ = spanZ[goal];
        ReadOnlySpan<float> cost = NavDirections.Cost;

        _open.Clear();
        nodes[start] = new Node { Cost = 0f, Parent = -1, Seen = search };
        _open.Push(0f, start);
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
            if (current == goal)
            {
                found = true;
                break;
            }

            float baseCost = node.Cost;
            int row = current * NavDirections.Count;
            for (int d = 0; d < NavDirections.Count; d++)
            {
                int next = links[row + d];
                if (next < 0)
                {
                    continue;
                }

                ref Node neighbour = ref nodes[next];
                if (neighbour.Done == search)
                {
                    continue;
                }

                float newCost = baseCost + cost[d];
                if (neighbour.Seen == search && neighbour.Cost <= newCost)
                {
                    continue;
                }

                neighbour.Cost = newCost;
                neighbour.Parent = current;
                neighbour.Seen = search;
                int dx = Math.Abs(spanX[next] - goalX);
                int dz = Math.Abs(spanZ[next] - goalZ);
                float estimate = dx > dz ? dx + DiagonalExtra * dz : dz + DiagonalExtra * dx;
                _open.Push(newCost + estimate * TieBreak, next);
            }
        }

        if (!found)
        {
            _routeStart = _route.Length;
            return false;
        }

        int write = _route.Length;
        for (int s = goal; s != -1; s = nodes[s].Parent)
        {
            _route[--write] = s;
        }

        _routeStart = write;
        return true;
    }

    private struct Node
    {
        public float Cost;
        public int Parent;
        public uint Seen;
        public uint Done;
    }
}
