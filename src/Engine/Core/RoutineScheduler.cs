/*
 * Runs iterator bodies one step at a time and parks each until the wait it yielded is over. Start
 * and the two resume passes lead into Advance, which moves a body to its next wait and files it in
 * a frame list, a timer queue or another routine's waiter list. List and queue entries carry the
 * routine's WaitToken; a stop bumps the token, so old entries are skipped when met instead of
 * being searched for. When a routine ends or is stopped, the routines waiting on it advance at
 * once, inside the same call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Runs resumable routines. Timed waits sit in two timer queues (scaled and real), so thousands of waiting routines cost
/// nothing per frame until they are due. A wait never resumes in the frame it began.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// A failed search is cached as null too, so a wrong name costs one reflection walk per type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> RoutineMethods = new();

    private readonly World _world;
    /// <summary>
    /// Ordered by due time on the scaled clock; entries with equal due times leave in no guaranteed
    /// order.
    /// </summary>
    private readonly PriorityQueue<(Routine Routine, int Token), double> _scaled = new();
    private readonly PriorityQueue<(Routine Routine, int Token), double> _real = new();
    /// <summary>
    /// Holds due entries whose wait began in the current frame while ResumeExpired drains a queue;
    /// empty between passes.
    /// </summary>
    private readonly List<(Routine Routine, int Token, double Due)> _deferred = new();
    private readonly List<((Routine Routine, int Token) Entry, double Due)> _kept = new();
    /// <summary>
    /// Stale entries still sitting in the two timer queues together. It must rise when a timed wait
    /// is abandoned and fall when its entry is dequeued, as ResumeDue decides from it when to
    /// rebuild.
    /// </summary>
    private int _staleTimed;
    /// <summary>
    /// Swapped with its running twin before each pass, so waits filed during the pass land in the
    /// other list and are left for a later one.
    /// </summary>
    private List<(Routine Routine, int Token)> _nextFrame = new();
    private List<(Routine Routine, int Token)> _nextFrameRunning = new();
    private List<(Routine Routine, int Token)> _endOfFrame = new();
    private List<(Routine Routine, int Token)> _endOfFrameRunning = new();

    public RoutineScheduler(World world)
    {
        _world = world;
    }

    /// <summary>Routines currently waiting in either timer queue (stale entries included).</summary>
    public int TimedWaitCount => _scaled.Count + _real.Count;

    /// <summary>
    /// Runs the body up to its first wait before returning, so the routine handed back may already
    /// have ended. A refused start returns a routine that isn't running, and a parent that yielded
    /// it simply goes on.
    /// </summary>
    public Routine Start(Component owner, IEnumerator<Wait> body, string? name)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body, name);
        if (owner.IsDestroyed || owner.Owner.World == null || !owner.Owner.IsActiveInHierarchy)
        {
            _world.Log.Error($"Routine '{name ?? "(unnamed)"}' could not start because '{owner.Owner.Name}' is switched off.");
            routine.IsRunning = false;
            return routine;
        }

        (owner.Routines ??= new List<Routine>()).Add(routine);
        // The routine must be in the owner's list before this call, since the body may finish or
        // be stopped inside it and is then removed from that list.
        Advance(routine);
        return routine;
    }

    public Routine? StartByName(Component owner, string methodName)
    {
        MethodInfo? method = RoutineMethods.GetOrAdd((owner.GetType(), methodName), static key => FindRoutineMethod(key.Item1, key.Item2));
        if (method == null)
        {
            _world.Log.Error($"Routine '{methodName}' could not start: {owner.GetType().Name} has no such routine method.");
            return null;
        }

        IEnumerator<Wait> body;
        try
        {
            object? result = method.Invoke(owner, null);
            body = result as IEnumerator<Wait> ?? ((IEnumerable<Wait>)result!).GetEnumerator();
        }
        catch (TargetInvocationException e)
        {
            // Reflection wraps what the method threw, so the inner exception is the one worth
            // logging.
            _world.Log.Exception(e.InnerException ?? e, $"Routine '{methodName}' of {owner}");
            return null;
        }

        return Start(owner, body, methodName);
    }

    public void Stop(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        // Cleared before anything else runs, so a nested Stop returns early and an Advance further
        // up the call stack sees that the routine is over.
        routine.IsRunning = false;
        routine.WaitToken++;
        LeaveTimerQueue(routine);
        routine.Owner.Routines?.Remove(routine);
        routine.WaitingOn?.Waiters?.Remove(routine);
        routine.WaitingOn = null;
        DisposeBody(routine);
        ResumeWaiters(routine);
    }

    public void StopByName(Component owner, string methodName)
    {
        List<Routine>? routines = owner.Routines;
        if (routines == null)
        {
            return;
        }

        // Stopping a routine can resume waiters that remove further entries. Walking backwards and
        // testing the index again keeps the access in range when the list shrinks by more than
        // one.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count && routines[i].Name == methodName)
            {
                Stop(routines[i]);
            }
        }
    }

    public void StopAll(Component owner)
    {
        List<Routine>? routines = owner.Routines;
        if (routines == null || routines.Count == 0)
        {
            return;
        }

        // Mark every routine first so that none resumes while its siblings are being stopped.
        List<Routine> snapshot = ScratchLists<Routine>.Rent();
        // Works from a copy, because disposing bodies and resuming waiters can run code that
        // changes the owner's list.
        snapshot.AddRange(routines);
        foreach (Routine r in snapshot)
        {
            r.IsRunning = false;
            r.WaitToken++;
            LeaveTimerQueue(r);
        }

        routines.Clear();
        foreach (Routine r in snapshot)
        {
            r.WaitingOn?.Waiters?.Remove(r);
            r.WaitingOn = null;
            DisposeBody(r);
        }

        // Routines of other components waiting on these go on, as they would had these run to their end.
        foreach (Routine r in snapshot)
        {
            ResumeWaiters(r);
        }

        ScratchLists<Routine>.Return(snapshot);
    }

    /// <summary>Frame step 5: routines due on this frame or on an expired wait resume.</summary>
    public void ResumeDue()
    {
        long frame = _world.Time.FrameCount;
        // Rebuilding costs a pass over both queues, so it waits for 256 stale entries that are
        // also more than half. With 300 stale, 500 entries in total trigger it (600 > 500) and 700
        // do not.
        if (_staleTimed >= 256 && _staleTimed * 2 > TimedWaitCount)
        {
            // Most entries belong to stopped routines: let go of them (and the destroyed objects they hold) now
            // rather than when their long waits would have ended.
            DropStale(_scaled);
            DropStale(_real);
            _staleTimed = 0;
        }

        (_nextFrameRunning, _nextFrame) = (_nextFrame, _nextFrameRunning);
        int count = _nextFrameRunning.Count;
        for (int i = 0; i < count; i++)
        {
            // A crowd's routines every frame: the routine a few places ahead, then its body and component.
            if (i + 8 < count)
            {
                MemoryHint.Prefetch(_nextFrameRunning[i + 8].Routine, 128);
            }

            if (i + 4 < count)
            {
                Routine ahead = _nextFrameRunning[i + 4].Routine;
                MemoryHint.Prefetch(ahead.Body, 128);
                MemoryHint.Prefetch(ahead.Owner, 128);
            }

            (Routine r, int token) = _nextFrameRunning[i];
            if (!r.IsRunning || r.WaitToken != token)
            {
                continue;
            }

            // A wait begun earlier in this same frame is put back with its token unchanged: one
            // begun in frame 10 is met here in frame 10 and resumes in frame 11.
            if (r.WaitFrame >= frame)
            {
                _nextFrame.Add((r, token));
                continue;
            }

            Advance(r);
        }

        _nextFrameRunning.Clear();

        // While time is frozen the scaled queue isn't looked at; real-time waits below still
        // resume.
        if (!_world.Time.IsFrozen)
        {
            ResumeExpired(_scaled, _world.Time.ScaledTime, frame);
        }

        ResumeExpired(_real, _world.Time.RealTime, frame);
    }

    /// <summary>Frame step 8: routines waiting for the end of the frame resume.</summary>
    public void ResumeEndOfFrame()
    {
        (_endOfFrameRunning, _endOfFrame) = (_endOfFrame, _endOfFrameRunning);
        for (int i = 0; i < _endOfFrameRunning.Count; i++)
        {
            (Routine r, int token) = _endOfFrameRunning[i];
            // There is no WaitFrame test here, so an end-of-frame wait begun earlier in this frame
            // resumes now. One begun during this pass goes to the swapped list and waits for the
            // next pass.
            if (r.IsRunning && r.WaitToken == token)
            {
                Advance(r);
            }
        }

        _endOfFrameRunning.Clear();
    }

    private void ResumeExpired(PriorityQueue<(Routine Routine, int Token), double> queue, double now, long frame)
    {
        while (queue.TryPeek(out var entry, out double due) && due <= now + FrameTime.DueTolerance)
        {
            queue.Dequeue();
            if (!entry.Routine.IsRunning || entry.Routine.WaitToken != entry.Token)
            {
                // The stop that made this entry stale counted it; now that it has left the queue,
                // the count drops again.
                _staleTimed--;
                continue;
            }

            if (entry.Routine.WaitFrame >= frame)
            {
                // Set aside rather than put straight back, or the loop would peek it again without
                // end. A zero-second wait begun in this pass at time 2.0 is due at 2.0, lands
                // here, and resumes next frame.
                _deferred.Add((entry.Routine, entry.Token, due));
                continue;
            }

            // Cleared before the body runs, so a stop from inside it doesn't count an entry that
            // has already left the queue.
            entry.Routine.InTimerQueue = false;
            Advance(entry.Routine);
        }

        for (int i = 0; i < _deferred.Count; i++)
        {
            queue.Enqueue((_deferred[i].Routine, _deferred[i].Token), _deferred[i].Due);
        }

        _deferred.Clear();
    }

    /// <summary>
    /// Loops only while the yielded routine has already ended; any other wait files the routine and
    /// returns.
    /// </summary>
    private void Advance(Routine routine)
    {
        while (true)
        {
            bool moved;
            try
            {
                moved = routine.Body.MoveNext();
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, $"Routine '{routine.Name ?? "(unnamed)"}' of {routine.Owner}");
                // A body that throws is logged and then ended like one that finished, so its
                // waiters still go on.
                moved = false;
            }

            if (!routine.IsRunning)
            {
                // The body stopped itself (or its object was switched off) while running.
                return;
            }

            if (!moved)
            {
                End(routine);
                return;
            }

            Wait wait = routine.Body.Current;
            // A new token for each wait ties the entry filed below to this wait alone.
            routine.WaitToken++;
            routine.WaitFrame = _world.Time.FrameCount;
            int token = routine.WaitToken;
            switch (wait.Kind)
            {
                case WaitKind.NextFrame:
                    _nextFrame.Add((routine, token));
                    return;
                case WaitKind.EndOfFrame:
                    _endOfFrame.Add((routine, token));
                    return;
                case WaitKind.ScaledSeconds:
                    routine.InTimerQueue = true;
                    // A negative duration counts as zero: at time 5.0, a wait of -1 is due at 5.0,
                    // not 4.0.
                    _scaled.Enqueue((routine, token), _world.Time.ScaledTime + Math.Max(0, wait.Duration));
                    return;
                case WaitKind.RealSeconds:
                    routine.InTimerQueue = true;
                    _real.Enqueue((routine, token), _world.Time.RealTime + Math.Max(0, wait.Duration));
                    return;
                case WaitKind.Routine:
                    if (WaitOn(routine, wait.Routine!))
                    {
                        return;
                    }

                    continue;
                case WaitKind.Nested:
                    // The child belongs to the same owner and runs at once. If it ends without
                    // waiting, WaitOn returns false and the parent continues in this same call.
                    Routine child = Start(routine.Owner, wait.Nested!, null);
                    if (WaitOn(routine, child))
                    {
                        return;
                    }

                    continue;
            }
        }
    }

    private void LeaveTimerQueue(Routine routine)
    {
        if (routine.InTimerQueue)
        {
            routine.InTimerQueue = false;
            // The entry itself stays in the queue until it comes due or DropStale rebuilds the
            // queue.
            _staleTimed++;
        }
    }

    private void DropStale(PriorityQueue<(Routine Routine, int Token), double> queue)
    {
        foreach (((Routine Routine, int Token) entry, double due) in queue.UnorderedItems)
        {
            if (entry.Routine.IsRunning && entry.Routine.WaitToken == entry.Token)
            {
                // Live entries keep their original due time, so a rebuild doesn't lengthen any
                // wait.
                _kept.Add((entry, due));
            }
        }

        queue.Clear();
        for (int i = 0; i < _kept.Count; i++)
        {
            queue.Enqueue(_kept[i].Entry, _kept[i].Due);
        }

        _kept.Clear();
    }

    /// <summary>
    /// Returns false when the other routine is already over: its waiters have been resumed by then,
    /// so a waiter added now would never wake.
    /// </summary>
    private static bool WaitOn(Routine waiter, Routine other)
    {
        if (!other.IsRunning)
        {
            return false;
        }

        (other.Waiters ??= new List<Routine>()).Add(waiter);
        waiter.WaitingOn = other;
        return true;
    }

    private void End(Routine routine)
    {
        routine.IsRunning = false;
        routine.Owner.Routines?.Remove(routine);
        ResumeWaiters(routine);
    }

    private void ResumeWaiters(Routine routine)
    {
        List<Routine>? waiters = routine.Waiters;
        // Detached before the loop, so a resumed waiter that stops another one can't remove from
        // the list being enumerated. The stopped one then fails the IsRunning test.
        routine.Waiters = null;
        if (waiters == null)
        {
            return;
        }

        foreach (Routine waiter in waiters)
        {
            if (waiter.IsRunning && waiter.WaitingOn == routine)
            {
                waiter.WaitingOn = null;
                Advance(waiter);
            }
        }
    }

    private void DisposeBody(Routine routine)
    {
        // Disposing an iterator runs its pending finally blocks, which may throw; logging here
        // lets the rest of the stop go on and the waiters resume.
        try
        {
            routine.Body.Dispose();
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"Stopping routine '{routine.Name ?? "(unnamed)"}' of {routine.Owner}");
        }
    }

    private static MethodInfo? FindRoutineMethod(Type type, string name)
    {
        // Walks from the derived type up because reflection on a derived type doesn't return
        // private methods of its bases. The most derived parameterless match wins, and one with
        // another return type is passed over.
        for (Type? t = type; t != null; t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && (typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType) || typeof(IEnumerable<Wait>).IsAssignableFrom(m.ReturnType)))
            {
                return m;
            }
        }

        return null;
    }
}
