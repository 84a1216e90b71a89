using System.Numerics;
using Content.Scenes;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Mission;
using Game.Platform.Gear;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Xunit.Abstractions;

namespace Content.Tests.Kit;

/// <summary>
/// The firing range played by script with the gear kit: a knife strike on a target, a grenade into the blast bay that
/// drops both its targets and shoves the loose crate, and a climb up the ladder onto the platform. Every result is
/// read back from the world.
/// </summary>
public sealed class GearRangeRunTests(ITestOutputHelper output)
{
    [Fact]
    public void The_wheel_reaches_the_knife_beside_the_guns_and_only_the_drawn_knife_reads_the_controls()
    {
        var run = new RangeRun();
        WeaponSet set = run.World.FindComponent<WeaponSet>()!;
        Weapon knifeSlot = set.weapons.Single(w => w.meleeOnly);
        Assert.Equal(0, set.currentWeapon);
        Assert.False(knifeSlot.Owner.IsActiveSelf);

        // One notch back from the first gun goes round to the last slot: the knife.
        run.Script.Scroll(1);
        run.Frames(2);
        Assert.Same(knifeSlot, set.Current);
        Assert.True(knifeSlot.Owner.IsActiveInHierarchy);
        Assert.False(run.Player.GetComponent<WeaponSelector>()!.reticle!.IsActiveSelf);

        run.Script.Scroll(-1);
        run.Frames(2);
        Assert.Equal(0, set.currentWeapon);
        Assert.False(knifeSlot.Owner.IsActiveSelf);
        Assert.True(run.Player.GetComponent<WeaponSelector>()!.reticle!.IsActiveSelf);
    }

    [Fact]
    public void A_gun_drawn_in_the_middle_of_the_knifes_grenade_throw_leaves_the_throwing_arm_put_away()
    {
        var run = new RangeRun();
        WeaponSet set = run.World.FindComponent<WeaponSet>()!;
        WeaponSelector gear = run.Player.GetComponent<WeaponSelector>()!;
        run.Script.Tap(Key.Digit7);
        run.Seconds(0.7);
        Assert.True(set.Current!.meleeOnly);

        run.Script.Press(Key.G);
        run.Frames(2);
        run.Script.Release(Key.G);
        Assert.True(gear.grenadeThrower!.IsActiveSelf);
        run.Script.Tap(Key.Digit1);
        run.Seconds(2);

        Assert.Equal(0, set.currentWeapon);
        Assert.False(gear.grenadeThrower.IsActiveSelf, "the throwing arm should go with the knife that threw");
    }

    [Fact]
    public void Knife_grenade_and_ladder_do_their_work_in_the_firing_range()
    {
        var run = new RangeRun();
        PlayerMove mover = run.Player.GetComponent<PlayerMove>()!;
        WeaponSet set = run.World.FindComponent<WeaponSet>()!;
        WeaponSelector gear = run.Player.GetComponent<WeaponSelector>()!;
        List<CharacterDamage> targets = run.World.FindComponentsOf<CharacterDamage>();
        CharacterDamage first = targets.Single(t => t.Name == "Target 1");
        CharacterDamage bayWest = targets.Single(t => t.Name == "Target 7");
        CharacterDamage bayEast = targets.Single(t => t.Name == "Target 8");

        // The knife: key 7 draws it, and the strikes that take the target down use no rounds.
        mover.MoveTo(FiringRangeScene.TargetSpots[0] + new Vector3(0f, 0.9f, -1.3f), 0f);
        run.Script.Tap(Key.Digit7);
        run.Seconds(0.7);
        Assert.True(set.Current!.meleeOnly);
        knife blade = set.Current.Owner.GetComponent<knife>()!;
        run.AimAt(FiringRangeScene.TargetSpots[0] + new Vector3(0f, 1.15f, 0f));
        run.Script.Press(MouseButton.Left);
        for (int i = 0; i < 240 && !first.dead; i++)
        {
            run.Frames(1);
        }

        run.Script.Release(MouseButton.Left);
        Assert.True(first.dead, "the knife should have killed the first target");
        Assert.Equal(1, run.Mission.EnemyDeaths);
        Assert.All(set.weapons.Where(w => !w.meleeOnly), w => Assert.Equal(0, w.shotsFired));
        output.WriteLine($"knife kill at hp {first.hitPoints}");

        // The grenade, thrown with the knife in hand from outside the blast.
        int grenadesBefore = gear.grenades;
        Vector3 bay = (FiringRangeScene.TargetSpots[6] + FiringRangeScene.TargetSpots[7]) * 0.5f;
        Rigidbody crate = run.World.Find("Loose Crate")!.GetComponent<Rigidbody>()!;
        Vector3 crateBefore = crate.Transform.Position;
        mover.MoveTo(bay + new Vector3(-1f, 0.9f, -9.5f), 0f);
        run.Seconds(0.5);
        run.AimAt(bay + new Vector3(0f, 0.5f, -2f));
        run.Script.Press(Key.G);
        run.Frames(2);
        run.Script.Release(Key.G);
        run.Seconds(0.6);
        Grenade? live = run.World.FindComponent<Grenade>();
        Assert.NotNull(live);
        for (int i = 0; i < 300 && live is { IsDestroyed: false }; i++)
        {
            run.Frames(1);
            if (i % 20 == 0)
            {
                output.WriteLine($"grenade at {live.Transform.Position}");
            }
        }

        run.Seconds(0.5);
        Assert.Equal(grenadesBefore - 1, gear.grenades);
        Assert.True(live!.bounces >= 1);

        // The blast threw the bodies, not just dropped them: some part of each lies well away from where it stood.
        foreach (CharacterDamage down in new[] { bayWest, bayEast })
        {
            float farthest = down.ragdollParts.Max(p => Vector3.Distance(p.Transform.Position, down.Transform.Position));
            Assert.True(farthest > 1.2f, $"{down.Name} lies within {farthest} m of where it stood");
        }

        Assert.True(bayWest.dead && bayEast.dead, $"both bay targets should be down: {bayWest.dead} {bayEast.dead}");
        Assert.Equal(3, run.Mission.EnemyDeaths);
        Assert.Equal(0, run.Mission.HeadShots);
        Assert.True(Vector3.Distance(crate.Transform.Position, crateBefore) > 0.3f, $"the crate should have been pushed from {crateBefore} to {crate.Transform.Position}");
        Assert.False(run.Player.GetComponent<PlayerController>()!.dead);

        // The ladder: walk into it facing the platform, climb, and step off on top.
        mover.MoveTo(FiringRangeScene.LadderFoot + new Vector3(0f, 0.9f, 1.4f), 180f);
        run.Seconds(0.3);
        run.Script.Press(Key.W);
        bool climbed = false;
        for (int i = 0; i < 360; i++)
        {
            run.Frames(1);
            climbed |= run.Player.GetComponent<PlayerMovement>()!.climbing;
            if (i % 20 == 0)
            {
                output.WriteLine($"player at {run.Player.Transform.Position}");
            }
        }

        run.Script.Release(Key.W);
        run.Seconds(0.5);
        Vector3 feet = run.Player.Transform.Position - new Vector3(0f, 0.9f, 0f);
        Assert.True(climbed);
        Assert.InRange(feet.Y, FiringRangeScene.PlatformTop - 0.05f, FiringRangeScene.PlatformTop + 0.1f);
        Assert.True(feet.Z < FiringRangeScene.LadderFoot.Z - 0.3f, $"the player should stand on the platform, not at {feet}");
        Assert.True(run.Player.GetComponent<PlayerMovement>()!.grounded);
    }
}
