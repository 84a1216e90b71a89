using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// A square of the level in the tree of merged cells: its own meshes hold everything of its kind inside it, drawn in a
/// call or two when the square lies far enough off; its children are the four finer squares, drawn one by one when it
/// is near (so near scenery keeps its fine culling, its near-to-far order and its per-cell shadow choice).
/// </summary>
internal sealed class SceneryNode
{
    private readonly List<SceneryCell> _meshes = new();
    private readonly List<SceneryNode> _children = new();
    private Vector3 _min;
    private Vector3 _max;

    public SceneryNode(SceneryCellKind kind, float side)
    {
        Kind = kind;
        Side = side;
    }

    public SceneryCellKind Kind { get; }

    /// <summary>The square's side in metres (0 for the oversized cells, which have no square).</summary>
    public float Side { get; }

    public IReadOnlyList<SceneryCell> Meshes => _meshes;

    /// <summary>The finer squares; none for the finest.</summary>
    public IReadOnlyList<SceneryNode> Children => _children;

    public Vector3 Centre { get; private set; }

    public float Radius { get; private set; }

    /// <summary>How far the eye is, across the ground, from the nearest point over or under the square's contents.</summary>
    public float FlatDistance(Vector3 eye) => SceneryCell.FlatDistance(eye, _min, _max);

    /// <summary>Adds a finest cell as it is (a leaf's meshes are the cells themselves).</summary>
    public void AddCell(SceneryCell cell) => _meshes.Add(cell);

    /// <summary>Adds a finer square, copying its triangles into this square's own meshes.</summary>
    public void AddChild(SceneryNode child)
    {
        _children.Add(child);
        foreach (SceneryCell finer in child._meshes)
        {
            SceneryCell? last = _meshes.Count > 0 ? _meshes[^1] : null;
            if (last == null || !last.Builder.HasRoomFor(finer.Builder.VertexCount))
            {
                last = new SceneryCell(Kind, oversized: false);
                _meshes.Add(last);
            }

            last.Absorb(finer);
        }
    }

    /// <summary>Uploads this square's meshes and its children's, finest first (a parent copies from them before).</summary>
    public void Finish()
    {
        foreach (SceneryNode child in _children)
        {
            child.Finish();
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (SceneryCell cell in _meshes)
        {
            cell.Finish();
            min = Vector3.Min(min, cell.Bounds.Min);
            max = Vector3.Max(max, cell.Bounds.Max);
        }

        _min = min;
        _max = max;
        Centre = (min + max) * 0.5f;
        Radius = (max - min).Length() * 0.5f;
    }

    /// <summary>Every mesh of this square and of the squares under it.</summary>
    public void CollectMeshes(List<SceneryCell> into)
    {
        into.AddRange(_meshes);
        foreach (SceneryNode child in _children)
        {
            child.CollectMeshes(into);
        }
    }
}
