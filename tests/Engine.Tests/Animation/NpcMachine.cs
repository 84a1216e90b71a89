/*
 * Builds the soldier-like state machine that the animator tests share. Builder returns it still
 * open, so a test can add to it or spoil it, and Build finishes it into a definition.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>The kind of character machine the game's soldiers use: locomotion by speed and a shot on a trigger.</summary>
internal static class NpcMachine
{
    public const float ShootLength = 0.5f;

    public static StateMachineBuilder Builder(bool shootRestarts = false, float fade = 0f)
    {
        var b = new StateMachineBuilder("npc")
            .Trigger("Attack")
            .State("Idle", new KeyframeClip("idle", 1f, loop: true))
            .State("Walk", new KeyframeClip("walk", 0.8f, loop: true))
            .State("Run", new KeyframeClip("run", 0.6f, loop: true))
            .State("Shoot", new KeyframeClip("shoot", ShootLength).Event(0.1f, "Fire"))
            .StatesBySpeed("Speed", fade, ("Idle", 0f), ("Walk", 0.1f), ("Run", 2.5f));
        // Without AllowSelf, an Attack during Shoot does not restart the shot.
        b.FromAnyState("Shoot").If("Attack").AllowSelf(shootRestarts);
        b.Transition("Shoot", "Idle").ExitTime(1f);
        return b;
    }

    public static StateMachineDefinition Build(bool shootRestarts = false, float fade = 0f) => Builder(shootRestarts, fade).Build();
}
