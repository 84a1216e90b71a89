/*
 * Checks the timing of knife strikes, grip changes, grenade throws and a gun's melee strike. Each
 * test builds a KnifeWorld, scripts button presses or sends a message, advances time and reads the
 * hits recorded by the target post or the flags on the knife and selector. Waits are chosen just
 * short of or just past a clip's length, so changing a clip length in KnifeWorld means checking
 * them again.
 */
using Engine.Core;
using Game.Mission;

namespace Game.Tests.Mission;

public sealed class KnifeTests
{
    [Fact]
    public void Held_fire_strikes_again_as_each_strike_ends_and_every_hit_lands_three_tenths_after_its_strike()
    {
        using var w = new KnifeWorld();
        // Taken before the press, since the world's clock has already run during setup.
        double pressed = w.Now;
        w.Script.PressButton("Fire1");
        // Long enough for the strike at 1.5 s to begin but not for one at 2.0 s. The second after
        // the release lets the last hit land at 1.8 s.
        w.Fx.Seconds(1.6);
        w.Script.ReleaseButton("Fire1");
        w.Fx.Seconds(1);

        // Strikes at 0, 0.5, 1.0 and 1.5 s; their hits 0.3 s after each.
        Assert.Equal(4, w.Target.Hits.Count);
        for (int i = 0; i < w.Target.Hits.Count; i++)
        {
            // For the fourth strike this gives 0.3 + 3 × 0.5 = 1.8 s after the press. The
            // tolerance is needed because strikes and hits fall on frames.
            Assert.Equal(pressed + knife.HitDelay + (i * KnifeWorld.StrikeSeconds), w.Target.Hits[i].Time, 0.034);
        }

        var first = w.Target.Hits[0].Hit;
        Assert.Equal(50f, first.Amount);
        Assert.True(first.FromPlayer);
        Assert.Same(w.Player, first.Attacker);

        // The knife configured the firer with its own figures, one ray at a time.
        Assert.Equal((0.02f, 500f, 50f, 2f, 1), (w.Firer.inaccuracy, w.Firer.force, w.Firer.damage, w.Firer.range, w.Firer.projectileCount));
        Assert.Equal(-1, w.Selector.ammoDisplay);
        Assert.Equal(0, w.Selector.currentammo);
    }

    [Fact]
    public void Held_aim_changes_grip_each_time_the_switch_animation_ends_and_never_mid_strike()
    {
        using var w = new KnifeWorld();
        w.Script.PressButton("Aim");
        w.Fx.Frames(1);
        Assert.False(w.Knife.isA);
        // The flag flips as a switch begins. It is false on the first frame, and once the 0.4 s
        // clip has ended the button still held starts another switch, which makes it true again.
        w.Fx.Seconds(KnifeWorld.SwitchSeconds + 0.05);
        Assert.True(w.Knife.isA);
        w.Script.ReleaseButton("Aim");
        w.Fx.Seconds(0.5);

        w.Script.TapButton("Fire1");
        w.Fx.Frames(2);
        w.Script.PressButton("Aim");
        w.Fx.Seconds(0.2);
        Assert.True(w.Knife.isA, "no grip change while the strike plays");
        // Runs just past the end of the 0.5 s strike, when the held button at last starts the
        // switch.
        w.Fx.Seconds(0.4);
        Assert.False(w.Knife.isA);
    }

    /// <summary>
    /// Columns are grenades carried, seconds between two taps, and throws expected. With 2 carried
    /// and a 0.5 s gap the second tap is refused and one grenade stays; with 1 carried and 1.2 s it
    /// fails for lack of stock.
    /// </summary>
    public static TheoryData<int, double, int> GrenadeCases => new()
    {
        { 0, 1.2, 0 },
        { 2, 0.5, 1 },
        { 2, 1.2, 2 },
        { 1, 1.2, 1 },
    };

    [Theory]
    [MemberData(nameof(GrenadeCases))]
    public void Grenades_need_one_left_and_a_second_of_level_time_since_the_last_throw(int carried, double gap, int thrown)
    {
        using var w = new KnifeWorld(startingGrenades: carried);
        w.Script.TapButton("ThrowGrenade");
        w.Fx.Seconds(gap);
        w.Script.TapButton("ThrowGrenade");
        w.Fx.Seconds(2);

        Assert.Equal(thrown, w.Thrower.thrown);
        Assert.Equal(carried - thrown, w.Selector.grenades);
        Assert.False(w.Knife.retract);
        Assert.False(w.Selector.grenadeThrower!.IsActiveSelf);
    }

    [Fact]
    public void A_throw_pulls_the_knife_back_for_the_length_of_the_throw_animation()
    {
        using var w = new KnifeWorld();
        w.Script.TapButton("ThrowGrenade");
        w.Fx.Frames(2);
        Assert.True(w.Knife.retract);
        Assert.True(w.Selector.grenadeThrower!.IsActiveSelf);
        // Ends just before the 0.75 s clip does; the next 0.15 s crosses its end.
        w.Fx.Seconds(KnifeWorld.ThrowSeconds - 0.1);
        Assert.True(w.Knife.retract);
        w.Fx.Seconds(0.15);
        Assert.False(w.Knife.retract);
        Assert.False(w.Selector.grenadeThrower.IsActiveSelf);
    }

    [Fact]
    public void A_frozen_game_or_a_dead_player_takes_no_strike()
    {
        using var w = new KnifeWorld();
        w.Fx.World.Time.Scale = 0f;
        w.Script.PressButton("Fire1");
        w.Fx.Seconds(1);
        Assert.False(w.Animation.IsPlaying());
        w.Fx.World.Time.Scale = 1f;
        // Fire is still held as time resumes, so the player must die before another frame runs or
        // a strike would begin.
        w.Controller.Die();
        w.Fx.Seconds(1);
        Assert.Empty(w.Target.Hits);
    }

    [Fact]
    public void A_gun_melee_strike_ignores_further_messages_while_its_animation_plays()
    {
        using var w = new KnifeWorld();
        var gun = new SceneObject("Rifle");
        var clips = gun.AddComponent(new Engine.Animation.ClipPlayer { PlayOnEnable = false });
        var swing = new Engine.Animation.KeyframeClip("Butt Strike", 0.5f);
        clips.AddClip(swing);
        var melee = gun.AddComponent(new meleeWeapon { attackAnims = [swing], rayfirer = w.Firer.Transform });
        w.Fx.World.Add(gun);
        // With the knife put away, a recorded hit can only come from the rifle.
        w.Knife.Owner.SetActive(false);

        double start = w.Now;
        gun.Message("melee");
        w.Fx.Frames(3);
        gun.Message("melee");
        // Outlasts the 0.5 s swing, so a strike started by the second message would have landed by
        // now, and the third message finds the gun ready.
        w.Fx.Seconds(0.6);
        Assert.Single(w.Target.Hits);
        Assert.Equal(start + melee.firedelay, w.Target.Hits[0].Time, 0.034);

        gun.Message("melee");
        w.Fx.Seconds(0.4);
        Assert.Equal(2, w.Target.Hits.Count);
    }
}
