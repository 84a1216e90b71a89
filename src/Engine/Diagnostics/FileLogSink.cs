using Engine.Storage;

namespace Engine.Diagnostics;

/// <summary>Appends every line, with a timestamp and level, to a log file; flushed per line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    /// <summary>
    /// Opens (or creates) the file for appending; the folder is created when missing. Throws an
    /// <see cref="IOException"/> when a pipe or device sits under the name: opening it would wait for a reader forever.
    /// </summary>
    public FileLogSink(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        FileKind kind = FileKinds.Of(path);
        if (kind == FileKind.Special)
        {
            throw new IOException($"{path} is {FileKinds.Describe(kind)}");
        }

        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
        FilePath = path;
    }

    /// <summary>Where the lines go.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
        => _writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");

    /// <inheritdoc />
    public void Dispose() => _writer.Dispose();
}
