using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Platform.Remote;

/// <summary>
/// Reads the analytics log and sums up what players did: the menu funnel (a press on each of the four menu screens,
/// with the share of players who went on from the screen before) and how often each level was started, completed
/// and failed. Lines that cannot be read are counted and skipped; they never stop the report.
/// </summary>
public sealed class AnalyticsReport
{
    private const string LevelStart = "vkt_level_start_";
    private const string LevelComplete = "vkt_level_complete_";
    private const string LevelFail = "vkt_level_fail_";
    private const string IndexSuffix = "_index";

    /// <summary>The forward press of each funnel screen, in order: main menu, gun selection, mode selection, level selection.</summary>
    public static readonly IReadOnlyList<(string Step, string Press)> FunnelSteps = new[]
    {
        ("e_1 main menu: play pressed", "e_1_vkt_btn_menuplay"),
        ("e_2 gun selection: gun equipped", "e_2_vkt_btn_gunselected"),
        ("e_3 mode selection: chapter chosen", "e_3_vkt_btn_mode_selected"),
        ("e_4 level selection: level chosen", "e_4_vkt_btn_level_selected_"),
    };

    private readonly int[] _funnel = new int[4];
    private readonly SortedDictionary<int, int[]> _levels = new();
    private readonly HashSet<string> _sessions = new(StringComparer.Ordinal);

    /// <summary>Events read.</summary>
    public int EventCount { get; private set; }

    /// <summary>Non-empty lines that were not an analytics event.</summary>
    public int SkippedLines { get; private set; }

    /// <summary>Sessions (runs of the game) seen in the log.</summary>
    public int SessionCount => _sessions.Count;

    /// <summary>Presses counted for funnel step 0 to 3.</summary>
    public int FunnelCount(int step) => _funnel[step];

    /// <summary>(started, completed, failed) of a level; zeros when it never appeared.</summary>
    public (int Started, int Completed, int Failed) Level(int level)
        => _levels.TryGetValue(level, out int[]? c) ? (c[0], c[1], c[2]) : (0, 0, 0);

    /// <summary>The levels that appear in the log, in order.</summary>
    public IEnumerable<int> Levels => _levels.Keys;

    /// <summary>Reads a log file; a missing file gives an empty report.</summary>
    public static AnalyticsReport FromFile(string path)
    {
        var report = new AnalyticsReport();
        if (File.Exists(path))
        {
            using var reader = new StreamReader(path, Encoding.UTF8);
            report.Read(reader);
        }

        return report;
    }

    /// <summary>Adds every line of the reader to the report.</summary>
    public void Read(TextReader reader)
    {
        string? line;
        while ((line = reader.ReadLine()) != null)
        {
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
            if (session != null)
            {
                _sessions.Add(session);
            }
        }
    }

    /// <summary>Counts one event by its name.</summary>
    public void Add(string name)
    {
        EventCount++;
        for (int i = 0; i < FunnelSteps.Count; i++)
        {
            string press = FunnelSteps[i].Press;
            bool matches = i == 3 ? name.StartsWith(press, StringComparison.Ordinal) && IsNumber(name.AsSpan(press.Length)) : name == press;
            if (matches)
            {
                _funnel[i]++;
                return;
            }
        }

        if (TryLevel(name, LevelStart, string.Empty, out int level))
        {
            Counts(level)[0]++;
        }
        else if (TryLevel(name, LevelComplete, IndexSuffix, out level))
        {
            Counts(level)[1]++;
        }
        else if (TryLevel(name, LevelFail, IndexSuffix, out level))
        {
            Counts(level)[2]++;
        }
    }

    /// <summary>The report as text for the console.</summary>
    public string Format(string source)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Analytics report for {source}: {EventCount} events");
        if (SessionCount > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $" in {SessionCount} sessions");
        }

        text.Append('\n');
        if (SkippedLines > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $"({SkippedLines} lines could not be read and were skipped)\n");
        }

        text.Append("\nMenu funnel\n");
        for (int i = 0; i < FunnelSteps.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {FunnelSteps[i].Step,-38}{_funnel[i],8}");
            if (i > 0)
            {
                text.Append(CultureInfo.InvariantCulture, $"   {Share(_funnel[i], _funnel[i - 1])} of e_{i}");
            }

            text.Append('\n');
        }

        text.Append(CultureInfo.InvariantCulture, $"  {"overall e_1 -> e_4",-38}{string.Empty,8}   {Share(_funnel[3], _funnel[0])}\n");

        text.Append("\nLevels    started  completed  failed\n");
        int[] total = new int[3];
        foreach ((int level, int[] c) in _levels)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {level,5}  {c[0],8}  {c[1],9}  {c[2],6}\n");
            for (int i = 0; i < 3; i++)
            {
                total[i] += c[i];
            }
        }

        text.Append(CultureInfo.InvariantCulture, $"  {"total",5}  {total[0],8}  {total[1],9}  {total[2],6}\n");
        return text.ToString();
    }

    /// <summary>"n/d" as a percentage with one decimal, or "-" when nobody reached the step before.</summary>
    public static string Share(int count, int of)
        => of == 0 ? "-" : (100.0 * count / of).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    private int[] Counts(int level)
    {
        if (!_levels.TryGetValue(level, out int[]? counts))
        {
            counts = new int[3];
            _levels[level] = counts;
        }

        return counts;
    }

    private static bool TryLevel(string name, string prefix, string suffix, out int level)
    {
        level = 0;
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(suffix, StringComparison.Ordinal))
        {
            return false;
        }

        ReadOnlySpan<char> digits = name.AsSpan(prefix.Length, name.Length - prefix.Length - suffix.Length);
        return IsNumber(digits) && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out level);
    }

    private static bool IsNumber(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return false;
        }

        foreach (char c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }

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
