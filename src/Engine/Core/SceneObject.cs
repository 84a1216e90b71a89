namespace Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, a layer, a transform and a list of components. Built detached (by a scene
/// builder or a prefab factory) and then added to a world, where it gets its callbacks.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private int _layer;
    private string _name;
    private string _tag = "Untagged";
    private bool _activeSelf = true;

    /// <summary>Creates a detached, switched-on object with a transform and nothing else.</summary>
    public SceneObject(string name)
    {
        _name = name ?? throw new ArgumentNullException(nameof(name));
        Transform = new Transform(this);
    }

    /// <summary>Creates a detached object under a parent (keeps the local placement at the origin of the parent).</summary>
    public SceneObject(string name, SceneObject parent)
        : this(name)
    {
        Transform.SetParent(parent.Transform, keepWorldPlacement: false);
    }

    /// <summary>The object's name, used by look-ups by name.</summary>
    public string Name
    {
        get => _name;
        set
        {
            string old = _name;
            _name = value ?? throw new ArgumentNullException(nameof(value));
            World?.Registry.Renamed(this, old);
        }
    }

    /// <summary>The object's tag ("Untagged" by default), used by look-ups by tag and by trigger volumes.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            string old = _tag;
            _tag = value ?? throw new ArgumentNullException(nameof(value));
            World?.Registry.Retagged(this, old);
        }
    }

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;

            // Queries test a collider's layer on every box they enter; the collider keeps its own copy at hand.
            for (int i = 0; i < _components.Count; i++)
            {
                if (_components[i] is Physics.Collider collider)
                {
                    collider.LayerBits = Physics.Collider.BitsOf(value);
                }
            }
        }
    }

    /// <summary>The transform: placement in the hierarchy and in space.</summary>
    public Transform Transform { get; }

    /// <summary>The world this object lives in, or null while detached.</summary>
    public World? World { get; internal set; }

    /// <summary>The scene the object belongs to (the survive-scene-change scene for persistent objects).</summary>
    public Scenes.Scene? Scene { get; internal set; }

    /// <summary>True once destroyed; a destroyed object tests as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while a deferred destroy waits for the end of the frame.</summary>
    internal bool DestroyPending { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool IsActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; } = true;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Switches the object on or off; children follow in the hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Adds a new component of the given type; on a live active object its created and enabled callbacks run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner != null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.Owner.Name}'.");
        }

        component.Owner = this;
        _components.Add(component);
        World?.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first live component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].State.Destroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>True when the object has a live component of the type; the found one is returned.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends every live component assignable to <typeparamref name="T"/> to the list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].State.Destroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of the type on this object or its descendants, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends the components of the type on this object and all its descendants.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Owner.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            T? found = t.Owner.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls the method of the given name on every component of this object.</summary>
    public void Message(string methodName, object? argument = null, bool requireReceiver = true)
        => Messages.Send(this, methodName, argument, requireReceiver, MessageReach.Self);

    /// <summary>Calls the method on every component of this object and of each of its parents.</summary>
    public void MessageUpwards(string methodName, object? argument = null, bool requireReceiver = true)
        => Messages.Send(this, methodName, argument, requireReceiver, MessageReach.Upwards);

    /// <summary>Calls the method on every component of this object and all its active descendants.</summary>
    public void MessageDownwards(string methodName, object? argument = null, bool requireReceiver = true)
        => Messages.Send(this, methodName, argument, requireReceiver, MessageReach.Downwards);

    /// <summary>True when the object carries the given tag.</summary>
    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    /// <summary>
    /// Recomputes the hierarchy switch of this object and its descendants. All flags are settled before any callback
    /// runs, so a component switched on can already see the final state of its children.
    /// </summary>
    internal void RefreshActive()
    {
        List<SceneObject> changed = ScratchLists<SceneObject>.Rent();
        CollectSwitchChanges(changed);
        if (World != null)
        {
            for (int i = 0; i < changed.Count; i++)
            {
                SceneObject obj = changed[i];
                if (obj.World == null || obj.IsDestroyed)
                {
                    continue;
                }

                if (obj.IsActiveInHierarchy)
                {
                    World.Lifecycle.OnObjectActivated(obj);
                }
                else
                {
                    World.Lifecycle.OnObjectDeactivated(obj);
                }
            }
        }

        ScratchLists<SceneObject>.Return(changed);
    }

    private void CollectSwitchChanges(List<SceneObject> changed)
    {
        bool parentActive = Transform.Parent?.Owner.IsActiveInHierarchy ?? true;
        bool now = _activeSelf && parentActive;
        if (now == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = now;
        changed.Add(this);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Owner.CollectSwitchChanges(changed);
        }
    }

    /// <inheritdoc />
    public override string ToString() => _name;
}
