using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A capsule shape: a cylinder with hemispherical ends. <see cref="Height"/> runs tip to tip along
/// <see cref="Direction"/>; a height below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;

    /// <summary>Centre of the capsule in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = CheckPoint(value, nameof(Center));
            ShapeChanged();
        }
    }

    /// <summary>Radius in the object's local space.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = CheckSize(value, nameof(Radius));
            ShapeChanged();
        }
    }

    /// <summary>Total height, tip to tip, in the object's local space.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = CheckSize(value, nameof(Height));
            ShapeChanged();
        }
    }

    /// <summary>The local axis the height runs along (Y, standing, by default).</summary>
    public CapsuleAxis Direction
    {
        get => _direction;
        set
        {
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along X, Y or Z.");
            }

            _direction = value;
            ShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        var t = Transform;
        shape = Build(t.LocalToWorld, t.Rotation, Vector3.Abs(t.LossyScale), _center, _radius, _height, _direction);
    }

    internal static WorldShape Build(Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale, Vector3 center, float radius, float height, CapsuleAxis direction)
    {
        Vector3 localAxis;
        float along;
        float across;
        switch (direction)
        {
            case CapsuleAxis.X:
                localAxis = Vector3.UnitX;
                along = scale.X;
                across = MathF.Max(scale.Y, scale.Z);
                break;
            case CapsuleAxis.Z:
                localAxis = Vector3.UnitZ;
                along = scale.Z;
                across = MathF.Max(scale.X, scale.Y);
                break;
            default:
                localAxis = Vector3.UnitY;
                along = scale.Y;
                across = MathF.Max(scale.X, scale.Z);
                break;
        }

        float r = radius * across;
        float halfSegment = MathF.Max(0f, (height * along * 0.5f) - r);
        return WorldShape.Capsule(Vector3.Transform(center, localToWorld), Vector3.Transform(localAxis, rotation), halfSegment, r);
    }
}
