/*
 * Checks two duties of the weapon selector: counting grenades and putting the gun away. The
 * grenade cases start from a stored number of bought grenades, throw some, and compare both the
 * selector's count and the stored preference. The gun case builds a small player by hand and
 * follows the retracted flag through a ladder climb and a hide and show pair.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Gear;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.State;
using Game.Tests.Fixtures;
using Game.Tests.Mission;

namespace Game.Tests.Platform.Gear;

public sealed class WeaponSelectorTests
{
    /// <summary>
    /// Three mission grenades come on top of the bought ones. With 2 bought and 4 thrown, the first
    /// three throws use up the mission's, the fourth takes a bought one, and 1 is left in both
    /// counts.
    /// </summary>
    public static TheoryData<int, int, int, int> Throws => new()
    {
        // bought in the shop, thrown, grenades left, bought ones left: the mission's own few go first.
        { 0, 2, 1, 0 },
        { 2, 1, 4, 2 },
        { 2, 4, 1, 1 },
        { 2, 5, 0, 0 },
        { 2, 7, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_mission_carries_its_own_grenades_plus_the_bought_ones_and_spends_the_bought_ones_last(int bought, int takes, int left, int boughtLeft)
    {
        using var w = new KnifeWorld(boughtGrenades: bought);
        Assert.Equal(3 + bought, w.Selector.grenades);
        int taken = 0;
        for (int i = 0; i < takes; i++)
        {
            taken += w.Selector.TakeGrenade() ? 1 : 0;
        }

        // Throws beyond the stock must return false: with 2 bought and 7 tries, 5 succeed and 2
        // are refused.
        Assert.Equal(Math.Min(takes, 3 + bought), taken);
        Assert.Equal(left, w.Selector.grenades);
        Assert.Equal(boughtLeft, w.Fx.Prefs.GetInt(PrefKeys.Grenades));
    }

    [Fact]
    public void A_gun_is_put_away_on_a_ladder_and_for_a_throw_and_comes_back_afterwards()
    {
        using var fx = new GameFixture();
        var player = new SceneObject("Player");
        var input = player.AddComponent(new PlayerInput());
        var movement = player.AddComponent(new PlayerMovement { input = input });
        var weaponObj = new SceneObject("Weapon Object", player);
        var gun = new SceneObject("Gun", weaponObj).AddComponent(new Weapon());
        var set = new WeaponSet { input = input, playerObj = player };
        set.weapons.Add(gun);
        weaponObj.AddComponent(set);
        var reticle = new SceneObject("Reticle", player);
        var selector = player.AddComponent(new WeaponSelector { weaponSet = set, reticle = reticle });
        fx.World.Add(player);
        fx.Frames(2);
        // With the movement component disabled, climbing keeps the value written below and is not
        // worked out again from the player's surroundings.
        movement.Enabled = false;
        Assert.False(gun.retracted);
        Assert.True(reticle.IsActiveSelf);

        movement.climbing = true;
        fx.Frames(1);
        Assert.True(gun.retracted);
        Assert.False(gun.CanFire(100f));
        movement.climbing = false;
        fx.Frames(1);
        Assert.False(gun.retracted);

        // Hiding and showing take effect within the call, so no frame is run before the checks,
        // unlike the ladder, which is noticed on a frame.
        selector.HideWeapons();
        Assert.True(gun.retracted);
        selector.ShowWeapons();
        Assert.False(gun.retracted);
    }
}
