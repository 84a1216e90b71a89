namespace Engine.Input;

/// <summary>A line of an input script that cannot be played; the message names the line and says why.</summary>
public sealed class InputScriptException : Exception
{
    /// <summary>The problem on a line of a source (a file name).</summary>
    public InputScriptException(string source, long lineNumber, string problem)
        : base($"{source}, line {lineNumber}: {problem}")
    {
        LineNumber = lineNumber;
    }

    /// <summary>The line, from 1.</summary>
    public long LineNumber { get; }
}
