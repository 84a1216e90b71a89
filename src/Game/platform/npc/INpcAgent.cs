using Engine.Core;

namespace Game.Platform.Npc;

/// <summary>
/// What a character's damage receiver needs of the agent that drives the character: its faction and alert state,
/// and the orders that turn it on an attacker. The agent implements it; a target dummy has none.
/// </summary>
public interface INpcAgent
{
    /// <summary>The agent's faction group.</summary>
    int factionNum { get; }

    /// <summary>True while the agent is already fighting back after a hit.</summary>
    bool damaged { get; }

    /// <summary>True for an agent that hunts the player from the moment it spawns.</summary>
    bool huntPlayer { get; }

    /// <summary>True when hits from the player never turn the agent on the player.</summary>
    bool ignoreFriendlyFire { get; }

    /// <summary>Height of the agent's eye point above its position.</summary>
    float eyeHeight { get; }

    /// <summary>The agent's own transform.</summary>
    Transform myTransform { get; }

    /// <summary>True while the agent component is enabled and its object active.</summary>
    bool IsAgentActive { get; }

    /// <summary>Records the time of a hit (every hit, whoever dealt it).</summary>
    void NoteAttacked(float now);

    /// <summary>Targets the player after the player's hit: the player's transform at the given eye height, no agent target, attacked and damaged set.</summary>
    void TurnOnPlayer(Transform player, float playerEyeHeight);

    /// <summary>Targets another agent that hit this one: its transform and eye height, that agent as the agent target, damaged set.</summary>
    void TurnOnAgent(INpcAgent attacker);

    /// <summary>Takes the agent off the NPC registry and its spawner and stops it; called once when the character dies.</summary>
    void LeaveAtDeath();
}
