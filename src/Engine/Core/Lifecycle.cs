/*
 * Turns changes to objects and components (inserted, switched on or off, destroyed) into guarded
 * callbacks, and runs the fixed, per-frame, late and GUI passes. Enable puts a component into the
 * lists its type's flags name and queues its first-frame callback; RunPendingStarts makes that
 * call and sets Started, without which RunList skips the component. Disable takes it out of the
 * lists again. Destroys asked for through QueueDestroy wait for ApplyDestroys, while the methods
 * ending in Now act at once. The flags in Component.State record which steps a component has been
 * through, so nested calls from inside callbacks do not repeat a step.
 */
using Engine.Ui;

namespace Engine.Core;

/// <summary>
/// Raises components' callbacks at the right moments and keeps the per-frame callback lists. Every callback is
/// guarded: an exception is logged as an error and the loop goes on with the next component.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly UpdateList _frame = new(CallbackFlags.Frame);
    private readonly UpdateList _late = new(CallbackFlags.LateFrame);
    private readonly UpdateList _fixed = new(CallbackFlags.FixedStep);
    private readonly UpdateList _gui = new(CallbackFlags.Gui);
    private List<Component> _pendingStart = new();
    /// <summary>
    /// Swaps roles with _pendingStart in RunPendingStarts, so a component enabled by a first-frame
    /// callback is added to the list that is not being walked.
    /// </summary>
    private List<Component> _startingNow = new();
    private readonly List<SceneObject> _pendingObjectDestroys = new();
    private readonly List<Component> _pendingComponentDestroys = new();
    /// <summary>
    /// Ordered by due scaled time, earliest first.
    /// </summary>
    private readonly PriorityQueue<SceneObject, double> _timedDestroys = new();

    public Lifecycle(World world)
    {
        _world = world;
    }

    /// <summary>Number of components that get a per-frame callback.</summary>
    public int FrameListCount => _frame.Count;

    /// <summary>Runs the created and enabled callbacks of a hierarchy just inserted into the world.</summary>
    public void OnHierarchyInserted(SceneObject root)
    {
        if (!root.IsActiveInHierarchy)
        {
            return;
        }

        // The objects are gathered before any callback runs, so each one is checked again below:
        // an earlier callback may have switched it off, moved it out of this world or destroyed
        // it.
        List<SceneObject> order = ScratchLists<SceneObject>.Rent();
        CollectActive(root, order);
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i].IsActiveInHierarchy && order[i].World == _world && !order[i].IsDestroyed)
            {
                OnObjectActivated(order[i]);
            }
        }

        ScratchLists<SceneObject>.Return(order);
    }

    /// <summary>
    /// Finishes one component before the next: with A and B on the object, the order is A created,
    /// A enabled, B created, B enabled.
    /// </summary>
    public void OnObjectActivated(SceneObject obj)
    {
        // A snapshot, because a callback may remove a component (itself or another) at once.
        List<Component> components = Snapshot(obj);
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.State.Destroyed || !obj.IsActiveInHierarchy)
            {
                continue;
            }

            if (!c.State.Created)
            {
                // Set before the call, so a callback that leads back here does not create the
                // component twice, and one that throws still counts as created.
                c.State.Created = true;
                try
                {
                    c.OnCreated();
                }
                catch (Exception e)
                {
                    Report(e, c, nameof(Component.OnCreated));
                }
            }

            // Read afresh after OnCreated, which may have disabled or destroyed the component,
            // switched its object off, or already caused it to be enabled.
            if (c.Enabled && !c.State.EnabledCalled && obj.IsActiveInHierarchy && !c.State.Destroyed)
            {
                Enable(c);
            }
        }

        ScratchLists<Component>.Return(components);
    }

    public void OnObjectDeactivated(SceneObject obj)
    {
        List<Component> components = Snapshot(obj);
        for (int i = 0; i < components.Count; i++)
        {
            // A switch-off callback may have switched the object back on; the rest then stay as they are.
            if (obj.IsActiveInHierarchy)
            {
                break;
            }

            Component c = components[i];
            if (c.State.EnabledCalled)
            {
                Disable(c);
            }

            // Routines stop even for a component that was not enabled, but not if OnDisabled has
            // just switched the object back on.
            if (!obj.IsActiveInHierarchy)
            {
                _world.Routines.StopAll(c);
            }
        }

        ScratchLists<Component>.Return(components);
    }

    public void OnComponentAdded(Component c)
    {
        // Registered before its callbacks, and also under an inactive owner, so look-ups made from
        // OnCreated can already find it.
        _world.Registry.ComponentAdded(c);
        if (c.Owner.IsActiveInHierarchy)
        {
            OnObjectActivatedSingle(c);
        }
    }

    /// <summary>
    /// Compares the wanted state (Enabled) with the last one announced (EnabledCalled), so a switch
    /// that changes nothing raises nothing. A component not yet created is left to the activation
    /// code, which calls OnCreated before OnEnabled.
    /// </summary>
    public void OnComponentSwitched(Component c)
    {
        if (c.State.Destroyed || c.Owner.World == null || !c.Owner.IsActiveInHierarchy || !c.State.Created)
        {
            return;
        }

        if (c.Enabled && !c.State.EnabledCalled)
        {
            Enable(c);
        }
        else if (!c.Enabled && c.State.EnabledCalled)
        {
            Disable(c);
        }
    }

    /// <summary>Frame step 2: first-frame callbacks of every component enabled since the last frame.</summary>
    public void RunPendingStarts()
    {
        // Repeats until nothing is waiting, so a component enabled by another's OnFirstFrame gets
        // its own in the same frame step.
        while (_pendingStart.Count > 0)
        {
            (_startingNow, _pendingStart) = (_pendingStart, _startingNow);
            for (int i = 0; i < _startingNow.Count; i++)
            {
                Component c = _startingNow[i];
                // Cleared before the check, so a component that is switched off by now is dropped
                // here and Enable can queue it again later.
                c.State.PendingStart = false;
                if (c.State.Started || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                // Set before the call: a component whose OnFirstFrame throws still counts as
                // started and gets its per-frame callbacks.
                c.State.Started = true;
                try
                {
                    c.OnFirstFrame();
                }
                catch (Exception e)
                {
                    Report(e, c, nameof(Component.OnFirstFrame));
                }
            }

            _startingNow.Clear();
        }
    }

    public void RunFixedStep() => RunList(_fixed, null);

    public void RunFrame() => RunList(_frame, null);

    public void RunLateFrame() => RunList(_late, null);

    public void RunGui(Gui gui) => RunList(_gui, gui);

    public void QueueDestroy(SceneObject obj)
    {
        // DestroyPending keeps an object from being listed twice.
        if (obj.IsDestroyed || obj.DestroyPending)
        {
            return;
        }

        obj.DestroyPending = true;
        _pendingObjectDestroys.Add(obj);
    }

    /// <summary>Destroys the object at the end of the first frame whose scaled time reaches <paramref name="dueScaledTime"/>.</summary>
    public void QueueDestroy(SceneObject obj, double dueScaledTime) => _timedDestroys.Enqueue(obj, dueScaledTime);

    /// <summary>
    /// Components have no pending flag, so one may be listed twice; DestroyComponentNow returns at
    /// once the second time.
    /// </summary>
    public void QueueDestroy(Component c)
    {
        if (!c.State.Destroyed)
        {
            _pendingComponentDestroys.Add(c);
        }
    }

    /// <summary>Frame step 9: deferred destroys, then the callback lists are compacted.</summary>
    public void ApplyDestroys()
    {
        double now = _world.Time.ScaledTime;
        // The earliest due time comes first, so the loop can stop at the first one still ahead:
        // with 2.0 and 5.0 queued and the clock at 3.0, only the first is taken.
        while (_timedDestroys.TryPeek(out SceneObject? due, out double at) && at <= now)
        {
            _timedDestroys.Dequeue();
            // An object destroyed in the meantime has no world any more, so its entry is simply
            // dropped.
            if (due.World == _world)
            {
                QueueDestroy(due);
            }
        }

        // Destroys queued by destroy callbacks run in the same pass.
        for (int i = 0; i < _pendingComponentDestroys.Count; i++)
        {
            DestroyComponentNow(_pendingComponentDestroys[i]);
        }

        _pendingComponentDestroys.Clear();
        // Objects come after components, so an object queued by a component's OnDestroyed still
        // goes in this pass. A component queued during this loop stays listed until the next
        // ApplyDestroys.
        for (int i = 0; i < _pendingObjectDestroys.Count; i++)
        {
            DestroyObjectNow(_pendingObjectDestroys[i]);
        }

        _pendingObjectDestroys.Clear();
        _frame.Compact();
        _late.Compact();
        _fixed.Compact();
        _gui.Compact();
    }

    /// <summary>
    /// Destroys an object with all its descendants, active or not. The hierarchy stays attached and
    /// keeps its world until every callback has run, so callbacks can still reach parents, children
    /// and the log.
    /// </summary>
    public void DestroyObjectNow(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        List<SceneObject> order = ScratchLists<SceneObject>.Rent();
        CollectAll(root, order);

        // Switch-off callbacks first, for the whole hierarchy, then the destroy callbacks.
        for (int i = 0; i < order.Count; i++)
        {
            List<Component> components = Snapshot(order[i]);
            for (int k = 0; k < components.Count; k++)
            {
                Component c = components[k];
                if (c.State.EnabledCalled)
                {
                    Disable(c);
                }

                _world.Routines.StopAll(c);
            }

            ScratchLists<Component>.Return(components);
        }

        for (int i = 0; i < order.Count; i++)
        {
            SceneObject obj = order[i];
            // A fresh snapshot, because the switch-off callbacks may have added or removed
            // components.
            List<Component> components = Snapshot(obj);
            for (int k = 0; k < components.Count; k++)
            {
                FinishComponent(components[k]);
            }

            ScratchLists<Component>.Return(components);
            // Must be set before Registry.Removed, which drops list entries by this flag.
            obj.IsDestroyed = true;
            obj.DestroyPending = false;
            _world.Registry.Removed(obj);
        }

        root.Transform.SetParent(null, keepWorldPlacement: true);
        // Needed as well as the detaching, for a hierarchy whose top object was itself a root of
        // its scene.
        root.Scene?.RemoveRoot(root);
        for (int i = 0; i < order.Count; i++)
        {
            order[i].World = null;
        }

        ScratchLists<SceneObject>.Return(order);
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.State.Destroyed)
        {
            return;
        }

        if (c.State.EnabledCalled)
        {
            Disable(c);
        }

        _world.Routines.StopAll(c);
        // Runs before the entry is removed, so OnDestroyed still finds the component among its
        // owner's components.
        FinishComponent(c);
        c.Owner.RemoveComponentEntry(c);
    }

    /// <summary>
    /// Shared end of both destroy paths. The check matters because the component's own OnDisabled
    /// may already have destroyed it.
    /// </summary>
    private void FinishComponent(Component c)
    {
        if (c.State.Destroyed)
        {
            return;
        }

        // Set before ComponentRemoved, which purges its lists by this flag, and before
        // OnDestroyed, so a destroy asked for in that callback does nothing more.
        c.State.Destroyed = true;
        ScheduledCalls.Cancel(c, null);
        _world.Registry.ComponentRemoved(c);
        // A component whose object was never active got no OnCreated, so it gets no OnDestroyed
        // either.
        if (c.State.Created)
        {
            try
            {
                c.OnDestroyed();
            }
            catch (Exception e)
            {
                Report(e, c, nameof(Component.OnDestroyed));
            }
        }
    }

    /// <summary>
    /// The same steps as OnObjectActivated for a single component, leaving the others on the object
    /// alone.
    /// </summary>
    private void OnObjectActivatedSingle(Component c)
    {
        if (!c.State.Created)
        {
            c.State.Created = true;
            try
            {
                c.OnCreated();
            }
            catch (Exception e)
            {
                Report(e, c, nameof(Component.OnCreated));
            }
        }

        if (c.Enabled && !c.State.EnabledCalled && c.Owner.IsActiveInHierarchy && !c.State.Destroyed)
        {
            Enable(c);
        }
    }

    /// <summary>
    /// The flag and the lists are set up before OnEnabled runs, so if that callback switches the
    /// component off again, Disable finds everything in place to undo.
    /// </summary>
    private void Enable(Component c)
    {
        c.State.EnabledCalled = true;
        CallbackFlags flags = CallbackFlagCache.For(c.GetType());
        if ((flags & CallbackFlags.Frame) != 0)
        {
            _frame.Add(c);
        }

        if ((flags & CallbackFlags.LateFrame) != 0)
        {
            _late.Add(c);
        }

        if ((flags & CallbackFlags.FixedStep) != 0)
        {
            _fixed.Add(c);
        }

        if ((flags & CallbackFlags.Gui) != 0)
        {
            _gui.Add(c);
        }

        // Started survives being disabled, so OnFirstFrame runs once in a component's life.
        // PendingStart stops a component switched off and on before the next frame from being
        // queued twice.
        if (!c.State.Started && !c.State.PendingStart)
        {
            c.State.PendingStart = true;
            _pendingStart.Add(c);
        }

        try
        {
            c.OnEnabled();
        }
        catch (Exception e)
        {
            Report(e, c, nameof(Component.OnEnabled));
        }
    }

    /// <summary>
    /// Leaves the start queue alone; RunPendingStarts skips a component that is no longer active
    /// and enabled.
    /// </summary>
    private void Disable(Component c)
    {
        c.State.EnabledCalled = false;
        _frame.Remove(c);
        _late.Remove(c);
        _fixed.Remove(c);
        _gui.Remove(c);
        try
        {
            c.OnDisabled();
        }
        catch (Exception e)
        {
            Report(e, c, nameof(Component.OnDisabled));
        }
    }

    /// <summary>One pass over a callback list; components added during the pass wait for their first frame.</summary>
    private void RunList(UpdateList list, Gui? gui)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            // Asks for the component four places ahead, two 64-byte lines of it. With 10 entries
            // the last request is made at i = 5, for index 9.
            if (i + 4 < count)
            {
                MemoryHint.Prefetch(list[i + 4], 128);
            }

            Component? c = list[i];
            // An entry can be null when its component has left the list, and a component enabled
            // since the last RunPendingStarts waits until its OnFirstFrame has run.
            if (c == null || !c.State.Started)
            {
                continue;
            }

            try
            {
                switch (list.Kind)
                {
                    case CallbackFlags.FixedStep:
                        c.OnFixedStep();
                        break;
                    case CallbackFlags.Frame:
                        c.OnFrame();
                        break;
                    case CallbackFlags.LateFrame:
                        c.OnLateFrame();
                        break;
                    default:
                        // Only RunGui passes the GUI list, and it hands over its Gui, so the null
                        // given by the other passes never gets here.
                        c.OnGui(gui!);
                        break;
                }
            }
            catch (Exception e)
            {
                Report(e, c, CallbackName(list.Kind));
            }
        }
    }

    private static string CallbackName(CallbackFlags kind) => kind switch
    {
        CallbackFlags.FixedStep => nameof(Component.OnFixedStep),
        CallbackFlags.Frame => nameof(Component.OnFrame),
        CallbackFlags.LateFrame => nameof(Component.OnLateFrame),
        _ => nameof(Component.OnGui),
    };

    private void Report(Exception e, Component c, string callback)
        => _world.Log.Exception(e, $"{callback} of {c}");

    /// <summary>
    /// The copy is a rented list, which the caller must return when done.
    /// </summary>
    private static List<Component> Snapshot(SceneObject obj)
    {
        List<Component> copy = ScratchLists<Component>.Rent();
        copy.AddRange(obj.Components);
        return copy;
    }

    /// <summary>
    /// Parents come before children. An inactive object ends the descent, since nothing below it
    /// can be active in the hierarchy.
    /// </summary>
    private static void CollectActive(SceneObject obj, List<SceneObject> into)
    {
        if (!obj.IsActiveInHierarchy)
        {
            return;
        }

        into.Add(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectActive(children[i].Owner, into);
        }
    }

    private static void CollectAll(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectAll(children[i].Owner, into);
        }
    }
}
