using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// A behaviour component: a piece of state and logic attached to one <see cref="SceneObject"/>.
/// <para>Callback order, as the world's frame loop guarantees it:</para>
/// <list type="number">
/// <item><see cref="OnCreated"/> once, the first time the object is active in its hierarchy (even while this component is disabled).</item>
/// <item><see cref="OnEnabled"/> on every switch-on: the object becomes active in its hierarchy while the component is enabled, or the component is enabled on an active object.</item>
/// <item><see cref="OnFirstFrame"/> once, at the start of the first frame in which the component is enabled, before its first <see cref="OnFrame"/>.</item>
/// <item>Per frame: <see cref="OnFixedStep"/> (zero or more times, trigger callbacks follow each physics step), <see cref="OnFrame"/>, routines and scheduled calls, <see cref="OnLateFrame"/>, <see cref="OnGui"/>.</item>
/// <item><see cref="OnDisabled"/> on every switch-off, and before destruction when enabled.</item>
/// <item><see cref="OnDestroyed"/> once, when the component or its object is destroyed, if <see cref="OnCreated"/> ran.</item>
/// </list>
/// An exception thrown by any callback is written to the error log and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal ComponentState State = ComponentState.Fresh;

    internal List<Routine>? Routines;

    internal List<ScheduledCalls.Entry>? ScheduledEntries;

    private SceneObject _owner = null!;
    private Transform _transform = null!;

    /// <summary>The object this component is attached to; set once when it is added.</summary>
    public SceneObject Owner
    {
        get => _owner;
        internal set
        {
            _owner = value;
            _transform = value.Transform;
        }
    }

    /// <summary>The owner's transform.</summary>
    /// <remarks>Kept at hand: components reach for it on every frame, and the owner would be one more fetch from memory.</remarks>
    public Transform Transform => _transform;

    /// <summary>The world the owner lives in; null while the owner is not in a world (being built).</summary>
    public World? WorldOrNull => Owner.World;

    /// <summary>The world the owner lives in; throws when the owner has not been added to one.</summary>
    public World World => Owner.World ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a world yet.");

    /// <summary>The world's clock.</summary>
    protected FrameTime Time => World.Time;

    /// <summary>The world's debug and error log.</summary>
    protected Log Log => World.Log;

    /// <summary>The owner's name.</summary>
    public string Name => Owner.Name;

    /// <summary>The owner's tag.</summary>
    public string Tag => Owner.Tag;

    /// <summary>True once the component or its object has been destroyed; a destroyed component tests as absent.</summary>
    public bool IsDestroyed => State.Destroyed;

    /// <summary>The component's own switch; a disabled component gets no per-frame callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Owner?.World?.Lifecycle.OnComponentSwitched(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in a world.</summary>
    public bool IsActiveAndEnabled => _enabled && !State.Destroyed && Owner is { IsActiveInHierarchy: true, World: not null };

    /// <summary>Called once, the first time the owner is active in its hierarchy.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Called whenever the component becomes active and enabled.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Called once before the first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Called on every fixed step (0.02 s of scaled time each; none while the time scale is 0).</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    /// <summary>Called once per frame while active and enabled.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called once per frame after every <see cref="OnFrame"/>, routine and scheduled call.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>Called once per frame in the immediate-mode GUI pass; draw labels through <paramref name="gui"/>.</summary>
    protected internal virtual void OnGui(Ui.Gui gui)
    {
    }

    /// <summary>Called when another collider starts overlapping a trigger on this object (or this object's collider enters a trigger).</summary>
    protected internal virtual void OnTriggerEntered(Physics.Collider other)
    {
    }

    /// <summary>Called on each fixed step while a trigger overlap lasts.</summary>
    protected internal virtual void OnTriggerStaying(Physics.Collider other)
    {
    }

    /// <summary>Called when a trigger overlap ends.</summary>
    protected internal virtual void OnTriggerExited(Physics.Collider other)
    {
    }

    /// <summary>Called whenever the component stops being active and enabled.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Starts a routine; it runs at once up to its first wait. The routine belongs to this component.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => World.Routines.Start(this, body, null);

    /// <summary>Starts a routine under a name, so that <see cref="StopRoutine(string)"/> can stop it (a routine method that takes arguments).</summary>
    public Routine StartRoutine(string name, IEnumerator<Wait> body) => World.Routines.Start(this, body, name);

    /// <summary>Starts the routine method of this component with the given name (a method taking no arguments and returning waits).</summary>
    public Routine? StartRoutine(string methodName) => World.Routines.StartByName(this, methodName);

    /// <summary>Stops a routine started by this component; stopping an ended routine does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
        {
            World.Routines.Stop(routine);
        }
    }

    /// <summary>Stops every routine of this component that was started by the given method name.</summary>
    public void StopRoutine(string methodName) => World.Routines.StopByName(this, methodName);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method of this component with the given name after a delay in scaled seconds.</summary>
    public void ScheduleCall(string methodName, float delaySeconds) => World.ScheduledCalls.Schedule(this, methodName, delaySeconds, 0);

    /// <summary>Calls the method after a delay, then again every <paramref name="repeatSeconds"/> of scaled time.</summary>
    public void ScheduleRepeatingCall(string methodName, float delaySeconds, float repeatSeconds)
        => World.ScheduledCalls.Schedule(this, methodName, delaySeconds, repeatSeconds);

    /// <summary>Cancels this component's scheduled calls of the given name, or all of them when the name is null.</summary>
    public void CancelScheduledCalls(string? methodName = null) => ScheduledCalls.Cancel(this, methodName);

    /// <summary>True while a call of the given name is scheduled on this component.</summary>
    public bool IsCallScheduled(string methodName) => ScheduledCalls.IsScheduled(this, methodName);

    /// <summary>The first component of the given type on the owner.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";
}
