/*
 * Checks the geometry MeshBuilder produces on the CPU, without a graphics device. Each primitive
 * shape is built under an awkward placement, then its index list is walked in threes to compare
 * winding with the vertex normals. A second test checks the normal transform by itself.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Rendering;

namespace Content.Tests.Desktop;

public class MeshBuilderTests
{
    public static TheoryData<PrimitiveShape> Shapes => new() { PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Plane, PrimitiveShape.Capsule };

    /// <summary>
    /// System.Numerics matrices apply from left to right, so the stretch acts along the shape's own
    /// axes before the turn and the move.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_where_its_normals_point_even_under_an_uneven_stretch(PrimitiveShape shape)
    {
        // Stretched unevenly, turned and moved, as scenery pieces are; the GPU keeps the faces wound this way.
        Matrix4x4 placement = Matrix4x4.CreateScale(3f, 0.5f, 1.5f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.2f) * Matrix4x4.CreateTranslation(10f, 2f, -5f);
        var builder = new MeshBuilder();
        builder.AddShape(shape, new Vector3(1f, 2f, 1f), placement, uint.MaxValue);

        ReadOnlySpan<LitVertex> v = builder.Vertices;
        ReadOnlySpan<ushort> idx = builder.Indices;
        Assert.True(idx.Length >= 6 && idx.Length % 3 == 0);
        // VerticesFor must be an upper bound on what AddShape writes for the same size and scale.
        Assert.True(v.Length <= MeshBuilder.VerticesFor(shape, new Vector3(1f, 2f, 1f), ShapeMatrices.MaxScale(placement)));
        for (int t = 0; t < idx.Length; t += 3)
        {
            LitVertex a = v[idx[t]];
            LitVertex b = v[idx[t + 1]];
            LitVertex c = v[idx[t + 2]];
            Vector3 facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // The cross product's length is twice the triangle's area, so this squared limit skips
            // areas below 0.000005.
            if (facing.LengthSquared() < 1e-10f)
            {
                continue; // the poles' collapsed triangles
            }

            // Left-handed world: a front face seen from outside runs anticlockwise on screen, so the plain cross
            // product points inward.
            Assert.True(Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) < 0f, $"Triangle {t / 3} of the {shape} faces the wrong way.");
        }

        foreach (LitVertex vertex in v)
        {
            Assert.Equal(1f, vertex.Normal.Length(), 3);
        }
    }

    [Fact]
    public void A_stretched_box_keeps_its_side_normals_square_to_its_sides()
    {
        Matrix4x4 placement = Matrix4x4.CreateScale(4f, 1f, 1f) * Matrix4x4.CreateRotationY(0.5f);
        Vector3 n = MeshBuilder.TransformNormal(Vector3.UnitX, placement);
        Vector3 side = Vector3.TransformNormal(Vector3.UnitZ, placement);
        // The side is an edge direction carried by the same placement, so a zero dot product means
        // the normal is still perpendicular to it.
        Assert.Equal(0f, Vector3.Dot(n, side), 4);
    }
}
