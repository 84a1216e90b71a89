using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Makes an object a physical body. A dynamic body falls under gravity, keeps its velocity, and on each fixed step is
/// pushed out of static and kinematic colliders (and character capsules) with restitution and friction. A kinematic
/// body is moved by game code only; dynamic bodies collide with it. Colliders on the object and on children without
/// a body of their own move with it. Dynamic bodies do not collide with each other.
/// <para>A body that has rested on something for half a second falls asleep and costs nothing until it is woken: by a
/// force, impulse or explosion, by setting its velocity, or by a collider next to it moving or leaving physics.</para>
/// </summary>
public sealed class Rigidbody : Component
{
    private readonly List<Collider> _colliders = new();
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _restitution;
    private float _friction = 0.6f;
    private bool _isKinematic;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingAngularAcceleration;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A rigidbody's mass must be a positive finite number of kilograms.");
            }

            _mass = value;
        }
    }

    /// <summary>True for a body moved only by game code; forces and gravity leave it alone.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            WakeUp();
            Physics?.BodyKindChanged(this);
        }
    }

    /// <summary>Whether gravity accelerates the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Linear velocity in m/s, world space. Setting a non-zero velocity wakes the body.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero)
            {
                WakeUp();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes. Setting a non-zero one wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (value != Vector3.Zero)
            {
                WakeUp();
            }
        }
    }

    /// <summary>True while the body rests and is skipped by the simulation.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Linear damping per second (0 keeps the velocity).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NonNegative(value, nameof(Drag));
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NonNegative(value, nameof(AngularDrag));
    }

    /// <summary>Bounciness of contacts, 0 (dead) to 1 (keeps its speed).</summary>
    public float Restitution
    {
        get => _restitution;
        set => _restitution = Math.Clamp(NonNegative(value, nameof(Restitution)), 0f, 1f);
    }

    /// <summary>Friction of contacts: how much sliding speed a contact takes away, relative to the impact.</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = NonNegative(value, nameof(Friction));
    }

    /// <summary>The colliders that move with this body.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>True while the body takes part in physics (enabled on an active object).</summary>
    public bool IsInPhysics => Physics != null;

    internal PhysicsWorld? Physics { get; private set; }

    internal int BodySlot { get; set; } = -1;

    internal int Depth { get; set; }

    /// <summary>Consecutive fixed steps the body has spent resting on something.</summary>
    internal int RestingSteps { get; set; }

    internal Vector3 StepStartPosition;

    internal Quaternion StepStartRotation;

    /// <summary>Applies a force, acceleration, impulse or velocity change (see <see cref="ForceKind"/>); kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceKind mode = ForceKind.Force)
    {
        if (_isKinematic || !IsFinite(force) || force == Vector3.Zero)
        {
            return;
        }

        WakeUp();
        switch (mode)
        {
            case ForceKind.Force:
                _pendingAcceleration += force / _mass;
                break;
            case ForceKind.Acceleration:
                _pendingAcceleration += force;
                break;
            case ForceKind.Impulse:
                Velocity += force / _mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>Applies an impulse in N·s at once.</summary>
    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceKind.Impulse);

    /// <summary>Applies a torque (world axes); the body is treated as a solid ball of its colliders' size.</summary>
    public void AddTorque(Vector3 torque, ForceKind mode = ForceKind.Force)
    {
        if (_isKinematic || !IsFinite(torque) || torque == Vector3.Zero)
        {
            return;
        }

        WakeUp();
        float inertia = mode is ForceKind.Force or ForceKind.Impulse ? 0.4f * _mass * BoundingRadiusSquared() : 1f;
        if (mode is ForceKind.Force or ForceKind.Acceleration)
        {
            _pendingAngularAcceleration += torque / inertia;
        }
        else
        {
            AngularVelocity += torque / inertia;
        }
    }

    /// <summary>
    /// Pushes the body away from an explosion. The strength falls off linearly from <paramref name="force"/> at the
    /// explosion to 0 at <paramref name="radius"/>, measured from the explosion to the nearest point of the body's
    /// colliders (its position when it has none); a body beyond the radius is not touched. The push points from the
    /// explosion, lowered by <paramref name="upwardsModifier"/> metres, to the body's position, so a positive modifier
    /// lifts bodies as well as throwing them.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 explosionPosition, float radius, float upwardsModifier = 0f, ForceKind mode = ForceKind.Force)
    {
        if (!(radius > 0f) || !float.IsFinite(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "An explosion radius must be a positive finite number of metres.");
        }

        if (_isKinematic)
        {
            return;
        }

        float distance = DistanceFrom(explosionPosition);
        if (distance > radius)
        {
            return;
        }

        float strength = force * (1f - (distance / radius));
        Vector3 from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        Vector3 direction = Transform.Position - from;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * strength, mode);
    }

    /// <summary>Wakes a sleeping body so the next fixed step moves it again.</summary>
    public void WakeUp()
    {
        IsSleeping = false;
        RestingSteps = 0;
    }

    /// <summary>Puts the body to sleep at once: it stops where it is until woken.</summary>
    public void Sleep()
    {
        if (_isKinematic)
        {
            return;
        }

        IsSleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        _pendingAcceleration = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>Distance from a point to the nearest of the body's colliders (to its position when it has none).</summary>
    public float DistanceFrom(Vector3 point)
    {
        if (_colliders.Count == 0)
        {
            return Vector3.Distance(point, Transform.Position);
        }

        float best = float.PositiveInfinity;
        for (int i = 0; i < _colliders.Count; i++)
        {
            best = MathF.Min(best, Vector3.Distance(point, _colliders[i].ClosestPoint(point)));
        }

        return best;
    }

    internal void AttachCollider(Collider c)
    {
        if (!_colliders.Contains(c))
        {
            _colliders.Add(c);
        }
    }

    internal void DetachCollider(Collider c) => _colliders.Remove(c);

    /// <summary>Takes the accelerations gathered since the last step.</summary>
    internal void TakePending(out Vector3 linear, out Vector3 angular)
    {
        linear = _pendingAcceleration;
        angular = _pendingAngularAcceleration;
        _pendingAcceleration = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>
    /// The velocities a step of the simulation ends with. Unlike the public setters this does not wake the body: a step
    /// that woke whatever still moved a little would count every slow body's rest over again, and none would sleep.
    /// </summary>
    internal void EndStep(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    internal float BoundingRadiusSquared()
    {
        if (_colliders.Count == 0)
        {
            return 0.25f;
        }

        Aabb box = _colliders[0].Bounds;
        for (int i = 1; i < _colliders.Count; i++)
        {
            box = box.Union(_colliders[i].Bounds);
        }

        return MathF.Max(1e-4f, (box.Size * 0.5f).LengthSquared());
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        WakeUp();
        Physics = World.Physics();
        Physics.BodyRegistered(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        PhysicsWorld? physics = Physics;
        Physics = null;
        physics?.BodyUnregistered(this);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static float NonNegative(float value, string name)
    {
        if (!(value >= 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite value of at least 0.");
        }

        return value;
    }
}
