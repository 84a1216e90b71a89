using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// A loaded (or loading) scene: its name, build index and root objects. While a builder runs, objects added here are
/// staged; they join the world, all at once, when the scene is activated.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name in the build profile.</summary>
    public string Name { get; }

    /// <summary>The scene's build index (-1 for the survive-scene-change scene).</summary>
    public int BuildIndex { get; }

    /// <summary>True from activation until the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// True while an unload is destroying the scene's objects, so a destroyed callback can tell being taken down with
    /// its scene from being destroyed in play.
    /// </summary>
    public bool IsUnloading { get; internal set; }

    /// <summary>The world the scene is loaded into, once activated.</summary>
    public World? World { get; internal set; }

    /// <summary>The root objects, in the order they were added.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Creates a root object in this scene (staged until activation when the scene is still being built).</summary>
    public SceneObject Create(string name)
    {
        var obj = new SceneObject(name);
        Add(obj);
        return obj;
    }

    /// <summary>Creates an object under a parent; it belongs to whatever scene the parent is in.</summary>
    public static SceneObject Create(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        return obj;
    }

    /// <summary>Adds a detached hierarchy as a root of this scene; into the world at once when the scene is live.</summary>
    public void Add(SceneObject root)
    {
        if (root.World != null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already in a world.");
        }

        if (World != null)
        {
            World.Add(root, this);
            return;
        }

        AddRoot(root);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} (#{BuildIndex})";

    internal void AddRoot(SceneObject root)
    {
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);
}
