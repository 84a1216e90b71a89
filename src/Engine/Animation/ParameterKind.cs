namespace Engine.Animation;

/// <summary>The kinds of value a state machine parameter holds.</summary>
public enum ParameterKind
{
    /// <summary>A number with a fraction, compared with greater or less.</summary>
    Float,

    /// <summary>A whole number, compared with greater, less, equal or not equal.</summary>
    Integer,

    /// <summary>A switch that stays as it is set.</summary>
    Bool,

    /// <summary>A switch that stays set until a transition that tests it fires, or until it is reset.</summary>
    Trigger,
}
