using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.Characters;
using Game.Platform.Npc;

namespace Content.Characters;

/// <summary>
/// Puts a level table's soldiers and spawners into a scene: the "NPC Manager" with its registry (once), then one
/// soldier per row with its route as a waypoint group, and one spawner per spawner row.
/// </summary>
public static class NpcPlacer
{
    /// <summary>Places every row; returns the agents placed directly (spawners bring theirs later).</summary>
    public static List<AI> Place(Scene scene, IReadOnlyList<NpcPlacement> soldiers, IReadOnlyList<SpawnerPlacement>? spawners = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(soldiers);
        EnsureRegistry(scene);
        var placed = new List<AI>(soldiers.Count);
        for (int i = 0; i < soldiers.Count; i++)
        {
            placed.Add(PlaceSoldier(scene, soldiers[i], i + 1));
        }

        if (spawners != null)
        {
            for (int i = 0; i < spawners.Count; i++)
            {
                PlaceSpawner(scene, spawners[i], i + 1);
            }
        }

        return placed;
    }

    /// <summary>The scene's "NPC Manager" registry, made when the scene has none yet.</summary>
    public static NPCRegistry EnsureRegistry(Scene scene)
    {
        for (int i = 0; i < scene.RootObjects.Count; i++)
        {
            SceneObject root = scene.RootObjects[i];
            if (root.Name == AI.RegistryObjectName && root.GetComponent<NPCRegistry>() is { } existing)
            {
                return existing;
            }
        }

        var manager = new SceneObject(AI.RegistryObjectName);
        NPCRegistry registry = manager.AddComponent<NPCRegistry>();
        scene.Add(manager);
        return registry;
    }

    /// <summary>One soldier from a row; under <paramref name="parent"/> (a level's root) when given, else a root of the scene.</summary>
    public static AI PlaceSoldier(Scene scene, NpcPlacement row, int number, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(row);
        int faction = row.Kind switch
        {
            NpcKind.Hunter => NpcFactions.Enemy,
            NpcKind.Ally => NpcFactions.Friendly,
            _ => row.Faction,
        };

        SceneObject soldier = SoldierPrefab.Build(faction, row.Settings, $"{row.Kind} {number}");
        soldier.Transform.SetPositionAndRotation(row.Position, Rotations.FromEuler(0f, row.Yaw, 0f));
        AI ai = soldier.GetComponent<AI>()!;
        switch (row.Kind)
        {
            case NpcKind.Hunter:
                ai.huntPlayer = true;
                break;
            case NpcKind.Ally:
                ai.followOnUse = true;
                break;
            case NpcKind.Patrol:
                if (row.Route is not { Count: > 0 })
                {
                    throw new ArgumentException($"Patrol {number} at {row.Position} has no route.", nameof(row));
                }

                ai.waypointGroup = Route(scene, $"Patrol {number} route", row.Route);
                ai.firstWaypoint = row.FirstWaypoint;
                ai.patrolOnce = row.PatrolOnce;
                ai.walkOnPatrol = row.WalkOnPatrol;
                break;
        }

        if (parent != null)
        {
            soldier.Transform.SetParent(parent.Transform, keepWorldPlacement: true);
        }
        else
        {
            scene.Add(soldier);
        }

        return ai;
    }

    /// <summary>One spawner from a row; its soldiers come from the soldier prefab.</summary>
    public static NPCSpawner PlaceSpawner(Scene scene, SpawnerPlacement row, int number)
    {
        ArgumentNullException.ThrowIfNull(row);
        var obj = new SceneObject($"NPC Spawner {number}");
        obj.Transform.SetPositionAndRotation(row.Position, Rotations.FromEuler(0f, row.Yaw, 0f));
        var spawner = obj.AddComponent(new NPCSpawner
        {
            npcPrefab = SoldierPrefab.Factory(row.Hunt ? NpcFactions.Enemy : row.Faction, row.Settings),
            huntPlayer = row.Hunt,
            totalToSpawn = row.Total,
            maxAlive = row.MaxAlive,
            spawnDelay = row.Delay,
            spawnInterval = row.Interval,
        });
        if (row.Route is { Count: > 0 })
        {
            spawner.waypointGroup = Route(scene, $"Spawner {number} route", row.Route);
        }

        scene.Add(obj);
        return spawner;
    }

    private static WaypointGroup Route(Scene scene, string name, IReadOnlyList<Vector3> points)
    {
        var obj = new SceneObject(name);
        var group = obj.AddComponent<WaypointGroup>();
        for (int i = 0; i < points.Count; i++)
        {
            group.AddPoint(points[i]);
        }

        scene.Add(obj);
        return group;
    }
}
