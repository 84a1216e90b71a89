using System.Globalization;

namespace PrefsWriter;

/// <summary>The values the writer stores at step n, shared with the test that checks them after a kill.</summary>
public static class DurabilityValues
{
    public static string Key(int step) => "W" + step.ToString(CultureInfo.InvariantCulture);

    public static float Float(int step) => step / 7f;

    public static string Text(int step) => "value " + step.ToString(CultureInfo.InvariantCulture);
}
