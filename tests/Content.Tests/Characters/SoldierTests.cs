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
        run.World.FindComponents(receivers, includeInactive: true);
        CharacterDamage dead = receivers.First(d => d.dead);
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
        animator.SetInteger("AnimState", state switch { "Walk" => 1, "Shoot" => 3, _ => 0 });
        Transform leftLeg = soldier.Transform.Find("Model/Left Hip")!;
        Transform rightArm = soldier.Transform.Find("Model/Upper Body/Right Shoulder")!;
        var legPitches = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            run.World.Step(SkirmishRun.Step);
            legPitches.Add(SignedPitch(leftLeg.LocalRotation));
        }

        float swing = legPitches.Max() - legPitches.Min();
        Assert.Equal(state, animator.CurrentStateName);
        Assert.Equal(state == "Walk", swing > 20f);
        if (state == "Shoot")
        {
            Assert.True(SignedPitch(rightArm.LocalRotation) < -55f, "the rifle arm is not raised");
        }
    }

    private static float SignedPitch(System.Numerics.Quaternion q)
    {
        float pitch = Rotations.ToEuler(q).X;
        return pitch > 180f ? pitch - 360f : pitch;
    }
}
