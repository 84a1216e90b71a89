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

    internal NavigationSystem(World world)
    {
        _world = world;
    }

    /// <summary>
    /// The mesh agents walk on, or null for none. Replacing it drops every agent's path; agents settle onto the new
    /// mesh on the next frame.
    /// </summary>
    public NavigationMesh? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value))
            {
                return;
            }

            _mesh = value;
            MeshVersion++;
        }
    }

    /// <summary>The enabled agents, in the order they move.</summary>
    public IReadOnlyList<NavigationAgent> Agents => _agents;

    internal int MeshVersion { get; private set; }

    /// <summary>
    /// Bakes a mesh from the input and makes it the world's mesh. Input that cannot be baked writes one error line and
    /// leaves the current mesh in place; returns whether the new mesh was taken.
    /// </summary>
    public bool Bake(NavigationMeshInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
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

        Mesh = mesh;
        return true;
    }

    void IWorldSystem.BeforeFrame(World world)
    {
        float dt = world.Time.DeltaTime;
        for (int i = 0; i < _agents.Count; i++)
        {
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
}
