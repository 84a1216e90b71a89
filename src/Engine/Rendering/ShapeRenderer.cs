using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws one primitive shape at its object's placement. It joins the world's <see cref="RenderRegistry"/> while it is
/// active and enabled, so the backend never walks the whole scene to find what to draw.
/// </summary>
public sealed class ShapeRenderer : Component, IRegistryMember
{
    int IRegistryMember.RegistryIndex { get; set; } = -1;

    /// <summary>Which primitive to draw.</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>Local dimensions in metres, read per shape as <see cref="PrimitiveShape"/> describes; the transform's scale applies on top.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Surface colour; an alpha below 1 draws the shape see-through, after the opaque ones.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the shape throws a shadow (on quality levels that draw shadows).</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>True for a shape that glows in its own colour, unlit and unfogged (muzzle flashes, lamps, tracers).</summary>
    public bool Emissive { get; set; }

    /// <summary>A switch that hides the shape without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Shape and size in one call, for scene builders.</summary>
    public ShapeRenderer Set(PrimitiveShape shape, Vector3 size, Color color)
    {
        Shape = shape;
        Size = size;
        Color = color;
        return this;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Rendering().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
