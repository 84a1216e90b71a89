using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A character's standing capsule, moved by game code through <see cref="Move"/>: it walks, slides along walls,
/// climbs walkable slopes and steps onto ledges up to <see cref="StepOffset"/> high, and stops against everything
/// else solid. The capsule stays upright whatever the object's rotation. It is itself a solid collider (rays and
/// other bodies meet it) and it counts as a body for triggers, so the character's object hears trigger callbacks.
/// <para>A move is split into steps of at most half the radius, each followed by pushing the capsule out of what it
/// touches, so no move at game speed carries it through a wall or floor. Walkable ground (within
/// <see cref="SlopeLimit"/>) and low ledges push it straight up, so it neither slides down gentle slopes nor gets
/// caught on stair edges; walls and steep slopes push it sideways, so motion into them turns into sliding.</para>
/// </summary>
public sealed class CharacterMotor : Collider
{
    private const float Tiny = 1e-5f;

    private readonly List<Collider> _candidates = new();
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _stepOffset = 0.3f;
    private float _slopeLimit = 45f;
    private float _skinWidth = 0.08f;
    private bool _warnedOutside;

    // Per-move scratch: the capsule's world radius and half segment, and what the last resolve touched.
    private float _r;
    private float _half;
    private float _startFeet;
    private bool _touchedWalkable;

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

    /// <summary>Capsule radius; must be positive.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A character capsule's radius must be positive.");
            }

            _radius = CheckSize(value, nameof(Radius));
            ShapeChanged();
        }
    }

    /// <summary>Capsule height, tip to tip; below twice the radius the capsule is a ball.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = CheckSize(value, nameof(Height));
            ShapeChanged();
        }
    }

    /// <summary>Highest ledge, above the capsule's bottom, the character steps onto while walking (0.3 to 0.45 suits people).</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set => _stepOffset = CheckSize(value, nameof(StepOffset));
    }

    /// <summary>Steepest ground, in degrees from flat, the character walks on and stands on without sliding.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            if (!(value >= 0f && value <= 90f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A slope limit runs from 0 to 90 degrees.");
            }

            _slopeLimit = value;
        }
    }

    /// <summary>Contact band around the capsule: anything this close counts as touched for the flags and grounding.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set => _skinWidth = CheckSize(value, nameof(SkinWidth));
    }

    /// <summary>Velocity of the last move: its displacement over the frame (or fixed step) it was made in.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True when the last move ended touching ground below the capsule.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public MoveContacts Flags { get; private set; }

    /// <summary>
    /// Moves the capsule by a world displacement, resolving collisions on the way, and returns where it touched. A
    /// motor not in physics (switched off, or its object not in a world) does not move; that is logged once.
    /// </summary>
    public MoveContacts Move(Vector3 displacement)
    {
        PhysicsWorld? physics = Physics;
        if (physics == null)
        {
            if (!_warnedOutside && WorldOrNull != null)
            {
                _warnedOutside = true;
                WorldOrNull.Log.Warning($"{this} was asked to move while switched off; it stays put.");
            }

            return MoveContacts.None;
        }

        if (!float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z))
        {
            physics.World.Log.Error($"{this} was asked to move by {displacement}; the move is ignored.");
            return MoveContacts.None;
        }

        Vector3 startPivot = Transform.Position;
        physics.RefreshNow(this);
        Vector3 start = Shape.Center;
        _r = Shape.Radius;
        _half = Shape.HalfSegment;
        _startFeet = start.Y - _half - _r;

        var flags = MoveContacts.None;
        Vector3 position = start;
        _touchedWalkable = false;
        Slide(physics, ref position, displacement, ref flags);
        position = TryStepUp(physics, start, position, displacement, ref flags);

        Transform.Position = startPivot + (position - start);
        physics.RefreshNow(this);
        float dt = physics.World.Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - startPivot) / dt : Vector3.Zero;
        Flags = flags;
        IsGrounded = (flags & MoveContacts.Below) != 0;
        return flags;
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        var t = Transform;
        shape = CapsuleCollider.Build(t.LocalToWorld, Quaternion.Identity, Vector3.Abs(t.LossyScale), _center, _radius, _height, CapsuleAxis.Y);
    }

    /// <summary>
    /// Ledges taller than the capsule's rounded bottom meet its straight side, which cannot ride up them; when walking
    /// was blocked that way, try lifting by the step offset, walking, and setting down again, and keep it if that landed
    /// on walkable ground further along.
    /// </summary>
    private Vector3 TryStepUp(PhysicsWorld physics, Vector3 start, Vector3 plain, Vector3 displacement, ref MoveContacts flags)
    {
        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        float length = horizontal.Length();
        if (!IsGrounded || (flags & MoveContacts.Sides) == 0 || displacement.Y > 0f || length < 1e-4f || _stepOffset <= 0f)
        {
            return plain;
        }

        Vector3 along = horizontal / length;
        float plainProgress = Vector3.Dot(plain - start, along);
        if (plainProgress > 0.9f * length)
        {
            return plain;
        }

        Vector3 p = start;
        var lifted = MoveContacts.None;
        Slide(physics, ref p, new Vector3(0f, _stepOffset, 0f), ref lifted);
        float lift = p.Y - start.Y;
        Slide(physics, ref p, horizontal, ref lifted);
        var landing = MoveContacts.None;
        _touchedWalkable = false;
        Slide(physics, ref p, new Vector3(0f, -(lift + MathF.Max(0f, -displacement.Y)), 0f), ref landing);
        bool landed = (landing & MoveContacts.Below) != 0 && _touchedWalkable;
        if (!landed || Vector3.Dot(p - start, along) <= plainProgress + 1e-4f || p.Y - start.Y > _stepOffset + 1e-3f)
        {
            return plain;
        }

        flags = landing | (lifted & MoveContacts.Sides);
        return p;
    }

    private void Slide(PhysicsWorld physics, ref Vector3 position, Vector3 motion, ref MoveContacts flags)
    {
        float length = motion.Length();
        int steps = Math.Clamp((int)MathF.Ceiling(length / (0.5f * _r)), 1, 1024);
        Vector3 step = motion / steps;
        for (int i = 0; i < steps; i++)
        {
            position += step;
            Resolve(physics, ref position, ref flags);
        }
    }

    private void Resolve(PhysicsWorld physics, ref Vector3 position, ref MoveContacts flags)
    {
        float skin = _skinWidth;
        float reach = _r + skin;
        var half = new Vector3(reach + (0.5f * _r), _half + reach + (0.5f * _r), reach + (0.5f * _r));
        _candidates.Clear();
        var collect = new CollectObstacles(this, _candidates);
        physics.Tree.Query(Aabb.FromCenter(position, half), ref collect);
        float cosSlope = MathF.Cos(_slopeLimit * Rotations.DegToRad);
        for (int iteration = 0; iteration < 4; iteration++)
        {
            bool moved = false;
            for (int i = 0; i < _candidates.Count; i++)
            {
                Collider other = _candidates[i];
                if (physics.ShouldIgnore(this, other))
                {
                    continue;
                }

                physics.EnsureFresh(other);
                WorldShape probe = WorldShape.Capsule(position, Vector3.UnitY, _half, reach);
                if (!ShapeContacts.Compute(probe, other.Shape, out Contact contact))
                {
                    continue;
                }

                Vector3 n = contact.Normal;
                if (n.Y > 0.05f)
                {
                    flags |= MoveContacts.Below;
                    if (contact.SurfaceNormal.Y >= cosSlope || n.Y >= cosSlope)
                    {
                        _touchedWalkable = true;
                    }
                }
                else if (n.Y < -0.05f)
                {
                    flags |= MoveContacts.Above;
                }
                else
                {
                    flags |= MoveContacts.Sides;
                }

                float penetration = contact.Depth - skin;
                if (penetration <= Tiny)
                {
                    continue;
                }

                position += PushOut(position, contact, penetration, cosSlope);
                moved = true;
            }

            if (!moved)
            {
                break;
            }
        }

        _candidates.Clear();
    }

    private Vector3 PushOut(Vector3 position, in Contact contact, float penetration, float cosSlope)
    {
        // Ledge height counts from where the feet were when the move began, so pushes within a move cannot add up to
        // a climb onto something taller than the step offset.
        Vector3 n = contact.Normal;
        bool lowLedge = contact.SurfaceNormal.Y >= cosSlope && n.Y > 0.05f && contact.Point.Y - _startFeet <= _stepOffset + 1e-3f;
        if (n.Y >= cosSlope || lowLedge)
        {
            // Ground and low ledges lift the capsule straight up: standing still on a slope stays put, and walking
            // into a stair edge rides over it.
            float up;
            if (Vector3.Dot(n, contact.SurfaceNormal) > 0.999f)
            {
                up = penetration / MathF.Max(n.Y, 0.05f);
            }
            else
            {
                Vector3 w = position - new Vector3(0f, _half, 0f) - contact.Point;
                float across = (w.X * w.X) + (w.Z * w.Z);
                up = across < _r * _r ? MathF.Sqrt((_r * _r) - across) - w.Y : penetration / n.Y;
            }

            return new Vector3(0f, Math.Clamp(up, 0f, _r + _stepOffset), 0f);
        }

        if (n.Y < -0.05f)
        {
            return n * penetration;
        }

        // Walls and steep slopes push sideways only, so they block and slide but never lift.
        var flat = new Vector3(n.X, 0f, n.Z);
        float l = flat.Length();
        if (l < 0.1f)
        {
            return n * penetration;
        }

        return flat / l * MathF.Min(penetration / l, _r);
    }

    private readonly struct CollectObstacles : IBoxVisitor<Collider>
    {
        private readonly CharacterMotor _motor;
        private readonly List<Collider> _into;

        public CollectObstacles(CharacterMotor motor, List<Collider> into)
        {
            _motor = motor;
            _into = into;
        }

        public bool Visit(Collider item)
        {
            if (item != _motor && !item.IsTrigger && item.Body != _motor && !item.Transform.IsChildOf(_motor.Transform))
            {
                _into.Add(item);
            }

            return true;
        }
    }
}
