using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Storage;

namespace Game.Platform.Remote;

/// <summary>
/// Reads the analytics log and sums up what players did, section by section (<see cref="StandardSections"/>: the
/// menu funnel, then the levels' starts, completions and failures). The log is read line by line, so a file of any
/// size costs the memory of one line; lines that cannot be read, or are longer than <see cref="MaxLineLength"/>, are
/// counted and skipped and never stop the report.
/// </summary>
public sealed class AnalyticsReport
{
    /// <summary>The longest line read as an event; an event line is a hundred characters or so.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>
    /// Sessions told apart at most: one per run of the game, so only a made-up log gets near it, and such a log must not
    /// cost the memory of all its ids.
    /// </summary>
    public const int MaxSessions = 100_000;

    private readonly HashSet<string> _sessions = new(StringComparer.Ordinal);
    private bool _moreSessions;

    /// <summary>A report with the standard sections.</summary>
    public AnalyticsReport()
        : this(StandardSections())
    {
    }

    /// <summary>A report with the given sections, printed in this order.</summary>
    public AnalyticsReport(IReadOnlyList<IAnalyticsReportSection> sections)
    {
        Sections = sections;
        Funnel = sections.OfType<MenuFunnelSection>().FirstOrDefault() ?? new MenuFunnelSection();
        Outcomes = sections.OfType<LevelOutcomesSection>().FirstOrDefault() ?? new LevelOutcomesSection();
    }

    /// <summary>The sections, in the order they are printed.</summary>
    public IReadOnlyList<IAnalyticsReportSection> Sections { get; }

    /// <summary>The menu funnel section.</summary>
    public MenuFunnelSection Funnel { get; }

    /// <summary>The level outcomes section.</summary>
    public LevelOutcomesSection Outcomes { get; }

    /// <summary>Events read.</summary>
    public int EventCount { get; private set; }

    /// <summary>Non-empty lines that were not an analytics event (too long lines included).</summary>
    public int SkippedLines { get; private set; }

    /// <summary>Sessions (runs of the game) seen in the log, up to <see cref="MaxSessions"/>.</summary>
    public int SessionCount => _sessions.Count;

    /// <summary>True when the log held more sessions than <see cref="MaxSessions"/>.</summary>
    public bool MoreSessions => _moreSessions;

    /// <summary>The levels that appear in the log, in order.</summary>
    public IEnumerable<int> Levels => Outcomes.Levels;

    /// <summary>The sections every report has, in print order; a game that logs more events adds its section here.</summary>
    public static IReadOnlyList<IAnalyticsReportSection> StandardSections() => new IAnalyticsReportSection[]
    {
        new MenuFunnelSection(),
        new LevelOutcomesSection(),
        new VehicleLevelsSection(),
    };

    /// <summary>Presses counted for funnel step 0 to 3.</summary>
    public int FunnelCount(int step) => Funnel.CountOf(step);

    /// <summary>(started, completed, failed) of a level; zeros when it never appeared.</summary>
    public (int Started, int Completed, int Failed) Level(int level) => Outcomes.Of(level);

    /// <summary>
    /// Reads a log file; a missing file gives an empty report. A folder, pipe or device under the name throws an
    /// <see cref="IOException"/> (a pipe would be read until some writer closed it: for ever).
    /// </summary>
    public static AnalyticsReport FromFile(string path)
    {
        var report = new AnalyticsReport();
        FileKind kind = FileKinds.Of(path);
        if (kind is FileKind.Folder or FileKind.Special)
        {
            throw new IOException($"it is {FileKinds.Describe(kind)}");
        }

        if (kind == FileKind.File)
        {
            using var reader = new StreamReader(path, Encoding.UTF8);
            report.Read(reader);
        }

        return report;
    }

    /// <summary>Adds every line of the reader to the report.</summary>
    public void Read(TextReader reader)
    {
        var lines = new BoundedLineReader(reader, MaxLineLength);
        while (true)
        {
            LineRead read = lines.Read(out string line);
            if (read == LineRead.End)
            {
                return;
            }

            if (read == LineRead.TooLong)
            {
                SkippedLines++;
                continue;
            }

            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            if (!TryReadEvent(line, out string name, out string? session))
            {
                SkippedLines++;
                continue;
            }

            Add(name);
            if (session != null && !_sessions.Contains(session))
            {
                if (_sessions.Count < MaxSessions)
                {
                    _sessions.Add(session);
                }
                else
                {
                    _moreSessions = true;
                }
            }
        }
    }

    /// <summary>Counts one event by its name, in the first section it belongs to.</summary>
    public void Add(string name)
    {
        EventCount++;
        foreach (IAnalyticsReportSection section in Sections)
        {
            if (section.Count(name))
            {
                return;
            }
        }
    }

    // "1 session", "2 sessions": the report is read by people.
    private static string Counted(long count, string noun)
        => string.Create(CultureInfo.InvariantCulture, $"{count} {noun}{(count == 1 ? string.Empty : "s")}");

    /// <summary>The report as text for the console.</summary>
    public string Format(string source)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Analytics report for {source}: {Counted(EventCount, "event")}");
        if (SessionCount > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $" in {(_moreSessions ? "more than " : string.Empty)}{Counted(SessionCount, "session")}");
        }

        text.Append('\n');
        if (SkippedLines > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $"({Counted(SkippedLines, "line")} could not be read and {(SkippedLines == 1 ? "was" : "were")} skipped)\n");
        }

        foreach (IAnalyticsReportSection section in Sections)
        {
            section.Format(text);
        }

        return text.ToString();
    }

    /// <summary>"n/d" as a percentage with one decimal, or "-" when nobody reached the step before.</summary>
    public static string Share(int count, int of)
        => of == 0 ? "-" : (100.0 * count / of).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    private static bool TryReadEvent(string line, out string name, out string? session)
    {
        name = string.Empty;
        session = null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(line);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("event", out JsonElement e) || e.ValueKind != JsonValueKind.String)
            {
                return false;
            }

            name = e.GetString()!;
            if (root.TryGetProperty("session", out JsonElement s) && s.ValueKind == JsonValueKind.String)
            {
                session = s.GetString();
            }

            return name.Length > 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
