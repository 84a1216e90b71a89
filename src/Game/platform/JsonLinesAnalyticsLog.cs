using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// Writes each event as one line <c>{"t":"&lt;UTC time&gt;","event":"&lt;name&gt;"}</c> to a file. The file is opened,
/// appended and closed per event: events are a handful per mission, and a line that is on disk before the call
/// returns survives the game being killed right after.
/// </summary>
public sealed class JsonLinesAnalyticsLog : IAnalyticsBackend
{
    /// <summary>File name of the log inside the player's data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Log _log;
    private readonly TimeProvider _clock;

    /// <summary>Creates a log writing to <paramref name="path"/>; failures go to <paramref name="log"/>.</summary>
    public JsonLinesAnalyticsLog(string path, Log log, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = path;
        _log = log;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>The file the events are appended to.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public void LogEvent(string name)
    {
        string line = FormatLine(_clock.GetUtcNow(), name);
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            byte[] bytes = Utf8.GetBytes(line);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop a mission; the debug line already names the event.
            _log.Error($"Analytics event '{name}' could not be written to '{FilePath}': {e.Message}");
        }
    }

    /// <summary>The line written for one event, newline included.</summary>
    public static string FormatLine(DateTimeOffset time, string name)
    {
        string stamp = time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        return "{\"t\":\"" + stamp + "\",\"event\":" + JsonSerializer.Serialize(name) + "}\n";
    }
}
