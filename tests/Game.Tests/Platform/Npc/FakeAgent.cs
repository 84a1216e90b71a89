/*
 * Implements the agent interface with settable answers and recorded calls, so a test can choose
 * what the agent reports and then read what it was told. The Pascal-case properties hold the
 * state, and the lower-case interface members only forward to them.
 */
using Engine.Core;
using Game.Platform.Npc;

namespace Game.Tests.Platform.Npc;

/// <summary>An agent stand-in that records what the damage receiver tells it.</summary>
internal sealed class FakeAgent : Component, INpcAgent
{
    public int Faction { get; set; } = 2;

    public bool Damaged { get; set; }

    public bool Hunter { get; set; }

    public bool IgnoresFriendlyFire { get; set; }

    public float Eye { get; set; } = 0.4f;

    /// <summary>
    /// Starts at -16, so an agent that was never attacked differs from one attacked at time zero.
    /// </summary>
    public float AttackedTime { get; private set; } = -16f;

    public Transform? TargetedPlayer { get; private set; }

    public float TargetEyeHeight { get; private set; }

    public INpcAgent? TargetedAgent { get; private set; }

    public int Departures { get; private set; }

    public int factionNum => Faction;

    public bool damaged => Damaged;

    public bool huntPlayer => Hunter;

    public bool ignoreFriendlyFire => IgnoresFriendlyFire;

    public float eyeHeight => Eye;

    public Transform myTransform => Transform;

    public bool IsAgentActive => IsActiveAndEnabled;

    public void NoteAttacked(float now) => AttackedTime = now;

    public void TurnOnPlayer(Transform player, float playerEyeHeight)
    {
        TargetedPlayer = player;
        TargetEyeHeight = playerEyeHeight;
        // Cleared so that the player is the sole target after this call; TurnOnAgent leaves
        // TargetedPlayer as it was.
        TargetedAgent = null;
        Damaged = true;
    }

    public void TurnOnAgent(INpcAgent attacker)
    {
        TargetedAgent = attacker;
        TargetEyeHeight = attacker.eyeHeight;
        Damaged = true;
    }

    /// <summary>
    /// Counted rather than flagged, so a repeated departure shows up as 2.
    /// </summary>
    public void LeaveAtDeath() => Departures++;
}
