namespace Engine.Diagnostics;

/// <summary>
/// The debug and error log. Game code writes diagnostic lines here; outcomes of ads and remote services
/// are only ever lines in this log. Safe to call from worker threads (sinks are called under a lock).
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();
    private readonly HashSet<ILogSink> _brokenSinks = new(ReferenceEqualityComparer.Instance);

    /// <summary>Lines below this level are dropped before any sink sees them.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>A log that writes nowhere until a sink is added.</summary>
    public Log()
    {
    }

    /// <summary>A log that writes to the given sinks.</summary>
    public Log(params ILogSink[] sinks)
    {
        _sinks.AddRange(sinks);
    }

    /// <summary>Adds a destination for every later line.</summary>
    public void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    /// <summary>Removes a destination added earlier.</summary>
    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    /// <summary>Writes a developer-only line.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an ordinary diagnostic line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a line about something unexpected that the game survives as intended.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line to the error log.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Raised after every <see cref="Exception"/> line, with the exception and its context, on the writing thread. A
    /// crash reporter listens here: an exception the engine caught from a component is one the game itself let escape.
    /// </summary>
    public event Action<Exception, string>? ExceptionWritten;

    /// <summary>Writes an exception as one error line with its stack trace.</summary>
    public void Exception(Exception exception, string context)
    {
        Write(LogLevel.Error, $"{context}: {exception}");
        try
        {
            ExceptionWritten?.Invoke(exception, context);
        }
        catch (Exception listenerFailure)
        {
            // This runs inside the guards around callbacks; a listener's own fault must not undo them.
            Write(LogLevel.Error, $"A listener to exception lines failed: {listenerFailure.Message}");
        }
    }

    /// <summary>Writes a line at the given level.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (_gate)
        {
            for (int i = 0; i < _sinks.Count; i++)
            {
                try
                {
                    _sinks[i].Write(level, message);
                }
                catch (Exception e)
                {
                    // Callbacks log their own exceptions from inside their guards, so a sink that throws (a full disk,
                    // a closed file) would take the frame down with it. The other sinks still get the line.
                    ReportBrokenSink(_sinks[i], e);
                }
            }
        }
    }

    private void ReportBrokenSink(ILogSink sink, Exception e)
    {
        if (!_brokenSinks.Add(sink))
        {
            return;
        }

        try
        {
            Console.Error.WriteLine($"[Error] The log sink {sink.GetType().Name} cannot write: {e.Message}");
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }
}
