namespace Engine.Core;

/// <summary>
/// Indexes of the world's live objects by name and tag, and of their components by type, so look-ups do not walk
/// every object. Only active objects are returned, as the game expects of look-ups by name and tag.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private readonly Dictionary<Type, Type[]> _assignableTypes = new();
    private readonly Dictionary<Type, int> _destroyedByType = new();
    // Up to this many objects under one name or tag, a destroyed one is taken out at once.
    private const int ShortList = 32;

    private readonly Dictionary<string, int> _destroyedByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _destroyedByTag = new(StringComparer.Ordinal);

    public int ObjectCount { get; private set; }

    public void Added(SceneObject obj)
    {
        ObjectCount++;
        AddTo(_byName, obj.Name, obj);
        AddTo(_byTag, obj.Tag, obj);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            ComponentAdded(components[i]);
        }
    }

    /// <summary>
    /// Forgets a destroyed object. Look-ups skip destroyed objects anyway, so, as for components, a long list keeps
    /// them until they make up half of it and drops them in one ordered pass: every soldier part of a crowd shares a
    /// name and nearly every object the untagged tag, so a search per destroyed object would walk lists of thousands.
    /// Short lists (a unique name) let go at once, so no destroyed object is held for long.
    /// </summary>
    public void Removed(SceneObject obj)
    {
        ObjectCount--;
        ForgetDestroyed(_byName, _destroyedByName, obj.Name);
        ForgetDestroyed(_byTag, _destroyedByTag, obj.Tag);
    }

    public void Renamed(SceneObject obj, string oldName)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        RemoveFrom(_byName, oldName, obj);
        AddTo(_byName, obj.Name, obj);
    }

    public void Retagged(SceneObject obj, string oldTag)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        RemoveFrom(_byTag, oldTag, obj);
        AddTo(_byTag, obj.Tag, obj);
    }

    public static void Reparented(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.Scene == null)
        {
            return;
        }

        Transform? parent = obj.Transform.Parent;
        if (parent == null)
        {
            obj.Scene.AddRoot(obj);
            return;
        }

        obj.Scene.RemoveRoot(obj);

        // The hierarchy takes its parent's scene: a scene object under a kept object is kept with it, and a kept
        // object put under a scene's object goes when that scene does.
        Scenes.Scene? parentScene = parent.Owner.Scene;
        if (parentScene != null && parentScene != obj.Scene)
        {
            World.SetSceneRecursive(obj, parentScene);
        }
    }

    public void ComponentAdded(Component c)
    {
        Type type = c.GetType();
        if (!_byType.TryGetValue(type, out List<Component>? list))
        {
            list = new List<Component>();
            _byType[type] = list;
            _assignableTypes.Clear();
        }

        list.Add(c);
    }

    /// <summary>
    /// Forgets a destroyed component. Look-ups skip destroyed components anyway, so a list keeps them until they make
    /// up half of it and then drops them all in one ordered pass: a battle where soldiers of forty components die every
    /// second would otherwise search lists of thousands for each one.
    /// </summary>
    public void ComponentRemoved(Component c)
    {
        Type type = c.GetType();
        if (!_byType.TryGetValue(type, out List<Component>? list))
        {
            return;
        }

        int destroyed = _destroyedByType.GetValueOrDefault(type) + 1;
        if (destroyed >= 16 && destroyed * 2 >= list.Count)
        {
            list.RemoveAll(static component => component.State.Destroyed);
            destroyed = 0;
        }

        _destroyedByType[type] = destroyed;
    }

    public SceneObject? FindByName(string name)
    {
        if (_byName.TryGetValue(name, out List<SceneObject>? list))
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].IsActiveInHierarchy && !list[i].IsDestroyed)
                {
                    return list[i];
                }
            }
        }

        return null;
    }

    public SceneObject? FindByTag(string tag)
    {
        if (_byTag.TryGetValue(tag, out List<SceneObject>? list))
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].IsActiveInHierarchy && !list[i].IsDestroyed)
                {
                    return list[i];
                }
            }
        }

        return null;
    }

    public void FindAllByTag(string tag, List<SceneObject> results)
    {
        if (_byTag.TryGetValue(tag, out List<SceneObject>? list))
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].IsActiveInHierarchy && !list[i].IsDestroyed)
                {
                    results.Add(list[i]);
                }
            }
        }
    }

    public T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (Type type in TypesAssignableTo(typeof(T)))
        {
            List<Component> list = _byType[type];
            for (int i = 0; i < list.Count; i++)
            {
                Component c = list[i];
                if (!c.State.Destroyed && (includeInactive || c.IsActiveAndEnabled))
                {
                    return (T)(object)c;
                }
            }
        }

        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (Type type in TypesAssignableTo(typeof(T)))
        {
            List<Component> list = _byType[type];
            for (int i = 0; i < list.Count; i++)
            {
                Component c = list[i];
                if (!c.State.Destroyed && (includeInactive || c.IsActiveAndEnabled))
                {
                    results.Add((T)(object)c);
                }
            }
        }
    }

    private Type[] TypesAssignableTo(Type wanted)
    {
        if (!_assignableTypes.TryGetValue(wanted, out Type[]? types))
        {
            types = _byType.Keys.Where(wanted.IsAssignableFrom).ToArray();
            _assignableTypes[wanted] = types;
        }

        return types;
    }

    private static void AddTo(Dictionary<string, List<SceneObject>> index, string key, SceneObject obj)
    {
        if (!index.TryGetValue(key, out List<SceneObject>? list))
        {
            list = new List<SceneObject>();
            index[key] = list;
        }

        list.Add(obj);
    }

    private static void ForgetDestroyed(Dictionary<string, List<SceneObject>> index, Dictionary<string, int> destroyedCounts, string key)
    {
        if (!index.TryGetValue(key, out List<SceneObject>? list))
        {
            return;
        }

        if (list.Count <= ShortList)
        {
            list.RemoveAll(static o => o.IsDestroyed);
            destroyedCounts.Remove(key);
            return;
        }

        int destroyed = destroyedCounts.GetValueOrDefault(key) + 1;
        if (destroyed >= 16 && destroyed * 2 >= list.Count)
        {
            list.RemoveAll(static o => o.IsDestroyed);
            destroyed = 0;
        }

        destroyedCounts[key] = destroyed;
    }

    private static void RemoveFrom(Dictionary<string, List<SceneObject>> index, string key, SceneObject obj)
    {
        if (index.TryGetValue(key, out List<SceneObject>? list))
        {
            list.Remove(obj);
        }
    }
}
