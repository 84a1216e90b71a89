using Engine.Core;
using Game.Platform.Npc;

namespace Content.Tests.Kit;

/// <summary>Stands in for the mission controller: counts the reports the kit sends and hands out a failure routine that only records that it ran.</summary>
internal sealed class MissionReportsDouble : Component, IMissionReports
{
    public int EnemyDeaths { get; private set; }

    public int HeadShots { get; private set; }

    public int FailuresStarted { get; private set; }

    public List<string> Order { get; } = new();

    public bool AutoFire { get; set; }

    bool IMissionReports.isAutoFire => AutoFire;

    public void EnemyDead()
    {
        EnemyDeaths++;
        Order.Add("EnemyDead");
    }

    public void HeadShot()
    {
        HeadShots++;
        Order.Add("HeadShot");
    }

    public IEnumerator<Wait> Missionfailed()
    {
        FailuresStarted++;
        yield break;
    }

    protected override void OnCreated() => MissionReports.Register(World, this);
}
