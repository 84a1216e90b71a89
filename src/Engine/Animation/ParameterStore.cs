using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// One animator's parameter values, indexed like the definition's parameters. A name that is unknown, or used as
/// the wrong kind, writes one warning line per animator and name and is ignored from then on.
/// </summary>
internal sealed class ParameterStore
{
    private readonly StateMachineAnimator _owner;
    private HashSet<string>? _warned;

    public ParameterStore(StateMachineAnimator owner)
    {
        _owner = owner;
    }

    public double[] Values { get; private set; } = Array.Empty<double>();

    /// <summary>Every value back to the definition's initial value (the array is reused when the size fits).</summary>
    public void Reset(StateMachineDefinition? definition)
    {
        MachineParameter[] parameters = definition?.ParameterArray ?? Array.Empty<MachineParameter>();
        if (Values.Length != parameters.Length)
        {
            Values = new double[parameters.Length];
        }

        for (int i = 0; i < parameters.Length; i++)
        {
            Values[i] = parameters[i].Initial;
        }
    }

    /// <summary>The index of a parameter of that name and one of the accepted kinds, or -1 after a warning.</summary>
    public int Find(StateMachineDefinition? definition, string name, ParameterKind kind, ParameterKind alsoAccepted)
    {
        if (definition == null)
        {
            Warn(string.Empty, "has no state machine definition; parameter calls are ignored.");
            return -1;
        }

        MachineParameter? p = definition.FindParameter(name);
        if (p == null)
        {
            Warn(name, $"state machine '{definition.Name}' has no parameter '{name}'; the call is ignored.");
            return -1;
        }

        if (p.Kind != kind && p.Kind != alsoAccepted)
        {
            Warn(name, $"parameter '{name}' is a {p.Kind.Word()}, not a {kind.Word()}; the call is ignored.");
            return -1;
        }

        return p.Index;
    }

    /// <summary>Checks an index given directly; -1 after a warning when it does not fit.</summary>
    public int Check(StateMachineDefinition? definition, int id, ParameterKind kind, ParameterKind alsoAccepted)
    {
        if (definition != null && (uint)id < (uint)definition.ParameterArray.Length)
        {
            MachineParameter p = definition.ParameterArray[id];
            if (p.Kind == kind || p.Kind == alsoAccepted)
            {
                return id;
            }

            Warn(p.Name, $"parameter '{p.Name}' is a {p.Kind.Word()}, not a {kind.Word()}; the call is ignored.");
            return -1;
        }

        Warn("#" + id, $"has no parameter with id {id}; the call is ignored.");
        return -1;
    }

    private void Warn(string key, string message)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (!_warned.Add(key))
        {
            return;
        }

        string line = $"{_owner}: {message}";
        Log? log = _owner.Owner?.World?.Log;
        if (log == null)
        {
            throw new InvalidOperationException(line);
        }

        log.Warning(line);
    }
}
