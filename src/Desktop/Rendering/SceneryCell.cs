using System.Numerics;

namespace Desktop.Rendering;

/// <summary>One merged mesh of a cell, with a sphere around it for culling.</summary>
internal sealed class SceneryCell : IDisposable
{
    // A coarse cell's triangles come in the pieces of the finer cells it took in; drawn whole from afar, its pieces go
    // nearest first for the side the eye looks from (one of eight), so the depth test still spares what they hide.
    internal const int Orders = 8;

    private readonly List<(Vector2 Centre, int First, int Count)> _pieces = new();
    private Vector3 _min = new(float.MaxValue);
    private Vector3 _max = new(float.MinValue);

    public SceneryCell(SceneryCellKind kind, bool oversized)
    {
        Kind = kind;
        Oversized = oversized;
    }

    public SceneryCellKind Kind { get; }

    /// <summary>True for the cell of shapes too big for a cell: boundary walls, far hills, the land outside.</summary>
    public bool Oversized { get; }

    public MeshBuilder Builder { get; private set; } = new();

    private int[] _remap = new int[256];
    private int[] _remapStamp = new int[256];

    public GpuMesh? Mesh { get; private set; }

    public Vector3 Centre { get; private set; }

    public float Radius { get; private set; }

    /// <summary>The corners of the box around the cell's contents.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => (_min, _max);

    /// <summary>How far the eye is, across the ground, from the nearest point over or under the cell's contents.</summary>
    public float FlatDistance(Vector3 eye) => FlatDistance(eye, _min, _max);

    /// <summary>How far a point is, across the ground, from a box's outline seen from above (0 inside it).</summary>
    public static float FlatDistance(Vector3 eye, Vector3 min, Vector3 max)
    {
        float dx = MathF.Max(0f, MathF.Max(min.X - eye.X, eye.X - max.X));
        float dz = MathF.Max(0f, MathF.Max(min.Z - eye.Z, eye.Z - max.Z));
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>The lowest point of the cell's contents, to tell the cells that touch the ground.</summary>
    public float Bottom => _min.Y;

    /// <summary>The index of a corner in this cell's mesh: a vertex of the shape being merged is added once, not per triangle.</summary>
    public int Index(in StaticScenery.Corner corner, int stamp)
    {
        if (corner.Source < 0)
        {
            return Builder.AppendVertex(corner.Vertex);
        }

        if (corner.Source >= _remap.Length)
        {
            int size = Math.Max(corner.Source + 1, _remap.Length * 2);
            Array.Resize(ref _remap, size);
            Array.Resize(ref _remapStamp, size);
        }

        if (_remapStamp[corner.Source] != stamp)
        {
            _remapStamp[corner.Source] = stamp;
            _remap[corner.Source] = Builder.AppendVertex(corner.Vertex);
        }

        return _remap[corner.Source];
    }

    public void Grow(Vector3 centre, float radius)
    {
        _min = Vector3.Min(_min, centre - new Vector3(radius));
        _max = Vector3.Max(_max, centre + new Vector3(radius));
    }

    /// <summary>Takes in the triangles and the bounds of a finer cell this one covers (before either is finished).</summary>
    public void Absorb(SceneryCell finer)
    {
        int first = Builder.IndexCount;
        if (finer._pieces.Count == 0)
        {
            Vector3 middle = (finer._min + finer._max) * 0.5f;
            _pieces.Add((new Vector2(middle.X, middle.Z), first, finer.Builder.IndexCount));
        }
        else
        {
            foreach ((Vector2 centre, int start, int count) in finer._pieces)
            {
                _pieces.Add((centre, first + start, count));
            }
        }

        Builder.Append(finer.Builder);
        _min = Vector3.Min(_min, finer._min);
        _max = Vector3.Max(_max, finer._max);
    }

    public void Finish()
    {
        Mesh = _pieces.Count > 1 ? GpuMesh.Upload(Builder.Vertices, OrderedIndices(), Orders) : GpuMesh.Upload(Builder);
        Centre = (_min + _max) * 0.5f;
        Radius = (_max - _min).Length() * 0.5f;

        // The vertices live on the GPU now.
        Builder = new MeshBuilder();
        _pieces.Clear();
    }

    /// <summary>Draws the mesh, its pieces nearest first as seen from the eye.</summary>
    public void Draw(Vector3 eye)
    {
        if (Mesh!.Orders == 1)
        {
            Mesh.Draw();
            return;
        }

        float angle = MathF.Atan2(Centre.Z - eye.Z, Centre.X - eye.X);
        int order = ((int)MathF.Round(angle / (MathF.Tau / Orders)) % Orders + Orders) % Orders;
        Mesh.Draw(order);
    }

    public void Dispose() => Mesh?.Dispose();

    /// <summary>The triangles once for each of the eight sides, the pieces sorted by how far along that side's way they lie.</summary>
    internal ushort[] OrderedIndices()
    {
        ReadOnlySpan<ushort> indices = Builder.Indices;
        var ordered = new ushort[indices.Length * Orders];
        var keys = new float[_pieces.Count];
        var pieces = new int[_pieces.Count];
        for (int k = 0; k < Orders; k++)
        {
            var way = new Vector2(MathF.Cos(k * MathF.Tau / Orders), MathF.Sin(k * MathF.Tau / Orders));
            for (int p = 0; p < _pieces.Count; p++)
            {
                keys[p] = Vector2.Dot(_pieces[p].Centre, way);
                pieces[p] = p;
            }

            Array.Sort(keys, pieces);
            int at = k * indices.Length;
            foreach (int p in pieces)
            {
                (_, int first, int count) = _pieces[p];
                indices.Slice(first, count).CopyTo(ordered.AsSpan(at));
                at += count;
            }
        }

        return ordered;
    }
}
