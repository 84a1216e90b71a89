using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// The build profile of one game: its scenes by name, each with a builder and a build index (the order of
/// registration). A builder fills a staged scene with objects, as an editor scene file would.
/// </summary>
public sealed class SceneProfile
{
    private readonly List<(string Name, Action<Scene, World> Build)> _scenes = new();

    /// <summary>Creates an empty profile with the given name.</summary>
    public SceneProfile(string name)
    {
        Name = name;
    }

    /// <summary>The game the profile belongs to.</summary>
    public string Name { get; }

    /// <summary>Number of scenes in the profile.</summary>
    public int Count => _scenes.Count;

    /// <summary>Registers a scene; its build index is the number of scenes registered before it.</summary>
    public SceneProfile Add(string name, Action<Scene, World> build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new InvalidOperationException($"Scene '{name}' is registered twice in profile '{Name}'.");
        }

        _scenes.Add((name, build));
        return this;
    }

    /// <summary>Registers another name for the same builder at its own build index.</summary>
    public SceneProfile Alias(string name, string existing)
    {
        int index = IndexOf(existing);
        if (index < 0)
        {
            throw new InvalidOperationException($"Scene '{existing}' is not registered in profile '{Name}'.");
        }

        return Add(name, _scenes[index].Build);
    }

    /// <summary>The build index of the scene, or -1 when the profile has no such scene.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < _scenes.Count; i++)
        {
            if (_scenes[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The scene name at a build index.</summary>
    public string NameAt(int index) => _scenes[index].Name;

    /// <summary>All scene names in build order.</summary>
    public IEnumerable<string> Names => _scenes.Select(s => s.Name);

    internal Action<Scene, World> BuilderAt(int index) => _scenes[index].Build;
}
