using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Platform.Remote;

/// <summary>
/// The event logging of the remote-services client: each event is appended as one JSON line
/// <c>{"t":"&lt;UTC time&gt;","event":"&lt;name&gt;","session":"&lt;run id&gt;"}</c> to the analytics log in the data
/// folder, on disk before the call returns. The session id tells runs apart in the report. Safe from any thread.
/// </summary>
public sealed class RemoteAnalytics : IAnalyticsBackend
{
    /// <summary>File name of the analytics log inside the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>The source written with the events of the engine's built-in analytics.</summary>
    public const string BuiltInSource = "builtin";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly Log _log;
    private readonly TimeProvider _clock;

    internal RemoteAnalytics(string dataFolder, Log log, TimeProvider clock)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        _clock = clock;
        Session = Guid.NewGuid().ToString("N")[..12];
    }

    /// <summary>The log the events are appended to.</summary>
    public string FilePath { get; }

    /// <summary>This run's id, written with every event.</summary>
    public string Session { get; }

    /// <summary>Records one event by its bare name; a failed write is an error line, never an exception.</summary>
    public void LogEvent(string name) => Append(name, null);

    /// <summary>Records an event of the engine's built-in analytics, marked with its source, in the same log.</summary>
    public void LogBuiltInEvent(string name) => Append(name, BuiltInSource);

    /// <summary>The line written for one event, newline included.</summary>
    public static string FormatLine(DateTimeOffset time, string name, string session) => FormatLine(time, name, session, null);

    /// <summary>The line written for one event from a named source (none for the client's own events), newline included.</summary>
    public static string FormatLine(DateTimeOffset time, string name, string session, string? source)
    {
        string stamp = time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        string from = source == null ? string.Empty : ",\"source\":" + JsonString(source);
        return "{\"t\":\"" + stamp + "\",\"event\":" + JsonString(name) + ",\"session\":\"" + session + "\"" + from + "}\n";
    }

    private void Append(string name, string? source)
    {
        if (string.IsNullOrEmpty(name))
        {
            _log.Error("Analytics event without a name was dropped.");
            return;
        }

        byte[] line = Utf8.GetBytes(FormatLine(_clock.GetUtcNow(), name, Session, source));
        lock (_gate)
        {
            try
            {
                string? folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                // Opened for writing, a pipe waits for a reader: the game would stop at its next event.
                FileKind kind = FileKinds.Of(FilePath);
                if (kind == FileKind.Special)
                {
                    throw new IOException($"it is {FileKinds.Describe(kind)}");
                }

                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(line, 0, line.Length);
                stream.Flush(flushToDisk: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Analytics event '{name}' could not be written to '{FilePath}': {e.Message}");
            }
        }
    }

    /// <summary>
    /// A text as a JSON string, escaped as the serializer's default encoder would. Event names are fixed texts and
    /// numbers, which need no escaping; only others go through the encoder, whose first use is slow enough to be seen
    /// in the frame that starts a mission.
    /// </summary>
    private static string JsonString(string text)
    {
        foreach (char c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-' && c != '.')
            {
                return "\"" + JsonEncodedText.Encode(text).ToString() + "\"";
            }
        }

        return "\"" + text + "\"";
    }
}
