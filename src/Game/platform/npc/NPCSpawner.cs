using System.Numerics;
using Engine.Core;
using Game.Characters;

namespace Game.Platform.Npc;

/// <summary>
/// Brings agents into the level from a prefab factory: one at a time up to <see cref="maxAlive"/> alive at once and
/// <see cref="totalToSpawn"/> in all. A hunting spawner's agents run at the player from the moment they appear;
/// the others run to the spawner's first waypoint. Agents that die leave the spawner's list, making room for more.
/// </summary>
public sealed class NPCSpawner : Component
{
    /// <summary>Builds one detached character with its agent; called for every spawn.</summary>
    public Func<SceneObject>? npcPrefab;

    /// <summary>Applied to each new agent before it enters the world (faction, ranges, voices...).</summary>
    public Action<AI>? configure;

    /// <summary>Agents from this spawner hunt the player.</summary>
    public bool huntPlayer;

    /// <summary>The route handed to each agent, and the 1-based first waypoint.</summary>
    public WaypointGroup? waypointGroup;

    /// <inheritdoc cref="waypointGroup"/>
    public int firstWaypoint = 1;

    /// <summary>Spawn automatically from the first frame on.</summary>
    public bool spawnOnStart = true;

    /// <summary>Seconds before the first spawn, and between spawns.</summary>
    public float spawnDelay;

    /// <inheritdoc cref="spawnDelay"/>
    public float spawnInterval = 4f;

    /// <summary>Most agents of this spawner alive at once.</summary>
    public int maxAlive = 1;

    /// <summary>Agents this spawner makes in all; 0 for no limit.</summary>
    public int totalToSpawn = 1;

    /// <summary>The live agents this spawner made.</summary>
    public readonly List<AI> activeNpcs = new();

    /// <summary>Agents made so far.</summary>
    public int spawnedCount;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (spawnOnStart)
        {
            StartRoutine(nameof(SpawnOverTime), SpawnOverTime());
        }
    }

    /// <summary>Makes one agent at the spawner's place now; null when the factory is missing or gave no agent.</summary>
    public AI? SpawnNpcNow()
    {
        if (npcPrefab == null)
        {
            Log.Error($"NPC spawner '{Name}' has no prefab to spawn.");
            return null;
        }

        SceneObject character = npcPrefab();
        AI? npc = character.GetComponent<AI>();
        if (npc == null)
        {
            Log.Error($"NPC spawner '{Name}': the prefab '{character.Name}' has no agent; nothing spawned.");
            return null;
        }

        character.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        npc.spawnerComponent = this;
        npc.huntPlayer = huntPlayer;
        npc.spawned = true;
        npc.waypointGroup = waypointGroup;
        npc.firstWaypoint = firstWaypoint;
        npc.walkOnPatrol = false;
        npc.standWatch = false;
        configure?.Invoke(npc);

        // Marked as spawned before it enters the world, so its own switch-on leaves the spawn to us.
        if (Owner.Scene != null)
        {
            World.Add(character, Owner.Scene);
        }
        else
        {
            World.Add(character);
        }

        activeNpcs.Add(npc);
        spawnedCount++;
        npc.StartRoutine(nameof(AI.SpawnNPC), npc.SpawnNPC());
        Vector3? destination = huntPlayer ? npc.playerTransform?.Position : waypointGroup?.WaypointAt(firstWaypoint - 1)?.Position;
        if (destination.HasValue)
        {
            npc.GoToPosition(destination.Value, true);
        }

        return npc;
    }

    /// <summary>Drops a dead agent from the list of live ones.</summary>
    public void Forget(AI npc) => activeNpcs.Remove(npc);

    private IEnumerator<Wait> SpawnOverTime()
    {
        if (spawnDelay > 0f)
        {
            yield return Wait.Seconds(spawnDelay);
        }

        while (totalToSpawn <= 0 || spawnedCount < totalToSpawn)
        {
            if (activeNpcs.Count < maxAlive)
            {
                SpawnNpcNow();
            }

            yield return Wait.Seconds(Math.Max(0.05f, spawnInterval));
        }
    }
}
