using System.Globalization;
using System.Text;

namespace Game.Platform.Remote;

/// <summary>
/// City Driver's level plays, from the built-in analytics: "Mode2Level" + id + "1" for a normal level started from
/// the level list, "Mode3Level" + id + "1" for a parking level (the id written without leading zeros, then the digit 1).
/// Each list gives at most <see cref="MaxLevels"/> levels a row; plays of any level after them are summed as "other".
/// </summary>
public sealed class VehicleLevelsSection : IAnalyticsReportSection
{
    /// <summary>Levels of a list with a row of their own, far above the game's own.</summary>
    public const int MaxLevels = 1000;

    private const string Normal = "Mode2Level";
    private const string Parking = "Mode3Level";
    private const string Suffix = "1";

    private readonly SortedDictionary<int, int> _normal = new();
    private readonly SortedDictionary<int, int> _parking = new();
    private int _normalOther;
    private int _parkingOther;

    /// <summary>Plays of normal level <paramref name="id"/>.</summary>
    public int NormalPlays(int id) => _normal.GetValueOrDefault(id);

    /// <summary>Plays of parking level <paramref name="id"/>.</summary>
    public int ParkingPlays(int id) => _parking.GetValueOrDefault(id);

    /// <inheritdoc />
    public bool Count(string name)
    {
        if (AnalyticsNames.TryNumberBetween(name, Normal, Suffix, out int id) && IsId(name, Normal))
        {
            Played(_normal, ref _normalOther, id);
            return true;
        }

        if (AnalyticsNames.TryNumberBetween(name, Parking, Suffix, out id) && IsId(name, Parking))
        {
            Played(_parking, ref _parkingOther, id);
            return true;
        }

        return false;
    }

    /// <inheritdoc />
    public void Format(StringBuilder text)
    {
        text.Append("\nCity Driver levels played (built-in analytics)\n");
        if (_normal.Count == 0 && _parking.Count == 0 && _normalOther == 0 && _parkingOther == 0)
        {
            text.Append("  none yet\n");
            return;
        }

        Table(text, "normal", _normal, _normalOther);
        Table(text, "parking", _parking, _parkingOther);
    }

    private static void Played(SortedDictionary<int, int> plays, ref int other, int id)
    {
        if (plays.Count >= MaxLevels && !plays.ContainsKey(id))
        {
            other++;
            return;
        }

        plays[id] = plays.GetValueOrDefault(id) + 1;
    }

    // An id has no leading zero unless it is 0: "Mode2Level051" is no level the game writes.
    private static bool IsId(string name, string prefix) => name.Length == prefix.Length + 2 || name[prefix.Length] != '0';

    private static void Table(StringBuilder text, string list, SortedDictionary<int, int> plays, int other)
    {
        int total = other;
        foreach ((int id, int count) in plays)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {list,-8} level {id + 1,2} (id {id,2})  {count,6}\n");
            total += count;
        }

        if (other > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {list,-8} other levels       {other,6}\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"  {list,-8} total              {total,6}\n");
    }
}
