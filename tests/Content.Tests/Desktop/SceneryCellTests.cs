using System.Numerics;
using Desktop.Rendering;

namespace Content.Tests.Desktop;

public class SceneryCellTests
{
    [Fact]
    public void A_coarse_cell_lists_its_pieces_nearest_first_for_the_side_the_eye_looks_from()
    {
        // Two finer cells, one each side of the origin along x, gathered into a coarse one.
        var coarse = new SceneryCell(SceneryCellKind.Lit, oversized: false);
        coarse.Absorb(Finer(-50f));
        coarse.Absorb(Finer(50f));
        ushort[] ordered = coarse.OrderedIndices();
        int length = coarse.Builder.IndexCount;
        Assert.Equal(length * SceneryCell.Orders, ordered.Length);

        // Order 0 is for an eye looking along +x (from far on the -x side), order 4 along -x.
        float FirstX(int order) => coarse.Builder.Vertices[ordered[order * length]].Position.X;
        Assert.Equal(-50f, FirstX(0));
        Assert.Equal(50f, FirstX(SceneryCell.Orders / 2));

        // Every order holds the same triangles.
        for (int order = 0; order < SceneryCell.Orders; order++)
        {
            ushort[] triangles = ordered.AsSpan(order * length, length).ToArray();
            Assert.Equal(coarse.Builder.Indices.ToArray().Order(), triangles.Order());
        }
    }

    private static SceneryCell Finer(float x)
    {
        var cell = new SceneryCell(SceneryCellKind.Lit, oversized: false);
        var normal = Vector3.UnitY;
        int a = cell.Builder.AppendVertex(new LitVertex(new Vector3(x, 0f, 0f), normal, uint.MaxValue));
        int b = cell.Builder.AppendVertex(new LitVertex(new Vector3(x + 1f, 0f, 0f), normal, uint.MaxValue));
        int c = cell.Builder.AppendVertex(new LitVertex(new Vector3(x, 0f, 1f), normal, uint.MaxValue));
        cell.Builder.AppendTriangle(a, b, c);
        cell.Grow(new Vector3(x, 0f, 0f), 1f);
        return cell;
    }
}
