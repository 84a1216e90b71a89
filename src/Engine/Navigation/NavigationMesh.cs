using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A baked navigation mesh: the walkable floors of a level on a square grid, with several floors per cell where
/// levels are stacked. Answers closest-point, on-mesh, path and straight-walk queries. Queries reuse internal search
/// buffers, so they allocate nothing once warmed up and must not run on several threads at once.
/// </summary>
public sealed class NavigationMesh
{
    private readonly NavGrid _grid;
    private readonly NavRegions _regions;
    private readonly NavRegionPathfinder _pathfinder;
    private readonly NavFunnel _funnel;
    private float _onMeshTolerance;

    internal NavigationMesh(NavGrid grid, NavRegions regions, NavigationMeshSettings settings, int islandCount)
    {
        _grid = grid;
        _regions = regions;
        _pathfinder = new NavRegionPathfinder(regions);
        _funnel = new NavFunnel(grid, regions);
        Settings = settings;
        IslandCount = islandCount;
        _onMeshTolerance = settings.AgentRadius + settings.CellSize;
    }

    /// <summary>The agent shape and cell size the mesh was baked for.</summary>
    public NavigationMeshSettings Settings { get; }

    /// <summary>How many walkable cells the mesh holds, counting each stacked floor separately.</summary>
    public int CellCount => _grid.SpanCount;

    /// <summary>How many separate groups of walkable cells there are; paths never leave the group they start in.</summary>
    public int IslandCount { get; }

    /// <summary>True when nothing is walkable.</summary>
    public bool IsEmpty => _grid.SpanCount == 0;

    /// <summary>
    /// How far a path or walk start may lie from the mesh and still count as on it, and how close a destination must
    /// be for its path to count as complete. Defaults to the agent radius plus one cell.
    /// </summary>
    public float OnMeshTolerance
    {
        get => _onMeshTolerance;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The on-mesh tolerance must be zero or more metres.");
            }

            _onMeshTolerance = value;
        }
    }

    /// <summary>Finds the walkable point closest to <paramref name="near"/> within <paramref name="maxDistance"/> metres.</summary>
    public bool SamplePosition(Vector3 near, float maxDistance, out Vector3 onMesh)
        => NavSampler.Nearest(_grid, near, maxDistance, NavSampler.AnyIsland, out _, out onMesh);

    /// <summary>True when a walkable point lies within <paramref name="tolerance"/> metres of <paramref name="position"/>.</summary>
    public bool IsOnMesh(Vector3 position, float tolerance)
        => NavSampler.Nearest(_grid, position, tolerance, NavSampler.AnyIsland, out _, out _);

    /// <summary>
    /// The floor height under <paramref name="position"/>: of the floors in its cell, the one nearest the position's own
    /// height, if that is within <paramref name="maxOffset"/> metres of it. Walkers use it to follow stairs and ramps.
    /// </summary>
    public bool TryGetFloorHeight(Vector3 position, float maxOffset, out float height)
    {
        height = position.Y;
        NavGridLayout layout = _grid.Layout;
        int x = layout.CellX(position.X);
        int z = layout.CellZ(position.Z);
        if (!layout.Contains(x, z))
        {
            return false;
        }

        int cell = z * layout.Width + x;
        bool found = false;
        float best = maxOffset;
        for (int s = _grid.CellStart[cell]; s < _grid.CellStart[cell + 1]; s++)
        {
            float floor = _grid.FloorAt(s, position.X, position.Z);
            float offset = MathF.Abs(floor - position.Y);
            if (offset <= best)
            {
                best = offset;
                height = floor;
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners of a short walkable route. A destination off the mesh or out of
    /// reach gives a partial path to the reachable point closest to it. Returns false, with an invalid path, when the
    /// start is farther than <see cref="OnMeshTolerance"/> from the mesh.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!NavSampler.Nearest(_grid, from, _onMeshTolerance, NavSampler.AnyIsland, out int startSpan, out Vector3 start))
        {
            path.Start = from;
            return false;
        }

        path.Start = start;
        NavSampler.Nearest(_grid, to, float.PositiveInfinity, _grid.Island[startSpan], out int goalSpan, out Vector3 goal);
        if (NavLineWalker.Walk(_grid, _regions, startSpan, start, goal, goalSpan, out _))
        {
            path.Corners.Add(goal);
        }
        else
        {
            int startRegion = _regions.SpanRegion[startSpan];
            int goalRegion = _regions.SpanRegion[goalSpan];
            if (!_pathfinder.Search(startRegion, new Vector2(start.X, start.Z), goalRegion, new Vector2(goal.X, goal.Z)))
            {
                return false;
            }

            _funnel.Build(_pathfinder.CorridorPortals, start, startSpan, goal, goalSpan, path.Corners);
        }

        bool reached = Vector3.DistanceSquared(goal, to) <= _onMeshTolerance * _onMeshTolerance;
        path.Status = reached ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    /// <summary>
    /// Walks straight over the mesh from <paramref name="from"/> towards <paramref name="to"/>, following its floors.
    /// Returns true when something stops the walk (an edge of the walkable area, or a start off the mesh), with the
    /// stopping point in <paramref name="hit"/>; false when the whole walk is clear, with its end in <paramref name="hit"/>.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavEdgeHit hit)
    {
        if (!NavSampler.Nearest(_grid, from, _onMeshTolerance, NavSampler.AnyIsland, out int startSpan, out Vector3 start))
        {
            hit = new NavEdgeHit(from, Vector3.Zero, 0f);
            return true;
        }

        bool clear = NavLineWalker.Walk(_grid, _regions, startSpan, start, to, -1, out LineStop stop);
        Vector3 flat = start + (new Vector3(to.X, start.Y, to.Z) - start) * stop.T;
        if (!clear && stop.BlockedDirection >= 0)
        {
            // Stay a hair inside the last cell so the point still samples onto it.
            float length = MathF.Sqrt((to.X - start.X) * (to.X - start.X) + (to.Z - start.Z) * (to.Z - start.Z));
            float back = length > 0f ? MathF.Min(stop.T, _grid.Layout.CellSize * 1e-3f / length) : 0f;
            flat = start + (new Vector3(to.X, start.Y, to.Z) - start) * (stop.T - back);
        }

        var position = new Vector3(flat.X, _grid.FloorAt(stop.Span, flat.X, flat.Z), flat.Z);
        Vector3 normal = clear ? Vector3.Zero : EdgeNormal(stop);
        hit = new NavEdgeHit(position, normal, Vector3.Distance(start, position));
        return !clear;
    }

    private Vector3 EdgeNormal(LineStop stop)
    {
        int direction = stop.BlockedDirection;
        if (direction < 0)
        {
            return Vector3.Zero;
        }

        if (direction >= NavDirections.SideCount)
        {
            // A refused diagonal is blocked by whichever side of the corner is missing.
            int first = NavDirections.DiagonalFirst[direction];
            int second = NavDirections.DiagonalSecond[direction];
            if (_grid.Link(stop.Span, first) < 0)
            {
                direction = first;
            }
            else if (_grid.Link(stop.Span, second) < 0)
            {
                direction = second;
            }
            else
            {
                return Vector3.Normalize(new Vector3(-NavDirections.Dx[direction], 0f, -NavDirections.Dz[direction]));
            }
        }

        return new Vector3(-NavDirections.Dx[direction], 0f, -NavDirections.Dz[direction]);
    }

    /// <summary>The baked grid and its regions, for tests of the walks over them.</summary>
    internal NavGrid Grid => _grid;

    /// <inheritdoc cref="Grid"/>
    internal NavRegions Regions => _regions;

    internal static NavigationMesh CreateEmpty(NavigationMeshSettings settings)
    {
        var layout = new NavGridLayout(0f, 0f, settings.CellSize, 1, 1);
        var grid = new NavGrid(layout, new int[2], [], [], [], []);
        return new NavigationMesh(grid, NavRegions.Build(grid, 1), settings, 0);
    }
}
