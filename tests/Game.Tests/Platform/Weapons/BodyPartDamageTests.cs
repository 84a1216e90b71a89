
/*
 * Hits the head part of a CharacterFixture's character and checks the damage passed on and when a
 * HeadShot is reported. The part scales the hit, hands it to the character, and reports only if
 * that hit killed it and the other conditions hold. Results are read from the mission's reports,
 * the fixture's lines and the part's own flag.
 */
namespace Game.Tests.Platform.Weapons;

public sealed class BodyPartDamageTests
{
    /// <summary>
    /// An amount of 40 becomes 120 and kills, while 20 becomes 60 and does not. A distance of 14.9
    /// counts and 15 does not; a part with no head shot sound reports nothing.
    /// </summary>
    [Theory]
    // amount is before the head's ×3; the character starts with 100 hit points.
    [InlineData(40f, true, false, 10f, true, 1)]
    [InlineData(40f, true, false, 14.9f, true, 1)]
    [InlineData(40f, true, false, 15f, true, 0)]
    [InlineData(40f, false, false, 10f, true, 0)]
    [InlineData(40f, true, true, 10f, true, 0)]
    [InlineData(20f, true, false, 10f, true, 0)]
    [InlineData(40f, true, false, 10f, false, 0)]
    public void A_head_shot_counts_for_a_killing_player_hit_that_is_no_blast_from_under_15_units(
        float amount, bool fromPlayer, bool explosion, float distance, bool hasSound, int expected)
    {
        using var f = new CharacterFixture();
        if (!hasSound)
        {
            f.HeadPart.headShotSound = null;
        }

        f.HeadPart.ApplyDamage(f.PlayerHit(amount, distance) with { FromPlayer = fromPlayer, IsExplosion = explosion, Attacker = fromPlayer ? f.Player : null });

        Assert.Equal(expected, f.Mission!.Reports.Count(r => r == "HeadShot"));
        Assert.Equal(expected == 1, f.Fx.Lines.Contains("HeadShot"));
    }

    [Fact]
    public void The_kill_is_reported_before_the_head_shot_and_a_part_reports_only_once()
    {
        using var f = new CharacterFixture();
        // 50 × 3 is 150, so the first hit kills; the second meets a part that has already
        // reported.
        f.HeadPart.ApplyDamage(f.PlayerHit(50f));
        f.HeadPart.ApplyDamage(f.PlayerHit(50f));

        Assert.Equal(new[] { "EnemyDead", "HeadShot" }, f.Mission!.Reports);
        Assert.True(f.HeadPart.headShotReported);
    }

    [Fact]
    public void A_head_hit_on_a_body_already_down_is_no_head_shot()
    {
        using var f = new CharacterFixture();
        // This hit goes straight to the character and kills it, so the head hit after it is not
        // the killing one.
        f.Character.ApplyDamage(f.PlayerHit(200f));
        f.HeadPart.ApplyDamage(f.PlayerHit(50f));

        Assert.Equal(new[] { "EnemyDead" }, f.Mission!.Reports);
        Assert.False(f.HeadPart.headShotReported);
    }

    [Fact]
    public void Head_hits_pass_on_to_the_character_scaled()
    {
        using var f = new CharacterFixture();
        f.HeadPart.ApplyDamage(f.PlayerHit(10f));
        // 100 - 10 × 3 leaves 70.
        Assert.Equal(70f, f.Character.hitPoints, 3);
    }
}
