/*
 * Checks the player's equipment and its links to the mission: death, the stored gun, auto fire,
 * shot records, the use key and the shift back to the origin. Most tests run on a CameraRig, which
 * supplies a player with camera, input and weapons; they set a scene in front of the camera, let
 * time pass and read the result. Where a mission matters, the shared FakeMission is added first,
 * so that the player's code finds it in the world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.State;
using Game.Tests.Characters;
using Game.Tests.Platform.Npc;

namespace Game.Tests.Platform.Player;

public sealed class PlayerKitTests
{
    [Fact]
    public void The_message_Die_kills_the_player_and_starts_the_failure_routine_on_the_controller()
    {
        using var rig = new CameraRig();
        FakeMission mission = rig.Fx.Add<FakeMission>("Mission");
        rig.Player.Message("Die");
        // The second message reaches a player who is already dead and must not report the failure
        // again.
        rig.Player.Message("Die");

        Assert.True(rig.Controller.dead);
        Assert.False(rig.Input.inputEnabled);
        Assert.Equal(new[] { "Missionfailed" }, mission.Reports);

        // The routine belongs to the player's controller: switching the player off during the wait ends it.
        rig.Player.SetActive(false);
        // Runs past the fake mission's two-second wait; had the routine survived the switch-off,
        // FailureSteps would be 2.
        rig.Seconds(2.5);
        Assert.Equal(1, mission.FailureSteps);
    }

    [Fact]
    public void Without_a_mission_the_player_still_dies_quietly()
    {
        using var rig = new CameraRig();
        rig.Controller.ApplyDamage(DamageHit.Plain(250f));
        Assert.True(rig.Controller.dead);
        // Hit points stop at zero even though 250 damage is dealt in one blow.
        Assert.Equal(0f, rig.Controller.hitPoints);
        Assert.Empty(rig.Fx.Lines.At(Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// The stored index is used only if it points into the list of four and that gun is held.
    /// Otherwise gun 0 is drawn, as for 7, for -1, and for 2 when it is not held.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(2, false, 0)]
    [InlineData(7, true, 0)]
    [InlineData(-1, true, 0)]
    public void The_weapon_set_draws_the_stored_gun_when_the_player_holds_it(int stored, bool held, int expected)
    {
        using var fx = new Fixtures.GameFixture();
        fx.Prefs.SetInt(PrefKeys.SelectedGun, stored);
        var obj = new SceneObject("Weapon Object");
        var set = new WeaponSet();
        for (int i = 0; i < 4; i++)
        {
            // Only gun 2 depends on the case; the rest are held, so the fallback to gun 0 has a
            // gun to draw.
            var gun = new Weapon { held = i != 2 || held };
            new SceneObject("Gun " + i, obj).AddComponent(gun);
            set.weapons.Add(gun);
        }

        // The list is filled before the set joins the world, because the gun is chosen on joining:
        // the checks follow with no frame in between.
        obj.AddComponent(set);
        fx.World.Add(obj);
        Assert.Equal(expected, set.currentWeapon);
        Assert.True(set.weapons[expected].Enabled);
    }

    [Theory]
    [InlineData("Flesh", true, true)]
    [InlineData("metal", true, true)]
    [InlineData("Untagged", true, false)]
    [InlineData("Flesh", false, false)]
    public void Auto_fire_shoots_by_itself_only_at_flesh_or_metal_under_the_crosshair(string tag, bool autoFire, bool fires)
    {
        using var rig = new CameraRig();
        FakeMission mission = rig.Fx.Add<FakeMission>("Mission");
        mission.AutoFire = autoFire;
        var target = new SceneObject("Target") { Tag = tag };
        target.Transform.Position = rig.Camera.Transform.Position + new Vector3(0f, 0f, 8f);
        target.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 0.5f) });
        rig.Fx.World.Add(target);
        // The trigger is not pulled here, so any shot within this half second comes from auto
        // fire.
        rig.Seconds(0.5);

        Assert.Equal(fires, rig.Gun.shotsFired > 0);
        // The published shot time must agree with the gun's counter: it stays at zero or below
        // when nothing was fired.
        Assert.Equal(fires, rig.Weapons.lastShot.Time > 0f);
    }

    [Fact]
    public void A_shot_is_published_with_its_place_time_and_silence()
    {
        using var rig = new CameraRig();
        rig.Gun.silenced = true;
        rig.Seconds(0.5);
        Assert.True(rig.Weapons.PullTrigger());
        Assert.Equal(rig.Now, rig.Gun.lastShotTime, 4);
        Assert.Equal(rig.Now, rig.Weapons.lastShot.Time, 4);
        Assert.True(rig.Weapons.lastShot.Silenced);
        // One pull of the trigger costs exactly one round of a full magazine.
        Assert.Equal(rig.Gun.magazineSize - 1, rig.Gun.ammo);
    }

    [Fact]
    public void The_use_control_asks_what_the_player_looks_at_to_follow()
    {
        using var rig = new CameraRig();
        var friend = new SceneObject("Friend");
        Listener listener = friend.AddComponent(new Listener());
        var body = new SceneObject("Body", friend);
        // The collider sits on a child while the listener is on the parent, so the command has to
        // travel up from the body the ray hits.
        body.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, 1f) });
        friend.Transform.Position = rig.Camera.Transform.Position + new Vector3(0f, 0f, 2.5f);
        rig.Fx.World.Add(friend);
        rig.Frames(1);
        rig.Script.Tap(Engine.Input.Key.F);
        // Two frames pass after a single tap, so a count of one also shows that the press is not
        // acted on twice.
        rig.Frames(2);
        Assert.Equal(1, listener.Commands);

        // Nothing in reach: the ray finds nobody and no error is written.
        friend.Transform.Position += new Vector3(0f, 0f, 20f);
        rig.Script.Tap(Engine.Input.Key.F);
        rig.Frames(2);
        Assert.Equal(1, listener.Commands);
        Assert.Empty(rig.Fx.Lines.At(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Straying_far_from_the_origin_shifts_the_world_back_and_the_camera_follows_at_once()
    {
        using var rig = new CameraRig();
        WorldRecenter recenter = rig.Player.AddComponent(new WorldRecenter { recenterDistance = 100f });
        rig.Control.recenterComponent = recenter;
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(130f, 0f, 5f);
        rig.Fx.World.Add(crate);
        // Just inside the 100 m limit: the second that follows must cause no shift, or the total
        // checked below would not be -100.1.
        rig.Player.Transform.Position = new Vector3(99.9f, 0.9f, 0f);
        rig.Seconds(1);

        // One more step takes the player over the line.
        rig.Player.Transform.Position = new Vector3(100.1f, 0.9f, 0f);
        rig.Frames(2);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.9f, 0f), rig.Player.Transform.Position) < 1e-3f);
        // Everything moves by the same amount as the player: the crate goes from 130 to 130 -
        // 100.1 = 29.9. Height is left alone, so the player keeps his 0.9.
        Assert.True(Vector3.Distance(new Vector3(29.9f, 0f, 5f), crate.Transform.Position) < 1e-3f);
        Assert.Equal(-100.1f, recenter.totalShift.X, 3);
        // The camera's smoothed position has to be shifted too; otherwise it would trail about 100
        // m behind and glide back.
        Assert.True(Vector3.Distance(rig.Control.tempLerpPos, rig.Player.Transform.Position) < 0.05f);
    }

    private sealed class Listener : Component
    {
        public int Commands { get; private set; }

        /// <summary>
        /// No interface declares this method and the class is private, so game code can reach it
        /// only by its name.
        /// </summary>
        public void CommandNPC() => Commands++;
    }
}
