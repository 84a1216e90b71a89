namespace Engine.Animation;

/// <summary>
/// Describes one transition while a <see cref="StateMachineBuilder"/> is filled in; names are checked when the
/// definition is built. Conditions all have to hold; a transition needs at least one condition or an exit time.
/// </summary>
public sealed class TransitionBuilder
{
    private readonly List<(string Parameter, Comparison Mode, double Threshold)> _conditions = new();

    internal TransitionBuilder(string? from, string to)
    {
        From = from;
        To = to;
    }

    internal string? From { get; }

    internal string To { get; }

    internal IReadOnlyList<(string Parameter, Comparison Mode, double Threshold)> Conditions => _conditions;

    internal float? Exit { get; private set; }

    internal float FadeSeconds { get; private set; }

    internal bool ToSelf { get; private set; }

    /// <summary>Requires a bool to be true or a trigger to be set (the trigger is consumed when the transition fires).</summary>
    public TransitionBuilder If(string parameter) => When(parameter, Comparison.IsTrue);

    /// <summary>Requires a bool to be false.</summary>
    public TransitionBuilder IfNot(string parameter) => When(parameter, Comparison.IsFalse);

    /// <summary>Requires a float or integer to be above a threshold.</summary>
    public TransitionBuilder Greater(string parameter, float threshold) => When(parameter, Comparison.Greater, threshold);

    /// <summary>Requires a float or integer to be below a threshold.</summary>
    public TransitionBuilder Less(string parameter, float threshold) => When(parameter, Comparison.Less, threshold);

    /// <summary>Requires an integer to equal a value.</summary>
    public TransitionBuilder Equal(string parameter, int value) => When(parameter, Comparison.Equal, value);

    /// <summary>Requires an integer to differ from a value.</summary>
    public TransitionBuilder NotEqual(string parameter, int value) => When(parameter, Comparison.NotEqual, value);

    /// <summary>Adds a condition in its general form.</summary>
    public TransitionBuilder When(string parameter, Comparison mode, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (!float.IsFinite(threshold))
        {
            throw new ArgumentOutOfRangeException(nameof(threshold), threshold, $"The threshold for '{parameter}' must be a number.");
        }

        _conditions.Add((parameter, mode, threshold));
        return this;
    }

    /// <summary>Lets the transition fire only once the source state has played this many passes of its length (1 = its end).</summary>
    public TransitionBuilder ExitTime(float passes = 1f)
    {
        if (!float.IsFinite(passes) || passes < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(passes), passes, "An exit time must be 0 or more.");
        }

        Exit = passes;
        return this;
    }

    /// <summary>Cross-fades the two states over this many seconds instead of switching at once.</summary>
    public TransitionBuilder Fade(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A fade must last 0 s or more.");
        }

        FadeSeconds = seconds;
        return this;
    }

    /// <summary>For a transition from any state: lets it fire, and restart its destination, while that state is current.</summary>
    public TransitionBuilder AllowSelf(bool allowed = true)
    {
        ToSelf = allowed;
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => $"{From ?? "any state"} -> {To}";
}
