namespace Engine.Animation;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public readonly struct MachineCondition
{
    internal MachineCondition(MachineParameter parameter, Comparison mode, double threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    /// <summary>The parameter tested.</summary>
    public MachineParameter Parameter { get; }

    /// <summary>How it is tested.</summary>
    public Comparison Mode { get; }

    /// <summary>The value compared against (unused by the switch tests).</summary>
    public double Threshold { get; }

    internal bool Holds(double value) => Mode switch
    {
        Comparison.IsTrue => value != 0,
        Comparison.IsFalse => value == 0,
        Comparison.Greater => value > Threshold,
        Comparison.Less => value < Threshold,
        Comparison.Equal => value == Threshold,
        _ => value != Threshold,
    };

    /// <inheritdoc />
    public override string ToString() => Mode is Comparison.IsTrue or Comparison.IsFalse ? $"{Parameter.Name} {Mode}" : $"{Parameter.Name} {Mode} {Threshold}";
}
