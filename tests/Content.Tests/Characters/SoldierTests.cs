/*
 * Exercises soldiers inside the skirmish world that SkirmishRun loads: their placement, fighting,
 * commands, poses, deaths and flinches. Some tests watch the scene's own soldiers through the
 * registry; the others build one from SoldierPrefab, put it at (30, 0, 30) and mark it spawned
 * before adding it to the world. Time moves only when a test steps the world, so each measurement
 * belongs to a known moment. Poses are read from named transforms under "Model", so renaming a
 * body part in the prefab breaks these lookups.
 */
using System.Numerics;
using Content.Characters;
using Content.Scenes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Characters;
using Game.Platform.Weapons;

namespace Content.Tests.Characters;

public sealed class SoldierTests
{
    [Fact]
    public void The_level_table_places_each_kind_with_its_side()
    {
        var run = new SkirmishRun();
        run.Seconds(0.5);
        List<AI> agents = run.Registry.Npcs;

        Assert.Equal(SkirmishScene.Soldiers.Length, agents.Count);
        Assert.All(agents.Where(a => a.Name.StartsWith("Ally")), a => Assert.True(a.factionNum == 1 && a.followOnUse));

        // The allies wait a few metres ahead of the player, well inside the view, not at its edges.
        Assert.All(agents.Where(a => a.Name.StartsWith("Ally")), a =>
        {
            // Atan2(X, Z) is the bearing away from +Z: an ally 2 m aside and 6 m ahead stands at
            // about 18 degrees, inside the limit of 30.
            Vector3 offset = a.Transform.Position - SkirmishScene.PlayerStart;
            Assert.InRange(offset.Z, 4f, 9f);
            Assert.True(MathF.Abs(MathF.Atan2(offset.X, offset.Z)) < 30f * Rotations.DegToRad, $"{a.Name} stands at the edge of the view: {offset}");
        });
        AI patrol = agents.First(a => a.Name.StartsWith("Patrol"));
        Assert.NotNull(patrol.waypointGroup);
        Assert.Equal(3, patrol.waypointGroup!.Count);
        Assert.NotNull(patrol.curWayPoint);
        Assert.Equal(3, agents.Count(a => a.factionNum == 3));
        Assert.All(agents, a => Assert.True(a.spawnTime > 0f, $"{a.Name} did not reach the navigation mesh"));
        Assert.Empty(run.Lines.At(LogLevel.Error));
    }

    [Fact]
    public void The_sides_fight_and_the_dead_fall_as_ragdolls_that_count()
    {
        var run = new SkirmishRun();
        int start = run.Registry.Npcs.Count;
        run.Seconds(60);

        int died = start - run.Registry.Npcs.Count;
        Assert.True(died > 0, "nobody died in a minute of fighting");
        Assert.True(run.Mission.EnemyDeaths >= died);
        var receivers = new List<CharacterDamage>();
        // Inactive objects are searched too, so a dead soldier is found even if its object has
        // been switched off.
        run.World.FindComponents(receivers, includeInactive: true);
        CharacterDamage dead = receivers.First(d => d.dead);
        // Parts that are no longer kinematic are moved by the physics, which is what makes the
        // body a ragdoll; the AI must be off by then.
        Assert.All(dead.ragdollParts, part => Assert.False(part.IsKinematic));
        Assert.False(dead.GetComponent<AI>()!.Enabled);
        Assert.Empty(run.Lines.At(LogLevel.Error));
    }

    [Fact]
    public void Using_an_ally_toggles_its_following()
    {
        var run = new SkirmishRun();
        run.Seconds(1.5);
        AI ally = run.Registry.Npcs.First(a => a.factionNum == 1);
        SceneObject torso = ally.Transform.Find("Model/Upper Body/Torso")!.Owner;

        // The command is sent from the torso, not the root, so it takes effect only if it climbs
        // the hierarchy to a receiver.
        torso.MessageUpwards("CommandNPC", null, requireReceiver: false);
        Assert.True(ally.followPlayer);

        run.Seconds(0.6);
        torso.MessageUpwards("CommandNPC", null, requireReceiver: false);
        Assert.False(ally.followPlayer);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    [InlineData("Shoot")]
    public void The_body_takes_the_shape_of_its_state(string state)
    {
        var run = new SkirmishRun();
        SceneObject soldier = SoldierPrefab.Build(2, new SoldierSettings { Voices = false });
        soldier.Transform.Position = new Vector3(30f, 0f, 30f);
        AI ai = soldier.GetComponent<AI>()!;
        ai.spawned = true;
        run.World.Add(soldier);
        var animator = soldier.Transform.Find("Model")!.Owner.GetComponent<Engine.Animation.StateMachineAnimator>()!;
        // Idle falls to the default arm, 0. The number only requests a state; CurrentStateName is
        // checked later to prove that the animator got there.
        animator.SetInteger("AnimState", state switch { "Walk" => 1, "Shoot" => 3, _ => 0 });
        Transform leftLeg = soldier.Transform.Find("Model/Left Hip")!;
        Transform rightArm = soldier.Transform.Find("Model/Upper Body/Right Shoulder")!;
        var legPitches = new List<float>();
        // The leg is sampled on each of 60 frames, one second in all, because a walk shows only as
        // a change of pitch over time.
        for (int i = 0; i < 60; i++)
        {
            run.World.Step(SkirmishRun.Step);
            legPitches.Add(SignedPitch(leftLeg.LocalRotation));
        }

        float swing = legPitches.Max() - legPitches.Min();
        Assert.Equal(state, animator.CurrentStateName);
        // This cuts both ways: walking must swing the leg by more than 20 degrees, and the other
        // two states must not.
        Assert.Equal(state == "Walk", swing > 20f);

        // Whatever the stance, both hands are on the rifle: the right on its grip, the left on its handguard.
        SoldierPose pose = soldier.GetComponentInChildren<SoldierPose>()!;
        Transform rifle = pose.rifle!;
        Assert.True(Vector3.Distance(Hand(pose.rightElbow!, pose), rifle.TransformPoint(pose.gripPoint)) < 0.06f, $"{state}: the right hand is off the grip");
        Assert.True(Vector3.Distance(Hand(pose.leftElbow!, pose), rifle.TransformPoint(pose.supportPoint)) < 0.06f, $"{state}: the left hand is off the handguard");
        if (state == "Shoot")
        {
            // The rifle comes up level into the shoulder and points where the soldier faces.
            Transform shoulder = soldier.Transform.Find("Model/Upper Body/Right Shoulder")!;
            Assert.True(rifle.Position.Y > shoulder.Position.Y - 0.15f, "the rifle is not raised to the shoulder");
            // A dot product above 0.95 keeps the barrel within about 18 degrees of the soldier's
            // facing.
            Assert.True(Vector3.Dot(rifle.Forward, soldier.Transform.Forward) > 0.95f, "the rifle does not point ahead");
        }
        else
        {
            // A forward Y below -0.2 means that the barrel points more than about 11 degrees below
            // level.
            Assert.True(rifle.Forward.Y < -0.2f, $"{state}: the rifle is not held at the low ready");
        }
    }

    public static TheoryData<string> Falls() => new(["shot from the front", "shot from behind", "shot towards a wall", "thrown by a blast"]);

    /// <summary>
    /// The name of the fall selects the shot's direction and force and whether a wall is built. The
    /// front shot and the wall case share the default arm of the switch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Falls))]
    public void A_killed_soldier_falls_flat_with_every_part_at_its_joint(string fall)
    {
        var run = new SkirmishRun();
        Vector3 feet = new(30f, 0f, 30f);
        SceneObject soldier = SoldierPrefab.Build(2, new SoldierSettings { Voices = false });
        // Turned by 180 degrees, the soldier faces -Z, so a shot travelling along +Z strikes its
        // front and pushes it backwards.
        soldier.Transform.SetPositionAndRotation(feet, Rotations.FromEuler(0f, 180f, 0f));
        soldier.GetComponent<AI>()!.spawned = true;
        run.World.Add(soldier);
        if (fall == "shot towards a wall")
        {
            SceneObject wall = run.World.CreateObject("Wall");
            // The wall is 0.4 m thick and centred 0.9 m behind the feet, so its near face is 0.7 m
            // away. The torso must later rest less than 0.5 m in that direction.
            wall.Transform.Position = feet + new Vector3(0f, 1.5f, 0.9f);
            wall.AddComponent(new BoxCollider { Size = new Vector3(6f, 3f, 0.4f) });
        }

        run.Seconds(0.5);
        CharacterDamage damage = soldier.GetComponent<CharacterDamage>()!;
        RagdollJoints joints = soldier.GetComponent<RagdollJoints>()!;
        Transform torso = joints.core!.Transform;
        // Measured while the soldier still stands, as the reference for whether the head stayed on
        // after the fall.
        float headGap = Vector3.Distance(soldier.Transform.Find("Model/Upper Body/Head")!.Position, torso.Position);
        (Vector3 direction, float force) = fall switch
        {
            "shot from behind" => (new Vector3(0f, 0f, -1f), 3f),
            "thrown by a blast" => (Vector3.Normalize(new Vector3(0.3f, 0.6f, 1f)), 12f),
            _ => (new Vector3(0f, 0f, 1f), 3f),
        };
        damage.ApplyDamage(new DamageHit { Amount = 500f, Point = torso.Position, Direction = direction, Force = force, Attacker = run.Player });
        run.Seconds(4);

        Assert.True(damage.dead && joints.Holding);
        // The tilt is 0 degrees upright and 90 lying flat. The clamp matters because rounding can
        // push the dot product just past 1, where Acos returns NaN.
        float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(torso.Up, Vector3.UnitY), -1f, 1f)) * Rotations.RadToDeg;
        Assert.True(tilt > 70f, $"{fall}: the body did not go down ({tilt:0} degrees from upright)");
        Assert.True(torso.Position.Y < 0.45f, $"{fall}: the torso hangs at {torso.Position.Y:0.00} m");
        Assert.True(MathF.Abs(Vector3.Distance(soldier.Transform.Find("Model/Upper Body/Head")!.Position, torso.Position) - headGap) < 0.06f, $"{fall}: the head came away");
        foreach (RagdollLink link in joints.links)
        {
            // Both anchors name the same joint, one in the part's space and one in its parent's,
            // so their distance in the world is how far the joint has opened.
            Vector3 onPart = link.part!.Transform.TransformPoint(link.anchor);
            Vector3 onParent = link.parent!.Transform.TransformPoint(link.parentAnchor);
            Assert.True(Vector3.Distance(onPart, onParent) < 0.03f, $"{fall}: {link.part.Name} left its joint");
        }

        foreach (string leg in new[] { "Model/Left Hip/Left Leg", "Model/Right Hip/Right Leg" })
        {
            Transform t = soldier.Transform.Find(leg)!;
            // The leg's ends lie 0.45 m either side of its centre, and the rise is foot height
            // minus hip height. With 0.9 m between them, the limit of 0.3 m allows a foot raised
            // by about 19 degrees.
            float rise = t.TransformPoint(new Vector3(0f, -0.45f, 0f)).Y - t.TransformPoint(new Vector3(0f, 0.45f, 0f)).Y;
            Assert.True(rise < 0.3f, $"{fall}: {t.Owner.Name} sticks up ({rise:0.00} m from hip to foot)");
        }

        if (fall == "shot towards a wall")
        {
            Assert.True(torso.Position.Z < feet.Z + 0.5f, $"{fall}: the body fell into the wall at {torso.Position}");
        }

        // At rest as one, so the dead cost the physics nothing: a limb held off the ground never rests by itself.
        Assert.All(damage.ragdollParts, part => Assert.True(part.IsSleeping, $"{fall}: {part.Name} is still simulated"));
    }

    [Fact]
    public void A_hit_that_does_not_kill_makes_the_soldier_flinch_back_for_a_moment()
    {
        var run = new SkirmishRun();
        SceneObject soldier = SoldierPrefab.Build(2, new SoldierSettings { Voices = false });
        soldier.Transform.Position = new Vector3(30f, 0f, 30f);
        soldier.GetComponent<AI>()!.spawned = true;
        run.World.Add(soldier);
        run.Seconds(0.5);
        Transform upper = soldier.Transform.Find("Model/Upper Body")!;
        float before = SignedPitch(upper.LocalRotation);

        soldier.GetComponent<CharacterDamage>()!.ApplyDamage(new DamageHit { Amount = 5f, Point = upper.Position, Direction = Vector3.UnitZ, Force = 1f });
        // Three frames catch the flinch near its start; the 36 frames that follow must bring the
        // pitch back to within 3 degrees.
        run.Seconds(0.05);
        float during = SignedPitch(upper.LocalRotation);
        run.Seconds(0.6);
        float after = SignedPitch(upper.LocalRotation);

        // Leaning back lowers the signed pitch, so the flinch must take it more than 6 degrees
        // below its earlier value.
        Assert.True(during < before - 6f, $"no flinch: {before:0.0} then {during:0.0}");
        Assert.True(MathF.Abs(after - before) < 3f, $"the flinch did not settle: {before:0.0} then {after:0.0}");
    }

    /// <summary>
    /// The forearm runs down the elbow's local -Y, so the hand is its far end in world space.
    /// </summary>
    private static Vector3 Hand(Transform elbow, SoldierPose pose) => elbow.TransformPoint(new Vector3(0f, -pose.forearmLength, 0f));

    /// <summary>
    /// Maps angles above 180 to negative ones, so 350 becomes -10. Without this, a leg swinging
    /// through zero would seem to jump by almost a full turn.
    /// </summary>
    private static float SignedPitch(System.Numerics.Quaternion q)
    {
        float pitch = Rotations.ToEuler(q).X;
        return pitch > 180f ? pitch - 360f : pitch;
    }
}
