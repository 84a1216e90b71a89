/*
 * Sets off a fuel drum in a running mission and follows the result from the drum to the guard
 * beside it, the mission's counters and the distant player.
 */
using System.Numerics;
using Content.Levels;
using Content.Tests.Bot;
using Content.Tests.Kit;
using Engine.Core;
using Game.Platform.Gear;
using Game.Platform.Weapons;

namespace Content.Tests.Missions;

/// <summary>The gear kit in a mission as the app builds it: blasts report their kills to the mission controller.</summary>
[Collection(MissionWorlds.Name)]
public sealed class MissionGearTests
{
    [Fact]
    public void A_fuel_drum_shot_beside_a_guard_blows_him_into_a_ragdoll_that_counts_as_a_kill_and_never_as_a_head_shot()
    {
        using var run = new MissionRun(1);
        run.ConfirmInstructions();
        Vector3 drumFoot = LevelTable.At(1).Barrels[0];
        // The search also returns inactive objects, so the filter is needed; Single then throws
        // unless exactly one active drum has this name.
        DestructibleProp drum = run.World.FindComponentsOf<DestructibleProp>().Single(p => p.Name == "Fuel Drum 1" && p.Owner.IsActiveInHierarchy);
        // The guard is found by distance, not by name, so the check below confirms that the level
        // still places someone within 3 units of the drum.
        CharacterDamage guard = run.World.FindComponentsOf<CharacterDamage>().Where(c => c.Owner.IsActiveInHierarchy).OrderBy(c => Vector3.Distance(c.Transform.Position, drumFoot)).First();
        Assert.True(Vector3.Distance(guard.Transform.Position, drumFoot) < 3f);
        SceneObject player = run.World.FindWithTag("Player")!;

        // Only the drum is hit directly, so the guard's death has to come from its blast. The hit
        // names the player as attacker.
        drum.ApplyDamage(new DamageHit { Amount = 40f, Point = drum.Transform.Position, Direction = Vector3.UnitX, FromPlayer = true, Attacker = player, AttackerPosition = player.Transform.Position });
        run.Seconds(0.1);

        Assert.True(drum.broken);
        Assert.True(guard.dead);
        // Parts that are no longer kinematic are moved by the physics, which is what makes the
        // body a ragdoll.
        Assert.All(guard.ragdollParts, part => Assert.False(part.IsKinematic));
        Assert.Equal(1, run.Mission!.EnemiesCount);
        Assert.Equal(0, run.Mission.HeadshotCount);

        // The player, far off down the street, is untouched; the mission hands out its grenades.
        Assert.Equal(100f, player.GetComponent<Game.Platform.Player.PlayerController>()!.hitPoints);
        Assert.Equal(3, player.GetComponent<WeaponSelector>()!.grenades);
    }
}
