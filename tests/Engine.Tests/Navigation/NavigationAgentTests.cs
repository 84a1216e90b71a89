/*
 * Drives navigation agents through a world stepped by hand and checks how they move. Each test
 * builds a NavAgentFixture, which bakes the level before any agent exists, places an agent and
 * usually gives it a destination. Run then steps a fixed time, while StepWhile steps until the
 * path is gone and can watch the agent after each frame. Frames are a fixed 0.02 s, so results do
 * not hang on the machine's speed.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavigationAgentTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_round_a_wall_and_stops_its_stopping_distance_short(float stoppingDistance)
    {
        var fixture = new NavAgentFixture(NavFixtures.Wall());
        NavigationAgent agent = fixture.Agent(new Vector3(0f, 0f, -5f));
        agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(0f, 0f, 5f);

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        float closest = float.PositiveInfinity;
        // The distance is taken after each frame, so cutting a corner midway is caught too.
        // StepWhile throws after 5000 frames, 100 s of world time, so a stuck agent fails the test
        // instead of hanging it.
        fixture.StepWhile(() => agent.HasPath, () => closest = MathF.Min(
            closest, NavFixtures.DistanceToFootprint(agent.Transform.Position, NavFixtures.WallBox)));

        Assert.True(closest >= 0.4f - 1e-3f, $"came within {closest} m of the wall");
        // Holds for both rows: 0 means standing on the goal, 1.5 means halting that far before it.
        Assert.Equal(stoppingDistance, Vector3.Distance(agent.Transform.Position, goal), 0.01f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Zero even when the agent stands 1.5 m short, because the finished path is gone by now.
        Assert.Equal(0f, agent.RemainingDistance);
    }

    /// <summary>
    /// The rows reach full speed at different times: 3.5 / 8 = 0.44 s is just inside the half
    /// second, 6 / 2 = 3 s is far beyond it, and 1 / 100 = 0.01 s is less than a frame.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 8f)]
    [InlineData(6f, 2f)]
    [InlineData(1f, 100f)]
    public void An_agent_speeds_up_at_its_acceleration_to_its_speed_and_turns_to_face_its_way(float speed, float acceleration)
    {
        var fixture = new NavAgentFixture(NavFixtures.OpenFloor());
        NavigationAgent agent = fixture.Agent(new Vector3(-9f, 0f, 0f));
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        // Set high so the turn is over well before the facing is checked at the end.
        agent.AngularSpeed = 3600f;
        agent.SetDestination(new Vector3(9f, 0f, 0f));

        fixture.Run(0.5);

        float rampTime = speed / acceleration;
        // Distance is half a·t² while still speeding up, otherwise the ramp plus the time at full
        // speed. For 3.5 and 8 that is 3.5 * 0.0625 + 0.5 * 3.5 * 0.4375 = 0.98 m; for 6 and 2 it
        // is 0.25 m.
        float expected = 0.5f < rampTime
            ? 0.5f * acceleration * 0.25f
            : speed * (0.5f - rampTime) + 0.5f * speed * rampTime;
        // The slack of a tenth plus 2 cm covers moving in 0.02 s steps rather than smoothly.
        Assert.Equal(expected, agent.Transform.Position.X + 9f, expected * 0.1f + 0.02f);
        Assert.Equal(MathF.Min(speed, acceleration * 0.5f), agent.Velocity.Length(), 0.01f);
        Assert.Equal(1f, Vector3.Dot(agent.Transform.Forward, Vector3.UnitX), 0.001f);
    }

    [Fact]
    public void A_stopped_agent_brakes_and_holds_its_path_until_resumed()
    {
        var fixture = new NavAgentFixture(NavFixtures.OpenFloor());
        NavigationAgent agent = fixture.Agent(new Vector3(-9f, 0f, 0f));
        agent.SetDestination(new Vector3(9f, 0f, 0f));
        fixture.Run(1.0);

        agent.Stop();
        // One second is left for braking before the position is noted; the next half second then
        // has to leave it exactly unchanged.
        fixture.Run(1.0);
        Vector3 halted = agent.Transform.Position;
        fixture.Run(0.5);

        Assert.Equal(halted, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);

        // No new destination is set, so reaching x = 9 shows that the held path itself was taken
        // up again.
        agent.Resume();
        fixture.StepWhile(() => agent.HasPath);
        Assert.Equal(9f, agent.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_keeps_its_feet_on_the_stairs_or_ramp_up_to_a_platform(bool ramp)
    {
        var fixture = new NavAgentFixture(NavFixtures.Platform(ramp));
        NavigationAgent agent = fixture.Agent(new Vector3(10f, 0f, 0f));
        var onTop = new Vector3(10f, 3f, 0f);
        Assert.True(agent.SetDestination(onTop));

        float previousY = 0f;
        float biggestJump = 0f;
        fixture.StepWhile(() => agent.HasPath, () =>
        {
            // The height change is measured per frame. A stair rises 0.3 m, so climbing one in a
            // single frame passes the 0.45 m limit below, but two at once (0.6 m), or a leap to
            // the 3 m deck, does not.
            biggestJump = MathF.Max(biggestJump, MathF.Abs(agent.Transform.Position.Y - previousY));
            previousY = agent.Transform.Position.Y;
        });

        Assert.Equal(onTop, agent.Transform.Position);
        Assert.InRange(biggestJump, 0f, 0.45f);
    }

    [Fact]
    public void An_agent_off_the_mesh_refuses_destinations_until_warped_onto_it()
    {
        var fixture = new NavAgentFixture(NavFixtures.OpenFloor());
        // The floor ends at z = 10, so this point and the first warp target at z = 40 are both far
        // outside the mesh.
        var away = new Vector3(0f, 0f, 30f);
        NavigationAgent agent = fixture.Agent(away);
        fixture.Run(0.1);

        Assert.False(agent.IsOnMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.False(agent.HasPath);
        Assert.Equal(NavPathStatus.Invalid, agent.LastPathStatus);
        // A refused warp must leave the agent where it was, not at the nearest floor.
        Assert.False(agent.Warp(new Vector3(0f, 0f, 40f)));
        Assert.Equal(away, agent.Transform.Position);

        // The target hangs 0.3 m above the floor; the warp accepts it and puts the agent down at
        // height 0.
        Assert.True(agent.Warp(new Vector3(2f, 0.3f, 2f)));
        Assert.Equal(new Vector3(2f, 0f, 2f), agent.Transform.Position);
        Assert.True(agent.IsOnMesh);
        Assert.True(agent.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void A_target_out_of_reach_is_walked_to_as_near_as_the_mesh_allows()
    {
        var fixture = new NavAgentFixture(NavFixtures.Bridge());
        NavigationAgent agent = fixture.Agent(new Vector3(-8f, 0f, -8f));

        Assert.True(agent.SetDestination(new Vector3(0f, 3f, 0f)));
        Assert.Equal(NavPathStatus.Partial, agent.LastPathStatus);
        fixture.StepWhile(() => agent.HasPath);

        Assert.Equal(0f, agent.Transform.Position.Y, 0.01f);
        // The nearest reachable point is the ground right below the deck's top, 3 m down, so the
        // agent should end almost under its target.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(0f, 3f, 0f)), 2.9f, 3.2f);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("object hidden")]
    [InlineData("mesh rebaked")]
    [InlineData("time frozen")]
    public void An_agent_stands_still_while_it_cannot_walk(string reason)
    {
        var fixture = new NavAgentFixture(NavFixtures.OpenFloor());
        NavigationAgent agent = fixture.Agent(new Vector3(-9f, 0f, 0f));
        agent.SetDestination(new Vector3(9f, 0f, 0f));
        // Gets the agent moving first, so the test shows a walk being cut off and not one that
        // never began.
        fixture.Run(0.5);

        switch (reason)
        {
            case "switched off": agent.Enabled = false; break;
            case "object hidden": agent.Owner.SetActive(false); break;
            case "mesh rebaked": fixture.Navigation.Bake(NavFixtures.OpenFloor()); break;
            case "time frozen": fixture.World.Time.Scale = 0f; break;
        }

        // Noted after the change but before another frame, so the agent may not even coast to a
        // halt.
        Vector3 held = agent.Transform.Position;
        fixture.Run(0.5);

        Assert.Equal(held, agent.Transform.Position);
        // Frozen time only pauses the walk and keeps the path; the other three causes drop it.
        Assert.Equal(reason == "time frozen", agent.HasPath);
        if (reason != "time frozen")
        {
            // A rebake leaves a usable mesh, so a new destination is accepted at once. A
            // switched-off agent or hidden object refuses it.
            Assert.Equal(reason == "mesh rebaked", agent.SetDestination(new Vector3(9f, 0f, 0f)));
        }
    }

    [Fact]
    public void A_bake_of_bad_input_logs_one_error_and_keeps_the_mesh_agents_walk_on()
    {
        var fixture = new NavAgentFixture(NavFixtures.OpenFloor());
        NavigationMesh before = fixture.Navigation.Mesh!;

        Assert.False(fixture.Navigation.Bake(new NavigationMeshInput { CellSize = -1f }));

        // The same instance must remain, since a failed bake may not replace or empty the mesh in
        // use.
        Assert.Same(before, fixture.Navigation.Mesh);
        string error = Assert.Single(fixture.LogSink.At(Engine.Diagnostics.LogLevel.Error));
        Assert.Contains("CellSize", error);
    }
}
