using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws one primitive shape at its object's placement. It joins the world's <see cref="RenderRegistry"/> while it is
/// active and enabled, so the backend never walks the whole scene to find what to draw.
/// </summary>
/// <remarks>
/// A shape marked <see cref="Static"/> promises that its object never moves: the backend may merge it with other
/// static shapes of the scene and draw its shadow once. Changing any of its own properties, switching it off or on,
/// or flipping the flag is seen and redraws the merged geometry once; moving a static shape's object is not seen.
/// </remarks>
public sealed class ShapeRenderer : Component, IRegistryMember
{
    private PrimitiveShape _shape = PrimitiveShape.Box;
    private Vector3 _size = Vector3.One;
    private Vector3 _offset;
    private Color _color = Color.White;
    private bool _castsShadow = true;
    private bool _emissive;
    private bool _visible = true;
    private bool _static;

    int IRegistryMember.RegistryIndex { get; set; } = -1;

    /// <summary>The slot in the registry's list of static or of moving renderers, whichever this one is in.</summary>
    internal int KindIndex { get; set; } = -1;

    /// <summary>Which primitive to draw.</summary>
    public PrimitiveShape Shape
    {
        get => _shape;
        set => Change(ref _shape, value);
    }

    /// <summary>Local dimensions in metres, read per shape as <see cref="PrimitiveShape"/> describes; the transform's scale applies on top.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>Surface colour; an alpha below 1 draws the shape see-through, after the opaque ones.</summary>
    public Color Color
    {
        get => _color;
        set => Change(ref _color, value);
    }

    /// <summary>True when the shape throws a shadow (on quality levels that draw shadows).</summary>
    public bool CastsShadow
    {
        get => _castsShadow;
        set => Change(ref _castsShadow, value);
    }

    /// <summary>True for a shape that glows in its own colour, unlit and unfogged (muzzle flashes, lamps, tracers).</summary>
    public bool Emissive
    {
        get => _emissive;
        set => Change(ref _emissive, value);
    }

    /// <summary>A switch that hides the shape without disabling the component.</summary>
    public bool Visible
    {
        get => _visible;
        set => Change(ref _visible, value);
    }

    /// <summary>
    /// True for scenery whose object never moves (ground, walls, houses, fixed props): the backend merges such shapes
    /// by material and draws their shadows once per scene. Leave it false for anything that moves or animates.
    /// </summary>
    public bool Static
    {
        get => _static;
        set
        {
            if (_static == value)
            {
                return;
            }

            bool listed = ((IRegistryMember)this).RegistryIndex >= 0;
            if (listed)
            {
                World.Rendering().Remove(this);
            }

            _static = value;
            if (listed)
            {
                World.Rendering().Add(this);
            }
        }
    }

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

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (_static && ((IRegistryMember)this).RegistryIndex >= 0)
        {
            World.Rendering().StaticChanged();
        }
    }
}
