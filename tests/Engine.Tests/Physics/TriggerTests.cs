using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    // A 2 m trigger volume at z = 5 with a probe, a floor, and a Player capsule with a probe at the origin.
    private static (PhysicsFixture F, TriggerProbe Zone, TriggerProbe Player, CharacterMotor Motor) Scene()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var zone = f.Box("zone", new Vector3(0, 1, 5), new Vector3(2, 2, 2), trigger: true).Owner.AddComponent<TriggerProbe>();
        var motor = f.Player(Vector3.Zero);
        var player = motor.Owner.AddComponent<TriggerProbe>();
        f.Steps(1);
        return (f, zone, player, motor);
    }

    private static void Walk(PhysicsFixture f, CharacterMotor motor, Vector3 perStep, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            motor.Move(perStep + new Vector3(0, -0.05f, 0));
            f.Steps(1);
        }
    }

    [Fact]
    public void A_player_capsule_walking_through_a_volume_raises_enter_stay_exit_on_both_sides()
    {
        var (f, zone, player, motor) = Scene();
        Walk(f, motor, new Vector3(0, 0, 0.25f), 16); // 4 m: into the volume
        Assert.Equal("enter:player", zone.Heard[0]);
        Assert.Equal(1, zone.Count("enter:player"));
        Assert.True(zone.Count("stay:player") > 0);
        Assert.Equal(zone.Heard.Select(h => h.Replace("player", "zone")), player.Heard);

        Walk(f, motor, new Vector3(0, 0, 0.25f), 20); // through and out
        Assert.Equal("exit:player", zone.Heard[^1]);
        Assert.Equal(1, zone.Count("exit:player"));
        Assert.Equal("exit:zone", player.Heard[^1]);
    }

    [Theory]
    [InlineData("disable-collider")]
    [InlineData("switch-off-object")]
    [InlineData("destroy-object")]
    public void A_collider_leaving_physics_while_inside_raises_exit_on_the_other_side(string how)
    {
        var (f, zone, _, motor) = Scene();
        motor.Transform.Position = new Vector3(0, 0.9f, 5);
        f.Steps(2);
        Assert.Equal(1, zone.Count("enter:player"));
        switch (how)
        {
            case "disable-collider":
                motor.Enabled = false;
                break;
            case "switch-off-object":
                motor.Owner.SetActive(false);
                break;
            default:
                f.World.Destroy(motor.Owner);
                break;
        }

        f.Steps(3);
        Assert.Equal(1, zone.Count("exit:player"));
        Assert.Equal("exit:player", zone.Heard[^1]);
    }

    [Fact]
    public void Static_colliders_in_a_volume_raise_nothing_but_a_kinematic_body_does()
    {
        var (f, zone, _, _) = Scene();
        var crate = f.Box("crate", new Vector3(0, 1, 5), new Vector3(0.5f, 0.5f, 0.5f));
        f.Steps(2);
        Assert.DoesNotContain(zone.Heard, h => h.EndsWith("crate"));

        crate.Owner.AddComponent(new Rigidbody { IsKinematic = true });
        f.Steps(1);
        Assert.Equal(1, zone.Count("enter:crate"));
    }

    [Fact]
    public void Ignored_pairs_raise_no_callbacks_and_ignoring_an_overlap_ends_it()
    {
        var (f, zone, _, motor) = Scene();
        Collider volume = zone.Owner.GetComponent<Collider>()!;
        motor.Transform.Position = new Vector3(0, 0.9f, 5);
        f.Steps(1);
        Assert.Equal(1, zone.Count("enter:player"));

        f.Physics.IgnoreCollision(volume, motor);
        f.Steps(2);
        Assert.Equal(1, zone.Count("exit:player"));
        Assert.Equal(1, zone.Count("enter:player"));

        f.Physics.IgnoreCollision(volume, motor, ignore: false);
        f.Steps(1);
        Assert.Equal(2, zone.Count("enter:player"));
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_reports_to_both_the_child_and_the_body_object()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).Owner.AddComponent<TriggerProbe>();
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(10, 0, 0);
        var rootProbe = root.AddComponent<TriggerProbe>();
        root.AddComponent(new Rigidbody { IsKinematic = true });
        var hand = new SceneObject("hand", root);
        hand.AddComponent(new SphereCollider { Radius = 0.2f });
        var handProbe = hand.AddComponent<TriggerProbe>();
        f.World.Add(root);
        f.Steps(1);

        root.Transform.Position = Vector3.Zero;
        f.Steps(1);
        Assert.Equal(new[] { "enter:hand" }, zone.Heard);
        Assert.Equal(new[] { "enter:zone" }, handProbe.Heard);
        Assert.Equal(new[] { "enter:zone" }, rootProbe.Heard);
    }

    [Fact]
    public void A_faulty_trigger_callback_is_logged_and_the_other_side_still_hears()
    {
        var (f, zone, player, motor) = Scene();
        zone.Owner.AddComponent<ThrowingProbe>();
        motor.Transform.Position = new Vector3(0, 0.9f, 5);
        f.Steps(1);
        Assert.Equal(new[] { "enter:zone" }, player.Heard);
        Assert.Single(f.Lines.At(Engine.Diagnostics.LogLevel.Error));
    }

    private sealed class ThrowingProbe : Component
    {
        protected internal override void OnTriggerEntered(Collider other) => throw new InvalidOperationException("boom");
    }
}
