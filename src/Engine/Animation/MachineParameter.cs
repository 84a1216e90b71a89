namespace Engine.Animation;

/// <summary>A named parameter of a state machine definition, with the value every animator starts from.</summary>
public sealed class MachineParameter
{
    internal MachineParameter(string name, ParameterKind kind, double initial, int index)
    {
        Name = name;
        Kind = kind;
        Initial = initial;
        Index = index;
    }

    /// <summary>The name content and game code use.</summary>
    public string Name { get; }

    /// <summary>What kind of value it holds.</summary>
    public ParameterKind Kind { get; }

    /// <summary>The starting value (1 or 0 for switches).</summary>
    public double Initial { get; }

    /// <summary>Position in the definition; the fast id for the setters and getters that take one.</summary>
    public int Index { get; }

    /// <inheritdoc />
    public override string ToString() => $"{Kind.Word()} {Name}";
}
