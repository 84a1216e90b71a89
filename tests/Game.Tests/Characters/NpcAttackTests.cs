/*
 * Checks how an agent loses a target, turns, times its shots and deals damage. A test builds an
 * NpcWorld, adds agents whose fields are tuned in setUp before they run, then advances the
 * simulated clock with Step, Seconds or RunUntil and reads the agent's public state. Some tests
 * let the agent think for itself, while others start a single routine or call Fire directly so
 * that just one rule is exercised. FacingError supplies the angle used to judge the aim of
 * recorded shots.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Characters;
using Game.Platform.Npc;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Game.Tests.Characters;

public sealed class NpcAttackTests
{
    [Fact]
    public void A_target_that_leaves_the_range_is_dropped_and_the_agent_walks()
    {
        using var npc = new NpcWorld();
        AI enemy = npc.AddAgent(new Vector3(-20f, 0f, 0f), faction: 1, quiet: true);
        AI ai = npc.AddAgent(Vector3.Zero, setUp: a => a.shootRange = 5f);
        Assert.True(npc.RunUntil(() => ai.TargetAIComponent == enemy && ai.targetVisible, 3));
        npc.Seconds(0.7);

        enemy.Transform.Position = new Vector3(-45f, 0f, 0f);
        // The short 0.4 s limit means the drop has to follow from the distance, not from a long
        // hunt running out.
        Assert.True(npc.RunUntil(() => ai.target == null, 0.4));

        Assert.Null(ai.target);
        Assert.Equal(ai.walkSpeed, ai.speedAmt);
    }

    /// <summary>
    /// Both ways of losing a target must clear target and TargetAIComponent together; a leftover
    /// agent reference would still name the old enemy.
    /// </summary>
    [Theory]
    [InlineData("walks out of range")]
    [InlineData("hides until the hunt runs out")]
    public void An_agent_target_lost_is_forgotten_wholly_and_the_agent_fights_on(string how)
    {
        using var npc = new NpcWorld();
        AI enemy = npc.AddAgent(new Vector3(-20f, 0f, 0f), faction: 1, quiet: true);
        AI ai = npc.AddAgent(Vector3.Zero, setUp: a =>
        {
            a.shootRange = 5f;
            // Running this slowly, the agent barely closes the 20 metre gap during the wait, so it
            // cannot walk up to the hidden enemy and regain it.
            a.runSpeed = 0.3f;
        });
        Assert.True(npc.RunUntil(() => ai.TargetAIComponent == enemy && ai.targetVisible, 3));
        // The array also tells the cases apart: empty means no walls were built and the enemy is
        // moved away instead.
        SceneObject[] cage = how == "walks out of range" ? [] : npc.Cage(enemy.Transform.Position);
        if (cage.Length == 0)
        {
            enemy.Transform.Position = new Vector3(-45f, 0f, 0f);
        }

        Assert.True(npc.RunUntil(() => ai.target == null, 8));
        Assert.Null(ai.TargetAIComponent);

        // Back in the open and near, it is taken on again: the agent did not stop thinking.
        foreach (SceneObject wall in cage)
        {
            npc.World.Destroy(wall);
        }

        // Placed relative to the agent, which may have moved since the start, so the gap is 8
        // metres wherever it now stands.
        enemy.Transform.Position = ai.Transform.Position + new Vector3(-8f, 0f, 0f);
        Assert.True(npc.RunUntil(() => ai.target == enemy.Transform && ai.targetVisible, 3));
        Assert.Empty(npc.Game.Lines.At(LogLevel.Error));
    }

    /// <summary>
    /// With the agent at the origin, one horizontal component of the direction is exactly zero in
    /// each case: the first point needs a half turn from +Z, the second a quarter turn.
    /// </summary>
    [Theory]
    [InlineData(0f, -10f)]
    [InlineData(10f, 0f)]
    public void A_point_straight_along_the_agents_x_or_z_line_is_turned_to(float x, float z)
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(Vector3.Zero, quiet: true);
        npc.Step();
        var point = new Vector3(x, 0f, z);

        ai.StartRoutine(nameof(AI.RotateTowards), ai.RotateTowards(point, 20f, 2f, false));
        npc.Seconds(1);

        // A dot product above 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(ai.Transform.Forward, Vector3.Normalize(point)) > 0.99f, $"facing {ai.Transform.Forward}");
    }

    [Fact]
    public void The_agent_turns_before_it_shoots_and_spaces_its_shots()
    {
        using var npc = new NpcWorld();
        // From a +Z facing at the origin this point lies about 84 degrees to the side, so a shot
        // within 4 degrees proves that the turn came first.
        npc.MovePlayer(new Vector3(10f, 0f, 1f));
        AI ai = npc.AddAgent(Vector3.Zero);
        NPCAttack gun = ai.GetComponent<NPCAttack>()!;
        var shots = new List<(float Time, float Angle)>();
        int seen = 0;
        // The condition doubles as a sampler: whenever the shot counter has grown it stores the
        // time and aim error at that moment. The result of RunUntil is ignored because the count
        // below reports a timeout just as well.
        npc.RunUntil(() =>
        {
            if (gun.shotsFired > seen)
            {
                seen = gun.shotsFired;
                shots.Add((npc.Now, FacingError(ai, npc.Player.Transform.Position)));
            }

            return shots.Count >= 4;
        }, 12);

        Assert.Equal(4, shots.Count);
        Assert.All(shots, s => Assert.True(s.Angle < 4f, $"shot {s.Angle:0.0}° off the player"));
        Assert.True(shots[0].Time - ai.spawnTime > 1f);
        for (int i = 1; i < shots.Count; i++)
        {
            // The small tolerance absorbs float rounding in the subtracted clock times.
            Assert.True(shots[i].Time - shots[i - 1].Time >= 0.7f - 1e-3f, $"shots {i} and {i + 1} only {shots[i].Time - shots[i - 1].Time:0.000} s apart");
        }
    }

    [Fact]
    public void Within_two_seconds_of_a_shot_the_watch_loop_leaves_the_agent_where_it_is()
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(Vector3.Zero);
        npc.Seconds(1.5);
        ai.startPosition = new Vector3(10f, 0f, 0f);
        // The hold ends 2 s from now. At 1.5 s the agent must still be in place; at 3.5 s it must
        // be on its way to the home moved 10 metres along X.
        ai.attackTime = npc.Now + 2f;

        npc.Seconds(1.5);
        Assert.True(ai.Transform.Position.X < 0.5f);

        npc.Seconds(2);
        Assert.True(ai.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void An_attack_starting_in_the_first_second_of_the_level_waits_a_second()
    {
        using var npc = new NpcWorld();
        npc.MovePlayer(new Vector3(0f, 0f, 10f));
        AI ai = npc.AddAgent(Vector3.Zero, quiet: true);
        ai.TargetPlayer();
        // A spawn time in the past rules out the agent's own warm-up, leaving the age of the level
        // as the reason for waiting.
        ai.spawnTime = -5f;
        ai.StartRoutine(nameof(AI.AttackTarget), ai.AttackTarget());

        Assert.Equal(0f, ai.timeout);
        npc.Seconds(0.9);
        Assert.Equal(0f, ai.timeout);
        npc.Seconds(0.3);
        // The total is now 1.2 s, so the one-second wait is over and the attack has set a deadline
        // in the future.
        Assert.True(ai.timeout > npc.Now);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_hurts_the_player_or_the_agent_it_strikes(bool atPlayer)
    {
        using var npc = new NpcWorld();
        npc.MovePlayer(new Vector3(0f, 0f, 8f));
        AI shooter = npc.AddAgent(Vector3.Zero, quiet: true);
        NPCAttack gun = shooter.GetComponent<NPCAttack>()!;
        // Reading health through a delegate lets both cases share the firing and the damage check,
        // though the hit points live on different components.
        Func<float> health;
        if (atPlayer)
        {
            var controller = npc.Player.AddComponent(new PlayerController());
            health = () => controller.hitPoints;
            shooter.TargetPlayer();
        }
        else
        {
            AI victim = npc.AddAgent(new Vector3(3f, 0f, 8f), faction: 1, quiet: true);
            var receiver = victim.Owner.AddComponent(new CharacterDamage());
            health = () => receiver.hitPoints;
            // An agent target is three fields that belong together: the transform, the AI
            // reference and the eye height used to aim.
            shooter.target = victim.Transform;
            shooter.TargetAIComponent = victim;
            shooter.targetEyeHeight = victim.eyeHeight;
        }

        npc.Step();
        // Fire is called without a preceding look at the target, so the aim point is filled in by
        // hand: target position raised by its eye height.
        shooter.lastVisibleTargetPosition = shooter.target!.Position + (Vector3.UnitY * shooter.targetEyeHeight);
        float before = health();

        gun.Fire();

        Assert.Equal(1, gun.shotsFired);
        Assert.Equal(before - gun.damage, health(), 3);
        Assert.NotNull(gun.lastStruck);
    }

    /// <summary>
    /// Measures the horizontal angle in degrees between the agent's facing and the point. For an
    /// agent at the origin facing +Z and a point at (10, 0, 1), the cosine is 1/√101, about 0.1,
    /// which gives 84 degrees. The point must not be straight above or below the agent, since a
    /// zero vector cannot be normalized.
    /// </summary>
    private static float FacingError(AI ai, Vector3 point)
    {
        Vector3 to = point - ai.Transform.Position;
        to.Y = 0f;
        Vector3 forward = ai.Transform.Forward;
        forward.Y = 0f;
        float cosine = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward));
        // Rounding can push the cosine slightly past 1, where Acos would return NaN, hence the
        // clamp.
        return MathF.Acos(Math.Clamp(cosine, -1f, 1f)) * Rotations.RadToDeg;
    }
}
