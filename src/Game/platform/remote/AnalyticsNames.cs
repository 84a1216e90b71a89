using System.Globalization;

namespace Game.Platform.Remote;

/// <summary>Reads the numbers the game joins into its event names ("vkt_level_start_" + 7).</summary>
public static class AnalyticsNames
{
    /// <summary>
    /// True when <paramref name="name"/> is <paramref name="prefix"/>, a decimal number that fits an int, then
    /// <paramref name="suffix"/>; a prefix and a suffix that overlap ("vkt_level_complete_index") hold no number.
    /// </summary>
    public static bool TryNumberBetween(string name, string prefix, string suffix, out int number)
    {
        number = 0;
        if (name.Length <= prefix.Length + suffix.Length
            || !name.StartsWith(prefix, StringComparison.Ordinal)
            || !name.EndsWith(suffix, StringComparison.Ordinal))
        {
            return false;
        }

        ReadOnlySpan<char> digits = name.AsSpan(prefix.Length, name.Length - prefix.Length - suffix.Length);
        return IsNumber(digits) && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>True for one or more decimal digits and nothing else.</summary>
    public static bool IsNumber(ReadOnlySpan<char> text)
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
}
