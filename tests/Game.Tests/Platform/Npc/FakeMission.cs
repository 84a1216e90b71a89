/*
 * Logs mission events as strings in call order, and registers itself with its world on creation,
 * so adding the component is enough for the game code to find it.
 */
using Engine.Core;
using Game.Platform.Npc;

namespace Game.Tests.Platform.Npc;

/// <summary>A mission stand-in that registers itself and records the reports in order.</summary>
internal sealed class FakeMission : Component, IMissionReports
{
    public List<string> Reports { get; } = new();

    public bool AutoFire { get; set; }

    public int FailureSteps { get; private set; }

    bool IMissionReports.isAutoFire => AutoFire;

    public void EnemyDead() => Reports.Add("EnemyDead");

    public void HeadShot() => Reports.Add("HeadShot");

    public IEnumerator<Wait> Missionfailed()
    {
        Reports.Add("Missionfailed");
        // Reaches 1 when the routine is first advanced and 2 only if it is still running after the
        // wait, which reveals a routine that was cut short.
        FailureSteps++;
        yield return Wait.RealSeconds(2);
        FailureSteps++;
    }

    protected override void OnCreated() => MissionReports.Register(World, this);
}
