namespace Content.Driver.Cars;

/// <summary>The faces of a body panel that carry the paint's pattern (the others show its main colour).</summary>
[Flags]
public enum PanelFaces
{
    /// <summary>No patterned face.</summary>
    None = 0,

    /// <summary>The left flank (-X).</summary>
    Left = 1,

    /// <summary>The right flank (+X).</summary>
    Right = 2,

    /// <summary>The top (+Y).</summary>
    Top = 4,

    /// <summary>The nose end (+Z).</summary>
    Front = 8,

    /// <summary>The tail end (-Z).</summary>
    Back = 16,

    /// <summary>Both flanks.</summary>
    Sides = Left | Right,

    /// <summary>Both flanks and the top.</summary>
    SidesAndTop = Sides | Top,
}
