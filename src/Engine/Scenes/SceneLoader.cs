using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Loads and unloads the scenes of the world's build profile. Synchronous loads are applied at the start of the next
/// frame; background loads build the scene while the current one keeps running and activate once allowed. A
/// synchronous load first completes the background loads that are allowed to activate, in the order they were
/// started. An unknown scene name or index logs an error and leaves the current scene as it is.
/// </summary>
public sealed class SceneLoader
{
    private readonly World _world;
    private readonly List<Scene> _loaded = new();
    private readonly List<(int Index, LoadMode Mode)> _pendingLoads = new();
    private readonly List<SceneLoadOperation> _background = new();

    internal SceneLoader(World world)
    {
        _world = world;
        KeptScene = new Scene("KeptAcrossScenes", -1) { IsLoaded = true, World = world };
    }

    /// <summary>The build profile the scenes come from.</summary>
    public SceneProfile Profile { get; set; } = new("empty");

    /// <summary>The scene new objects go into; null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The loaded scenes in load order, without the survive-scene-change scene.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Holds the objects marked to survive scene changes.</summary>
    public Scene KeptScene { get; }

    /// <summary>Real seconds a background load takes at least before it reaches 0.9, so a loading screen can be seen.</summary>
    public double MinimumBackgroundLoadSeconds { get; set; } = 0.4;

    /// <summary>Raised after a scene has been activated and its objects have had their created callbacks.</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>Raised when a load of the named scene is asked for (it is applied later); lets a host time scene switches.</summary>
    public event Action<string>? LoadRequested;

    /// <summary>Raised after a scene has been unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>True while a load requested earlier has not yet been applied.</summary>
    public bool HasPendingLoads => _pendingLoads.Count > 0 || _background.Count > 0;

    /// <summary>Loads a scene by name at the start of the next frame.</summary>
    public void Load(string name, LoadMode mode = LoadMode.Replace)
    {
        int index = Profile.IndexOf(name);
        if (index < 0)
        {
            _world.Log.Error($"Scene '{name}' cannot be loaded: it is not in the build profile '{Profile.Name}'.");
            return;
        }

        _pendingLoads.Add((index, mode));
        LoadRequested?.Invoke(name);
    }

    /// <summary>Loads a scene by build index at the start of the next frame.</summary>
    public void Load(int buildIndex, LoadMode mode = LoadMode.Replace)
    {
        if (buildIndex < 0 || buildIndex >= Profile.Count)
        {
            _world.Log.Error($"Scene #{buildIndex} cannot be loaded: the build profile '{Profile.Name}' has {Profile.Count} scenes.");
            return;
        }

        _pendingLoads.Add((buildIndex, mode));
        LoadRequested?.Invoke(Profile.NameAt(buildIndex));
    }

    /// <summary>Starts loading a scene in the background; null (with an error line) for an unknown name.</summary>
    public SceneLoadOperation? LoadInBackground(string name, LoadMode mode = LoadMode.Replace)
    {
        int index = Profile.IndexOf(name);
        if (index < 0)
        {
            _world.Log.Error($"Scene '{name}' cannot be loaded: it is not in the build profile '{Profile.Name}'.");
            return null;
        }

        return StartBackground(index, mode);
    }

    /// <summary>Starts loading a scene by build index in the background; null (with an error line) when out of range.</summary>
    public SceneLoadOperation? LoadInBackground(int buildIndex, LoadMode mode = LoadMode.Replace)
    {
        if (buildIndex < 0 || buildIndex >= Profile.Count)
        {
            _world.Log.Error($"Scene #{buildIndex} cannot be loaded: the build profile '{Profile.Name}' has {Profile.Count} scenes.");
            return null;
        }

        return StartBackground(buildIndex, mode);
    }

    /// <summary>Unloads a loaded scene by name now; its objects are destroyed.</summary>
    public bool Unload(string name)
    {
        Scene? scene = GetLoaded(name);
        if (scene == null)
        {
            _world.Log.Error($"Scene '{name}' cannot be unloaded: it is not loaded.");
            return false;
        }

        UnloadNow(scene);
        return true;
    }

    /// <summary>The loaded scene with the name, or null.</summary>
    public Scene? GetLoaded(string name)
    {
        for (int i = 0; i < _loaded.Count; i++)
        {
            if (_loaded[i].Name == name)
            {
                return _loaded[i];
            }
        }

        return null;
    }

    /// <summary>Makes a loaded scene the one new objects go into.</summary>
    public void SetActive(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            _world.Log.Error($"Scene '{scene.Name}' cannot become active: it is not loaded.");
            return;
        }

        ActiveScene = scene;
    }

    /// <summary>Frame step 1: apply synchronous loads, advance background loads, activate those allowed.</summary>
    internal void ApplyPending(double realDelta)
    {
        // Only the loads asked for before this frame: one asked for by a scene's own callbacks while it is being
        // activated waits for the next frame (a scene that reloads itself must not spin here forever).
        int asked = _pendingLoads.Count;
        if (asked > 0)
        {
            // A synchronous load finishes the background loads already allowed to activate first, so "let the level
            // in, then add the game scene on top" lands in that order and the single load does not unload its overlay.
            FinishAllowedBackgroundLoads();
        }

        for (; asked > 0 && _pendingLoads.Count > 0; asked--)
        {
            (int index, LoadMode mode) = _pendingLoads[0];
            _pendingLoads.RemoveAt(0);
            Scene staged = Build(index);
            Activate(staged, mode);
        }

        // Background loads activate one at a time, in the order they were started.
        for (int i = 0; i < _background.Count; i++)
        {
            SceneLoadOperation op = _background[i];
            op.ElapsedRealSeconds += realDelta;
            op.Staged ??= Build(op.BuildIndex);
            double fraction = MinimumBackgroundLoadSeconds <= 0 ? 1 : Math.Min(1, op.ElapsedRealSeconds / MinimumBackgroundLoadSeconds);
            op.Progress = (float)(0.9 * fraction);
            if (i == 0 && fraction >= 1 && op.AllowActivation)
            {
                _background.RemoveAt(0);
                i--;
                Activate(op.Staged, op.Mode);
                op.Progress = 1f;
                op.IsDone = true;
                op.RaiseCompleted();
            }
        }
    }

    private void FinishAllowedBackgroundLoads()
    {
        while (_background.Count > 0 && _background[0].AllowActivation)
        {
            SceneLoadOperation op = _background[0];
            _background.RemoveAt(0);
            op.Staged ??= Build(op.BuildIndex);
            Activate(op.Staged, op.Mode);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
        }
    }

    private SceneLoadOperation StartBackground(int index, LoadMode mode)
    {
        var op = new SceneLoadOperation(Profile.NameAt(index), index, mode);
        _background.Add(op);
        return op;
    }

    private Scene Build(int index)
    {
        var scene = new Scene(Profile.NameAt(index), index);
        try
        {
            Profile.BuilderAt(index)(scene, _world);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"Building scene '{scene.Name}'");
        }

        return scene;
    }

    private void Activate(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Replace)
        {
            while (_loaded.Count > 0)
            {
                UnloadNow(_loaded[^1]);
            }
        }

        scene.World = _world;
        scene.IsLoaded = true;
        _loaded.Add(scene);
        if (mode == LoadMode.Replace || ActiveScene == null)
        {
            ActiveScene = scene;
            _world.Time.MarkSceneLoaded();
        }

        // The whole batch joins the world before any created callback runs.
        SceneObject[] roots = scene.RootObjects.ToArray();
        foreach (SceneObject root in roots)
        {
            _world.InsertDetached(root, scene);
        }

        foreach (SceneObject root in roots)
        {
            if (!root.IsDestroyed)
            {
                _world.Lifecycle.OnHierarchyInserted(root);
            }
        }

        SceneActivated?.Invoke(scene);
    }

    private void UnloadNow(Scene scene)
    {
        scene.IsUnloading = true;
        try
        {
            foreach (SceneObject root in scene.RootObjects.ToArray())
            {
                _world.Lifecycle.DestroyObjectNow(root);
            }
        }
        finally
        {
            scene.IsUnloading = false;
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : null;
        }

        SceneUnloaded?.Invoke(scene);
    }
}
