namespace Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It fires when all its conditions hold and, when it has an
/// exit time, once the source state has played that many passes of its length. Firing consumes the triggers it tests.
/// </summary>
public sealed class MachineTransition
{
    internal MachineTransition(MachineState? source, MachineState destination, MachineCondition[] conditions, float? exitTime, float duration, bool canTransitionToSelf)
    {
        Source = source;
        Destination = destination;
        ConditionArray = conditions;
        HasExitTime = exitTime.HasValue;
        ExitTime = exitTime ?? 0f;
        Duration = duration;
        CanTransitionToSelf = canTransitionToSelf;
        var triggers = new List<int>();
        foreach (MachineCondition c in conditions)
        {
            if (c.Parameter.Kind == ParameterKind.Trigger && !triggers.Contains(c.Parameter.Index))
            {
                triggers.Add(c.Parameter.Index);
            }
        }

        Triggers = triggers.ToArray();
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public MachineState? Source { get; }

    /// <summary>The state it enters.</summary>
    public MachineState Destination { get; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<MachineCondition> Conditions => ConditionArray;

    /// <summary>True when it waits until the source has played <see cref="ExitTime"/> of its length.</summary>
    public bool HasExitTime { get; }

    /// <summary>The exit time in passes of the source state's length (1 is the end of the first pass).</summary>
    public float ExitTime { get; }

    /// <summary>Seconds over which the two states are cross-faded; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>For a transition from any state: whether it may fire while its destination is already the current state.</summary>
    public bool CanTransitionToSelf { get; }

    internal MachineCondition[] ConditionArray { get; }

    internal int[] Triggers { get; }

    /// <inheritdoc />
    public override string ToString() => $"{Source?.Name ?? "any state"} -> {Destination.Name}";
}
