using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>One vertex of the lit geometry as the GPU reads it: world or unit position, normal and an RGBA colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct LitVertex
{
    /// <summary>Bytes per vertex.</summary>
    public const int Stride = 28;

    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>Red in the lowest byte, alpha in the highest, as the GPU reads four unsigned bytes.</summary>
    public uint Colour;

    public LitVertex(Vector3 position, Vector3 normal, uint colour)
    {
        Position = position;
        Normal = normal;
        Colour = colour;
    }

    /// <summary>Packs a 0-1 colour.</summary>
    public static uint Pack(Engine.Rendering.Color c) =>
        Byte(c.R) | (Byte(c.G) << 8) | (Byte(c.B) << 16) | (Byte(c.A) << 24);

    private static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
