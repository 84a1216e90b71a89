namespace Engine.Diagnostics;

/// <summary>Writes info and debug lines to standard output and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }
        else
        {
            Console.Out.WriteLine(message);
        }
    }
}
