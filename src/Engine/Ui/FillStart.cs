namespace Engine.Ui;

/// <summary>
/// Where a fill starts: the edge a band grows from (left/right for horizontal, bottom/top for vertical; an edge of the
/// other axis falls back to left or bottom), or the side a pie slice starts at.
/// </summary>
public enum FillStart
{
    /// <summary>The left edge (or the left side of a pie).</summary>
    Left,

    /// <summary>The right edge (or the right side of a pie).</summary>
    Right,

    /// <summary>The bottom edge (or the bottom of a pie).</summary>
    Bottom,

    /// <summary>The top edge (or the top of a pie).</summary>
    Top,
}
