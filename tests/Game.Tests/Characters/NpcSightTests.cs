/*
 * Checks what an agent sees and hears, and how walls, leaning, facing and recent alarms change it.
 * Many tests take a Watcher, an agent past its warm-up, arrange the player and the relevant
 * timestamps by hand, then call CanSeeTarget once and read the resulting fields. Times are written
 * relative to npc.Now, so a case can stand just inside or outside a limit without waiting for it.
 * The chase and debug marker tests let the agent run by itself instead.
 */
using System.Numerics;
using Game.Characters;

namespace Game.Tests.Characters;

public sealed class NpcSightTests
{
    private static readonly Vector3 Origin = Vector3.Zero;

    [Fact]
    public void Nothing_is_perceived_in_the_first_second_after_spawning()
    {
        using var npc = new NpcWorld();
        npc.MovePlayer(new Vector3(0f, 0f, 8f));
        AI ai = Watcher(npc);
        // Watcher has already passed the warm-up, so it is started afresh here.
        ai.spawnTime = npc.Now;
        ai.TargetPlayer();

        ai.CanSeeTarget();
        Assert.False(ai.targetVisible);
        // A distance still at zero shows that the look ended before anything was measured.
        Assert.Equal(0f, ai.targetDistance);

        npc.Seconds(1.05);
        ai.CanSeeTarget();
        Assert.True(ai.targetVisible);
    }

    /// <summary>
    /// Shots 1.9 s old are heard and those 2.1 s old are not. The remaining cases change one
    /// condition each: a silencer, a drop a second ago, and a faction 1 agent, which ignores the
    /// player's gunfire.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, false, 2, true)]
    [InlineData(1.9, false, false, 2, true)]
    [InlineData(2.1, false, false, 2, false)]
    [InlineData(0.5, true, false, 2, false)]
    [InlineData(0.5, false, true, 2, false)]
    [InlineData(0.5, false, false, 1, false)]
    public void Gunshots_are_heard_for_two_seconds_unless_silenced_or_just_after_a_drop(double secondsSinceShot, bool silenced, bool justDropped, int faction, bool heard)
    {
        using var npc = new NpcWorld();
        npc.MovePlayer(new Vector3(0f, 0f, 20f));
        // The wall stands halfway to the player and blocks sight, so any reaction must come from
        // hearing.
        npc.AddWall(new Vector3(0f, 1.5f, 10f), new Vector3(20f, 3f, 0.5f));
        AI ai = Watcher(npc, faction);
        npc.Gun.silenced = silenced;
        npc.Gun.lastShotTime = npc.Now - (float)secondsSinceShot;
        npc.Movement.lastDropTime = justDropped ? npc.Now - 1f : -10f;

        ai.CanSeeTarget();

        Assert.Equal(heard, ai.heardPlayer);
        Assert.Equal(heard, ai.target == npc.Player.Transform);
        // Hearing a shot sets a deadline six seconds ahead; an unheard one leaves it at zero.
        Assert.Equal(heard ? npc.Now + 6f : 0f, ai.timeout, 3);
    }

    [Theory]
    [InlineData(3.0, false)]
    [InlineData(5.6, false)]
    [InlineData(6.5, true)]
    public void A_heard_shot_is_chased_for_six_seconds_then_forgotten(double secondsAfterShot, bool forgotten)
    {
        using var npc = new NpcWorld();
        npc.MovePlayer(new Vector3(0f, 0f, 20f));
        npc.Movement.crouched = true;
        // The cage keeps the player out of sight, so a sighting cannot prolong the chase, and the
        // low run speed below keeps the agent from getting there.
        npc.Cage(new Vector3(0f, 0f, 20f));
        AI ai = npc.AddAgent(Origin, setUp: a => a.runSpeed = 0.3f);
        npc.Seconds(1.5);
        Assert.False(ai.heardPlayer);

        npc.Gun.lastShotTime = npc.Now;
        float shot = npc.Now;
        // The shot stays audible for two seconds, but that must not push the deadline back: at 6.5
        // s the player has to be forgotten.
        npc.Seconds(secondsAfterShot);

        Assert.Equal(!forgotten, ai.heardPlayer);
        Assert.Equal(!forgotten, ai.target == npc.Player.Transform);
        if (forgotten)
        {
            Assert.True(ai.agent!.IsStopped);
            Assert.Equal(0f, ai.speedAmt);
        }
        else
        {
            Assert.True(ai.agent!.HasPath);
            Assert.Equal(ai.runSpeed, ai.speedAmt);
            Assert.True(ai.timeout > shot + 5.9f);
        }
    }

    [Theory]
    [InlineData(3.0f, 0.2f, true, false, false, true)]
    [InlineData(3.0f, 0.2f, false, true, false, true)]
    [InlineData(3.0f, 0.2f, false, false, false, false)]
    [InlineData(1.5f, 0.2f, true, false, true, false)]
    [InlineData(3.0f, 0.05f, true, false, true, false)]
    public void The_lean_stand_in_takes_the_players_place_only_at_a_distance_and_when_alerted(
        float distance, float lean, bool hitRecently, bool heardShot, bool startOnLean, bool onLean)
    {
        using var npc = new NpcWorld();
        npc.MovePlayer(new Vector3(0f, 0f, distance));
        npc.Movement.leanAmount = lean;
        AI ai = Watcher(npc);
        ai.attackedTime = hitRecently ? npc.Now - 1f : -16f;
        ai.heardPlayer = heardShot;
        if (startOnLean)
        {
            ai.target = npc.Movement.leanObject!.Transform;
        }
        else
        {
            ai.TargetPlayer();
        }

        ai.CanSeeTarget();

        Assert.Same(onLean ? npc.Movement.leanObject!.Transform : npc.Player.Transform, ai.target);
        Assert.Equal(onLean, ai.pursueTarget);
    }

    [Fact]
    public void An_agent_reference_left_without_its_target_counts_as_no_target()
    {
        using var npc = new NpcWorld();
        AI ai = Watcher(npc);
        AI other = npc.AddAgent(new Vector3(0f, 0f, 8f), faction: 1, quiet: true);
        npc.Step();
        // Sets the agent reference but leaves target null, a half-filled state that both calls
        // below must get through without throwing.
        ai.TargetAIComponent = other;

        ai.CanSeeTarget();
        ai.SearchTarget(Vector3.Zero);

        Assert.False(ai.targetVisible);
        Assert.Null(ai.target);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void Walls_block_the_sight_ray_but_unseen_layers_do_not(bool wall, bool agentTargetOffTheMask, bool visible)
    {
        using var npc = new NpcWorld();
        npc.MovePlayer(new Vector3(0f, 0f, 10f));
        AI ai = Watcher(npc);
        if (wall)
        {
            // The wall spans X from -3 to 3 at Z 5. The line to the other agent at X -3 crosses
            // there at about -1.5, so it blocks both kinds of target.
            npc.AddWall(new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 0.4f));
        }

        if (agentTargetOffTheMask)
        {
            // On this layer the sight ray does not strike the body, yet the agent must count as
            // visible as long as nothing else is in the way.
            AI other = npc.AddAgent(new Vector3(-3f, 0f, 10f), faction: 1, quiet: true, bodyLayer: 5);
            npc.Step();
            ai.TargetAIComponent = other;
            ai.target = other.Transform;
            ai.targetEyeHeight = other.eyeHeight;
        }
        else
        {
            ai.TargetPlayer();
        }

        ai.CanSeeTarget();

        Assert.Equal(visible, ai.targetVisible);
        Assert.Equal(!visible, ai.sightBlocked);
    }

    /// <summary>
    /// The limit lies between -0.44 and -0.46. Past it the player goes unnoticed unless it sprints,
    /// the agent was hit within the last few seconds, or a hunt is still running.
    /// </summary>
    [Theory]
    [InlineData(-0.44f, false, false, false, false)]
    [InlineData(-0.46f, false, false, false, true)]
    [InlineData(-0.46f, true, false, false, false)]
    [InlineData(-0.46f, false, true, false, false)]
    [InlineData(-0.46f, false, false, true, false)]
    public void A_player_behind_is_unseen_until_it_sprints_or_the_agent_is_alerted(float dot, bool sprinting, bool hitRecently, bool hunting, bool behind)
    {
        using var npc = new NpcWorld();
        AI ai = Watcher(npc);
        npc.Step();

        // Place the player's eye point so the unit direction from the agent's eye has exactly this dot with its facing (+Z).
        Vector3 eye = ai.EyePoint;
        // Height difference between the two eye points; the player's is its centre at 0.9 metres
        // plus a quarter of its body height.
        float rise = (0.9f + (NpcWorld.BodyHeight * 0.25f)) - eye.Y;
        const float across = 10f;
        float length = MathF.Sqrt((across * across) + (rise * rise));
        // The dot product with +Z is z divided by the full eye-to-eye length, so z is the dot
        // times that length. X then keeps the horizontal distance at 10: with no rise and a dot of
        // -0.46, z is -4.6 and x about 8.9.
        float z = dot * length;
        float x = MathF.Sqrt((across * across) - (z * z));
        npc.MovePlayer(new Vector3(eye.X + x, 0f, eye.Z + z));
        npc.Movement.sprintActive = sprinting;
        ai.attackedTime = hitRecently ? npc.Now - 3f : -16f;
        ai.timeout = hunting ? npc.Now + 3f : 0f;
        ai.TargetPlayer();

        ai.CanSeeTarget();

        Assert.Equal(behind, ai.playerIsBehind);
        Assert.Equal(!behind, ai.targetVisible);
    }

    /// <summary>
    /// Both the agent's own switch and the held key are needed for markers to appear.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Debug_markers_show_while_the_debug_key_is_held(bool markers, bool keyHeld, bool shown)
    {
        using var npc = new NpcWorld();
        var script = new Engine.Input.ScriptedInputSource();
        npc.World.AddSystem(new Engine.Input.InputState(npc.World, script));
        AI ai = npc.AddAgent(Origin, quiet: true, setUp: a => a.drawDebugGizmos = markers);
        ai.TargetPlayer();
        if (keyHeld)
        {
            script.Press(AI.DebugKey);
        }

        npc.Step(2);

        Engine.Rendering.DebugDraw draw = Engine.Rendering.WorldDebugDrawExtensions.DebugDraw(npc.World);
        // Comparing frame numbers makes sure the lines were drawn in the current frame and are not
        // left from an earlier one.
        Assert.Equal(shown, draw.Frame == npc.World.Time.FrameCount && draw.Lines.Count >= 3);
    }

    /// <summary>A quiet agent at the origin facing +Z, past its warm-up.</summary>
    private static AI Watcher(NpcWorld npc, int faction = 2)
    {
        AI ai = npc.AddAgent(Origin, faction: faction, quiet: true);
        // Just over the one second during which a new agent perceives nothing.
        npc.Seconds(1.1);
        return ai;
    }
}
