namespace Engine.Navigation;

/// <summary>How a piece of level geometry takes part in the navigation bake.</summary>
public enum NavGeometryKind
{
    /// <summary>Its top can be walked on (floors, decks, stairs, ramps); its sides still block.</summary>
    Walkable,

    /// <summary>It only blocks (walls, props, trunks); nothing stands on it.</summary>
    Obstacle,
}
