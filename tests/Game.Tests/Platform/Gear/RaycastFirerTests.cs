/*
 * Checks a close-range ray attack fired from a child object at eye height: how far it reaches,
 * what it harms, what it ignores and what it pushes. Shooter builds the player with the firer on
 * its eye, and Crate puts a breakable box in the same world. Each test then calls MeleeFire
 * directly and reads the firer's hit counters and the crate's state straight afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Gear;
using Game.Platform.Weapons;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Gear;

public sealed class RaycastFirerTests
{
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void A_melee_fire_reaches_only_as_far_as_its_range(float distance, bool lands)
    {
        using var fx = new GameFixture();
        (RaycastFirer firer, _) = Shooter(fx);
        // The box is 0.5 deep, so adding 0.25 to its centre puts the near face exactly at
        // distance: 1.5 is inside the range of 2, 2.5 is beyond it.
        DestructibleProp crate = Crate(fx, new Vector3(0f, 1.6f, distance + 0.25f), loose: false).GetComponent<DestructibleProp>()!;
        firer.MeleeFire();
        Assert.Equal(lands ? 1 : 0, firer.lastReceiverHits);
        Assert.Equal(lands ? 20f : 40f, crate.hitPoints);
    }

    [Fact]
    public void The_shooters_own_colliders_are_passed_through_and_a_loose_body_is_pushed()
    {
        using var fx = new GameFixture();
        (RaycastFirer firer, SceneObject shooter) = Shooter(fx);
        var shield = new SceneObject("Own Arm", shooter);
        shield.Transform.LocalPosition = new Vector3(0f, 1.6f, 0.4f);
        // This box spans 0.25 to 0.55 ahead of the eye, so the ray meets it before the crate's
        // face at 1.25; a count of one hit shows it was skipped.
        shield.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
        SceneObject crate = Crate(fx, new Vector3(0f, 1.6f, 1.5f), loose: true);
        fx.Frames(1);

        firer.MeleeFire();
        Assert.Equal(1, firer.lastHits);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.Z > 0f);
    }

    private static (RaycastFirer Firer, SceneObject Shooter) Shooter(GameFixture fx)
    {
        var shooter = new SceneObject("Player") { Tag = "Player" };
        var eye = new SceneObject("Eye", shooter);
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        RaycastFirer firer = eye.AddComponent(new RaycastFirer { shooter = shooter, range = 2f, damage = 20f, force = 500f });
        fx.World.Add(shooter);
        return (firer, shooter);
    }

    private static SceneObject Crate(GameFixture fx, Vector3 at, bool loose)
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = at;
        crate.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        crate.AddComponent(new DestructibleProp { hitPoints = 40f });
        if (loose)
        {
            crate.AddComponent(new Rigidbody { Mass = 5f, UseGravity = false });
        }

        fx.World.Add(crate);
        return crate;
    }
}
