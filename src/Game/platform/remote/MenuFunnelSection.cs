using System.Globalization;
using System.Text;

namespace Game.Platform.Remote;

/// <summary>The menu funnel: a press on each of the four menu screens, with the share that went on from the screen before.</summary>
public sealed class MenuFunnelSection : IAnalyticsReportSection
{
    /// <summary>The forward press of each funnel screen, in order: main menu, gun selection, mode selection, level selection.</summary>
    public static readonly IReadOnlyList<(string Step, string Press)> Steps = new[]
    {
        ("e_1 main menu: play pressed", "e_1_vkt_btn_menuplay"),
        ("e_2 gun selection: gun equipped", "e_2_vkt_btn_gunselected"),
        ("e_3 mode selection: chapter chosen", "e_3_vkt_btn_mode_selected"),
        ("e_4 level selection: level chosen", "e_4_vkt_btn_level_selected_"),
    };

    private readonly int[] _counts = new int[4];

    /// <summary>Presses counted for funnel step 0 to 3.</summary>
    public int CountOf(int step) => _counts[step];

    /// <inheritdoc />
    public bool Count(string name)
    {
        for (int i = 0; i < Steps.Count; i++)
        {
            string press = Steps[i].Press;
            bool matches = i == 3
                ? name.StartsWith(press, StringComparison.Ordinal) && AnalyticsNames.IsNumber(name.AsSpan(press.Length))
                : name == press;
            if (matches)
            {
                _counts[i]++;
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc />
    public void Format(StringBuilder text)
    {
        text.Append("\nMenu funnel\n");
        for (int i = 0; i < Steps.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {Steps[i].Step,-38}{_counts[i],8}");
            if (i > 0)
            {
                text.Append(CultureInfo.InvariantCulture, $"   {AnalyticsReport.Share(_counts[i], _counts[i - 1])} of e_{i}");
            }

            text.Append('\n');
        }

        text.Append(CultureInfo.InvariantCulture, $"  {"overall e_1 -> e_4",-38}{string.Empty,8}   {AnalyticsReport.Share(_counts[3], _counts[0])}\n");
    }
}
