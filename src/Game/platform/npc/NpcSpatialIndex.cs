using System.Numerics;
using Game.Characters;

namespace Game.Platform.Npc;

/// <summary>
/// The registry's grid of agents by ground cell, so a closest-target search looks only at the cells its range
/// covers. Each agent remembers its cell and its slot in that cell's list; moves between cells are swap-removes.
/// Cell lists are kept when they empty, so a running battle allocates nothing.
/// </summary>
internal sealed class NpcSpatialIndex
{
    /// <summary>Edge of one square ground cell in metres.</summary>
    public const float CellSize = 16f;

    private readonly Dictionary<long, List<AI>> _cells = new();

    /// <summary>The cell column or row of a coordinate.</summary>
    public static int CellOf(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    /// <summary>The key of the cell at a column and row.</summary>
    public static long Key(int column, int row) => ((long)column << 32) | (uint)row;

    /// <summary>The agents in a cell, when it has a list.</summary>
    public bool TryGetCell(int column, int row, out List<AI> agents) => _cells.TryGetValue(Key(column, row), out agents!);

    /// <summary>Files an agent under the cell of its position.</summary>
    public void Add(AI agent, Vector3 position) => Insert(agent, Key(CellOf(position.X), CellOf(position.Z)));

    /// <summary>Takes an agent out of its cell.</summary>
    public void Remove(AI agent)
    {
        if (agent.registryCellSlot < 0 || !_cells.TryGetValue(agent.registryCell, out List<AI>? list))
        {
            return;
        }

        int slot = agent.registryCellSlot;
        int last = list.Count - 1;
        if (slot <= last && list[slot] == agent)
        {
            if (slot != last)
            {
                AI moved = list[last];
                list[slot] = moved;
                moved.registryCellSlot = slot;
            }

            list.RemoveAt(last);
        }

        agent.registryCellSlot = -1;
    }

    /// <summary>Moves an agent to the cell of its current position when it has left its old one.</summary>
    public void Refresh(AI agent, Vector3 position)
    {
        long key = Key(CellOf(position.X), CellOf(position.Z));
        if (key == agent.registryCell && agent.registryCellSlot >= 0)
        {
            return;
        }

        Remove(agent);
        Insert(agent, key);
    }

    private void Insert(AI agent, long key)
    {
        if (!_cells.TryGetValue(key, out List<AI>? list))
        {
            list = new List<AI>(8);
            _cells[key] = list;
        }

        agent.registryCell = key;
        agent.registryCellSlot = list.Count;
        list.Add(agent);
    }
}
