namespace Engine.Navigation;

/// <summary>
/// A stretch of a region's side that opens onto one neighbouring region. The opening runs along a cell edge line at
/// <see cref="Edge"/> (world X for the ±X sides, world Z for the ±Z sides) from <see cref="Min"/> to <see cref="Max"/>
/// along the other axis; the floors and spans at its two ends are those on this region's side.
/// </summary>
internal readonly record struct NavPortal(
    int Neighbor, int Side, float Edge, float Min, float Max, int MinSpan, int MaxSpan)
{
    /// <summary>True when the opening runs along Z (it is on a ±X side).</summary>
    public bool RunsAlongZ => Side == 0 || Side == 2;
}
