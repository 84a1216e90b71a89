namespace Content.Tests.Bot;

/// <summary>
/// Mission scenes publish their controller in process-wide fields (City Driver's menus their ad manager, reward
/// manager and rim chooser), so two such worlds must never step at the same time: tests that run one belong to this
/// collection, which runs on its own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MissionWorlds
{
    public const string Name = "Mission worlds";
}
