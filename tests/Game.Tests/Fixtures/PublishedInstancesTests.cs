/*
 * Checks that the names covered by the reset include a fixed list of published instances.
 */
using TestSupport;

namespace Game.Tests.Fixtures;

public sealed class PublishedInstancesTests
{
    [Fact]
    public void The_reset_reaches_every_instance_the_game_publishes()
    {
        string[] published =
        [
            "AdsManager.Instance", "CompleteTask.instance", "EndMission.instance", "Level_Manager.instance", "LoadingProgress.instance",
            "MySoundManager.instance", "RemoteServicesHandler.instance", "RewardManager.instance", "SoundManager.SoundInstance",
        ];
        // The first set must lie within the second, so extra reset names pass.
        Assert.Superset(published.ToHashSet(), PublishedInstances.Names.ToHashSet());
    }
}
