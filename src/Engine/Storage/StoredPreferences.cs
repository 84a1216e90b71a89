using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The flat store of typed values (32-bit int, 32-bit float, text) under case-sensitive keys that outlives a
/// scene or a run of the app. A key holds one value of one type; reading an absent key, or one that holds another
/// type, yields the reader's default and never a converted number. Reads come from memory; every write is
/// committed to the file before it returns, so it is there at the next run even if the process is killed.
/// A damaged file never stops the game: it is moved aside and the store starts from defaults.
/// Single-threaded by contract, like the game code that uses it.
/// </summary>
public sealed class StoredPreferences : IDisposable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly Log _log;
    private PreferenceFile? _file;
    private bool _disposed;

    private StoredPreferences(string? path, Log log)
    {
        FilePath = path;
        _log = log;
    }

    /// <summary>The file behind the store, or null for a store made by <see cref="InMemory"/>.</summary>
    public string? FilePath { get; }

    /// <summary>False when writes last only for this run (in-memory store, or the file could not be created).</summary>
    public bool IsPersistent => _file is not null;

    /// <summary>
    /// Opens the store kept in the file at the path, creating the file (and its folder) when absent.
    /// Never throws for a bad file: a damaged or unreadable one is renamed to <c>&lt;name&gt;.corrupt-&lt;time&gt;</c>
    /// with one error line, and if no file can be used at all the store runs in memory for this run.
    /// </summary>
    public static StoredPreferences Open(string path, Log log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        var store = new StoredPreferences(path, log);
        store.OpenFile(path);
        return store;
    }

    /// <summary>A store with the same rules that keeps nothing beyond its own lifetime.</summary>
    public static StoredPreferences InMemory() => new(null, new Log());

    /// <summary>The int stored under the key, or the fallback when the key is absent or holds another type.</summary>
    public int GetInt(string key, int fallback = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.Int ? value.Bits : fallback;
    }

    /// <summary>The float stored under the key, or the fallback when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float fallback = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.Float
            ? BitConverter.Int32BitsToSingle(value.Bits)
            : fallback;
    }

    /// <summary>The text stored under the key, or the fallback when the key is absent or holds another type.</summary>
    public string GetString(string key, string fallback = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out PreferenceValue value) && value.Kind == PreferenceKind.Text ? value.Text! : fallback;
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Stores an int under the key, replacing whatever value and type it held.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    /// <summary>Stores a float under the key, replacing whatever value and type it held.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    /// <summary>Stores a text under the key, replacing whatever value and type it held.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.OfText(value));
    }

    /// <summary>Closes the file. Values that could not be saved earlier get one last try. Safe to call twice.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_file is null)
        {
            return;
        }

        if (_unsaved.Count > 0)
        {
            SaveUnsaved();
            if (_unsaved.Count > 0)
            {
                _log.Error($"Stored preferences: {_unsaved.Count} value(s) could not be saved to '{FilePath}' and are lost with this run.");
            }
        }

        _file.Dispose();
        _file = null;
    }

    /// <summary>True once the file holds every write so far without its log (always, for a store without a file).</summary>
    internal bool LogCaughtUp => _file?.LogCaughtUp ?? true;

    /// <summary>Adds every value but those under <paramref name="ignoredKeys"/> to a state digest, in key order.</summary>
    internal void AddToStateHash(StateHash hash, IReadOnlySet<string>? ignoredKeys)
    {
        string[] keys = _values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        foreach (string key in keys)
        {
            if (ignoredKeys != null && ignoredKeys.Contains(key))
            {
                continue;
            }

            PreferenceValue value = _values[key];
            hash.Add(key);
            hash.Add((long)value.Kind);
            hash.Add(value.Bits);
            hash.Add(value.Text);
        }
    }

    private void Set(string key, in PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values[key] = value;
        if (_file is null)
        {
            return;
        }

        string? error = _file.Write(key, value);
        if (error is not null)
        {
            if (_unsaved.Count == 0)
            {
                _log.Error($"Stored preferences could not save '{key}' to '{FilePath}' ({error}); "
                    + "it is kept for this run and saved again with the next write.");
            }

            _unsaved.Add(key);
        }
        else if (_unsaved.Count > 0)
        {
            _unsaved.Remove(key);
            SaveUnsaved();
        }
    }

    private void SaveUnsaved()
    {
        int before = _unsaved.Count;
        foreach (string key in _unsaved.ToArray())
        {
            if (_file!.Write(key, _values[key]) is not null)
            {
                return;
            }

            _unsaved.Remove(key);
        }

        _log.Info($"Stored preferences saved {before} value(s) that had failed earlier.");
    }

    private void OpenFile(string path)
    {
        StoreOpenException? first = TryOpen(path);
        switch (first?.Problem)
        {
            case null:
                return;
            case StoreProblem.InUse:
                _log.Error($"Stored preferences file '{path}' is in use by another process ({first.Message}); "
                    + "it is left alone and values last only for this run.");
                return;
            case StoreProblem.ReadOnly:
                _log.Error($"Stored preferences file '{path}' can be read but not written ({first.Message}); "
                    + "its values are loaded, but changes will not be kept after this run.");
                return;
            case StoreProblem.Unusable:
                _log.Error(CorruptFileMover.Occupied(path)
                    ? $"Stored preferences file '{path}' cannot be used ({first.Message}); it is left alone and values last only for this run."
                    : $"Stored preferences file '{path}' cannot be created ({first.Message}); values last only for this run.");
                return;
        }

        // Only a file that fails the checks gets here; it is renamed, never deleted, and a fresh one takes its place.
        string moved;
        try
        {
            moved = CorruptFileMover.MoveAside(path, DateTime.UtcNow);
        }
        catch (Exception move) when (move is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Stored preferences file '{path}' cannot be read ({first.Message}) nor moved aside "
                + $"({OneLine(move)}); values last only for this run.");
            return;
        }

        _log.Error($"Stored preferences file '{path}' cannot be read ({first.Message}); "
            + $"moved it to '{moved}' and starting from defaults.");
        StoreOpenException? fresh = TryOpen(path);
        if (fresh != null)
        {
            _values.Clear();
            _log.Error($"Stored preferences file '{path}' cannot be created ({fresh.Message}); values last only for this run.");
        }
    }

    private StoreOpenException? TryOpen(string path)
    {
        try
        {
            _file = PreferenceFile.Open(path, _values, _log);
            return null;
        }
        catch (StoreOpenException problem)
        {
            return problem;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new StoreOpenException(StoreProblem.Unusable, OneLine(e), e);
        }
    }

    private static string OneLine(Exception exception)
        => exception.Message.ReplaceLineEndings(" ");
}
