using System.Numerics;

namespace Engine.Physics;

/// <summary>How shape A overlaps shape B: the direction that pushes A out, how far, and where B's surface is.</summary>
internal struct Contact
{
    /// <summary>Unit direction from B towards A; moving A by Normal × Depth separates them.</summary>
    public Vector3 Normal;

    /// <summary>Overlap depth along <see cref="Normal"/>.</summary>
    public float Depth;

    /// <summary>The point of B's surface nearest to A.</summary>
    public Vector3 Point;

    /// <summary>B's surface normal at <see cref="Point"/> (a box's face normal even when A touches an edge).</summary>
    public Vector3 SurfaceNormal;
}
