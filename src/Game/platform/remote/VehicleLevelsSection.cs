using System.Globalization;
using System.Text;

namespace Game.Platform.Remote;

/// <summary>
/// City Driver's level plays, from the built-in analytics: "Mode2Level" + id + "1" for a normal level started from
/// the level list, "Mode3Level" + id + "1" for a parking level (the id written without leading zeros, then the digit 1).
/// </summary>
public sealed class VehicleLevelsSection : IAnalyticsReportSection
{
    private const string Normal = "Mode2Level";
    private const string Parking = "Mode3Level";
    private const string Suffix = "1";

    private readonly SortedDictionary<int, int> _normal = new();
    private readonly SortedDictionary<int, int> _parking = new();

    /// <summary>Plays of normal level <paramref name="id"/>.</summary>
    public int NormalPlays(int id) => _normal.GetValueOrDefault(id);

    /// <summary>Plays of parking level <paramref name="id"/>.</summary>
    public int ParkingPlays(int id) => _parking.GetValueOrDefault(id);

    /// <inheritdoc />
    public bool Count(string name)
    {
        if (AnalyticsNames.TryNumberBetween(name, Normal, Suffix, out int id) && IsId(name, Normal))
        {
            _normal[id] = _normal.GetValueOrDefault(id) + 1;
            return true;
        }

        if (AnalyticsNames.TryNumberBetween(name, Parking, Suffix, out id) && IsId(name, Parking))
        {
            _parking[id] = _parking.GetValueOrDefault(id) + 1;
            return true;
        }

        return false;
    }

    /// <inheritdoc />
    public void Format(StringBuilder text)
    {
        text.Append("\nCity Driver levels played (built-in analytics)\n");
        if (_normal.Count == 0 && _parking.Count == 0)
        {
            text.Append("  none yet\n");
            return;
        }

        Table(text, "normal", _normal);
        Table(text, "parking", _parking);
    }

    // An id has no leading zero unless it is 0: "Mode2Level051" is no level the game writes.
    private static bool IsId(string name, string prefix) => name.Length == prefix.Length + 2 || name[prefix.Length] != '0';

    private static void Table(StringBuilder text, string list, SortedDictionary<int, int> plays)
    {
        int total = 0;
        foreach ((int id, int count) in plays)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {list,-8} level {id + 1,2} (id {id,2})  {count,6}\n");
            total += count;
        }

        text.Append(CultureInfo.InvariantCulture, $"  {list,-8} total              {total,6}\n");
    }
}
