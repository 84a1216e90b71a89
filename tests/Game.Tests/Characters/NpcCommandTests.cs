/*
 * Checks the orders a player can give a friendly agent: follow, stay, go to a position and change
 * faction. Tests that need a ready ally get one from Ally, which has its voice clips set and its
 * warm-up behind it, and then call CommandNPC with chosen gaps on the simulated clock. The gap
 * between uses decides the outcome: beyond half a second a use toggles following, while quicker
 * uses only build up the joke count.
 */
using System.Numerics;
using Engine.Audio;
using Game.Characters;

namespace Game.Tests.Characters;

public sealed class NpcCommandTests
{
    /// <summary>
    /// The first use always starts following, so a second one that counts must end it. Gaps of 0.2
    /// and 0.45 s fall short of the half second and leave the agent following.
    /// </summary>
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.45, false)]
    [InlineData(0.6, true)]
    public void A_second_use_toggles_only_after_half_a_second(double gap, bool toggledBack)
    {
        using var npc = new NpcWorld();
        AI ai = Ally(npc);
        ai.CommandNPC();
        Assert.True(ai.followPlayer);

        npc.Seconds(gap);
        ai.CommandNPC();

        Assert.Equal(!toggledBack, ai.followPlayer);
    }

    [Fact]
    public void Telling_a_follower_to_stay_makes_its_place_home()
    {
        using var npc = new NpcWorld();
        AI ai = Ally(npc);
        ai.CommandNPC();
        npc.Seconds(0.6);
        // No time passes between this move and the next command, so the home position can be
        // compared exactly.
        ai.Transform.Position = new Vector3(4f, 0f, 1f);
        ai.CommandNPC();

        Assert.False(ai.followPlayer);
        Assert.Equal(new Vector3(4f, 0f, 1f), ai.startPosition);
        // Either of the two stay clips is accepted, so the test does not depend on which one is
        // picked.
        Assert.True(ai.vocalFx!.Clip == ai.stayFx1 || ai.vocalFx.Clip == ai.stayFx2);
    }

    /// <summary>
    /// Faction 1 and followOnUse are both required. A refused command must also leave commandedTime
    /// at zero, not just leave the agent standing.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, false)]
    public void Only_friendly_agents_that_follow_on_use_answer(int faction, bool followOnUse, bool answers)
    {
        using var npc = new NpcWorld();
        AI ai = Ally(npc, a =>
        {
            a.factionNum = faction;
            a.followOnUse = followOnUse;
        });
        ai.CommandNPC();

        Assert.Equal(answers, ai.followPlayer);
        Assert.Equal(answers, ai.commandedTime > 0f);
    }

    [Fact]
    public void The_34th_rapid_use_tells_a_joke_and_resets_the_count()
    {
        using var npc = new NpcWorld();
        AI ai = Ally(npc);
        // The 0.1 s gaps stay under the half second that would break the run. The first use counts
        // too, so 33 uses give a count of 33 and the next one triggers the joke.
        for (int i = 0; i < 33; i++)
        {
            ai.CommandNPC();
            npc.Seconds(0.1);
        }

        Assert.Equal(33, ai.jokeCount);
        Assert.NotSame(ai.jokeFx, ai.vocalFx!.Clip);

        ai.CommandNPC();

        Assert.Equal(0, ai.jokeCount);
        Assert.Same(ai.jokeFx, ai.vocalFx.Clip);
        Assert.Equal(npc.Now, ai.jokePlaying);
    }

    [Fact]
    public void A_pause_of_half_a_second_ends_the_run_without_a_joke()
    {
        using var npc = new NpcWorld();
        AI ai = Ally(npc);
        for (int i = 0; i < 20; i++)
        {
            ai.CommandNPC();
            npc.Seconds(0.1);
        }

        // With the 0.1 s left from the loop, 0.6 s have passed since the last use, enough to end
        // the run of 20.
        npc.Seconds(0.5);
        ai.CommandNPC();

        Assert.Equal(0, ai.jokeCount);
        Assert.NotSame(ai.jokeFx, ai.vocalFx!.Clip);
    }

    [Fact]
    public void A_follower_runs_to_catch_up_stops_close_by_and_walks_when_only_a_little_behind()
    {
        using var npc = new NpcWorld();
        npc.MovePlayer(new Vector3(3f, 0f, 12f));
        AI ai = npc.AddAgent(new Vector3(3f, 0f, 0f), faction: 1, setUp: a => a.followOnUse = true);
        npc.Seconds(1.2);
        ai.CommandNPC();

        npc.Seconds(0.5);
        Assert.Equal(ai.runSpeed, ai.speedAmt);
        // A speed of zero marks the moment the follower has caught up; the distance check then
        // allows 0.1 metres beyond its stopping distance.
        Assert.True(npc.RunUntil(() => ai.speedAmt == 0f, 5));
        // The player's transform sits 0.9 metres above its feet, while MovePlayer takes the foot
        // point, so the height is removed before the next move.
        Vector3 feet = npc.Player.Transform.Position - new Vector3(0f, 0.9f, 0f);
        Assert.True(Vector3.Distance(ai.Transform.Position, npc.Player.Transform.Position) <= ai.pickNextDestDist + 0.1f);
        Assert.True(ai.agent!.IsStopped);

        npc.MovePlayer(feet + new Vector3(0f, 0f, 4f));
        Assert.True(npc.RunUntil(() => ai.speedAmt == ai.walkSpeed, 3));
        // Walking is expected only when the last run is more than 2 s old, even though the new gap
        // is small.
        Assert.True(npc.Now - ai.lastRunTime > 2f);
    }

    [Fact]
    public void GoToPosition_ends_a_running_turn_at_its_next_step()
    {
        using var npc = new NpcWorld();
        AI ai = Ally(npc);
        ai.CommandNPC();
        // Guards the setup: without a turn under way, the check after the new order would prove
        // nothing.
        Assert.True(ai.turning);

        ai.GoToPosition(new Vector3(5f, 0f, 5f), true);
        npc.Step(2);

        Assert.False(ai.turning);
        Assert.True(ai.orderedMove);
        Assert.Equal(new Vector3(5f, 0f, 5f), ai.startPosition);
    }

    [Fact]
    public void ChangeFaction_drops_the_target_at_once()
    {
        using var npc = new NpcWorld();
        AI ai = Ally(npc);
        AI enemy = npc.AddAgent(new Vector3(0f, 0f, 10f), quiet: true);
        npc.Step();
        ai.target = enemy.Transform;
        ai.TargetAIComponent = enemy;

        // The clock is not advanced before the checks, so the call itself has to clear both target
        // fields.
        ai.ChangeFaction(3);

        Assert.Null(ai.target);
        Assert.Null(ai.TargetAIComponent);
        Assert.Equal(3, ai.factionNum);
    }

    /// <summary>
    /// Makes a faction 1 agent that follows on use and has clips for its replies. The extra
    /// settings are applied last and therefore override these defaults.
    /// </summary>
    private static AI Ally(NpcWorld npc, Action<AI>? extra = null)
    {
        SoundClip joke = NpcWorld.Clip("joke", 1.5f);
        AI ai = npc.AddAgent(new Vector3(3f, 0f, 0f), faction: 1, quiet: true, setUp: a =>
        {
            a.followOnUse = true;
            a.jokeFx = joke;
            a.stayFx1 = NpcWorld.Clip("stay 1");
            a.stayFx2 = NpcWorld.Clip("stay 2");
            a.followFx1 = NpcWorld.Clip("follow 1");
            a.followFx2 = NpcWorld.Clip("follow 2");
            extra?.Invoke(a);
        });
        // Carries the agent past the first second after spawning, so later gaps measure only the
        // time between commands.
        npc.Seconds(1.2);
        return ai;
    }
}
