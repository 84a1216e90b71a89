namespace Engine.Ui;

/// <summary>
/// Where a fill starts: the edge a band grows from (left/right for horizontal, bottom/top for vertical; an edge of the
/// other axis falls back to left or bottom), or the side a pie slice starts at.
/// </summary>
public enum FillStart
{
    Left,
    Right,
    Bottom,
    Top,
}
