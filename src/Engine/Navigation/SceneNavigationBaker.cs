using Engine.Core;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// Keeps a world's navigation mesh in step with its scenes: every time a scene is activated it collects the
/// <see cref="NavigationGeometry"/> of all active objects of every loaded scene and bakes them into the world's mesh.
/// A scene that adds no geometry (a game layer loaded on top of a level) keeps the mesh already baked, and a world
/// without any geometry has no mesh. Attach it once per world with <see cref="Attach"/>.
/// </summary>
public sealed class SceneNavigationBaker : IWorldSystem
{
    private readonly World _world;
    private readonly Action<NavigationMeshInput>? _configure;
    private readonly List<NavigationGeometry> _markers = new();
    private readonly List<NavBox> _lastSurfaces = new();
    private readonly List<NavBox> _lastObstacles = new();

    private SceneNavigationBaker(World world, Action<NavigationMeshInput>? configure)
    {
        _world = world;
        _configure = configure;
    }

    /// <summary>How many bakes have run since attaching.</summary>
    public int BakeCount { get; private set; }

    /// <summary>Real seconds the last bake taken in took (on its worker).</summary>
    public double LastBakeSeconds { get; private set; }

    /// <summary>
    /// Makes the world bake its mesh whenever a scene is activated. <paramref name="configure"/> sets the agent shape
    /// and cell size on each fresh input (the defaults of <see cref="NavigationMeshInput"/> otherwise). Attaching a
    /// second time returns the baker already attached.
    /// </summary>
    public static SceneNavigationBaker Attach(World world, Action<NavigationMeshInput>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        SceneNavigationBaker? existing = world.GetSystem<SceneNavigationBaker>();
        if (existing != null)
        {
            return existing;
        }

        var baker = new SceneNavigationBaker(world, configure);
        world.AddSystem(baker);
        world.Scenes.SceneActivated += baker.OnSceneActivated;
        return baker;
    }

    /// <summary>Collects the geometry of every loaded scene now and bakes it unless it is the same as last time.</summary>
    public void Rebake()
    {
        var input = new NavigationMeshInput();
        _configure?.Invoke(input);
        _markers.Clear();
        _world.FindComponents(_markers);
        for (int i = 0; i < _markers.Count; i++)
        {
            NavigationGeometry marker = _markers[i];
            if (marker.Kind == NavGeometryKind.Walkable)
            {
                input.AddSurface(marker.WorldBox);
            }
            else
            {
                input.AddObstacle(marker.WorldBox);
            }
        }

        _markers.Clear();
        NavigationSystem navigation = _world.Navigation();
        if (input.Surfaces.Count == 0)
        {
            navigation.Mesh = null;
            Remember(input);
            return;
        }

        if (navigation.Mesh != null && Same(input.Surfaces, _lastSurfaces) && Same(input.Obstacles, _lastObstacles))
        {
            return;
        }

        // The mesh bakes on a worker while the rest of the load goes on (the game layer over a level is built next);
        // the first look at the mesh waits for it.
        BakeCount++;
        navigation.BakeSoon(input, (taken, seconds) =>
        {
            if (taken)
            {
                Remember(input);
            }

            LastBakeSeconds = seconds;
            _world.Log.Debug($"Navigation baked from {input.Surfaces.Count} floors and {input.Obstacles.Count} obstacles in {seconds * 1000:0} ms.");
        });
    }

    private void OnSceneActivated(Scene scene) => Rebake();

    private void Remember(NavigationMeshInput input)
    {
        _lastSurfaces.Clear();
        _lastSurfaces.AddRange(input.Surfaces);
        _lastObstacles.Clear();
        _lastObstacles.AddRange(input.Obstacles);
    }

    private static bool Same(List<NavBox> a, List<NavBox> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (int i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }
}
