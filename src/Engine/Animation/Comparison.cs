namespace Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum Comparison
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    IsTrue,

    /// <summary>A bool is false.</summary>
    IsFalse,

    /// <summary>A number is above the threshold.</summary>
    Greater,

    /// <summary>A number is below the threshold.</summary>
    Less,

    /// <summary>A whole number equals the threshold.</summary>
    Equal,

    /// <summary>A whole number differs from the threshold.</summary>
    NotEqual,
}
