namespace Content.Tests.Bot;

/// <summary>
/// Mission scenes publish their controller in process-wide fields, so two mission worlds must never step at the same
/// time: tests that run one belong to this collection, which runs on its own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MissionWorlds
{
    public const string Name = "Mission worlds";
}
