namespace Desktop.Rendering;

/// <summary>What a cell's mesh holds, and so how it is lit.</summary>
internal enum SceneryCellKind
{
    /// <summary>Lit faces turned towards the sun.</summary>
    Lit,

    /// <summary>Lit faces turned away from the sun: no direct light, so no shadow look-ups either.</summary>
    Shade,

    /// <summary>Shapes that glow unlit.</summary>
    Glow,

    /// <summary>Floors at ground level, lit from the baked ground map.</summary>
    Ground,
}
