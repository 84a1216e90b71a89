using System.Numerics;
using Engine.Core;
using Game.Characters;
using Game.Platform.Player;

namespace Game.Platform.Npc;

/// <summary>
/// The list of live agents of a scene, on the object named "NPC Manager": agents join it when they start and leave it
/// when they die or are given up. It answers each agent's closest-target search — the nearest hostile agent within
/// range, the earliest registered of equally near ones, or the player — and gives friendly agents move orders.
/// </summary>
public sealed class NPCRegistry : Component
{
    /// <summary>Extra reach of the grid look-up beyond the range, for agents that moved since the grid was refreshed.</summary>
    private const float CellMargin = 1f;

    /// <summary>The registered agents, in registration order.</summary>
    public readonly List<AI> Npcs = new();

    private readonly NpcSpatialIndex _index = new();
    private long _nextOrder;
    private long _refreshedFrame = -1;

    /// <summary>Adds an agent at the end of the list; an agent already listed stays where it is.</summary>
    public void Register(AI npc)
    {
        if (npc.registryOrder >= 0)
        {
            return;
        }

        npc.registryOrder = _nextOrder++;
        Npcs.Add(npc);
        _index.Add(npc, npc.Transform.Position);
    }

    /// <summary>Takes an agent off the list (a dying or given-up agent); unknown agents are ignored.</summary>
    public void Unregister(AI npc)
    {
        if (npc.registryOrder < 0 || !Npcs.Remove(npc))
        {
            return;
        }

        _index.Remove(npc);
        npc.registryOrder = -1;
    }

    /// <summary>
    /// Gives <paramref name="npc"/> the player or the nearest hostile agent within <paramref name="range"/> of
    /// <paramref name="position"/>; leaves its target alone when there is neither. Visibility is the sight test's job.
    /// </summary>
    public void FindClosestTarget(SceneObject npcObj, AI npc, Vector3 position, float range, int faction)
    {
        float nearest = range;
        AI? best = FindNearestHostile(npc, position, range, faction, ref nearest);

        Transform? player = npc.playerTransform;
        if (player != null && player.Owner.IsActiveInHierarchy && !player.Owner.IsDestroyed)
        {
            float playerDistance = Vector3.Distance(position, player.Position);
            if (npc.huntPlayer || (faction != NpcFactions.Friendly && playerDistance < PlayerRange(npc, range) && playerDistance < nearest))
            {
                npc.TargetPlayer();
                return;
            }
        }

        if (best != null)
        {
            npc.TargetAIComponent = best;
            npc.targetEyeHeight = best.eyeHeight;
            npc.target = best.myTransform;
            npc.lastVisibleTargetPosition = best.myTransform.Position + (best.myTransform.Up * best.eyeHeight);
        }
    }

    /// <summary>
    /// Sends every following (or already ordered) friendly agent that does not lead the player to a point; the first of
    /// them acknowledges the order.
    /// </summary>
    public void MoveNPCs(Vector3 position)
    {
        bool answered = false;
        for (int i = 0; i < Npcs.Count; i++)
        {
            AI npc = Npcs[i];
            if (npc.factionNum != NpcFactions.Friendly || npc.leadPlayer || !(npc.followPlayer || npc.orderedMove))
            {
                continue;
            }

            npc.orderedMove = true;
            npc.cancelRotate = true;
            npc.startPosition = position;
            npc.followPlayer = false;
            if (!answered)
            {
                answered = true;
                if (npc.moveToFx1 != null || npc.moveToFx2 != null)
                {
                    npc.Speak(World.Random.Value > 0.5f ? npc.moveToFx1 : npc.moveToFx2);
                }
            }
        }
    }

    /// <summary>How near the player must be to be noticed: less while crouching, less still while prone, unless heard.</summary>
    private static float PlayerRange(AI npc, float range)
    {
        PlayerMovement? movement = npc.playerMovement;
        if (npc.heardPlayer || movement == null)
        {
            return range;
        }

        if (movement.prone)
        {
            return npc.sneakRangeMod * 0.75f * range;
        }

        return movement.crouched ? npc.sneakRangeMod * range : range;
    }

    private AI? FindNearestHostile(AI npc, Vector3 position, float range, int faction, ref float nearest)
    {
        if (Npcs.Count <= 1 || !(range > 0f))
        {
            return null;
        }

        RefreshIndex();
        float reach = range + CellMargin;
        int minColumn = NpcSpatialIndex.CellOf(position.X - reach);
        int maxColumn = NpcSpatialIndex.CellOf(position.X + reach);
        int minRow = NpcSpatialIndex.CellOf(position.Z - reach);
        int maxRow = NpcSpatialIndex.CellOf(position.Z + reach);
        long cellCount = ((long)maxColumn - minColumn + 1) * ((long)maxRow - minRow + 1);
        AI? best = null;
        if (cellCount >= Npcs.Count)
        {
            // A range wider than the crowd (a hunter's) is cheaper to answer by walking the list.
            for (int i = 0; i < Npcs.Count; i++)
            {
                Consider(Npcs[i], npc, position, faction, ref best, ref nearest);
            }

            return best;
        }

        for (int column = minColumn; column <= maxColumn; column++)
        {
            for (int row = minRow; row <= maxRow; row++)
            {
                if (!_index.TryGetCell(column, row, out List<AI> cell))
                {
                    continue;
                }

                for (int i = 0; i < cell.Count; i++)
                {
                    Consider(cell[i], npc, position, faction, ref best, ref nearest);
                }
            }
        }

        return best;
    }

    private static void Consider(AI other, AI npc, Vector3 position, int faction, ref AI? best, ref float nearest)
    {
        if (other == npc || !NpcFactions.IsHostile(faction, other.factionNum))
        {
            return;
        }

        float d = Vector3.Distance(position, other.Transform.Position);

        // Strictly nearer wins; an equally near agent wins only when it registered earlier, as a walk in order would pick.
        if (d < nearest || (best != null && d == nearest && other.registryOrder < best.registryOrder))
        {
            best = other;
            nearest = d;
        }
    }

    private void RefreshIndex()
    {
        long frame = World.Time.FrameCount;
        if (frame == _refreshedFrame)
        {
            return;
        }

        _refreshedFrame = frame;
        for (int i = 0; i < Npcs.Count; i++)
        {
            _index.Refresh(Npcs[i], Npcs[i].Transform.Position);
        }
    }
}
