namespace Engine.Ui;

/// <summary>How a filled image is cut.</summary>
public enum FillKind
{
    /// <summary>A band growing from the left (or right) edge.</summary>
    Horizontal,

    /// <summary>A band growing from the bottom (or top) edge.</summary>
    Vertical,

    /// <summary>A pie slice sweeping round the centre.</summary>
    Radial360,
}
