namespace Engine.Animation;

/// <summary>The kinds of value a state machine parameter holds.</summary>
public enum ParameterKind
{
    /// <summary>A number with a fraction, compared with greater or less.</summary>
    Number,

    /// <summary>A whole number, compared with greater, less, equal or not equal.</summary>
    WholeNumber,

    /// <summary>A switch that stays as it is set.</summary>
    Bool,

    /// <summary>A switch that stays set until a transition that tests it fires, or until it is reset.</summary>
    Trigger,
}

/// <summary>The words log lines and errors use for the parameter kinds.</summary>
internal static class ParameterKindWords
{
    /// <summary>"Float", "Integer", "Bool" or "Trigger": the names content authors know the kinds by.</summary>
    public static string Word(this ParameterKind kind) => kind switch
    {
        ParameterKind.Number => "Float",
        ParameterKind.WholeNumber => "Integer",
        ParameterKind.Bool => "Bool",
        _ => "Trigger",
    };
}
