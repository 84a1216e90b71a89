using System.Globalization;
using System.Text;

namespace Game.Platform.Remote;

/// <summary>
/// How often each shooter level was started, completed and failed. At most <see cref="MaxLevels"/> levels get a row of
/// their own; the events of any level after them are summed in one "other" row, so a made-up log naming a new level on
/// every line costs neither the memory nor a report of millions of rows.
/// </summary>
public sealed class LevelOutcomesSection : IAnalyticsReportSection
{
    /// <summary>Levels with a row of their own, far above the game's own.</summary>
    public const int MaxLevels = 1000;

    private const string LevelStart = "vkt_level_start_";
    private const string LevelComplete = "vkt_level_complete_";
    private const string LevelFail = "vkt_level_fail_";
    private const string IndexSuffix = "_index";

    private readonly SortedDictionary<int, int[]> _levels = new();
    private readonly int[] _other = new int[3];

    /// <summary>The levels that appear in the log, in order.</summary>
    public IEnumerable<int> Levels => _levels.Keys;

    /// <summary>(started, completed, failed) summed over the levels past the first <see cref="MaxLevels"/>.</summary>
    public (int Started, int Completed, int Failed) Other => (_other[0], _other[1], _other[2]);

    /// <summary>(started, completed, failed) of a level; zeros when it never appeared.</summary>
    public (int Started, int Completed, int Failed) Of(int level)
        => _levels.TryGetValue(level, out int[]? c) ? (c[0], c[1], c[2]) : (0, 0, 0);

    /// <inheritdoc />
    public bool Count(string name)
    {
        if (AnalyticsNames.TryNumberBetween(name, LevelStart, string.Empty, out int level))
        {
            Counts(level)[0]++;
        }
        else if (AnalyticsNames.TryNumberBetween(name, LevelComplete, IndexSuffix, out level))
        {
            Counts(level)[1]++;
        }
        else if (AnalyticsNames.TryNumberBetween(name, LevelFail, IndexSuffix, out level))
        {
            Counts(level)[2]++;
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <inheritdoc />
    public void Format(StringBuilder text)
    {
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

        if ((_other[0] | _other[1] | _other[2]) != 0)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {"other",5}  {_other[0],8}  {_other[1],9}  {_other[2],6}\n");
            for (int i = 0; i < 3; i++)
            {
                total[i] += _other[i];
            }
        }

        text.Append(CultureInfo.InvariantCulture, $"  {"total",5}  {total[0],8}  {total[1],9}  {total[2],6}\n");
    }

    private int[] Counts(int level)
    {
        if (!_levels.TryGetValue(level, out int[]? counts))
        {
            if (_levels.Count >= MaxLevels)
            {
                return _other;
            }

            counts = new int[3];
            _levels[level] = counts;
        }

        return counts;
    }
}
