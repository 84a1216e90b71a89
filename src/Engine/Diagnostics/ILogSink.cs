namespace Engine.Diagnostics;

/// <summary>Somewhere log lines end up: the console, a file, or a list a test reads back.</summary>
public interface ILogSink
{
    /// <summary>Called once per line that passed the log's level filter, on the thread that wrote it.</summary>
    void Write(LogLevel level, string message);
}
