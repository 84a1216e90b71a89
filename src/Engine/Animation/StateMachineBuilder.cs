namespace Engine.Animation;

/// <summary>
/// Fluent description of a state machine, turned into an immutable, shareable <see cref="StateMachineDefinition"/> by
/// <see cref="Build"/>. Declarations may come in any order; <see cref="Build"/> checks every name and kind and lists
/// all mistakes at once. A typical character:
/// <code>
/// var npc = new StateMachineBuilder("npc")
///     .Number("Speed").Trigger("Attack")
///     .State("Idle", idle).State("Walk", walk).State("Run", run).State("Shoot", shoot)
///     .StatesBySpeed("Speed", 0.15f, ("Idle", 0f), ("Walk", 0.1f), ("Run", 2.5f));
/// npc.FromAnyState("Shoot").If("Attack").AllowSelf();
/// npc.Transition("Shoot", "Idle").ExitTime(1f).Fade(0.1f);
/// StateMachineDefinition definition = npc.Build();
/// </code>
/// </summary>
public sealed class StateMachineBuilder
{
    private readonly string _name;
    private readonly List<(string Name, ParameterKind Kind, double Initial)> _parameters = new();
    private readonly List<DeclaredState> _states = new();
    private readonly List<TransitionBuilder> _transitions = new();
    private string? _defaultState;

    /// <summary>Starts an empty description; the name appears in log lines and errors.</summary>
    public StateMachineBuilder(string name = "state machine")
    {
        _name = name;
    }

    /// <summary>Declares a float parameter.</summary>
    public StateMachineBuilder Number(string name, float initial = 0f) => Parameter(name, ParameterKind.Number, initial);

    /// <summary>Declares an integer parameter.</summary>
    public StateMachineBuilder WholeNumber(string name, int initial = 0) => Parameter(name, ParameterKind.WholeNumber, initial);

    /// <summary>Declares a bool parameter.</summary>
    public StateMachineBuilder Bool(string name, bool initial = false) => Parameter(name, ParameterKind.Bool, initial ? 1 : 0);

    /// <summary>Declares a trigger: set by game code, consumed by the transition that fires on it.</summary>
    public StateMachineBuilder Trigger(string name) => Parameter(name, ParameterKind.Trigger, 0);

    /// <summary>Declares a state that plays a clip (its length and loop flag come from the clip).</summary>
    public StateMachineBuilder State(string name, KeyframeClip clip, float speed = 1f, string? speedParameter = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return AddState(new DeclaredState(name, clip, clip.Length, clip.Loop, speed, speedParameter));
    }

    /// <summary>Declares a state without a clip, only a length (the pose is drawn procedurally from the state).</summary>
    public StateMachineBuilder State(string name, float lengthSeconds, bool loop = false, float speed = 1f, string? speedParameter = null)
    {
        if (!float.IsFinite(lengthSeconds) || lengthSeconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"State '{name}' needs a length of 0 s or more.");
        }

        return AddState(new DeclaredState(name, null, lengthSeconds, loop, speed, speedParameter));
    }

    /// <summary>Names the state animators start in (the first declared state otherwise).</summary>
    public StateMachineBuilder DefaultState(string name)
    {
        _defaultState = name;
        return this;
    }

    /// <summary>Adds a transition between two states; describe its conditions on the returned builder.</summary>
    public TransitionBuilder Transition(string from, string to)
    {
        var t = new TransitionBuilder(from, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Adds a transition tried from whichever state is current, before that state's own transitions.</summary>
    public TransitionBuilder FromAnyState(string to)
    {
        var t = new TransitionBuilder(null, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>
    /// Selects states by an integer: from any state, value i leads to <paramref name="states"/>[i]. The parameter is
    /// declared here when it is not declared yet.
    /// </summary>
    public StateMachineBuilder StatesByInteger(string parameter, float fadeSeconds, params string[] states)
    {
        if (!_parameters.Exists(p => p.Name == parameter))
        {
            WholeNumber(parameter);
        }

        for (int i = 0; i < states.Length; i++)
        {
            FromAnyState(states[i]).Equal(parameter, i).Fade(fadeSeconds);
        }

        return this;
    }

    /// <summary>
    /// Locomotion by a float: each band's state is current while the value lies above the band's start and below the
    /// next band's start (the first band has no lower bound, the last no upper one); on a boundary the state stays.
    /// Bands are given in rising order; the parameter is declared here when it is not declared yet.
    /// </summary>
    public StateMachineBuilder StatesBySpeed(string parameter, float fadeSeconds, params (string State, float From)[] bands)
    {
        if (bands.Length < 2)
        {
            throw new ArgumentException("Locomotion needs at least two bands.", nameof(bands));
        }

        for (int i = 1; i < bands.Length; i++)
        {
            if (!(bands[i].From > bands[i - 1].From))
            {
                throw new ArgumentException($"Band '{bands[i].State}' must start above band '{bands[i - 1].State}'.", nameof(bands));
            }
        }

        if (!_parameters.Exists(p => p.Name == parameter))
        {
            Number(parameter);
        }

        for (int to = 0; to < bands.Length; to++)
        {
            for (int from = 0; from < bands.Length; from++)
            {
                if (from == to)
                {
                    continue;
                }

                TransitionBuilder t = Transition(bands[from].State, bands[to].State).Fade(fadeSeconds);
                if (to > 0)
                {
                    t.Greater(parameter, bands[to].From);
                }

                if (to < bands.Length - 1)
                {
                    t.Less(parameter, bands[to + 1].From);
                }
            }
        }

        return this;
    }

    /// <summary>Checks the description and returns the immutable definition; every clip it uses becomes read-only.</summary>
    public StateMachineDefinition Build()
    {
        var errors = new List<string>();
        var parameters = new MachineParameter[_parameters.Count];
        for (int i = 0; i < parameters.Length; i++)
        {
            parameters[i] = new MachineParameter(_parameters[i].Name, _parameters[i].Kind, _parameters[i].Initial, i);
        }

        MachineParameter? FindParameter(string name) => Array.Find(parameters, p => p.Name == name);

        if (_states.Count == 0)
        {
            errors.Add("it has no states.");
        }

        var states = new MachineState[_states.Count];
        for (int i = 0; i < states.Length; i++)
        {
            DeclaredState s = _states[i];
            MachineParameter? speedParameter = null;
            if (s.SpeedParameter != null)
            {
                speedParameter = FindParameter(s.SpeedParameter);
                if (speedParameter is not { Kind: ParameterKind.Number })
                {
                    errors.Add($"state '{s.Name}': speed parameter '{s.SpeedParameter}' is not a declared float.");
                }
            }

            states[i] = new MachineState(s.Name, i, s.Clip, s.Length, s.Loop, s.Speed, speedParameter);
        }

        MachineState? FindState(string name) => Array.Find(states, s => s.Name == name);

        MachineState? defaultState = states.Length == 0 ? null : states[0];
        if (_defaultState != null)
        {
            defaultState = FindState(_defaultState);
            if (defaultState == null)
            {
                errors.Add($"default state '{_defaultState}' is not declared.");
            }
        }

        var anyState = new List<MachineTransition>();
        var outgoing = new List<MachineTransition>[states.Length];
        foreach (TransitionBuilder t in _transitions)
        {
            MachineState? from = t.From == null ? null : FindState(t.From);
            MachineState? to = FindState(t.To);
            int before = errors.Count;
            if (t.From != null && from == null)
            {
                errors.Add($"transition {t}: no state named '{t.From}'.");
            }

            if (to == null)
            {
                errors.Add($"transition {t}: no state named '{t.To}'.");
            }

            if (t.Conditions.Count == 0 && t.Exit == null)
            {
                errors.Add($"transition {t}: it needs a condition or an exit time.");
            }

            var conditions = new MachineCondition[t.Conditions.Count];
            for (int i = 0; i < conditions.Length; i++)
            {
                (string name, Comparison mode, double threshold) = t.Conditions[i];
                MachineParameter? p = FindParameter(name);
                if (p == null)
                {
                    errors.Add($"transition {t}: no parameter named '{name}'.");
                    continue;
                }

                if (!Fits(p.Kind, mode))
                {
                    errors.Add($"transition {t}: a {p.Kind.Word()} parameter ('{name}') cannot be tested with {mode}.");
                    continue;
                }

                conditions[i] = new MachineCondition(p, mode, threshold);
            }

            if (errors.Count > before)
            {
                continue;
            }

            var transition = new MachineTransition(from, to!, conditions, t.Exit, t.FadeSeconds, t.ToSelf);
            if (from == null)
            {
                anyState.Add(transition);
            }
            else
            {
                (outgoing[from.Index] ??= new List<MachineTransition>()).Add(transition);
            }
        }

        if (errors.Count > 0)
        {
            throw new InvalidOperationException($"State machine '{_name}' cannot be built:{Environment.NewLine}- {string.Join(Environment.NewLine + "- ", errors)}");
        }

        for (int i = 0; i < states.Length; i++)
        {
            states[i].TransitionArray = outgoing[i]?.ToArray() ?? Array.Empty<MachineTransition>();
            states[i].Clip?.Freeze();
        }

        return new StateMachineDefinition(_name, parameters, states, defaultState!, anyState.ToArray());
    }

    private static bool Fits(ParameterKind kind, Comparison mode) => mode switch
    {
        Comparison.IsTrue => kind is ParameterKind.Bool or ParameterKind.Trigger,
        Comparison.IsFalse => kind == ParameterKind.Bool,
        Comparison.Greater or Comparison.Less => kind is ParameterKind.Number or ParameterKind.WholeNumber,
        _ => kind == ParameterKind.WholeNumber,
    };

    private StateMachineBuilder Parameter(string name, ParameterKind kind, double initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameters.Exists(p => p.Name == name))
        {
            throw new ArgumentException($"State machine '{_name}' already has a parameter named '{name}'.", nameof(name));
        }

        _parameters.Add((name, kind, initial));
        return this;
    }

    private StateMachineBuilder AddState(DeclaredState state)
    {
        ArgumentException.ThrowIfNullOrEmpty(state.Name);
        if (!float.IsFinite(state.Speed) || state.Speed < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(state), state.Speed, $"State '{state.Name}' needs a speed of 0 or more.");
        }

        if (_states.Exists(s => s.Name == state.Name))
        {
            throw new ArgumentException($"State machine '{_name}' already has a state named '{state.Name}'.", nameof(state));
        }

        _states.Add(state);
        return this;
    }

    private sealed record DeclaredState(string Name, KeyframeClip? Clip, float Length, bool Loop, float Speed, string? SpeedParameter);
}
