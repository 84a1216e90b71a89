namespace Engine.Ui;

/// <summary>
/// The named pictures images can show. <see cref="Shared"/> starts with the built-in ones (<see cref="BuiltInPictures"/>);
/// content adds its own at start-up. Registering a name again replaces its look (the backend redraws it).
/// </summary>
public sealed class PictureRegistry
{
    private readonly Dictionary<string, PictureDefinition> _byName = new(StringComparer.Ordinal);

    /// <summary>The registry the drawing backend reads unless given another.</summary>
    public static PictureRegistry Shared { get; } = WithBuiltIns();

    /// <summary>Bumped on every registration, so the backend knows to drop what it drew before.</summary>
    public int Version { get; private set; }

    /// <summary>Number of registered pictures.</summary>
    public int Count => _byName.Count;

    /// <summary>A registry holding the built-in pictures.</summary>
    public static PictureRegistry WithBuiltIns()
    {
        var registry = new PictureRegistry();
        BuiltInPictures.AddTo(registry);
        return registry;
    }

    /// <summary>Adds or replaces a picture.</summary>
    public void Register(PictureDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _byName[definition.Name] = definition;
        Version++;
    }

    /// <summary>The picture of the name, or null.</summary>
    public PictureDefinition? Find(string? name)
        => !string.IsNullOrEmpty(name) && _byName.TryGetValue(name, out PictureDefinition? d) ? d : null;

    /// <summary>True when the name is registered.</summary>
    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>The registered names.</summary>
    public IEnumerable<string> Names => _byName.Keys;
}
