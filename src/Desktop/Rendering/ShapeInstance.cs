using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>One copy of a unit mesh: the placement's three columns (row-vector convention), its colour and switches.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct ShapeInstance
{
    public const int Stride = 56;

    public Vector4 ColumnX;
    public Vector4 ColumnY;
    public Vector4 ColumnZ;
    public uint Colour;

    /// <summary>Lowest byte: 255 for a shape that glows unlit.</summary>
    public uint Switches;

    public ShapeInstance(in Matrix4x4 m, uint colour, bool emissive)
    {
        ColumnX = new Vector4(m.M11, m.M21, m.M31, m.M41);
        ColumnY = new Vector4(m.M12, m.M22, m.M32, m.M42);
        ColumnZ = new Vector4(m.M13, m.M23, m.M33, m.M43);
        Colour = colour;
        Switches = emissive ? 255u : 0u;
    }
}
