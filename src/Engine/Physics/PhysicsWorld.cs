using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The physics of one world: the registered colliders in a dynamic bounding volume tree, ray, sphere-cast and overlap
/// queries, rigidbody integration with push-out contacts, and trigger overlap callbacks.
/// <para>Each fixed step, after the components' fixed callbacks: moved colliders are synced, dynamic bodies
/// integrate and are pushed out of static and kinematic geometry, then trigger overlaps raise their callbacks.</para>
/// <para>Colliders whose transform changed (their transform lists itself once in the queue of moved transforms, and
/// <see cref="Transform.Version"/> tells the sync what changed) are re-synced at every fixed step, before the per-frame
/// callbacks, after the late callbacks, and when a query meets them. A collider that never moves is placed in the tree
/// once and never looked at again by the syncs. After teleporting something far in a callback, call
/// <see cref="SyncMovedColliders"/> before querying for it in the same callback.</para>
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    // Colliders that have moved once are given room to move again before the tree needs to re-seat them.
    private const float MobileMargin = 0.2f;

    private readonly AabbTree<Collider> _tree = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Collider> _pendingMoves = new();
    private readonly MovedTransforms _moved = new();
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly TriggerTracker _triggerTracker;
    private readonly BodySimulation _bodies;

    internal PhysicsWorld(World world)
    {
        World = world;
        _triggerTracker = new TriggerTracker(this);
        _bodies = new BodySimulation(this);
    }

    /// <summary>The world this physics belongs to.</summary>
    public World World { get; }

    /// <summary>Acceleration of gravity on bodies that use it (−9.81 m/s² along Y by default).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries that follow the world setting report trigger volumes (they do by default).</summary>
    public bool QueriesSeeTriggers { get; set; } = true;

    /// <summary>Number of colliders taking part in physics.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Height of the broadphase tree, for diagnostics.</summary>
    public int BroadphaseHeight => _tree.Height;

    internal AabbTree<Collider> Tree => _tree;

    /// <summary>How many times a collider had to be re-seated in the tree after moving out of its room.</summary>
    internal int ReseatCount { get; private set; }

    internal List<Collider> Triggers => _triggers;

    /// <summary>Switches collisions between two colliders off (or back on): contacts, character moves and trigger overlaps.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b)
        {
            return;
        }

        long key = PairKey(a, b);
        if (ignore)
        {
            if (_ignoredPairs.Add(key))
            {
                (a.IgnoredPartners ??= new List<Collider>()).Add(b);
                (b.IgnoredPartners ??= new List<Collider>()).Add(a);
            }
        }
        else if (_ignoredPairs.Remove(key))
        {
            a.IgnoredPartners?.Remove(b);
            b.IgnoredPartners?.Remove(a);
        }
    }

    /// <summary>True when collisions between the two colliders have been switched off.</summary>
    public bool IsCollisionIgnored(Collider a, Collider b)
        => a.IgnoredPartners is { Count: > 0 } && b.IgnoredPartners is { Count: > 0 } && _ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Brings every moved collider's shape and broadphase entry up to date.</summary>
    public void SyncMovedColliders()
    {
        int count = _moved.Count;
        for (int i = 0; i < count; i++)
        {
            // A crowd's moved transforms lie all over the heap: load each a few places ahead, then its collider group,
            // then the collider, each stage once the one before is near, so the waits for memory overlap.
            if (i + 12 < count)
            {
                MemoryHint.Prefetch(_moved[i + 12], 192);
            }

            if (i + 8 < count)
            {
                // Its parent too: refreshing the transform refreshes the parent first when the pose turned that.
                MemoryHint.Prefetch(_moved[i + 8].MoveWatcher);
                MemoryHint.Prefetch(_moved[i + 8].Parent, 192);
            }

            if (i + 4 < count && _moved[i + 4].MoveWatcher is TransformColliders ahead)
            {
                MemoryHint.Prefetch(ahead.First, 320);
            }

            Transform moved = _moved[i];
            if (moved.MoveWatcher is TransformColliders group)
            {
                for (int j = 0; j < group.Count; j++)
                {
                    Resync(group[j]);
                }
            }

            moved.MoveQueued = false;
        }

        _moved.Clear();
        ApplyPendingMoves();

        // Colliders added one by one (a level being built, debris coming and going) leave a loose tree; once they
        // amount to a quarter of it, rebuild it tight.
        if (_tree.Churn >= 64 && _tree.Churn * 4 >= _tree.LeafCount)
        {
            _tree.Rebuild();
        }
    }

    void IWorldSystem.FixedStep(World world)
    {
        SyncMovedColliders();
        _bodies.Step((float)FrameTime.FixedStepSeconds);
        ApplyPendingMoves();
        _triggerTracker.Step();
    }

    void IWorldSystem.BeforeFrame(World world) => SyncMovedColliders();

    void IWorldSystem.AfterLateFrame(World world) => SyncMovedColliders();

    internal static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id);
        int hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    internal static void ForgetIgnoredPairs(Collider c)
    {
        List<Collider>? partners = c.IgnoredPartners;
        if (partners == null)
        {
            return;
        }

        PhysicsWorld? physics = c.WorldOrNull?.GetSystem<PhysicsWorld>();
        for (int i = 0; i < partners.Count; i++)
        {
            Collider other = partners[i];
            other.IgnoredPartners?.Remove(c);
            physics?._ignoredPairs.Remove(PairKey(c, other));
        }

        partners.Clear();
    }

    internal void Register(Collider c)
    {
        if (c.Physics != null)
        {
            return;
        }

        if ((uint)c.Owner.Layer >= LayerMask.LayerCount)
        {
            World.Log.Error($"'{c.Owner.Name}' is on layer {c.Owner.Layer}; layers run from 0 to 31, so no layer mask will find its {c.GetType().Name}.");
        }

        c.Physics = this;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        c.SyncedVersion = c.Transform.Version;
        c.LayerBits = Collider.BitsOf(c.Owner.Layer);
        if (c.Transform.MoveWatcher is not TransformColliders group)
        {
            group = new TransformColliders(c.Transform);
            c.Transform.MoveWatcher = group;
            c.Transform.MoveQueue = _moved;
        }

        c.Group = group;
        group.Add(c);
        c.ComputeShape(out c.Shape);
        c.WorldBounds = c.Shape.Bounds();
        c.Body = FindBody(c);
        c.Mobile = c.Body != null;
        c.FatBounds = c.Mobile ? c.WorldBounds.Expanded(MobileMargin) : c.WorldBounds;
        c.Proxy = _tree.Insert(c.FatBounds, c);
        (c.Body as Rigidbody)?.AttachCollider(c);
        if (c.IsTrigger)
        {
            AddTrigger(c);
        }

        if (c is CharacterMotor motor)
        {
            // A motor is a body too: colliders below it now move with it.
            RelinkBelow(motor.Owner);
        }
    }

    internal void Unregister(Collider c)
    {
        if (c.Physics != this)
        {
            return;
        }

        _triggerTracker.ColliderRemoved(c);
        if (!c.IsTrigger && c.Body is not Rigidbody { IsKinematic: false })
        {
            _bodies.WakeAround(c.FatBounds);
        }

        RemoveTrigger(c);
        (c.Body as Rigidbody)?.DetachCollider(c);
        c.Body = null;
        _tree.Remove(c.Proxy);
        c.Proxy = -1;
        int slot = c.Slot;
        int last = _colliders.Count - 1;
        if (slot != last)
        {
            Collider moved = _colliders[last];
            _colliders[slot] = moved;
            moved.Slot = slot;
        }

        _colliders.RemoveAt(last);
        c.Slot = -1;
        if (c.MovePending)
        {
            _pendingMoves.Remove(c);
            c.MovePending = false;
        }

        c.Physics = null;
        if (c.Group != null)
        {
            c.Group.Remove(c);
            if (c.Group.Count == 0)
            {
                // A queued entry stays until the next sync, which finds nothing to do for it.
                c.Transform.MoveWatcher = null;
                c.Transform.MoveQueue = null;
            }

            c.Group = null;
        }

        if (c is CharacterMotor motor)
        {
            RelinkBelow(motor.Owner);
        }
    }

    internal void TriggerSwitched(Collider c)
    {
        if (c.IsTrigger)
        {
            AddTrigger(c);
        }
        else
        {
            RemoveTrigger(c);
        }
    }

    internal void BodyRegistered(Rigidbody body)
    {
        _bodies.Add(body);
        RelinkBelow(body.Owner);
    }

    internal void BodyUnregistered(Rigidbody body)
    {
        _bodies.Remove(body);
        RelinkBelow(body.Owner);
    }

    internal void BodyKindChanged(Rigidbody body) => _bodies.KindChanged(body);

    /// <summary>Re-syncs a collider whose transform changed; a tree re-seat waits for the next sync if one is due.</summary>
    internal void EnsureFresh(Collider c)
    {
        // Only a collider whose transform is listed as moved since the last sync can be out of date; with nothing
        // listed (a query between syncs, or a level at rest) there is no transform to look at.
        if (_moved.Count != 0 && c.Transform.MoveQueued)
        {
            Resync(c);
        }
    }

    /// <summary>Re-syncs a registered collider with its transform when that has changed since its last sync.</summary>
    private void Resync(Collider c)
    {
        int version = c.Transform.Version;
        if (version == c.SyncedVersion)
        {
            return;
        }

        c.SyncedVersion = version;
        Aabb before = c.WorldBounds;
        c.ComputeShape(out c.Shape);
        c.WorldBounds = c.Shape.Bounds();
        if (!c.FatBounds.Contains(c.WorldBounds) && !c.MovePending)
        {
            c.MovePending = true;
            _pendingMoves.Add(c);
        }

        WakeAroundMoved(c, before);
    }

    /// <summary>Re-syncs a collider and its tree entry at once (not to be called while the tree is being walked).</summary>
    internal void RefreshNow(Collider c)
    {
        c.SyncedVersion = c.Transform.Version;
        Aabb before = c.WorldBounds;
        c.ComputeShape(out c.Shape);
        c.WorldBounds = c.Shape.Bounds();
        if (!c.FatBounds.Contains(c.WorldBounds))
        {
            Reseat(c);
        }

        WakeAroundMoved(c, before);
    }

    internal bool ShouldIgnore(Collider a, Collider b)
        => a.IgnoredPartners is { Count: > 0 } && b.IgnoredPartners is { Count: > 0 } && _ignoredPairs.Contains(PairKey(a, b));

    /// <summary>A solid collider that is not itself a dynamic body moved: bodies asleep against it must notice.</summary>
    private void WakeAroundMoved(Collider c, in Aabb before)
    {
        if (_bodies.AnyAsleep && !c.IsTrigger && c.Body is not Rigidbody { IsKinematic: false })
        {
            _bodies.Moved(c, before);
        }
    }

    private void ApplyPendingMoves()
    {
        for (int i = 0; i < _pendingMoves.Count; i++)
        {
            Collider c = _pendingMoves[i];
            c.MovePending = false;
            if (c.Physics == this && !c.FatBounds.Contains(c.WorldBounds))
            {
                Reseat(c);
            }
        }

        _pendingMoves.Clear();
    }

    private void Reseat(Collider c)
    {
        ReseatCount++;
        c.Mobile = true;
        c.FatBounds = c.WorldBounds.Expanded(MobileMargin);
        _tree.Move(c.Proxy, c.FatBounds);
    }

    private void AddTrigger(Collider c)
    {
        if (c.Physics != this || c.TriggerSlot >= 0)
        {
            return;
        }

        c.TriggerSlot = _triggers.Count;
        _triggers.Add(c);
    }

    private void RemoveTrigger(Collider c)
    {
        int slot = c.TriggerSlot;
        if (slot < 0)
        {
            return;
        }

        int last = _triggers.Count - 1;
        if (slot != last)
        {
            Collider moved = _triggers[last];
            _triggers[slot] = moved;
            moved.TriggerSlot = slot;
        }

        _triggers.RemoveAt(last);
        c.TriggerSlot = -1;
    }

    /// <summary>The nearest registered body on the collider's object or its parents.</summary>
    private static Component? FindBody(Collider c)
    {
        for (Transform? t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component candidate = components[i];
                if (candidate is Rigidbody { IsInPhysics: true } || candidate is CharacterMotor { IsInPhysics: true })
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    /// <summary>Re-resolves which body moves each registered collider in a hierarchy, after a body came or went.</summary>
    private void RelinkBelow(SceneObject root)
    {
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Physics: not null } c && c.Physics == this)
            {
                Component? body = FindBody(c);
                if (body != c.Body)
                {
                    (c.Body as Rigidbody)?.DetachCollider(c);
                    c.Body = body;
                    (body as Rigidbody)?.AttachCollider(c);
                    if (body != null && !c.Mobile)
                    {
                        Reseat(c);
                    }
                }
            }
        }

        var children = root.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            RelinkBelow(children[i].Owner);
        }
    }
}
