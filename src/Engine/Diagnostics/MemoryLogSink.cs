namespace Engine.Diagnostics;

/// <summary>Keeps every line in memory so tests can read back what the game logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly object _gate = new();

    /// <summary>A copy of all lines so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    /// <summary>The messages of all lines at exactly the given level.</summary>
    public IReadOnlyList<string> At(LogLevel level)
    {
        lock (_gate)
        {
            return _lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();
        }
    }

    /// <summary>True when any line contains the text.</summary>
    public bool Contains(string text)
    {
        lock (_gate)
        {
            return _lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _lines.Add((level, message));
        }
    }
}
