/*
 * Checks how an agent comes into the world: its spawn chance, the warm-up on the navigation mesh,
 * disabling and re-enabling, and the special starts for spawner-made agents and hunters. Agents
 * are added directly through NpcWorld or made by an NPCSpawner from MakeCharacter, then given a
 * short time to set themselves up. A spawnTime above zero serves throughout as the sign that setup
 * has finished.
 */
using System.Numerics;
using Game.Characters;
using Game.Platform.Npc;

namespace Game.Tests.Characters;

public sealed class NpcSetupTests
{
    /// <summary>
    /// Chances of 0 and 1 leave nothing to luck. A character given up must be gone from the
    /// registry as well as destroyed, or others could still find it there.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Spawn_chance_keeps_or_destroys_the_character(float chance, bool kept)
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(new Vector3(0f, 0f, 0f), setUp: a => a.randomSpawnChance = chance);
        npc.Step(2);

        Assert.Equal(kept, !ai.Owner.IsDestroyed);
        Assert.Equal(kept, npc.Registry.Npcs.Contains(ai));
    }

    [Fact]
    public void Spawned_agent_onto_the_mesh_stands_watch_after_the_warm_up()
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(new Vector3(3f, 0f, 3f));
        npc.Seconds(0.5);

        Assert.True(ai.spawnTime > 0f);
        Assert.Equal(new Vector3(3f, 0f, 3f), ai.startPosition);
        Assert.Equal(1059841, ai.searchMask.Bits);
        Assert.Same(npc.Player.Transform, ai.playerTransform);
        Assert.Same(npc.Movement, ai.playerMovement);
        Assert.NotNull(ai.vocalFx);
        Assert.NotNull(ai.footstepsFx);
    }

    [Fact]
    public void Off_the_mesh_the_agent_writes_the_line_and_stays_inert()
    {
        using var npc = new NpcWorld();
        // Ninety metres out there is no mesh to stand on, so setup stops with a log line and
        // spawnTime keeps its zero.
        AI ai = npc.AddAgent(new Vector3(0f, 0f, 90f));
        npc.Seconds(0.5);

        Assert.Equal(0f, ai.spawnTime);
        Assert.True(npc.Game.Lines.Contains("NPC can't find Navmesh:"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Re_enabling_respawns_only_agents_not_made_by_spawners(bool spawned, bool respawns)
    {
        using var npc = new NpcWorld();
        AI ai = npc.AddAgent(new Vector3(2f, 0f, 2f));
        npc.Seconds(0.5);
        // Set by hand after a normal start, so the two cases differ in nothing but this flag when
        // the object is enabled again.
        ai.spawned = spawned;
        float firstSpawn = ai.spawnTime;

        ai.Owner.SetActive(false);
        npc.Seconds(0.2);
        ai.Owner.SetActive(true);
        npc.Seconds(0.5);

        // A later spawnTime shows that setup ran a second time; an unchanged one shows it did not.
        Assert.Equal(respawns, ai.spawnTime > firstSpawn);
    }

    [Fact]
    public void Spawner_made_agents_are_marked_and_run_to_the_first_waypoint()
    {
        using var npc = new NpcWorld();
        WaypointGroup route = npc.AddRoute(new Vector3(10f, 0f, 0f), new Vector3(20f, 0f, 0f));
        var obj = new Engine.Core.SceneObject("Spawner");
        var spawner = obj.AddComponent(new NPCSpawner
        {
            npcPrefab = () => MakeCharacter(),
            waypointGroup = route,
            spawnOnStart = false,
        });
        npc.World.Add(obj);

        AI ai = spawner.SpawnNpcNow()!;
        npc.Seconds(0.5);

        Assert.True(ai.spawned);
        Assert.Same(spawner, ai.spawnerComponent);
        // The way to the first waypoint is an ordered move, with that waypoint already stored as
        // home.
        Assert.True(ai.orderedMove);
        Assert.Equal(new Vector3(10f, 0f, 0f), ai.startPosition);
        Assert.True(ai.spawnTime > 0f);
        Assert.Contains(ai, spawner.activeNpcs);
    }

    /// <summary>
    /// With room for one living agent, a chance of 1 keeps the first and blocks the second. A
    /// chance of 0 frees the place, so a second is made, and the total of 2 then stops the spawner.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 2)]
    public void An_agent_given_up_by_chance_makes_room_at_its_spawner(float chance, int made)
    {
        using var npc = new NpcWorld();
        var obj = new Engine.Core.SceneObject("Spawner");
        var spawner = obj.AddComponent(new NPCSpawner
        {
            npcPrefab = () => MakeCharacter(),
            configure = a => a.randomSpawnChance = chance,
            maxAlive = 1,
            totalToSpawn = 2,
            spawnInterval = 0.5f,
        });
        npc.World.Add(obj);

        // Long enough for two rounds at 0.5 s intervals.
        npc.Seconds(1.2);

        Assert.Equal(made, spawner.spawnedCount);
        // Also holds for an empty list, which is what remains when both agents were given up.
        Assert.All(spawner.activeNpcs, a => Assert.False(a.IsDestroyed));
    }

    [Fact]
    public void Hunter_spawns_as_an_enemy_with_the_whole_level_in_range_and_the_player_as_target()
    {
        using var npc = new NpcWorld();
        // Faction 1 and a range of 30 are given on purpose: hunting the player has to replace
        // both, with faction 2 and a range of 2048.
        AI ai = npc.AddAgent(new Vector3(0f, 0f, 0f), faction: 1, setUp: a =>
        {
            a.huntPlayer = true;
            a.attackRange = 30f;
        });
        npc.Seconds(0.3);

        Assert.Equal(2, ai.factionNum);
        Assert.Equal(2048f, ai.attackRange);
        Assert.Same(npc.Player.Transform, ai.target);
        // The player's eye height is measured from the body's centre, as a quarter of its height.
        Assert.Equal(NpcWorld.BodyHeight * 0.25f, ai.targetEyeHeight, 3);
        Assert.True(ai.agent!.HasPath);
        Assert.Equal(npc.Player.Transform.Position.Z, ai.agent.Destination.Z, 1);
    }

    /// <summary>
    /// A minimal character for the spawners, a new one on each call: a navigation agent and the AI,
    /// with the rest left to setup.
    /// </summary>
    private static Engine.Core.SceneObject MakeCharacter()
    {
        var root = new Engine.Core.SceneObject("Spawned");
        root.AddComponent(new Engine.Navigation.NavigationAgent());
        root.AddComponent(new AI());
        return root;
    }
}
