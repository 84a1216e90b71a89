using Engine.Diagnostics;

namespace Game.Mission;

/// <summary>The mission's counters in the run's state digest, so two runs that scored differently never look alike.</summary>
public sealed partial class Level_Manager : IStateHashContributor
{
    /// <inheritdoc />
    void IStateHashContributor.AddToStateHash(StateHash hash)
    {
        hash.Add(lvl);
        hash.Add(EnemiesCount);
        hash.Add(camDestroyCount);
        hash.Add(HeadshotCount);
        hash.Add(istaskComplete);
        hash.Add(_succeeded);
    }
}
