namespace Engine.Animation;

/// <summary>
/// An immutable state machine: parameters, states and transitions, built once by a <see cref="StateMachineBuilder"/>
/// and shared by every animator that uses it. Each animator keeps only its own parameter values and current state.
/// </summary>
public sealed class StateMachineDefinition
{
    private readonly Dictionary<string, MachineParameter> _parametersByName;
    private readonly Dictionary<string, MachineState> _statesByName;

    internal StateMachineDefinition(string name, MachineParameter[] parameters, MachineState[] states, MachineState defaultState, MachineTransition[] anyState)
    {
        Name = name;
        ParameterArray = parameters;
        StateArray = states;
        DefaultState = defaultState;
        AnyStateArray = anyState;
        _parametersByName = parameters.ToDictionary(p => p.Name, StringComparer.Ordinal);
        _statesByName = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    /// <summary>A name for log lines.</summary>
    public string Name { get; }

    /// <summary>The parameters in the order they were declared.</summary>
    public IReadOnlyList<MachineParameter> Parameters => ParameterArray;

    /// <summary>The states in the order they were declared.</summary>
    public IReadOnlyList<MachineState> States => StateArray;

    /// <summary>The state every animator starts in.</summary>
    public MachineState DefaultState { get; }

    /// <summary>The transitions tried from whichever state is current, before that state's own.</summary>
    public IReadOnlyList<MachineTransition> AnyStateTransitions => AnyStateArray;

    internal MachineParameter[] ParameterArray { get; }

    internal MachineState[] StateArray { get; }

    internal MachineTransition[] AnyStateArray { get; }

    /// <summary>The parameter of that name, or null.</summary>
    public MachineParameter? FindParameter(string name) => _parametersByName.GetValueOrDefault(name);

    /// <summary>The state of that name, or null.</summary>
    public MachineState? FindState(string name) => _statesByName.GetValueOrDefault(name);

    /// <summary>The index of the parameter of that name (the fast id the animator's setters take), or -1.</summary>
    public int ParameterId(string name) => _parametersByName.TryGetValue(name, out MachineParameter? p) ? p.Index : -1;
}
