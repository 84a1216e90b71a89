using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A triangle mesh on the GPU in the layout our shaders read (position at 0, normal at 2, colour at 3), with an
/// optional per-instance stream (placement columns at 4 to 6, colour at 7, switches at 8) for drawing many copies in
/// one call. Drawn through Rlgl's vertex arrays, so Raylib's own batch is left alone.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const uint PositionSlot = 0;
    public const uint NormalSlot = 2;
    public const uint ColourSlot = 3;
    public const uint InstanceSlot = 4;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly uint _vao;
    private readonly uint _vertices;
    private readonly uint _elements;
    private uint _instances;
    private int _instanceCapacity;

    private GpuMesh(ReadOnlySpan<LitVertex> vertices, ReadOnlySpan<ushort> indices, int orders = 1)
    {
        IndexCount = indices.Length / orders;
        Orders = orders;
        VertexCount = vertices.Length;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (LitVertex* v = vertices)
        {
            _vertices = Rlgl.LoadVertexBuffer(v, vertices.Length * LitVertex.Stride, false);
        }

        Rlgl.SetVertexAttribute(PositionSlot, 3, GlFloat, false, LitVertex.Stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, GlFloat, false, LitVertex.Stride, 12);
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.SetVertexAttribute(ColourSlot, 4, GlUnsignedByte, true, LitVertex.Stride, 24);
        Rlgl.EnableVertexAttribute(ColourSlot);
        fixed (ushort* i = indices)
        {
            _elements = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>The indices of one drawing order (the buffer may hold several orders of the same triangles).</summary>
    public int IndexCount { get; }

    public int VertexCount { get; }

    /// <summary>How many orders of its triangles the mesh holds.</summary>
    public int Orders { get; }

    /// <summary>Uploads what a builder holds.</summary>
    public static GpuMesh Upload(MeshBuilder builder) => new(builder.Vertices, builder.Indices);

    /// <summary>Uploads vertices with the same triangles listed in several orders, one after another.</summary>
    public static GpuMesh Upload(ReadOnlySpan<LitVertex> vertices, ReadOnlySpan<ushort> orderedIndices, int orders) => new(vertices, orderedIndices, orders);

    /// <summary>Draws the mesh once, its triangles in one of its orders, with the shader already enabled.</summary>
    public void Draw(int order = 0)
    {
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(Math.Clamp(order, 0, Orders - 1) * IndexCount, IndexCount, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Uploads the instances and draws one copy of the mesh for each, with the shader already enabled.</summary>
    public void DrawInstances(ReadOnlySpan<ShapeInstance> instances)
    {
        if (instances.IsEmpty)
        {
            return;
        }

        Rlgl.EnableVertexArray(_vao);
        if (instances.Length > _instanceCapacity)
        {
            GrowInstances(instances.Length);
        }

        fixed (ShapeInstance* data = instances)
        {
            Rlgl.UpdateVertexBuffer(_instances, data, instances.Length * ShapeInstance.Stride, 0);
        }

        Rlgl.DrawVertexArrayElementsInstanced(0, IndexCount, null, instances.Length);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_instances != 0)
        {
            Rlgl.UnloadVertexBuffer(_instances);
        }

        Rlgl.UnloadVertexBuffer(_elements);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexArray(_vao);
    }

    private void GrowInstances(int needed)
    {
        if (_instances != 0)
        {
            Rlgl.UnloadVertexBuffer(_instances);
        }

        _instanceCapacity = Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)needed));
        _instances = Rlgl.LoadVertexBuffer(null, _instanceCapacity * ShapeInstance.Stride, true);
        for (uint column = 0; column < 3; column++)
        {
            Rlgl.SetVertexAttribute(InstanceSlot + column, 4, GlFloat, false, ShapeInstance.Stride, (int)(column * 16));
            Rlgl.EnableVertexAttribute(InstanceSlot + column);
            Rlgl.SetVertexAttributeDivisor(InstanceSlot + column, 1);
        }

        Rlgl.SetVertexAttribute(InstanceSlot + 3, 4, GlUnsignedByte, true, ShapeInstance.Stride, 48);
        Rlgl.EnableVertexAttribute(InstanceSlot + 3);
        Rlgl.SetVertexAttributeDivisor(InstanceSlot + 3, 1);
        Rlgl.SetVertexAttribute(InstanceSlot + 4, 4, GlUnsignedByte, true, ShapeInstance.Stride, 52);
        Rlgl.EnableVertexAttribute(InstanceSlot + 4);
        Rlgl.SetVertexAttributeDivisor(InstanceSlot + 4, 1);
    }
}
