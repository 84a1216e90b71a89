using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each fixed step and raises entered / staying / exited on both sides.
/// <para>The pairing rule: a trigger and another collider (solid or trigger) form a pair only when at least one of
/// them moves with a body (a <see cref="Rigidbody"/>, kinematic or not, or a <see cref="CharacterMotor"/>) and they do
/// not move with the same body. Two static colliders never report to each other, and nor do pairs whose collision
/// was switched off.</para>
/// <para>Callbacks go to every live component of each collider's object, enabled or not (so a component can switch
/// itself on in response), and also to the body's object when the collider sits on a child of it; objects switched
/// off hear nothing. A collider that is switched off or destroyed while overlapping raises its exits at the next
/// fixed step, after which its partners stop hearing from it.</para>
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld _physics;
    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<Event> _events = new();
    private readonly List<Event> _pendingExits = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<long> _ended = new();
    private int _stamp;

    public TriggerTracker(PhysicsWorld physics)
    {
        _physics = physics;
    }

    public int PairCount => _pairs.Count;

    public void Step()
    {
        _stamp++;
        _events.Clear();
        _events.AddRange(_pendingExits);
        _pendingExits.Clear();
        List<Collider> triggers = _physics.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            FindOverlaps(triggers[i]);
        }

        foreach (KeyValuePair<long, Pair> entry in _pairs)
        {
            if (entry.Value.Stamp != _stamp)
            {
                _ended.Add(entry.Key);
                _events.Add(Event.For(TriggerEventKind.Exited, entry.Value.A, entry.Value.B));
            }
        }

        for (int i = 0; i < _ended.Count; i++)
        {
            _pairs.Remove(_ended[i]);
        }

        _ended.Clear();

        // Callbacks may switch colliders off or destroy them; that only touches the pair table and the pending exits.
        for (int i = 0; i < _events.Count; i++)
        {
            Dispatch(_events[i]);
        }

        _events.Clear();
    }

    /// <summary>Ends every pair of a collider leaving physics; the exits are raised at the next fixed step.</summary>
    public void ColliderRemoved(Collider c)
    {
        if (_pairs.Count == 0)
        {
            return;
        }

        foreach (KeyValuePair<long, Pair> entry in _pairs)
        {
            if (entry.Value.A == c || entry.Value.B == c)
            {
                _ended.Add(entry.Key);
                _pendingExits.Add(Event.For(TriggerEventKind.Exited, entry.Value.A, entry.Value.B));
            }
        }

        for (int i = 0; i < _ended.Count; i++)
        {
            _pairs.Remove(_ended[i]);
        }

        _ended.Clear();
    }

    private void FindOverlaps(Collider trigger)
    {
        _physics.EnsureFresh(trigger);
        _candidates.Clear();
        var collect = new Collect(_candidates);
        _physics.Tree.Query(trigger.WorldBounds, ref collect);
        for (int i = 0; i < _candidates.Count; i++)
        {
            Collider other = _candidates[i];
            if (other == trigger || (trigger.Body == null && other.Body == null) || trigger.Body == other.Body
                || _physics.ShouldIgnore(trigger, other))
            {
                continue;
            }

            long key = PhysicsWorld.PairKey(trigger, other);
            ref Pair pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool exists);
            if (exists && pair.Stamp == _stamp)
            {
                // Two triggers find each other; the first one to look reported the pair.
                continue;
            }

            _physics.EnsureFresh(other);
            if (!ShapeContacts.Overlaps(trigger.Shape, other.Shape))
            {
                if (!exists)
                {
                    _pairs.Remove(key);
                }

                continue;
            }

            if (exists)
            {
                pair.Stamp = _stamp;
                _events.Add(Event.For(TriggerEventKind.Staying, pair.A, pair.B));
            }
            else
            {
                pair = new Pair { A = trigger, B = other, Stamp = _stamp };
                _events.Add(Event.For(TriggerEventKind.Entered, trigger, other));
            }
        }

        _candidates.Clear();
    }

    private void Dispatch(in Event e)
    {
        if (e.Kind != TriggerEventKind.Exited && (e.A.Physics == null || e.B.Physics == null))
        {
            // Switched off by an earlier callback of this step; its exit comes with the next step.
            return;
        }

        Deliver(e.A.Owner, e.Kind, e.B);
        if (e.ABody != null && e.ABody != e.A.Owner)
        {
            Deliver(e.ABody, e.Kind, e.B);
        }

        Deliver(e.B.Owner, e.Kind, e.A);
        if (e.BBody != null && e.BBody != e.B.Owner)
        {
            Deliver(e.BBody, e.Kind, e.A);
        }
    }

    private void Deliver(SceneObject target, TriggerEventKind kind, Collider other)
    {
        if (target.IsDestroyed || !target.IsActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case TriggerEventKind.Entered:
                        c.OnTriggerEntered(other);
                        break;
                    case TriggerEventKind.Staying:
                        c.OnTriggerStaying(other);
                        break;
                    default:
                        c.OnTriggerExited(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                _physics.World.Log.Exception(ex, $"Trigger {kind} of {c}");
            }
        }
    }

    private struct Pair
    {
        public Collider A;
        public Collider B;
        public int Stamp;
    }

    private readonly struct Event
    {
        private Event(TriggerEventKind kind, Collider a, Collider b)
        {
            Kind = kind;
            A = a;
            B = b;
            ABody = a.Body?.Owner;
            BBody = b.Body?.Owner;
        }

        public TriggerEventKind Kind { get; }

        public Collider A { get; }

        public Collider B { get; }

        public SceneObject? ABody { get; }

        public SceneObject? BBody { get; }

        public static Event For(TriggerEventKind kind, Collider a, Collider b) => new(kind, a, b);
    }

    private readonly struct Collect : IBoxVisitor<Collider>
    {
        private readonly List<Collider> _into;

        public Collect(List<Collider> into)
        {
            _into = into;
        }

        public bool Visit(Collider item)
        {
            _into.Add(item);
            return true;
        }
    }
}
