namespace Engine.Diagnostics;

/// <summary>
/// A component whose own counters belong in the run's state digest (a mission's kills, a race's checkpoints): the
/// digest asks every active one to add them, after its object's placement.
/// </summary>
public interface IStateHashContributor
{
    /// <summary>Adds the values that tell this component's state apart, always in the same order.</summary>
    void AddToStateHash(StateHash hash);
}
