namespace Engine.Navigation;

/// <summary>What a path query produced.</summary>
public enum NavPathStatus
{
    /// <summary>No path: the start was not on the mesh, or nothing was asked yet.</summary>
    Invalid,

    /// <summary>The path ends at the requested destination.</summary>
    Complete,

    /// <summary>The destination is off the mesh or out of reach; the path ends at the closest reachable point.</summary>
    Partial,
}
