/*
 * Checks how agents follow waypoint routes: there and back, once only, with a single point, from a
 * bad starting index, and after a spawner's order. Routes are built from the shared points A, B
 * and C, and the agent then patrols on the simulated clock. Visits watches curWayPoint and turns
 * the choices into a string such as "ABC", so a whole patrol can be compared at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Characters;
using Game.Platform.Npc;

namespace Game.Tests.Characters;

public sealed class NpcPatrolTests
{
    /// <summary>
    /// Visits names waypoints by their index in the route, so the letters match these fields only
    /// when a route lists them in this order.
    /// </summary>
    private static readonly Vector3 A = new(0f, 0f, 0f);
    private static readonly Vector3 B = new(8f, 0f, 0f);
    private static readonly Vector3 C = new(8f, 0f, 8f);

    /// <summary>
    /// A repeating patrol turns round at either end without naming the end point twice, hence C, B,
    /// A, B, C. A single patrol stops after C.
    /// </summary>
    [Theory]
    [InlineData(false, "ABCBABC")]
    [InlineData(true, "ABC")]
    public void Patrol_visits_the_waypoints_in_order(bool once, string expected)
    {
        using var npc = new NpcWorld();
        WaypointGroup route = npc.AddRoute(A, B, C);
        AI ai = npc.AddAgent(new Vector3(-6f, 0f, -1f), setUp: a =>
        {
            a.waypointGroup = route;
            a.patrolOnce = once;
            a.walkSpeed = 3f;
        });

        // A letter is added when a waypoint is chosen, not reached, so the seventh comes after
        // about 46 metres, some 15 s at speed 3. The single patrol never gets to seven letters and
        // uses the full 40 s, which shows that no fourth choice follows.
        string visited = Visits(npc, ai, route, letters: 7, seconds: 40);

        Assert.Equal(expected, visited);
        if (once)
        {
            npc.Seconds(3);
            // The last waypoint becomes the agent's home, and it stays there.
            Assert.Equal(C, ai.startPosition);
            Assert.True(Vector3.Distance(ai.Transform.Position, C) < ai.pickNextDestDist);
        }
    }

    [Fact]
    public void A_single_waypoint_is_walked_to_and_watched_from()
    {
        using var npc = new NpcWorld();
        WaypointGroup route = npc.AddRoute(B);
        AI ai = npc.AddAgent(new Vector3(-2f, 0f, 0f), setUp: a => a.waypointGroup = route);

        npc.Seconds(8);

        Assert.Equal(B, ai.startPosition);
        Assert.True(Vector3.Distance(ai.Transform.Position, B) < ai.pickNextDestDist);
        Vector3 settled = ai.Transform.Position;
        npc.Seconds(3);
        Assert.True(Vector3.Distance(ai.Transform.Position, settled) < 0.3f);
    }

    /// <summary>
    /// firstWaypoint counts from one, patrolFrom from zero: 2 means index 1, which is B. Of the
    /// others, 3 names the null entry, 5 lies past the end and 0 before the start; in those cases
    /// the agent keeps its spawn position as home.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, -1)]
    [InlineData(5, -1)]
    [InlineData(0, -1)]
    public void An_empty_or_missing_first_waypoint_means_standing_watch(int firstWaypoint, int patrolFrom)
    {
        using var npc = new NpcWorld();
        WaypointGroup route = npc.AddRoute(A, B);
        route.wayPoints.Add(null);
        AI ai = npc.AddAgent(new Vector3(-4f, 0f, 3f), setUp: a =>
        {
            a.waypointGroup = route;
            a.firstWaypoint = firstWaypoint;
        });

        npc.Seconds(0.5);

        Assert.Equal(route.WaypointAt(patrolFrom), ai.curWayPoint);
        Assert.Equal(patrolFrom < 0 ? new Vector3(-4f, 0f, 3f) : B, ai.startPosition);
    }

    [Fact]
    public void Spawner_agents_run_to_their_first_waypoint_and_walk_from_then()
    {
        using var npc = new NpcWorld();
        WaypointGroup route = npc.AddRoute(A, B, C);
        var place = new SceneObject("Spawner");
        place.Transform.Position = new Vector3(-6f, 0f, 0f);
        // With spawnOnStart off, the explicit SpawnNpcNow call below makes the agent, and the test
        // holds the reference.
        NPCSpawner spawner = place.AddComponent(new NPCSpawner { npcPrefab = Soldier, waypointGroup = route, spawnOnStart = false });
        npc.World.Add(place);
        AI ai = spawner.SpawnNpcNow()!;
        Assert.False(ai.walkOnPatrol);

        // Choosing index 1 means the first waypoint has been reached, which is when walkOnPatrol
        // must switch on.
        Assert.True(npc.RunUntil(() => ai.curWayPoint == route.WaypointAt(1), 10));
        Assert.True(ai.walkOnPatrol);
        npc.Seconds(0.7);
        Assert.Equal(ai.walkSpeed, ai.speedAmt);

        // The run to the first waypoint was the spawner's order; from there the agent patrols the rest.
        Assert.Equal("BCB", Visits(npc, ai, route, letters: 3, seconds: 40));
    }

    /// <summary>
    /// Builds a new object on every call, as a spawner's prefab has to.
    /// </summary>
    private static SceneObject Soldier()
    {
        var root = new SceneObject("Spawned");
        root.AddComponent(new NavigationAgent());
        root.AddComponent(new AI());
        return root;
    }

    /// <summary>The letters of the waypoints the agent heads for, as it picks each one.</summary>
    private static string Visits(NpcWorld npc, AI ai, WaypointGroup route, int letters, double seconds)
    {
        var visited = new System.Text.StringBuilder();
        Transform? last = null;
        npc.RunUntil(() =>
        {
            if (ai.curWayPoint != null && ai.curWayPoint != last)
            {
                last = ai.curWayPoint;
                // Index 0 becomes A, 1 becomes B and 2 becomes C.
                visited.Append((char)('A' + route.IndexOf(last)));
            }

            return visited.Length >= letters;
        }, seconds);
        return visited.ToString();
    }
}
