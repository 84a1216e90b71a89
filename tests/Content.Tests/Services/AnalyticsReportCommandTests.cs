/*
 * Runs the app as a separate process with --analytics-report and checks its exit code and printed
 * text. One test writes a small event log into a new data folder first, the other leaves the
 * folder without one.
 */
using Content.Tests.App;

namespace Content.Tests.Services;

public class AnalyticsReportCommandTests
{
    [Fact]
    public void The_report_option_prints_the_funnel_and_level_counts_from_the_data_folder_and_starts_no_game()
    {
        string dataDir = AppProcess.NewDataDir();
        // Four readable events share session "a", and the fifth line is not JSON, so the report
        // must count 4 and skip 1.
        File.WriteAllLines(Path.Combine(dataDir, "analytics.jsonl"), new[]
        {
            """{"t":"2026-03-01T09:00:00.000Z","event":"e_1_vkt_btn_menuplay","session":"a"}""",
            """{"t":"2026-03-01T09:00:01.000Z","event":"e_2_vkt_btn_gunselected","session":"a"}""",
            """{"t":"2026-03-01T09:00:02.000Z","event":"vkt_level_start_0","session":"a"}""",
            """{"t":"2026-03-01T09:00:03.000Z","event":"vkt_level_fail_0_index","session":"a"}""",
            "garbage",
        });

        AppProcess.Result run = AppProcess.Run(new[] { "--analytics-report", "--data-dir", dataDir });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("4 events in 1 session\n", run.Output, StringComparison.Ordinal);
        // One gun selected for one menu play gives 100%.
        Assert.Contains("100.0% of e_1", run.Output, StringComparison.Ordinal);
        // The row for level 0: one start, one fail and a zero between them.
        Assert.Matches(@"\n\s+0\s+1\s+0\s+1\n", run.Output.Replace("\r", string.Empty, StringComparison.Ordinal));
        Assert.Contains("(1 line could not be read and was skipped)", run.Output, StringComparison.Ordinal);
        // No log.txt in the folder is taken as the sign that no game was started.
        Assert.False(File.Exists(Path.Combine(dataDir, "log.txt")));
    }

    [Fact]
    public void Without_a_log_the_report_says_so()
    {
        AppProcess.Result run = AppProcess.Run(new[] { "--analytics-report", "--data-dir", AppProcess.NewDataDir() });
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("No analytics events yet", run.Output, StringComparison.Ordinal);
    }
}
