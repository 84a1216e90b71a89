using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Integrates dynamic rigidbodies on the fixed step (semi-implicit Euler) and pushes them out of static and kinematic
/// colliders and character capsules. A fast body is moved in sub-steps no longer than half its thinnest collider, so
/// it does not pass through walls. Bodies are placed parents first, each from where it stood at the start of the step,
/// so a body under another body (a ragdoll limb) still ends where its own motion takes it.
/// </summary>
internal sealed class BodySimulation
{
    private const int MaxSubSteps = 16;
    private const int Iterations = 4;
    private const float Slop = 0.002f;
    private const float BounceThreshold = 1f;
    private const float MaxAngularSpeed = 50f;
    private const int StepsBeforeSleep = 25;
    private const float RestingSpeed = 0.1f;

    private readonly PhysicsWorld _physics;
    private readonly List<Rigidbody> _dynamic = new();
    private readonly List<Collider> _candidates = new();

    // Where noted moves went since the last sleepers' check, so a sleeper with none near it skips its tree query.
    private readonly MoveMarks _moves = new();

    public BodySimulation(PhysicsWorld physics)
    {
        _physics = physics;
    }

    public void Add(Rigidbody body)
    {
        if (!body.IsKinematic && body.BodySlot < 0)
        {
            body.BodySlot = _dynamic.Count;
            _dynamic.Add(body);
        }
    }

    /// <summary>Wakes sleeping bodies whose colliders touch the box (geometry under them moved or went away).</summary>
    public void WakeAround(in Aabb box)
    {
        if (!AnyAsleep)
        {
            return;
        }

        var wake = new WakeSleepers();
        _physics.Tree.Query(box.Expanded(0.05f), ref wake);
    }

    public void Remove(Rigidbody body)
    {
        int slot = body.BodySlot;
        if (slot < 0)
        {
            return;
        }

        // Keep the order: bodies are sorted parents first.
        _dynamic.RemoveAt(slot);
        for (int i = slot; i < _dynamic.Count; i++)
        {
            _dynamic[i].BodySlot = i;
        }

        body.BodySlot = -1;
    }

    public void KindChanged(Rigidbody body)
    {
        if (body.IsKinematic)
        {
            Remove(body);
        }
        else if (body.IsInPhysics)
        {
            Add(body);
        }
    }

    /// <summary>True when any dynamic body sleeps, so moving geometry has something to wake.</summary>
    public bool AnyAsleep { get; private set; }

    /// <summary>Counts the steps' sleepers' checks; a collider's <see cref="Collider.Swept"/> belongs to one of them.</summary>
    public int CheckStep { get; private set; }

    /// <summary>
    /// Notes that a solid, not dynamic collider moved from <paramref name="before"/> to where it is now. A move that
    /// stays inside its tree box is only noted: the next step's sleepers look for such moves next to them, one tree
    /// query per sleeper instead of one per move (a crowd moves thousands of hit boxes a frame past a few dead). A move
    /// out of its box wakes the sleepers along it now, since the box no longer shows where it was.
    /// </summary>
    public void Moved(Collider c, in Aabb before)
    {
        Aabb swept = before.Union(c.WorldBounds);
        if (!c.FatBounds.Contains(swept))
        {
            WakeAround(swept);
            return;
        }

        if (c.SweptStep == CheckStep)
        {
            c.Swept = c.Swept.Union(swept);
        }
        else
        {
            c.Swept = swept;
            c.SweptStep = CheckStep;
        }

        _moves.Mark(swept);
    }

    public void Step(float dt)
    {
        if (_dynamic.Count == 0)
        {
            AnyAsleep = false;
            return;
        }

        SortParentsFirst();
        for (int i = 0; i < _dynamic.Count; i++)
        {
            Rigidbody body = _dynamic[i];
            if (body.IsSleeping && AnyAsleep)
            {
                WakeIfNeighbourMoved(body);
            }

            if (!body.IsSleeping)
            {
                body.StepStartPosition = body.Transform.Position;
                body.StepStartRotation = body.Transform.Rotation;
            }
        }

        CheckStep++;
        _moves.Clear();

        bool anyAsleep = false;
        for (int i = 0; i < _dynamic.Count; i++)
        {
            Rigidbody body = _dynamic[i];
            if (!body.IsSleeping)
            {
                Advance(body, dt);
            }

            anyAsleep |= body.IsSleeping;
        }

        AnyAsleep = anyAsleep;
    }

    private void WakeIfNeighbourMoved(Rigidbody body)
    {
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Aabb near = colliders[i].FatBounds.Expanded(0.05f);
            if (!_moves.AnyMarked(near))
            {
                continue;
            }

            var check = new MovedNear(near, CheckStep);
            _physics.Tree.Query(check.Box, ref check);
            if (check.Found)
            {
                body.WakeUp();
                return;
            }
        }
    }

    private void SortParentsFirst()
    {
        for (int i = 0; i < _dynamic.Count; i++)
        {
            int depth = 0;
            for (Transform? t = _dynamic[i].Transform.Parent; t != null; t = t.Parent)
            {
                depth++;
            }

            _dynamic[i].Depth = depth;
        }

        // Insertion sort: the order hardly changes from one step to the next.
        for (int i = 1; i < _dynamic.Count; i++)
        {
            Rigidbody body = _dynamic[i];
            int j = i - 1;
            while (j >= 0 && _dynamic[j].Depth > body.Depth)
            {
                _dynamic[j + 1] = _dynamic[j];
                _dynamic[j + 1].BodySlot = j + 1;
                j--;
            }

            _dynamic[j + 1] = body;
            body.BodySlot = j + 1;
        }
    }

    private void Advance(Rigidbody body, float dt)
    {
        body.TakePending(out Vector3 linear, out Vector3 angular);
        Vector3 v = body.Velocity + (((body.UseGravity ? _physics.Gravity : Vector3.Zero) + linear) * dt);
        v /= 1f + (body.Drag * dt);
        Vector3 w = (body.AngularVelocity + (angular * dt)) / (1f + (body.AngularDrag * dt));
        float spin = w.Length();
        if (spin > MaxAngularSpeed)
        {
            w *= MaxAngularSpeed / spin;
        }

        float thickness = float.PositiveInfinity;
        bool solid = false;
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!colliders[i].IsTrigger)
            {
                solid = true;
                thickness = MathF.Min(thickness, colliders[i].Shape.Thickness);
            }
        }

        int steps = 1;
        if (solid)
        {
            float travel = v.Length() * dt;
            steps = Math.Clamp((int)MathF.Ceiling(travel / MathF.Max(0.01f, 0.5f * thickness)), 1, MaxSubSteps);
        }

        float h = dt / steps;
        bool resting = false;
        Vector3 position = body.StepStartPosition;
        Quaternion rotation = body.StepStartRotation;
        Transform transform = body.Transform;
        for (int s = 0; s < steps; s++)
        {
            position += v * h;
            float angle = w.Length() * h;
            if (angle > 1e-7f)
            {
                rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * rotation);
            }

            transform.SetPositionAndRotation(position, rotation);
            if (solid)
            {
                resting |= Resolve(body, ref position, ref v, ref w);
            }
        }

        body.EndStep(v, w);
        bool still = resting && v.LengthSquared() < RestingSpeed * RestingSpeed && w.LengthSquared() < RestingSpeed * RestingSpeed;
        body.RestingSteps = still ? body.RestingSteps + 1 : 0;
        if (body.RestingSteps >= StepsBeforeSleep)
        {
            body.Sleep();
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            _physics.RefreshNow(colliders[i]);
        }
    }

    /// <summary>Pushes the body out of what it touches; true when it touched anything.</summary>
    private bool Resolve(Rigidbody body, ref Vector3 position, ref Vector3 v, ref Vector3 w)
    {
        bool contact = false;
        var colliders = body.Colliders;
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            bool touched = false;
            for (int i = 0; i < colliders.Count; i++)
            {
                Collider c = colliders[i];
                if (c.IsTrigger)
                {
                    continue;
                }

                _physics.RefreshNow(c);
                _candidates.Clear();
                var collect = new CollectSolid(_candidates);
                _physics.Tree.Query(c.WorldBounds, ref collect);
                for (int k = 0; k < _candidates.Count; k++)
                {
                    Collider other = _candidates[k];
                    if (other == c || other.Body == body || other.Body is Rigidbody { IsKinematic: false }
                        || _physics.ShouldIgnore(c, other))
                    {
                        continue;
                    }

                    _physics.EnsureFresh(other);
                    if (!ShapeContacts.Compute(c.Shape, other.Shape, out Contact found) || found.Depth <= 1e-5f)
                    {
                        continue;
                    }

                    // A resting contact within the slop only stops motion; another pass is needed only after a push.
                    contact = true;
                    Vector3 n = found.Normal;
                    if (found.Depth > Slop)
                    {
                        touched = true;
                        position += n * (found.Depth - Slop);
                        body.Transform.Position = position;
                        _physics.RefreshNow(c);
                    }

                    Respond(body, n, ref v, ref w);
                }
            }

            _candidates.Clear();
            if (!touched)
            {
                break;
            }
        }

        return contact;
    }

    /// <summary>Stops motion into the surface, bounces hard impacts, and lets friction eat sliding speed and spin.</summary>
    private static void Respond(Rigidbody body, Vector3 n, ref Vector3 v, ref Vector3 w)
    {
        float vn = Vector3.Dot(v, n);
        if (vn >= 0f)
        {
            return;
        }

        float bounce = -vn > BounceThreshold ? body.Restitution : 0f;
        v -= n * (vn * (1f + bounce));
        Vector3 tangent = v - (n * Vector3.Dot(v, n));
        float slide = tangent.Length();
        if (slide > 1e-6f)
        {
            float drop = body.Friction * (1f + bounce) * -vn;
            v -= drop >= slide ? tangent : tangent * (drop / slide);
        }

        w *= MathF.Max(0f, 1f - (body.Friction * 0.2f));
    }

    private readonly struct WakeSleepers : IBoxVisitor<Collider>
    {
        public bool Visit(Collider item)
        {
            if (item.Body is Rigidbody { IsSleeping: true } body)
            {
                body.WakeUp();
            }

            return true;
        }
    }

    private struct MovedNear : IBoxVisitor<Collider>
    {
        public readonly Aabb Box;
        private readonly int _step;

        public MovedNear(Aabb box, int step)
        {
            Box = box;
            _step = step;
            Found = false;
        }

        public bool Found;

        public bool Visit(Collider item)
        {
            Found = item.SweptStep == _step && item.Swept.Overlaps(Box);
            return !Found;
        }
    }

    private readonly struct CollectSolid : IBoxVisitor<Collider>
    {
        private readonly List<Collider> _into;

        public CollectSolid(List<Collider> into)
        {
            _into = into;
        }

        public bool Visit(Collider item)
        {
            if (!item.IsTrigger)
            {
                _into.Add(item);
            }

            return true;
        }
    }
}
