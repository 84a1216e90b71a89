using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// A world's navigation: the baked mesh its agents walk on, and the agents themselves. Agents move in frame step 4,
/// before the per-frame callbacks, so those callbacks see where the agents are this frame; a destination set in a
/// callback gets its path at once and is walked from the next frame. Reach it with <c>world.Navigation()</c>.
/// </summary>
public sealed class NavigationSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<NavigationAgent> _agents = new();
    private NavigationMesh? _mesh;
    private int _meshVersion;
    private Task<(NavigationMesh Mesh, double Seconds)>? _pendingBake;
    private Action<bool, double>? _pendingTaken;

    internal NavigationSystem(World world)
    {
        _world = world;
    }

    /// <summary>
    /// The mesh agents walk on, or null for none. Replacing it drops every agent's path; agents settle onto the new
    /// mesh on the next frame. Reading or replacing it first takes in a bake started by <see cref="BakeSoon"/>.
    /// </summary>
    public NavigationMesh? Mesh
    {
        get
        {
            TakePendingBake();
            return _mesh;
        }

        set
        {
            TakePendingBake();
            SetMesh(value);
        }
    }

    /// <summary>The enabled agents, in the order they move.</summary>
    public IReadOnlyList<NavigationAgent> Agents => _agents;

    internal int MeshVersion
    {
        get
        {
            TakePendingBake();
            return _meshVersion;
        }
    }

    /// <summary>
    /// Bakes a mesh from the input and makes it the world's mesh. Input that cannot be baked writes one error line and
    /// leaves the current mesh in place; returns whether the new mesh was taken.
    /// </summary>
    public bool Bake(NavigationMeshInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        TakePendingBake();
        NavigationMesh mesh;
        try
        {
            mesh = NavigationMeshBuilder.Build(input);
        }
        catch (ArgumentException e)
        {
            _world.Log.Error($"{e.Message} The navigation mesh was not changed.");
            return false;
        }

        SetMesh(mesh);
        return true;
    }

    /// <summary>
    /// Starts baking on a worker thread and returns at once; the mesh is taken, as <see cref="Bake"/> would take it,
    /// the first time anything reads the mesh, and at the latest before this frame's agents move.
    /// <paramref name="taken"/> is then called on this thread with whether it was taken and the bake's seconds. The
    /// result is the same whenever it is taken, so a scene can be built while its mesh bakes.
    /// </summary>
    public void BakeSoon(NavigationMeshInput input, Action<bool, double>? taken = null)
    {
        ArgumentNullException.ThrowIfNull(input);
        TakePendingBake();
        _pendingTaken = taken;
        _pendingBake = Task.Run(() =>
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            NavigationMesh mesh = NavigationMeshBuilder.Build(input);
            return (mesh, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds);
        });
    }

    void IWorldSystem.BeforeFrame(World world)
    {
        TakePendingBake();
        float dt = world.Time.DeltaTime;
        for (int i = 0; i < _agents.Count; i++)
        {
            // The agent a few places ahead, and its transform once the agent itself is near.
            if (i + 8 < _agents.Count)
            {
                MemoryHint.Prefetch(_agents[i + 8], 192);
            }

            if (i + 4 < _agents.Count)
            {
                MemoryHint.Prefetch(_agents[i + 4].Transform, 192);
            }

            NavigationAgent agent = _agents[i];
            try
            {
                agent.Advance(dt);
            }
            catch (Exception e)
            {
                // One broken agent must not stop the others from walking.
                world.Log.Exception(e, $"Moving {agent}");
            }
        }
    }

    internal void Register(NavigationAgent agent)
    {
        agent.SystemIndex = _agents.Count;
        _agents.Add(agent);
    }

    internal void Unregister(NavigationAgent agent)
    {
        int index = agent.SystemIndex;
        if (index < 0 || index >= _agents.Count || !ReferenceEquals(_agents[index], agent))
        {
            return;
        }

        // Swap with the last so removal stays cheap with hundreds of agents.
        NavigationAgent last = _agents[^1];
        _agents[index] = last;
        last.SystemIndex = index;
        _agents.RemoveAt(_agents.Count - 1);
        agent.SystemIndex = -1;
    }

    private void SetMesh(NavigationMesh? value)
    {
        if (ReferenceEquals(_mesh, value))
        {
            return;
        }

        _mesh = value;
        _meshVersion++;
    }

    private void TakePendingBake()
    {
        Task<(NavigationMesh Mesh, double Seconds)>? bake = _pendingBake;
        if (bake == null)
        {
            return;
        }

        _pendingBake = null;
        Action<bool, double>? taken = _pendingTaken;
        _pendingTaken = null;
        (NavigationMesh Mesh, double Seconds) result;
        try
        {
            result = bake.GetAwaiter().GetResult();
        }
        catch (ArgumentException e)
        {
            _world.Log.Error($"{e.Message} The navigation mesh was not changed.");
            taken?.Invoke(false, 0);
            return;
        }
#pragma warning disable CA1031 // A bake that breaks on the worker must not break whatever reads the mesh next.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _world.Log.Exception(e, "Baking the navigation mesh");
            taken?.Invoke(false, 0);
            return;
        }

        SetMesh(result.Mesh);
        taken?.Invoke(true, result.Seconds);
    }
}
