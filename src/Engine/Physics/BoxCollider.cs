using System.Numerics;

namespace Engine.Physics;

/// <summary>A box shape: an oriented box turning and scaling with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = CheckPoint(value, nameof(Center));
            ShapeChanged();
        }
    }

    /// <summary>Full size of the box in the object's local space (before the object's scale).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            CheckSize(value.X, nameof(Size));
            CheckSize(value.Y, nameof(Size));
            CheckSize(value.Z, nameof(Size));
            _size = value;
            ShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        var t = Transform;
        Vector3 scale = Vector3.Abs(t.LossyScale);
        shape = WorldShape.Box(Vector3.Transform(_center, t.LocalToWorld), t.Rotation, _size * scale * 0.5f);
    }
}
