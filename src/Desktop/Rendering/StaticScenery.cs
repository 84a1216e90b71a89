using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// The static shapes of the loaded scenes merged by material into a few meshes. The level is cut into square cells;
/// each cell holds one mesh of its lit shapes, one of its glowing ones and one of its ground-level floors (cut into
/// tiles, so the cells near the camera can be drawn with the costlier shadows and the far ones without). Shapes too big
/// for a cell (boundary walls, far hills, the land outside) share one more cell. Squares of two and four cells a side
/// hold copies of the cells under them, so that far scenery, which every cell there would draw with the same program,
/// takes one call per square. A frame then draws a few dozen meshes instead of hundreds of shapes. The shadow casters are kept as one more mesh set, drawn into the static shadow map
/// only when the statics change.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private const float CellSize = 40f;
    private const float BigRadius = 24f;
    private const float GroundTop = 0.15f;
    private const float TileSide = 16f;
    private const float OutsideTileSide = 64f;
    private const float LongestSide = 24f;

    // Squares of 2 and 4 cells a side gather the cells under them, for far scenery drawn in fewer calls.
    private const int TreeLevels = 2;

    private readonly Dictionary<(int X, int Z, SceneryCellKind Kind), SceneryCell> _building = new();
    private readonly List<SceneryCell> _cells = new();
    private readonly List<((int X, int Z, SceneryCellKind Kind) Key, SceneryCell Cell)> _leaves = new();
    private readonly List<SceneryNode> _roots = new();
    private readonly List<SceneryCell> _allMeshes = new();
    private readonly List<GpuMesh> _casters = new();
    private readonly List<ShapeRenderer> _seeThrough = new();
    private readonly List<(Vector3 Centre, float Radius, Engine.Rendering.Color Colour)> _glows = new();
    private readonly MeshBuilder _casterBuilder = new();
    private readonly MeshBuilder _shape = new();
    private readonly List<ShapeRenderer> _ordered = new();
    private readonly List<float> _coreX = new();
    private readonly List<float> _coreZ = new();
    private Vector3 _sun = -Vector3.UnitY;
    private int _shapeStamp;

    /// <summary>A triangle corner: the vertex and its index in the shape being merged (-1 for one made by halving).</summary>
    internal readonly record struct Corner(LitVertex Vertex, int Source);

    /// <summary>The merged cells.</summary>
    public IReadOnlyList<SceneryCell> Cells => _cells;

    /// <summary>The tops of the cells' tree (squares of four cells a side), and the oversized cells on their own.</summary>
    public IReadOnlyList<SceneryNode> Roots => _roots;

    /// <summary>Meshes of every static shape that throws a shadow, positions in the world.</summary>
    public IReadOnlyList<GpuMesh> Casters => _casters;

    /// <summary>Static shapes drawn see-through: they cannot be merged, since they must be sorted with the moving ones.</summary>
    public IReadOnlyList<ShapeRenderer> SeeThrough => _seeThrough;

    /// <summary>The glowing static shapes, for their halos.</summary>
    public IReadOnlyList<(Vector3 Centre, float Radius, Engine.Rendering.Color Colour)> Glows => _glows;

    /// <summary>The registry version the meshes were built from, or -1 before the first build.</summary>
    public int Version { get; private set; } = -1;

    /// <summary>Shapes merged in the last build.</summary>
    public int ShapeCount { get; private set; }

    /// <summary>The box around the shadow casters smaller than a cell's reach, for the static shadow map.</summary>
    public (Vector3 Min, Vector3 Max) CasterBounds { get; private set; }

    /// <summary>The light direction the faces were sorted by (towards or away from the sun).</summary>
    public Vector3 SortedForLight { get; private set; }

    /// <summary>Merges the registry's static shapes again, faces sorted by the sun's direction.</summary>
    public void Rebuild(RenderRegistry registry, Vector3 lightDirection)
    {
        Release();
        Version = registry.StaticVersion;
        SortedForLight = lightDirection;
        _sun = lightDirection;
        // Highest first: a street or a rug laid over the ground is then drawn before the ground under it, which the
        // depth test spares from shading.
        _ordered.Clear();
        _ordered.AddRange(registry.StaticRenderers);
        _ordered.Sort(static (a, b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y));
        List<ShapeRenderer> statics = _ordered;
        (Vector2 coreMin, Vector2 coreMax) = Core(statics);
        var casterMin = new Vector3(float.MaxValue);
        var casterMax = new Vector3(float.MinValue);
        ShapeCount = 0;
        _casterBuilder.Clear();
        for (int i = 0; i < statics.Count; i++)
        {
            ShapeRenderer r = statics[i];
            if (!r.Visible || r.Color.A <= 0f)
            {
                continue;
            }

            if (r.Color.A < 0.999f)
            {
                _seeThrough.Add(r);
                continue;
            }

            Matrix4x4 placement = Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
            float scale = ShapeMatrices.MaxScale(placement);
            float radius = ShapeMatrices.LocalRadius(r.Shape, r.Size) * scale;
            Vector3 centre = placement.Translation;
            _shape.Clear();
            _shape.AddShape(r.Shape, r.Size, placement, LitVertex.Pack(r.Color));
            Merge(centre, radius, r.Emissive, coreMin, coreMax);
            if (r.Emissive)
            {
                _glows.Add((centre, radius, r.Color));
            }
            ShapeCount++;

            if (r.CastsShadow && !r.Emissive)
            {
                if (!_casterBuilder.HasRoomFor(_shape.VertexCount))
                {
                    _casters.Add(GpuMesh.Upload(_casterBuilder));
                    _casterBuilder.Clear();
                }

                _casterBuilder.AddShape(r.Shape, r.Size, placement, uint.MaxValue);
                if (radius <= BigRadius)
                {
                    casterMin = Vector3.Min(casterMin, centre - new Vector3(radius));
                    casterMax = Vector3.Max(casterMax, centre + new Vector3(radius));
                }
            }
        }

        _building.Clear();
        BuildTree();
        if (_casterBuilder.VertexCount > 0)
        {
            _casters.Add(GpuMesh.Upload(_casterBuilder));
            _casterBuilder.Clear();
        }

        CasterBounds = casterMin.X <= casterMax.X ? (casterMin, casterMax) : (Vector3.Zero, Vector3.Zero);
        _ordered.Clear();
    }

    public void Dispose() => Release();

    /// <summary>
    /// Where the level is: the ground between the 5th and 95th percentiles of where its shapes of ordinary size stand
    /// (so a few far backdrop blocks do not stretch it), with a cell's margin. Floors are tiled finely only there.
    /// </summary>
    private (Vector2 Min, Vector2 Max) Core(List<ShapeRenderer> statics)
    {
        _coreX.Clear();
        _coreZ.Clear();
        for (int i = 0; i < statics.Count; i++)
        {
            ShapeRenderer r = statics[i];
            Matrix4x4 placement = Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
            float radius = ShapeMatrices.LocalRadius(r.Shape, r.Size) * ShapeMatrices.MaxScale(placement);
            if (radius <= BigRadius)
            {
                _coreX.Add(placement.Translation.X);
                _coreZ.Add(placement.Translation.Z);
            }
        }

        if (_coreX.Count == 0)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        _coreX.Sort();
        _coreZ.Sort();
        int low = _coreX.Count / 20;
        int high = _coreX.Count - 1 - low;
        return (new Vector2(_coreX[low], _coreZ[low]) - new Vector2(CellSize * 0.5f), new Vector2(_coreX[high], _coreZ[high]) + new Vector2(CellSize * 0.5f));
    }

    /// <summary>
    /// Sorts the shape just built into cells, face by face: floors at ground level into the ground cells of where they
    /// lie, the rest into the shape's own cell, on its sunny or its shaded side. Long triangles are halved first, so that
    /// what the lit surface works out per vertex (fog) stays true across them.
    /// </summary>
    private void Merge(Vector3 centre, float radius, bool glow, Vector2 coreMin, Vector2 coreMax)
    {
        ReadOnlySpan<LitVertex> v = _shape.Vertices;
        ReadOnlySpan<ushort> idx = _shape.Indices;
        // Shapes too big for a cell, and the few beyond the level's core (backdrop blocks), share the oversized cells.
        bool big = radius > BigRadius || centre.X < coreMin.X || centre.X > coreMax.X || centre.Z < coreMin.Y || centre.Z > coreMax.Y;
        (int X, int Z) home = big ? (int.MinValue, int.MinValue) : ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
        _shapeStamp++;
        int triangles = idx.Length / 3;
        for (int t = 0; t < triangles; t++)
        {
            int ia = idx[t * 3];
            int ib = idx[(t * 3) + 1];
            int ic = idx[(t * 3) + 2];
            Emit(new Corner(v[ia], ia), new Corner(v[ib], ib), new Corner(v[ic], ic), glow, home, centre, radius, coreMin, coreMax);
        }
    }

    private void Emit(in Corner ca, in Corner cb, in Corner cc, bool glow, (int X, int Z) home, Vector3 centre, float radius, Vector2 coreMin, Vector2 coreMax)
    {
        LitVertex a = ca.Vertex;
        LitVertex b = cb.Vertex;
        LitVertex c = cc.Vertex;
        bool floor = !glow && IsFloor(a, b, c);
        Vector3 mid = (a.Position + b.Position + c.Position) / 3f;
        bool inside = mid.X >= coreMin.X && mid.X <= coreMax.X && mid.Z >= coreMin.Y && mid.Z <= coreMax.Y;
        float limit = floor ? (inside ? TileSide : OutsideTileSide) : LongestSide;
        float sideAb = Vector3.DistanceSquared(a.Position, b.Position);
        float sideBc = Vector3.DistanceSquared(b.Position, c.Position);
        float sideCa = Vector3.DistanceSquared(c.Position, a.Position);
        float longest = MathF.Max(sideAb, MathF.Max(sideBc, sideCa));
        if (longest > limit * limit)
        {
            // Halve the longest side; the winding is kept.
            if (longest == sideAb)
            {
                var m = new Corner(Midpoint(a, b), -1);
                Emit(ca, m, cc, glow, home, centre, radius, coreMin, coreMax);
                Emit(m, cb, cc, glow, home, centre, radius, coreMin, coreMax);
            }
            else if (longest == sideBc)
            {
                var m = new Corner(Midpoint(b, c), -1);
                Emit(ca, cb, m, glow, home, centre, radius, coreMin, coreMax);
                Emit(ca, m, cc, glow, home, centre, radius, coreMin, coreMax);
            }
            else
            {
                var m = new Corner(Midpoint(c, a), -1);
                Emit(ca, cb, m, glow, home, centre, radius, coreMin, coreMax);
                Emit(m, cb, cc, glow, home, centre, radius, coreMin, coreMax);
            }

            return;
        }

        (int X, int Z, SceneryCellKind Kind) key;
        if (floor)
        {
            key = inside
                ? ((int)MathF.Floor(mid.X / CellSize), (int)MathF.Floor(mid.Z / CellSize), SceneryCellKind.Ground)
                : (int.MinValue, int.MinValue, SceneryCellKind.Ground);
        }
        else
        {
            // A face turned from the sun gets no direct light, so its cell is drawn without shadow look-ups.
            Vector3 facing = a.Normal + b.Normal + c.Normal;
            SceneryCellKind kind = glow ? SceneryCellKind.Glow : Vector3.Dot(facing, _sun) >= 0f ? SceneryCellKind.Shade : SceneryCellKind.Lit;

            // The pieces of an oversized shape inside the level (a long boundary wall) go to the cells they lie in, so
            // they are shaded like their surroundings; outside it (far hills) they stay in the oversized cells.
            (int X, int Z) place = home.X == int.MinValue && inside
                ? ((int)MathF.Floor(mid.X / CellSize), (int)MathF.Floor(mid.Z / CellSize))
                : home;

            // Shaded and glowing faces are drawn the same wherever they are, so they only need coarse cells for culling.
            key = kind == SceneryCellKind.Lit || place.X == int.MinValue ? (place.X, place.Z, kind) : (place.X >> 1, place.Z >> 1, kind);
        }

        SceneryCell cell = CellFor(key, 3);
        cell.Builder.AppendTriangle(cell.Index(ca, _shapeStamp), cell.Index(cb, _shapeStamp), cell.Index(cc, _shapeStamp));
        if (floor || key.X == int.MinValue || home.X == int.MinValue)
        {
            Vector3 min = Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position));
            Vector3 max = Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position));
            cell.Grow((min + max) * 0.5f, (max - min).Length() * 0.5f);
        }
        else
        {
            cell.Grow(centre, radius);
        }
    }

    private static bool IsFloor(in LitVertex a, in LitVertex b, in LitVertex c) =>
        a.Normal.Y > 0.9f && b.Normal.Y > 0.9f && c.Normal.Y > 0.9f
        && MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y)) < GroundTop
        && MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y)) > -GroundTop;

    private static LitVertex Midpoint(in LitVertex a, in LitVertex b) =>
        new((a.Position + b.Position) * 0.5f, Vector3.Normalize(a.Normal + b.Normal), a.Colour);

    private SceneryCell CellFor((int X, int Z, SceneryCellKind Kind) key, int vertices)
    {
        if (_building.TryGetValue(key, out SceneryCell? cell))
        {
            if (cell.Builder.HasRoomFor(vertices))
            {
                return cell;
            }

            // Full: this part of the cell is done, the rest starts a new mesh under the same key.
        }

        cell = new SceneryCell(key.Kind, key.X == int.MinValue);
        _building[key] = cell;
        _leaves.Add((key, cell));
        return cell;
    }

    /// <summary>Gathers the cells into squares twice and four times their side, then uploads every mesh.</summary>
    private void BuildTree()
    {
        var level = new Dictionary<(int X, int Z, SceneryCellKind Kind), SceneryNode>();
        foreach (((int X, int Z, SceneryCellKind Kind) key, SceneryCell cell) in _leaves)
        {
            _cells.Add(cell);
            if (key.X == int.MinValue)
            {
                var alone = new SceneryNode(key.Kind, 0f);
                alone.AddCell(cell);
                _roots.Add(alone);
                continue;
            }

            if (!level.TryGetValue(key, out SceneryNode? node))
            {
                // Shaded and glowing faces are gathered in cells of two a side already.
                node = new SceneryNode(key.Kind, key.Kind is SceneryCellKind.Lit or SceneryCellKind.Ground ? CellSize : CellSize * 2f);
                level[key] = node;
            }

            node.AddCell(cell);
        }

        for (int up = 0; up < TreeLevels; up++)
        {
            var parents = new Dictionary<(int X, int Z, SceneryCellKind Kind), SceneryNode>();
            foreach (((int X, int Z, SceneryCellKind Kind) key, SceneryNode node) in level)
            {
                (int X, int Z, SceneryCellKind Kind) parentKey = (key.X >> 1, key.Z >> 1, key.Kind);
                if (!parents.TryGetValue(parentKey, out SceneryNode? parent))
                {
                    parent = new SceneryNode(key.Kind, node.Side * 2f);
                    parents[parentKey] = parent;
                }

                parent.AddChild(node);
            }

            level = parents;
        }

        _roots.AddRange(level.Values);
        foreach (SceneryNode root in _roots)
        {
            root.Finish();
            root.CollectMeshes(_allMeshes);
        }

        _leaves.Clear();
    }

    private void Release()
    {
        foreach (SceneryCell cell in _allMeshes)
        {
            cell.Dispose();
        }

        foreach (GpuMesh mesh in _casters)
        {
            mesh.Dispose();
        }

        _cells.Clear();
        _allMeshes.Clear();
        _roots.Clear();
        _leaves.Clear();
        _building.Clear();
        _casters.Clear();
        _seeThrough.Clear();
        _glows.Clear();
    }
}
