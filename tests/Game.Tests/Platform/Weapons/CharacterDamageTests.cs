/*
 * Checks how a character takes damage: when a hit turns its agent on the attacker, how death is
 * carried out and reported, and how the "Damage" message works on characters and breakable props.
 * The tests set up a CharacterFixture, send hits through ApplyDamage, Damage or the message, and
 * read the outcome from its Agent, Mission and Character. The retaliation table names the attacker
 * with By and the outcome with Expect.
 */
using System.Numerics;
using Engine.Core;
using Game.Platform.Weapons;
using Game.Tests.Platform.Npc;

namespace Game.Tests.Platform.Weapons;

public sealed class CharacterDamageTests
{
    /// <summary>
    /// The two agent values use the same other soldier and differ only in its faction; Nobody gives
    /// a hit with a null attacker.
    /// </summary>
    public enum By
    {
        Player,
        SameFactionAgent,
        OtherFactionAgent,
        Nobody,
    }

    /// <summary>
    /// Nothing means that both targets stay null and the Damaged flag keeps the value it had.
    /// </summary>
    public enum Expect
    {
        Nothing,
        TurnsOnPlayer,
        TurnsOnAgent,
    }

    /// <summary>
    /// From 40 health a plain hit would be answered, so each row at 40 shows what one condition
    /// changes. A blast, an agent already damaged, and a hunter hit by the player all prevent it.
    /// IgnoresFriendlyFire prevents it for the player's hits but not for an agent of another
    /// faction.
    /// </summary>
    [Theory]
    // Health before the hit must already be below 0.65 of the start (65 of 100).
    [InlineData(By.Player, false, 64f, false, false, false, Expect.TurnsOnPlayer)]
    [InlineData(By.Player, false, 65f, false, false, false, Expect.Nothing)]
    [InlineData(By.Player, false, 100f, false, false, false, Expect.Nothing)]
    [InlineData(By.Player, true, 40f, false, false, false, Expect.Nothing)]
    [InlineData(By.Player, false, 40f, true, false, false, Expect.Nothing)]
    [InlineData(By.Player, false, 40f, false, true, false, Expect.Nothing)]
    [InlineData(By.Player, false, 40f, false, false, true, Expect.Nothing)]
    [InlineData(By.OtherFactionAgent, false, 40f, false, false, true, Expect.TurnsOnAgent)]
    [InlineData(By.OtherFactionAgent, true, 40f, false, false, false, Expect.Nothing)]
    [InlineData(By.SameFactionAgent, false, 40f, false, false, false, Expect.Nothing)]
    [InlineData(By.Nobody, false, 40f, false, false, false, Expect.Nothing)]
    public void A_hit_turns_the_agent_on_its_attacker_only_under_the_retaliation_rules(
        By attacker, bool explosion, float healthBefore, bool alreadyDamaged, bool hunter, bool ignoreFriendlyFire, Expect expected)
    {
        using var f = new CharacterFixture();
        f.Agent.Damaged = alreadyDamaged;
        f.Agent.Hunter = hunter;
        f.Agent.IgnoresFriendlyFire = ignoreFriendlyFire;
        // Set directly, so the hit of 5 is judged on this value. At 65 the hit leaves 60, below
        // the limit, yet nothing happens: health before the hit decides.
        f.Character.hitPoints = healthBefore;
        var other = new SceneObject("Other Soldier");
        // The eye height of 0.55 differs from the 0.4 expected for the player, so a mixed-up
        // target would show.
        FakeAgent otherAgent = other.AddComponent(new FakeAgent { Faction = attacker == By.SameFactionAgent ? 2 : 3, Eye = 0.55f });
        f.Fx.World.Add(other);
        // Moves time off zero, so that an AttackedTime never written could not match by chance.
        f.Fx.Seconds(0.5);

        DamageHit hit = f.PlayerHit(5f) with
        {
            Attacker = attacker switch { By.Player => f.Player, By.Nobody => null, _ => other },
            FromPlayer = attacker == By.Player,
            IsExplosion = explosion,
        };
        f.Character.ApplyDamage(hit);

        // The time of the attack is noted in every row, including those with no retaliation.
        Assert.Equal((float)f.Fx.World.Time.ScaledTime, f.Agent.AttackedTime);
        switch (expected)
        {
            case Expect.TurnsOnPlayer:
                Assert.Same(f.Player.Transform, f.Agent.TargetedPlayer);
                Assert.Equal(0.4f, f.Agent.TargetEyeHeight, 4);
                Assert.True(f.Agent.Damaged);
                break;
            case Expect.TurnsOnAgent:
                Assert.Same(otherAgent, f.Agent.TargetedAgent);
                Assert.Equal(0.55f, f.Agent.TargetEyeHeight, 4);
                Assert.True(f.Agent.Damaged);
                break;
            default:
                Assert.Null(f.Agent.TargetedPlayer);
                Assert.Null(f.Agent.TargetedAgent);
                Assert.Equal(alreadyDamaged, f.Agent.Damaged);
                break;
        }
    }

    /// <summary>
    /// The row without a ragdoll expects no report even with a mission running: only the ragdoll
    /// death reports the kill.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Death_into_a_ragdoll_reports_one_kill_when_a_mission_runs(bool ragdoll, bool mission, int expectedReports)
    {
        using var f = new CharacterFixture(ragdoll, mission);
        // 100 - 60 leaves 40, so the character lives; the second hit kills. The third hit and the
        // 150 that follow land on a dead character and must not add a departure or a report.
        f.Character.ApplyDamage(f.PlayerHit(60f));
        Assert.False(f.Character.dead);
        f.Character.ApplyDamage(f.PlayerHit(60f));
        f.Character.ApplyDamage(f.PlayerHit(60f));
        f.Character.Damage(150f);

        Assert.True(f.Character.dead);
        Assert.Equal(1, f.Agent.Departures);
        // With no mission there is no report list, and the null count is taken as 0.
        Assert.Equal(expectedReports, f.Mission?.Reports.Count(r => r == "EnemyDead") ?? 0);
        // A ragdoll death frees the character's own parts to the physics; otherwise a replacement
        // object is shown and the character's object is hidden.
        if (ragdoll)
        {
            Assert.All(f.Character.ragdollParts, p => Assert.False(p.IsKinematic));
        }
        else
        {
            Assert.True(f.Replacement!.IsActiveSelf);
            Assert.False(f.Character.Owner.IsActiveSelf);
        }
    }

    [Fact]
    public void The_killing_blow_flings_the_struck_part_along_the_hit()
    {
        using var f = new CharacterFixture();
        f.Character.ApplyDamage(f.PlayerHit(200f));
        // The velocity is read after a few frames so that the physics has acted on the blow. The
        // check on Z relies on PlayerHit pointing along +Z.
        f.Fx.Frames(3);
        Engine.Physics.Rigidbody head = f.Character.ragdollParts[1];
        Assert.True(head.Velocity.Z > 0.5f, $"head velocity {head.Velocity}");
    }

    [Fact]
    public void A_blast_sent_as_the_damage_message_hurts_but_never_retaliates()
    {
        using var f = new CharacterFixture();
        // 30 is below the retaliation limit of 65, so health is not what holds the agent back; the
        // message carries an amount and no attacker.
        f.Character.hitPoints = 30f;
        f.Character.Owner.Message("Damage", 10f);
        Assert.Equal(20f, f.Character.hitPoints);
        Assert.Null(f.Agent.TargetedPlayer);
    }

    [Fact]
    public void Breakable_props_take_the_damage_message_and_fall_apart()
    {
        using var f = new CharacterFixture(mission: false);
        var crate = new SceneObject("Crate");
        var intact = new SceneObject("Intact", crate);
        var piece = new SceneObject("Plank", crate);
        piece.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(0.2f) });
        // The plank starts kinematic and inactive, so that both changes can be seen when the crate
        // breaks.
        var body = piece.AddComponent(new Engine.Physics.Rigidbody { IsKinematic = true });
        piece.SetActive(false);
        DestructibleProp prop = crate.AddComponent(new DestructibleProp { hitPoints = 40f, intactBody = intact, debrisLifetime = 1f });
        prop.debris.Add(body);
        f.Fx.World.Add(crate);

        // 40 - 25 leaves 15 and the crate holds; the second 25 takes it below zero and it breaks.
        crate.Message("Damage", 25f);
        Assert.False(prop.broken);
        crate.Message("Damage", 25f);
        Assert.True(prop.broken);
        Assert.False(intact.IsActiveSelf);
        Assert.True(piece.IsActiveSelf);
        Assert.False(body.IsKinematic);
        // Longer than the debris lifetime of 1 second, after which the plank is destroyed.
        f.Fx.Seconds(1.2);
        Assert.True(piece.IsDestroyed);
    }
}
