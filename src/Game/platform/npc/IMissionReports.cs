using Engine.Core;

namespace Game.Platform.Npc;

/// <summary>
/// What the character kit tells the running mission: kills, head shots and the player's death, and the one switch it
/// reads back (automatic fire). The mission controller implements it and registers itself in <see cref="MissionReports"/>.
/// </summary>
public interface IMissionReports
{
    /// <summary>True while the player's gun should fire by itself at flesh or metal under the crosshair.</summary>
    bool isAutoFire { get; }

    /// <summary>One enemy died into its ragdoll.</summary>
    void EnemyDead();

    /// <summary>One qualifying head shot.</summary>
    void HeadShot();

    /// <summary>The failure routine; the caller starts it on its own component, so it dies with the caller's object.</summary>
    IEnumerator<Wait> Missionfailed();
}
