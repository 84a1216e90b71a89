/*
 * Checks how a world's mission controller is looked up: none by default, the latest registration
 * otherwise, and no sharing between worlds. Registration is done by hand here, because the nested
 * FakeMission does not register itself as the namespace's class of the same name does.
 */
using Engine.Core;
using Game.Platform.Npc;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Npc;

public sealed class MissionReportsTests
{
    [Fact]
    public void A_world_without_a_mission_finds_none()
    {
        using var fx = new GameFixture();
        Assert.Null(MissionReports.Find(fx.World));
    }

    [Fact]
    public void The_newest_controller_wins_and_a_destroyed_one_counts_as_absent()
    {
        using var fx = new GameFixture();
        var first = fx.Add<FakeMission>("first");
        var second = fx.Add<FakeMission>("second");
        MissionReports.Register(fx.World, first);
        MissionReports.Register(fx.World, second);
        Assert.Same(second, MissionReports.Find(fx.World));

        // Unregistering an older controller leaves the newer registration alone.
        MissionReports.Unregister(fx.World, first);
        Assert.Same(second, MissionReports.Find(fx.World));

        // The second controller is destroyed without being unregistered, and the first is already
        // unregistered, so the lookup must notice the destruction itself to return null.
        fx.World.Destroy(second.Owner);
        fx.Frames(1);
        Assert.Null(MissionReports.Find(fx.World));
    }

    [Fact]
    public void Worlds_keep_their_own_controllers()
    {
        using var a = new GameFixture();
        using var b = new GameFixture();
        var mission = a.Add<FakeMission>();
        MissionReports.Register(a.World, mission);
        Assert.Same(mission, MissionReports.Find(a.World));
        Assert.Null(MissionReports.Find(b.World));
    }

    private sealed class FakeMission : Component, IMissionReports
    {
        public bool isAutoFire => false;

        public void EnemyDead()
        {
        }

        public void HeadShot()
        {
        }

        public IEnumerator<Wait> Missionfailed()
        {
            // Makes the method an iterator that ends on its first step, since these tests never
            // need a failure sequence.
            yield break;
        }
    }
}
