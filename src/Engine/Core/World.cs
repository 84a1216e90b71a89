using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Storage;

namespace Engine.Core;

/// <summary>
/// One running game: its objects, scenes, clocks and services, advanced one frame at a time by <see cref="Step"/>.
/// Frame order:
/// 1. pending scene loads and activations;
/// 2. created/enabled callbacks were raised on insertion; first-frame callbacks of components not yet started;
/// 3. fixed steps (0.02 s of scaled time each, none while the time scale is 0): fixed callbacks, physics, triggers;
/// 4. input is read, pointer events are routed, per-frame callbacks;
/// 5. routines due on this frame or on an expired wait; scheduled calls due;
/// 6. late callbacks;
/// 7. the immediate-mode GUI pass, audio, and the backend's drawing;
/// 8. routines waiting for the end of the frame;
/// 9. deferred destroys.
/// </summary>
public sealed class World
{
    private readonly List<IWorldSystem> _systems = new();

    /// <summary>Creates a world with the given log (a silent one when null).</summary>
    public World(Log? log = null, int randomSeed = 0)
    {
        Log = log ?? new Log();
        Time = new FrameTime();
        Random = new RandomSource(randomSeed);
        Registry = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        ScheduledCalls = new ScheduledCalls(this);
        Scenes = new SceneLoader(this);
        Gui = new Ui.Gui(this);
    }

    /// <summary>The debug and error log.</summary>
    public Log Log { get; }

    /// <summary>The clocks.</summary>
    public FrameTime Time { get; }

    /// <summary>The world's random numbers; seeded, so runs and tests repeat.</summary>
    public RandomSource Random { get; }

    /// <summary>Scene loading and the loaded scenes.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>The stored preferences the game reads and writes; in memory until the app opens the file in the data folder.</summary>
    public StoredPreferences Preferences { get; set; } = StoredPreferences.InMemory();

    /// <summary>
    /// The folder for the player's data (stored preferences, logs, analytics). The app names and sets it; until then it
    /// is a scratch folder under the temporary folder, so a world built without an app writes nowhere that matters.
    /// </summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "world-data");

    /// <summary>The immediate-mode GUI the GUI pass draws into.</summary>
    public Ui.Gui Gui { get; }

    /// <summary>Optional drawing backend, called in frame step 7; headless runs have none.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Number of live objects.</summary>
    public int ObjectCount => Registry.ObjectCount;

    internal ObjectRegistry Registry { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal ScheduledCalls ScheduledCalls { get; }

    /// <summary>Registers an engine subsystem (physics, audio, input, UI...) that takes part in the frame.</summary>
    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    /// <summary>The registered subsystem of the given type, or null.</summary>
    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Advances the world by one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public void Step(double realSeconds)
    {
        Time.BeginFrame(realSeconds);

        // 1. Scene loads requested during the previous frame.
        Scenes.ApplyPending(Time.RealDeltaTime);

        // 2. First-frame callbacks.
        Lifecycle.RunPendingStarts();

        // 3. Fixed steps.
        while (Time.TryBeginFixedStep())
        {
            Lifecycle.RunFixedStep();
            for (int i = 0; i < _systems.Count; i++)
            {
                Guard(_systems[i], static (s, w) => s.FixedStep(w));
            }

            Time.EndFixedStep();
        }

        // 4. Input, pointer events and per-frame callbacks.
        for (int i = 0; i < _systems.Count; i++)
        {
            Guard(_systems[i], static (s, w) => s.BeforeFrame(w));
        }

        Lifecycle.RunFrame();

        // 5. Routines and scheduled calls.
        Routines.ResumeDue();
        ScheduledCalls.FireDue();

        // 6. Late callbacks.
        Lifecycle.RunLateFrame();
        for (int i = 0; i < _systems.Count; i++)
        {
            Guard(_systems[i], static (s, w) => s.AfterLateFrame(w));
        }

        // 7. GUI pass, then drawing.
        Gui.BeginPass();
        Lifecycle.RunGui(Gui);
        if (Renderer != null)
        {
            try
            {
                Renderer.Render(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Drawing the frame");
            }
        }

        // 8. End of frame.
        Routines.ResumeEndOfFrame();

        // 9. Deferred destroys.
        Lifecycle.ApplyDestroys();
    }

    /// <summary>Adds a detached hierarchy to the active scene; its created and enabled callbacks run at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        Scene scene = Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded yet to add objects to.");
        return Add(root, scene);
    }

    /// <summary>Adds a detached hierarchy to a loaded scene; its created and enabled callbacks run at once.</summary>
    public SceneObject Add(SceneObject root, Scene scene)
    {
        if (root.World != null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already in a world.");
        }

        if (root.Transform.Parent != null)
        {
            throw new InvalidOperationException($"'{root.Name}' has a parent; add its root instead, or parent it to a live object.");
        }

        InsertDetached(root, scene);
        Lifecycle.OnHierarchyInserted(root);
        return root;
    }

    /// <summary>Creates an empty object in the active scene (under a parent when given).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null)
        {
            obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
            return obj;
        }

        return Add(obj);
    }

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj != null && obj.World == this)
        {
            Lifecycle.QueueDestroy(obj);
        }
    }

    /// <summary>Destroys an object after a delay of scaled seconds, switched on or not; the delay stands still while time is frozen.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds)
    {
        if (obj == null || obj.World != this)
        {
            return;
        }

        if (delaySeconds <= 0)
        {
            Destroy(obj);
            return;
        }

        Lifecycle.QueueDestroy(obj, Time.ScaledTime + delaySeconds);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component != null && component.Owner.World == this)
        {
            Lifecycle.QueueDestroy(component);
        }
    }

    /// <summary>Destroys an object and its children now, callbacks included.</summary>
    public void DestroyNow(SceneObject? obj)
    {
        if (obj != null && obj.World == this)
        {
            Lifecycle.DestroyObjectNow(obj);
        }
    }

    /// <summary>Removes a component now.</summary>
    public void DestroyNow(Component? component)
    {
        if (component != null && component.Owner.World == this)
        {
            Lifecycle.DestroyComponentNow(component);
        }
    }

    /// <summary>Marks an object (its root, really) to survive scene changes for the rest of the run.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        SceneObject root = obj.Transform.Root.Owner;
        if (root.Scene == Scenes.KeptScene)
        {
            return;
        }

        root.Scene?.RemoveRoot(root);
        SetSceneRecursive(root, Scenes.KeptScene);
        Scenes.KeptScene.AddRoot(root);
    }

    /// <summary>The first active object with the name, or null.</summary>
    public SceneObject? Find(string name) => Registry.FindByName(name);

    /// <summary>The first active object with the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Registry.FindByTag(tag);

    /// <summary>Appends every active object with the tag.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results) => Registry.FindAllByTag(tag, results);

    /// <summary>The first active, enabled component of the type (any live one when <paramref name="includeInactive"/>).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class => Registry.FindComponent<T>(includeInactive);

    /// <summary>Appends every active, enabled component of the type (every live one when <paramref name="includeInactive"/>).</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
        => Registry.FindComponents(results, includeInactive);

    /// <summary>Puts a detached hierarchy into the registries of this world, without callbacks.</summary>
    internal void InsertDetached(SceneObject root, Scene scene)
    {
        SetWorldRecursive(root, scene);
        if (root.Transform.Parent == null)
        {
            scene.AddRoot(root);
        }
    }

    private void SetWorldRecursive(SceneObject obj, Scene scene)
    {
        obj.World = this;
        obj.Scene = scene;
        Registry.Added(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SetWorldRecursive(children[i].Owner, scene);
        }
    }

    internal static void SetSceneRecursive(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SetSceneRecursive(children[i].Owner, scene);
        }
    }

    private void Guard(IWorldSystem system, Action<IWorldSystem, World> call)
    {
        try
        {
            call(system, this);
        }
        catch (Exception e)
        {
            Log.Exception(e, system.GetType().Name);
        }
    }
}
