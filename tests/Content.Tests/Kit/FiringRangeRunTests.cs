/*
 * Plays the firing range through RangeRun, which supplies scripted input, time, and a mission that
 * records the reports it receives. The first test walks, aims and shoots like a player, then
 * checks the reports and the fallen body. The second kills the targets by direct damage and waits
 * for the range to replace them.
 */
using System.Numerics;
using Content.Scenes;
using Engine.Input;
using Engine.Physics;
using Game.Platform.Player;
using Game.Platform.Weapons;

namespace Content.Tests.Kit;

public sealed class FiringRangeRunTests
{
    [Fact]
    public void Player_walks_up_and_shoots_three_targets_into_ragdolls_that_report_their_deaths()
    {
        var run = new RangeRun();
        Vector3 start = run.Player.Transform.Position;

        run.Script.Press(Key.W);
        run.Seconds(0.6);
        run.Script.Release(Key.W);
        run.Seconds(0.4);
        Assert.True(run.Player.Transform.Position.Z - start.Z > 1.2f, "the player should have walked forward");

        var targets = run.World.FindComponentsOf<CharacterDamage>();
        CharacterDamage first = targets.Single(t => t.Name == "Target 1");
        CharacterDamage third = targets.Single(t => t.Name == "Target 3");
        CharacterDamage sixth = targets.Single(t => t.Name == "Target 6");

        // Aim down the sights for accuracy; body shots on two, a head shot on the nearest.
        run.Script.Press(MouseButton.Right);
        run.Frames(10);
        run.ShootUntilDead(first, FiringRangeScene.TargetSpots[0] + new Vector3(0f, 1.15f, 0f));
        // Aims at 1.62 m, head height, where the other two shots use 1.15 m for the body; this
        // gives the single head shot.
        run.ShootUntilDead(third, FiringRangeScene.TargetSpots[2] + new Vector3(0f, 1.62f, 0f));
        run.ShootUntilDead(sixth, FiringRangeScene.TargetSpots[5] + new Vector3(0f, 1.15f, 0f), maxShots: 30);
        run.Script.Release(MouseButton.Right);

        Assert.True(first.dead && third.dead && sixth.dead);
        Assert.Equal(3, run.Mission.EnemyDeaths);
        Assert.Equal(1, run.Mission.HeadShots);
        // The order matters: a head shot is reported after the death it caused, so HeadShot
        // follows the second EnemyDead.
        Assert.Equal(new[] { "EnemyDead", "EnemyDead", "HeadShot", "EnemyDead" }, run.Mission.Order);
        Assert.True(run.Lines.Contains("HeadShot"));

        // The bodies went loose and fell: the torso stood 1.13 m up and now lies on the ground.
        run.Seconds(1.5);
        // A living target's parts are kinematic; the torso must have been released to physics to
        // fall.
        Rigidbody torso = first.ragdollParts[0];
        Assert.False(torso.IsKinematic);
        Assert.InRange(torso.Transform.Position.Y, 0f, 0.6f);
        Assert.False(targets.Single(t => t.Name == "Target 2").dead);
    }

    [Fact]
    public void A_cleared_range_stands_its_targets_up_again_a_few_seconds_later()
    {
        var run = new RangeRun();
        List<CharacterDamage> targets = run.World.FindComponentsOf<CharacterDamage>();
        Assert.Equal(FiringRangeScene.TargetSpots.Length, targets.Count);
        foreach (CharacterDamage t in targets)
        {
            // 500 damage is enough to kill a target in one hit, so the whole range is cleared at
            // once.
            t.ApplyDamage(DamageHit.Plain(500f));
        }

        run.Seconds(3);
        Assert.Equal(targets.Count, run.Mission.EnemyDeaths);
        Assert.Contains(run.World.FindComponentsOf<PlayerHud>(), h => h.statusText!.Text == "RANGE CLEAR - RESETTING");
        // Three seconds after the kills the reset is still announced; after seven the new targets
        // must stand.
        run.Seconds(4);
        List<CharacterDamage> fresh = run.World.FindComponentsOf<CharacterDamage>();
        Assert.Equal(targets.Count, fresh.Count);
        Assert.All(fresh, t => Assert.False(t.dead));
        // Compares by object, so the targets must be new ones and not the old ones revived.
        Assert.DoesNotContain(fresh, targets.Contains);
    }
}
