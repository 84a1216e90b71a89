using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Marks static level geometry for the navigation bake: a box in the object's local space (centre and full size,
/// before the object's scale) that is either walked on or walked around. The box follows the object's world
/// placement at the moment of the bake; geometry that moves later is not followed.
/// </summary>
public sealed class NavigationGeometry : Component
{
    private Vector3 _size = Vector3.One;

    /// <summary>Walked on, or only in the way.</summary>
    public NavGeometryKind Kind { get; set; } = NavGeometryKind.Walkable;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full size of the box in the object's local space; every side must be above 0.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f) || !float.IsFinite(value.X + value.Y + value.Z))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"'{Owner?.Name}': a navigation box needs three sizes above 0.");
            }

            _size = value;
        }
    }

    /// <summary>The box as the bake sees it, in world space.</summary>
    public NavBox WorldBox
    {
        get
        {
            Transform t = Transform;
            Vector3 scale = Vector3.Abs(t.LossyScale);
            return new NavBox(t.TransformPoint(Center), _size * scale * 0.5f, t.Rotation);
        }
    }
}
