using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Builds triangle lists of the primitive shapes on the CPU, already placed in the world (for merged scenery) or at
/// unit size (for instanced drawing). Round shapes get as many segments as their size on screen needs. Every triangle
/// is wound so that its front faces the way its normals point, whatever the placement did to it.
/// </summary>
internal sealed class MeshBuilder
{
    /// <summary>The most vertices one mesh can hold with 16-bit indices.</summary>
    public const int MaxVertices = 65_535;

    private LitVertex[] _vertices = new LitVertex[1024];
    private ushort[] _indices = new ushort[2048];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<LitVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Appends a vertex as it is; returns its index.</summary>
    public int AppendVertex(in LitVertex vertex)
    {
        if (VertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[VertexCount] = vertex;
        return VertexCount++;
    }

    /// <summary>Appends a triangle of vertices already in the builder, wound as they come.</summary>
    public void AppendTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }

        _indices[IndexCount++] = (ushort)a;
        _indices[IndexCount++] = (ushort)b;
        _indices[IndexCount++] = (ushort)c;
    }

    /// <summary>Appends everything another builder holds, its triangles wound as they were.</summary>
    public void Append(MeshBuilder other)
    {
        int offset = VertexCount;
        ReadOnlySpan<LitVertex> vertices = other.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            AppendVertex(vertices[i]);
        }

        ReadOnlySpan<ushort> indices = other.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            AppendTriangle(indices[i] + offset, indices[i + 1] + offset, indices[i + 2] + offset);
        }
    }

    /// <summary>True when a shape of this many vertices still fits under the 16-bit index limit.</summary>
    public bool HasRoomFor(int vertices) => VertexCount + vertices <= MaxVertices;

    /// <summary>How many vertices <see cref="AddShape"/> will add for a shape.</summary>
    public static int VerticesFor(PrimitiveShape shape, Vector3 size, float scale)
    {
        switch (shape)
        {
            case PrimitiveShape.Box:
                return 24;
            case PrimitiveShape.Plane:
                return 4;
            case PrimitiveShape.Sphere:
                (int rings, int segments) = SphereDetail(size.X * scale);
                return (rings + 1) * (segments + 1);
            case PrimitiveShape.Cylinder:
                int s = CylinderDetail(size.X * scale);
                return ((s + 1) * 2) + ((s + 2) * 2);
            default:
                (int r, int seg) = SphereDetail(size.X * scale);
                return ((r + 2) * (seg + 1)) + ((seg + 1) * 2);
        }
    }

    /// <summary>Adds a shape of the given local size under a placement (scale included), in one colour.</summary>
    public void AddShape(PrimitiveShape shape, Vector3 size, in Matrix4x4 placement, uint colour)
    {
        float scale = ShapeMatrices.MaxScale(placement);
        switch (shape)
        {
            case PrimitiveShape.Box:
                AddBox(Matrix4x4.CreateScale(size) * placement, colour);
                break;
            case PrimitiveShape.Plane:
                AddPlane(Matrix4x4.CreateScale(size.X, 1f, size.Z) * placement, colour);
                break;
            case PrimitiveShape.Sphere:
                (int rings, int segments) = SphereDetail(size.X * scale);
                AddSphere(Matrix4x4.CreateScale(size.X) * placement, colour, rings, segments, 0f);
                break;
            case PrimitiveShape.Cylinder:
                AddCylinder(Matrix4x4.CreateScale(size.X, size.Y, size.X) * placement, colour, CylinderDetail(size.X * scale), caps: true);
                break;
            case PrimitiveShape.Capsule:
                AddCapsule(size, placement, colour, scale);
                break;
        }
    }

    /// <summary>A unit shape for instancing: a 1 m cube, a sphere and a cylinder 1 m across, a 1 m square plane.</summary>
    public void AddUnit(PrimitiveShape shape)
    {
        switch (shape)
        {
            case PrimitiveShape.Box:
                AddBox(Matrix4x4.Identity, uint.MaxValue);
                break;
            case PrimitiveShape.Plane:
                AddPlane(Matrix4x4.Identity, uint.MaxValue);
                break;
            case PrimitiveShape.Sphere:
                AddSphere(Matrix4x4.Identity, uint.MaxValue, 8, 14, 0f);
                break;
            case PrimitiveShape.Cylinder:
                AddCylinder(Matrix4x4.Identity, uint.MaxValue, 14, caps: true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "A capsule has no unit mesh; it is drawn as a cylinder and two spheres.");
        }
    }

    /// <summary>Rings and segments of a sphere this many metres across.</summary>
    public static (int Rings, int Segments) SphereDetail(float diameter) => diameter switch
    {
        < 0.4f => (6, 10),
        < 2f => (8, 14),
        < 8f => (12, 22),
        _ => (18, 32),
    };

    /// <summary>
    /// Segments around a cylinder this many metres across: as many as a sphere of the same size has, so a dome on a
    /// tank meets its wall edge to edge instead of poking out between the wall's corners (and throwing jagged shadows).
    /// </summary>
    public static int CylinderDetail(float diameter) => SphereDetail(diameter).Segments;

    private void AddBox(in Matrix4x4 m, uint colour)
    {
        // Each face: its normal and two axes across it.
        Span<Vector3> faces = stackalloc Vector3[]
        {
            Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ,
            -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ,
            Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX,
            -Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX,
            Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY,
            -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY,
        };
        for (int f = 0; f < 6; f++)
        {
            Vector3 n = faces[f * 3];
            Vector3 u = faces[(f * 3) + 1] * 0.5f;
            Vector3 v = faces[(f * 3) + 2] * 0.5f;
            Vector3 c = n * 0.5f;
            int first = Vertex(c - u - v, n, m, colour);
            Vertex(c + u - v, n, m, colour);
            Vertex(c + u + v, n, m, colour);
            Vertex(c - u + v, n, m, colour);
            Quad(first, first + 1, first + 2, first + 3);
        }
    }

    private void AddPlane(in Matrix4x4 m, uint colour)
    {
        int first = Vertex(new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitY, m, colour);
        Vertex(new Vector3(0.5f, 0f, -0.5f), Vector3.UnitY, m, colour);
        Vertex(new Vector3(0.5f, 0f, 0.5f), Vector3.UnitY, m, colour);
        Vertex(new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY, m, colour);
        Quad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>A sphere of radius 0.5 (stretched by the placement); <paramref name="bodyHalf"/> pulls its halves apart into a capsule.</summary>
    private void AddSphere(in Matrix4x4 m, uint colour, int rings, int segments, float bodyHalf)
    {
        int first = VertexCount;
        int rows = bodyHalf > 0f ? rings + 2 : rings + 1;
        for (int row = 0; row < rows; row++)
        {
            // A capsule repeats the equator ring, once for each half.
            int ring = bodyHalf > 0f && row > rings / 2 ? row - 1 : row;
            float lift = bodyHalf > 0f ? (row <= rings / 2 ? bodyHalf : -bodyHalf) : 0f;
            float polar = MathF.PI * ring / rings;
            float y = MathF.Cos(polar);
            float r = MathF.Sin(polar);
            for (int s = 0; s <= segments; s++)
            {
                float around = 2f * MathF.PI * s / segments;
                var n = new Vector3(r * MathF.Cos(around), y, r * MathF.Sin(around));
                Vertex((n * 0.5f) + new Vector3(0f, lift, 0f), n, m, colour);
            }
        }

        for (int row = 0; row < rows - 1; row++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + (row * (segments + 1)) + s;
                int b = a + segments + 1;
                Quad(a, a + 1, b + 1, b);
            }
        }
    }

    private void AddCylinder(in Matrix4x4 m, uint colour, int segments, bool caps)
    {
        int first = VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float around = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
            Vertex((n * 0.5f) + new Vector3(0f, 0.5f, 0f), n, m, colour);
            Vertex((n * 0.5f) - new Vector3(0f, 0.5f, 0f), n, m, colour);
        }

        for (int s = 0; s < segments; s++)
        {
            int a = first + (s * 2);
            Quad(a, a + 2, a + 3, a + 1);
        }

        if (!caps)
        {
            return;
        }

        for (int side = 0; side < 2; side++)
        {
            float y = side == 0 ? 0.5f : -0.5f;
            var n = new Vector3(0f, side == 0 ? 1f : -1f, 0f);
            int centre = Vertex(new Vector3(0f, y, 0f), n, m, colour);
            for (int s = 0; s <= segments; s++)
            {
                float around = 2f * MathF.PI * s / segments;
                Vertex(new Vector3(MathF.Cos(around) * 0.5f, y, MathF.Sin(around) * 0.5f), n, m, colour);
            }

            for (int s = 0; s < segments; s++)
            {
                Triangle(centre, centre + 1 + s, centre + 2 + s);
            }
        }
    }

    private void AddCapsule(Vector3 size, in Matrix4x4 placement, uint colour, float scale)
    {
        float d = size.X;
        float body = MathF.Max(0f, size.Y - d);
        (int rings, int segments) = SphereDetail(d * scale);
        rings += rings & 1;

        // Scaled by the diameter, the body's half length is measured in diameters.
        AddSphere(Matrix4x4.CreateScale(d) * placement, colour, rings, segments, body * 0.5f / MathF.Max(d, 1e-4f));
    }

    private int Vertex(Vector3 local, Vector3 localNormal, in Matrix4x4 m, uint colour)
    {
        if (VertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        Vector3 world = Vector3.Transform(local, m);
        Vector3 normal = TransformNormal(localNormal, m);
        _vertices[VertexCount] = new LitVertex(world, normal, colour);
        return VertexCount++;
    }

    /// <summary>
    /// A normal through a placement that may stretch unevenly: the cofactor of the placement's linear part keeps it at
    /// right angles to the stretched surface.
    /// </summary>
    public static Vector3 TransformNormal(Vector3 n, in Matrix4x4 m)
    {
        var a = new Vector3(m.M11, m.M12, m.M13);
        var b = new Vector3(m.M21, m.M22, m.M23);
        var c = new Vector3(m.M31, m.M32, m.M33);
        Vector3 r = (n.X * Vector3.Cross(b, c)) + (n.Y * Vector3.Cross(c, a)) + (n.Z * Vector3.Cross(a, b));
        float length = r.Length();
        return length > 1e-12f ? r / length : Vector3.UnitY;
    }

    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// One triangle, wound for the world's left-handed axes: seen from the side its normals point to, it runs
    /// counter-clockwise on screen, which is the front face the GPU keeps.
    /// </summary>
    private void Triangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }

        Vector3 pa = _vertices[a].Position;
        Vector3 facing = Vector3.Cross(_vertices[b].Position - pa, _vertices[c].Position - pa);
        Vector3 normals = _vertices[a].Normal + _vertices[b].Normal + _vertices[c].Normal;
        if (Vector3.Dot(facing, normals) > 0f)
        {
            (b, c) = (c, b);
        }

        _indices[IndexCount++] = (ushort)a;
        _indices[IndexCount++] = (ushort)b;
        _indices[IndexCount++] = (ushort)c;
    }
}
