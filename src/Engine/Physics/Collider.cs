using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A collision shape on an object: solid, or a trigger volume that reports overlaps instead of blocking. The shape
/// follows the owner's world placement (rotation and lossy scale). It takes part in physics while the component is
/// enabled and its object is active; its layer and tag are the object's.
/// </summary>
public abstract class Collider : Component
{
    private static int s_nextId;
    private bool _isTrigger;

    private protected Collider()
    {
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>True for a trigger volume, which reports overlaps instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;
            Physics?.TriggerSwitched(this);
        }
    }

    /// <summary>The rigidbody this collider moves with: one on its object or the nearest parent; null for static colliders.</summary>
    public Rigidbody? OwnerBody => Body as Rigidbody;

    /// <summary>The collider's world bounds as of the last physics sync (or computed now when it is not in physics).</summary>
    public Aabb Bounds
    {
        get
        {
            if (Physics == null)
            {
                ComputeShape(out WorldShape shape);
                return shape.Bounds();
            }

            Physics.EnsureFresh(this);
            return WorldBounds;
        }
    }

    /// <summary>True while the collider is registered with a physics world (enabled on an active object).</summary>
    public bool IsInPhysics => Physics != null;

    internal int Id { get; }

    internal PhysicsWorld? Physics { get; set; }

    internal int Slot { get; set; } = -1;

    internal int TriggerSlot { get; set; } = -1;

    internal int Proxy { get; set; } = -1;

    internal WorldShape Shape;

    internal Aabb WorldBounds;

    internal Aabb FatBounds;

    internal int SyncedVersion;

    internal bool Mobile;

    internal bool MovePending;

    /// <summary>The fixed step whose sleepers' check <see cref="Swept"/> is for (see <see cref="BodySimulation"/>).</summary>
    internal int SweptStep = -1;

    /// <summary>Where the collider has been since the last sleepers' check, while it stayed inside its tree box.</summary>
    internal Aabb Swept;

    /// <summary>The owner's layer as a mask bit (0 for a layer out of range), kept current by the owner.</summary>
    internal int LayerBits;

    /// <summary>The registered colliders of this object, which hear of its moves; null while not in physics.</summary>
    internal TransformColliders? Group;

    /// <summary>The body (a <see cref="Rigidbody"/> or <see cref="CharacterMotor"/>) that moves this collider, or null.</summary>
    internal Component? Body;

    /// <summary>Colliders this one does not collide with; kept here so a destroyed collider forgets its pairs.</summary>
    internal List<Collider>? IgnoredPartners;

    /// <summary>The point of the collider nearest to <paramref name="point"/>; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        WorldShape shape = CurrentShape();
        return ClosestPoints.OnShape(shape, point);
    }

    /// <summary>A ray against this collider alone, ignoring layers and other colliders.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-12f || float.IsNaN(len))
        {
            return false;
        }

        Vector3 d = direction / len;
        WorldShape shape = CurrentShape();
        if (!ShapeCasts.Ray(shape, origin, d, maxDistance, out float t, out Vector3 n))
        {
            return false;
        }

        hit = new RayHit(this, origin + (d * t), n, t);
        return true;
    }

    /// <summary>The mask bit of a layer; 0 for a layer outside 0 to 31, which no mask contains.</summary>
    internal static int BitsOf(int layer) => (uint)layer < LayerMask.LayerCount ? 1 << layer : 0;

    /// <summary>The primitive in world space from the current transform.</summary>
    internal abstract void ComputeShape(out WorldShape shape);

    /// <inheritdoc />
    protected internal sealed override void OnEnabled() => World.Physics().Register(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisabled() => Physics?.Unregister(this);

    /// <inheritdoc />
    protected internal sealed override void OnDestroyed() => PhysicsWorld.ForgetIgnoredPairs(this);

    /// <summary>Called by shape setters: a registered collider's broadphase entry follows at once.</summary>
    private protected void ShapeChanged() => Physics?.RefreshNow(this);

    private protected static float CheckSize(float value, string name)
    {
        if (float.IsNaN(value) || float.IsInfinity(value) || value < 0f)
        {
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite value of at least 0.");
        }

        return value;
    }

    private protected static Vector3 CheckPoint(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite.");
        }

        return value;
    }

    private WorldShape CurrentShape()
    {
        if (Physics == null)
        {
            ComputeShape(out WorldShape shape);
            return shape;
        }

        Physics.EnsureFresh(this);
        return Shape;
    }
}
