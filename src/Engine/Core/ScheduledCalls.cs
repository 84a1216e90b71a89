/*
 * Invokes component methods by name through reflection when their time comes, once or repeatedly.
 * A pending call is one Entry held in two places: the queue, ordered by due time, and its owner's
 * ScheduledEntries. Schedule fills both, while Cancel and IsScheduled touch just the owner's list.
 * A cancelled entry therefore stays queued, marked, until FireDue pops and drops it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Calls scheduled by method name after a delay in scaled time. They sit in one timer queue and never fire while the
/// time scale is 0; a call never fires in the frame it was scheduled.
/// </summary>
internal sealed class ScheduledCalls
{
    /// <summary>
    /// Shared by every instance and keyed by the owner's runtime type; a failed lookup is cached as
    /// null too, so reflection searches once per type and name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly World _world;
    private readonly PriorityQueue<Entry, double> _queue = new();
    private readonly List<Entry> _deferred = new();

    public ScheduledCalls(World world)
    {
        _world = world;
    }

    public void Schedule(Component owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        MethodInfo? method = Methods.GetOrAdd((owner.GetType(), methodName), static key => Find(key.Item1, key.Item2));
        if (method == null)
        {
            _world.Log.Error($"Scheduled call '{methodName}' refused: {owner.GetType().Name} has no parameterless method of that name.");
            return;
        }

        // A negative repeat becomes 0, which means fire once; the frame number lets FireDue hold
        // the call back until a later frame.
        var entry = new Entry(owner, methodName, method, Math.Max(0, repeatSeconds), _world.Time.FrameCount);
        (owner.ScheduledEntries ??= new List<Entry>()).Add(entry);
        _queue.Enqueue(entry, _world.Time.ScaledTime + Math.Max(0, delaySeconds));
    }

    public static void Cancel(Component owner, string? methodName)
    {
        List<Entry>? entries = owner.ScheduledEntries;
        if (entries == null)
        {
            return;
        }

        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (methodName == null || entries[i].Name == methodName)
            {
                entries[i].Cancelled = true;
                entries.RemoveAt(i);
            }
        }
    }

    public static bool IsScheduled(Component owner, string methodName)
    {
        List<Entry>? entries = owner.ScheduledEntries;
        if (entries == null)
        {
            return false;
        }

        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Frame step 5: fire every call whose delay has passed, unless time is frozen.</summary>
    public void FireDue()
    {
        if (_world.Time.IsFrozen)
        {
            return;
        }

        double now = _world.Time.ScaledTime;
        long frame = _world.Time.FrameCount;
        while (_queue.TryPeek(out Entry? entry, out double due) && due <= now + FrameTime.DueTolerance)
        {
            _queue.Dequeue();
            if (entry.Cancelled)
            {
                continue;
            }

            // Also limits a repeating call to one firing per frame. With repeat 0.1, due 1.0 and
            // now 1.35, it fires, is requeued at 1.1, pops again in this loop and lands here.
            if (entry.Frame >= frame)
            {
                // Set aside rather than requeued at once, since it is still due and the loop would
                // pop it forever.
                _deferred.Add(entry);
                continue;
            }

            if (entry.Owner.IsDestroyed)
            {
                entry.Cancelled = true;
                continue;
            }

            // Bookkeeping comes before the call, so the method can cancel its own repeat, or
            // schedule itself again after a single shot.
            if (entry.Repeat > 0)
            {
                entry.Frame = frame;
                // Counting from the due time, not from now, keeps frame timing from adding drift.
                _queue.Enqueue(entry, due + entry.Repeat);
            }
            else
            {
                entry.Cancelled = true;
                entry.Owner.ScheduledEntries?.Remove(entry);
            }

            try
            {
                entry.Method.Invoke(entry.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the method throws; the inner exception is logged and the loop
                // goes on to the next call.
                _world.Log.Exception(e.InnerException ?? e, $"Scheduled call '{entry.Name}' of {entry.Owner}");
            }
        }

        foreach (Entry e in _deferred)
        {
            // The old due time is replaced by now, so missed repeats are dropped instead of caught
            // up.
            _queue.Enqueue(e, now);
        }

        _deferred.Clear();
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Climbs from the most derived type because GetMethod on a derived type does not return
        // private methods of its bases.
        for (Type? t = type; t != null; t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null)
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>One pending call.</summary>
    internal sealed class Entry
    {
        public Entry(Component owner, string name, MethodInfo method, double repeat, long frame)
        {
            Owner = owner;
            Name = name;
            Method = method;
            Repeat = repeat;
            Frame = frame;
        }

        public Component Owner { get; }

        public string Name { get; }

        public MethodInfo Method { get; }

        public double Repeat { get; }

        public long Frame { get; set; }

        public bool Cancelled { get; set; }
    }
}
