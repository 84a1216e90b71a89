/*
 * Checks that the player's weapon slots, the gun table and the shop's offers line up with one
 * another. One test builds the player from its prefab in a bare one-scene world and reads the
 * weapon set back; the other compares the tables directly, without a world.
 */
using System.Numerics;
using Content.Kit;
using Content.Menus;
using Engine.Core;
using Engine.Scenes;
using Game.Platform.Weapons;
using Game.State;

namespace Content.Tests.Kit;

public class PlayerArsenalTests
{
    [Fact]
    public void The_player_carries_one_gun_per_shop_offer_including_slot_five_that_the_industrial_gate_asks_for()
    {
        var world = new World();
        world.Scenes.Profile = new SceneProfile("t").Add("Main", (scene, _) => PlayerPrefab.Build(scene, Vector3.Zero, 0f));
        // Stored before the scene loads, so that the player built by the load can come up holding
        // slot 5.
        world.Preferences.SetInt(PrefKeys.SelectedGun, 5);
        world.Scenes.Load("Main");
        world.Step(1.0 / 60);
        world.Step(1.0 / 60);

        WeaponSet set = world.FindComponent<WeaponSet>()!;
        List<Weapon> guns = set.weapons.Where(w => !w.meleeOnly).ToList();
        Assert.Equal(6, guns.Count);
        Assert.Equal(GunCatalogue.Offers.Count, guns.Count);
        Assert.Equal(5, set.currentWeapon);
        Assert.Equal("PDR", set.weapons[5].displayName);

        // The knife rides in the slot after the guns, on key 7.
        Assert.Equal(7, set.weapons.Count);
        Assert.True(set.weapons[6].meleeOnly);
    }

    [Fact]
    public void Every_gun_kind_has_one_table_row_in_its_own_slot()
    {
        GunKind[] kinds = Enum.GetValues<GunKind>();
        // Sequence equality also checks order: enum values come sorted by number, so two swapped
        // rows fail even with every kind present.
        Assert.Equal(kinds, GunTable.All.Select(row => row.Kind));
        Assert.Equal(GunTable.All.Select(row => row.ShopName), GunCatalogue.Offers.Select(offer => offer.Name));
    }
}
