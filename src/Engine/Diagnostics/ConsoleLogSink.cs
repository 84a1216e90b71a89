namespace Engine.Diagnostics;

/// <summary>Writes info and debug lines to standard output and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>Lines below this level are not shown (a player's console shows warnings and errors).</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel)
        {
            Show(level, message);
        }
    }

    /// <summary>Writes a line whatever <see cref="MinimumLevel"/> says (the game's start line).</summary>
    public static void Show(LogLevel level, string message)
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
