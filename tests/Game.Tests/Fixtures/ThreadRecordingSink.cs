/*
 * Stores each log message with the managed thread that called Write, so a test can ask ThreadOf
 * who logged it; both lock the list, as writers may overlap.
 */
using Engine.Diagnostics;

namespace Game.Tests.Fixtures;

/// <summary>A log sink that remembers which thread wrote each line.</summary>
internal sealed class ThreadRecordingSink : ILogSink
{
    private readonly List<(string Message, int Thread)> _lines = new();

    public int ThreadOf(string start)
    {
        lock (_lines)
        {
            // Throws when no line starts with the text.
            return _lines.First(l => l.Message.StartsWith(start, StringComparison.Ordinal)).Thread;
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((message, Environment.CurrentManagedThreadId));
        }
    }
}
