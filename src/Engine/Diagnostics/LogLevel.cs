namespace Engine.Diagnostics;

/// <summary>How much a log line matters; lines below the log's minimum level are dropped.</summary>
public enum LogLevel
{
    /// <summary>Detail for tracing a fault.</summary>
    Debug,

    /// <summary>Ordinary progress worth a line.</summary>
    Info,

    /// <summary>Something unexpected that the game works around.</summary>
    Warning,

    /// <summary>Something failed; the game carries on without it.</summary>
    Error,
}
