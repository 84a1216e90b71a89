namespace Engine.Diagnostics;

/// <summary>How much a log line matters; lines below the log's minimum level are dropped.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
