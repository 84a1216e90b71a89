namespace Engine.Navigation;

/// <summary>What the top of a solid span of the bake heightfield is.</summary>
internal enum SpanArea : byte
{
    /// <summary>Solid, but not a floor: too steep, or the edge of a surface that misses the cell centre.</summary>
    Solid,

    /// <summary>A floor the agent may stand on if it also fits above it.</summary>
    Walkable,

    /// <summary>Part of a blocking box; never a floor.</summary>
    Obstacle,
}
