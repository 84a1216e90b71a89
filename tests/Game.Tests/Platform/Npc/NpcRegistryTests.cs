/*
 * Checks how the registry picks the nearest hostile target for an agent, keeps its list of live
 * agents and passes on move orders. The tests place agents in an NpcWorld, step it so that they
 * are registered, then call the registry directly and read the target fields it writes on the
 * agent. The grid search is compared with WalkTheList, a simple reference that must follow the
 * same rules on range, hostility and ties.
 */
using System.Numerics;
using Engine.Core;
using Game.Characters;
using Game.Platform.Npc;
using Game.Tests.Characters;

namespace Game.Tests.Platform.Npc;

public sealed class NpcRegistryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_equally_near_enemies_the_first_registered_wins(bool eastFirst)
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(Vector3.Zero, faction: 2, quiet: true);
        // Both enemies stand 6 m away on opposite sides. Swapping the sides between the two cases
        // shows that registration order, not direction, settles the tie.
        AI first = npc.AddAgent(new Vector3(eastFirst ? 6f : -6f, 0f, 0f), faction: 1, quiet: true);
        AI second = npc.AddAgent(new Vector3(eastFirst ? -6f : 6f, 0f, 0f), faction: 3, quiet: true);
        npc.Step();

        npc.Registry.FindClosestTarget(ai.Owner, ai, ai.Transform.Position, 30f, ai.factionNum);

        Assert.Same(first, ai.TargetAIComponent);
        Assert.Same(first.Transform, ai.target);
        Assert.Equal(first.eyeHeight, ai.targetEyeHeight);
        Assert.NotSame(second, ai.TargetAIComponent);
    }

    /// <summary>
    /// The pairs bracket the limits: a crouched player is noticed at 11.9 m but not at 12.1, a
    /// prone one at 8.9 but not at 9.1, while a standing one is seen almost to the full 30 m.
    /// </summary>
    [Theory]
    [InlineData("crouched", 11.9f, true)]
    [InlineData("crouched", 12.1f, false)]
    [InlineData("prone", 8.9f, true)]
    [InlineData("prone", 9.1f, false)]
    [InlineData("standing", 29.9f, true)]
    [InlineData("heard", 20f, true)]
    public void A_player_lying_low_is_noticed_only_within_the_sneak_range(string stance, float distance, bool noticed)
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(Vector3.Zero, faction: 2, quiet: true);
        npc.Step();
        // Takes a height difference of 0.9 out of the wanted straight-line distance to get the
        // ground distance: for 12.1 m that is the root of 146.41 - 0.81, about 12.07 m.
        float across = MathF.Sqrt((distance * distance) - (0.9f * 0.9f));
        npc.MovePlayer(new Vector3(0f, 0f, across));
        // The heard case is crouched as well, so at 20 m the crouch limit would hide the player;
        // only heardPlayer gets him noticed.
        npc.Movement.crouched = stance is "crouched" or "heard";
        npc.Movement.prone = stance == "prone";
        ai.heardPlayer = stance == "heard";

        npc.Registry.FindClosestTarget(ai.Owner, ai, ai.Transform.Position, 30f, ai.factionNum);

        Assert.Equal(noticed, ai.target == npc.Player.Transform);
    }

    /// <summary>
    /// Agents of one faction leave each other alone, and so do factions 4 and 2. Faction 1 does not
    /// target the player, whereas 2, 3 and 4 do.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, false)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 3, true, true)]
    [InlineData(3, 2, true, true)]
    [InlineData(3, 3, false, true)]
    [InlineData(4, 2, false, true)]
    public void Factions_pick_their_targets(int faction, int otherFaction, bool takesOther, bool takesPlayer)
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(Vector3.Zero, faction: faction, quiet: true);
        AI other = npc.AddAgent(new Vector3(0f, 0f, 8f), faction: otherFaction, quiet: true);
        npc.Step();

        npc.Registry.FindClosestTarget(ai.Owner, ai, ai.Transform.Position, 30f, faction);
        Assert.Equal(takesOther, ai.TargetAIComponent == other);

        // Both fields are reset so that the second result cannot be a leftover of the first
        // search.
        ai.target = null;
        ai.TargetAIComponent = null;
        // At 4 m the player is nearer than the other agent at 8 m, so an agent hostile to both
        // must now choose the player.
        npc.MovePlayer(new Vector3(0f, 0f, 4f));
        npc.Registry.FindClosestTarget(ai.Owner, ai, ai.Transform.Position, 30f, faction);
        Assert.Equal(takesPlayer, ai.target == npc.Player.Transform);
    }

    [Theory]
    [InlineData(11, 30f)]
    [InlineData(12, 180f)]
    [InlineData(13, 2048f)]
    public void The_grid_finds_what_a_walk_over_the_list_would_find(int seed, float range)
    {
        using var npc = new NpcWorld(seed);
        var random = new Random(seed);
        var agents = new List<AI>();
        for (int i = 0; i < 240; i++)
        {
            // Whole-metre positions make equal distances, and so ties, common.
            var feet = new Vector3(random.Next(-150, 150), 0f, random.Next(-150, 150));
            agents.Add(npc.AddAgent(feet, faction: random.Next(1, 5), quiet: true));
        }

        // Agents stand no further out than z = 149, which leaves the player at least 251 m from
        // each of them and out of reach of the 30 m and 180 m searches.
        npc.MovePlayer(new Vector3(0f, 0f, 400f));
        npc.Step();

        foreach (AI ai in agents)
        {
            // Cleared so that a search that finds nobody leaves null, which is what the reference
            // returns in that case.
            ai.target = null;
            ai.TargetAIComponent = null;
            npc.Registry.FindClosestTarget(ai.Owner, ai, ai.Transform.Position, range, ai.factionNum);
            Assert.Same(WalkTheList(npc.Registry, ai, range), ai.TargetAIComponent);
        }
    }

    [Fact]
    public void Dead_and_given_up_agents_leave_the_list()
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(Vector3.Zero, quiet: true);
        AI other = npc.AddAgent(new Vector3(3f, 0f, 0f), faction: 1, quiet: true);
        npc.Step();
        Assert.Equal(2, npc.Registry.Npcs.Count);

        // Two ways out of the list are covered: one agent leaves by its own death call, the other
        // has its owner destroyed, and the step lets both take effect.
        other.LeaveAtDeath();
        npc.World.Destroy(ai.Owner);
        npc.Step();

        Assert.Empty(npc.Registry.Npcs);
    }

    [Fact]
    public void A_move_order_sends_following_allies_but_not_the_leader()
    {
        using var npc = new NpcWorld();
        AI follower = npc.AddAgent(Vector3.Zero, faction: 1, quiet: true, setUp: a => a.followPlayer = true);
        AI leader = npc.AddAgent(new Vector3(2f, 0f, 0f), faction: 1, quiet: true, setUp: a =>
        {
            a.followPlayer = true;
            a.leadPlayer = true;
        });
        AI idle = npc.AddAgent(new Vector3(4f, 0f, 0f), faction: 1, quiet: true);
        npc.Step();
        var point = new Vector3(10f, 0f, 10f);

        npc.Registry.MoveNPCs(point);

        // An order ends the following and makes the point the agent's new start position. The
        // leader follows too, but leadPlayer exempts it, and the idle agent is passed over because
        // it does not follow.
        Assert.True(follower.orderedMove && !follower.followPlayer && follower.startPosition == point);
        Assert.True(leader.followPlayer && !leader.orderedMove);
        Assert.False(idle.orderedMove);
    }

    /// <summary>The search as a plain walk over the registered agents in order.</summary>
    private static AI? WalkTheList(NPCRegistry registry, AI ai, float range)
    {
        float nearest = range;
        AI? best = null;
        foreach (AI other in registry.Npcs)
        {
            float d = Vector3.Distance(ai.Transform.Position, other.Transform.Position);
            // The strict comparison with nearest keeps the earlier agent on a tie: after one at 6
            // m, another at 6 m fails 6 < 6. An agent exactly at the range is left out.
            if (other != ai && d < range && d < nearest && NpcFactions.IsHostile(ai.factionNum, other.factionNum))
            {
                best = other;
                nearest = d;
            }
        }

        return best;
    }
}
