using System.Numerics;

namespace Desktop.Rendering;

/// <summary>One merged mesh of a cell, with a sphere around it for culling.</summary>
internal sealed class SceneryCell : IDisposable
{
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

    public void Finish()
    {
        Mesh = GpuMesh.Upload(Builder);
        Centre = (_min + _max) * 0.5f;
        Radius = (_max - _min).Length() * 0.5f;

        // The vertices live on the GPU now.
        Builder = new MeshBuilder();
    }

    public void Dispose() => Mesh?.Dispose();
}
