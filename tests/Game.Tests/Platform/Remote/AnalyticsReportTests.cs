/*
 * Feeds log text to AnalyticsReport and checks its counts and its formatted page. Most lines are
 * made by RemoteAnalytics.FormatLine, so the writer and the reader of the format are held to each
 * other; malformed lines are written by hand. A report is filled by Read from a TextReader, then
 * queried through its counters, its Sections or Format. Two tests guard its size in memory: one
 * with a huge line, one with more sessions and levels than it keeps rows for.
 */
using System.Text;
using Game.Platform.Remote;

namespace Game.Tests.Platform.Remote;

public sealed class AnalyticsReportTests
{
    /// <summary>
    /// Builds a report from event names that share one stamp and the session s1, so the session
    /// count is 1 however many names are given. The lines are joined with no separator, which
    /// relies on FormatLine ending each with its own line break.
    /// </summary>
    private static AnalyticsReport Read(params string[] events)
    {
        var stamp = new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
        string log = string.Concat(events.Select(e => RemoteAnalytics.FormatLine(stamp, e, "s1")));
        var report = new AnalyticsReport();
        report.Read(new StringReader(log));
        return report;
    }

    [Fact]
    public void The_funnel_counts_each_screens_forward_press_and_the_share_that_went_on()
    {
        AnalyticsReport report = Read(
            "e_1_vkt_btn_menuplay", "e_2_vkt_gunselection",
            "e_2_vkt_btn_back_to_menu", "e_1_vkt_main_menu",
            "e_1_vkt_btn_menuplay", "e_2_vkt_gunselection",
            "e_2_vkt_btn_gunselected", "e_3_vkt_mode_selection",
            "e_3_vkt_btn_mode_selected", "e_4_vkt_level-selection",
            "e_4_vkt_btn_level_selected_3", "e_4_vkt_btn_level_selected_12",
            "e_4_vkt_btn_back_to_mode_selection", "e_3_vkt_mode_selection");

        // Only the forward presses count: menuplay twice, gunselected once, mode_selected once and
        // level_selected twice, for levels 3 and 12. Back presses and screen views add nothing.
        Assert.Equal(new[] { 2, 1, 1, 2 }, Enumerable.Range(0, 4).Select(report.FunnelCount));
        string text = report.Format("log");
        // Each share is taken against the step before: 1 of 2 is 50%, and 2 of 1 is 200%. It is
        // not capped at 100, since going back lets a step be pressed again.
        Assert.Contains("50.0% of e_1", text);
        Assert.Contains("200.0% of e_3", text);
        Assert.Contains("14 events in 1 session\n", text);
    }

    /// <summary>
    /// The numbers are the level asked for, then starts, completions and failures. A start ends in
    /// its number, while complete and fail need _index after it. A number that is missing, not
    /// numeric or too large for an int counts nothing; those rows ask for level 0, where a failed
    /// parse that fell back to zero would show.
    /// </summary>
    [Theory]
    [InlineData("vkt_level_start_7", 7, 1, 0, 0)]
    [InlineData("vkt_level_complete_7_index", 7, 0, 1, 0)]
    [InlineData("vkt_level_fail_12_index", 12, 0, 0, 1)]
    [InlineData("vkt_level_complete_7", 7, 0, 0, 0)]
    [InlineData("vkt_level_start_x", 0, 0, 0, 0)]
    [InlineData("vkt_next_btn_level_8_index", 8, 0, 0, 0)]
    [InlineData("vkt_level_complete_index", 0, 0, 0, 0)]
    [InlineData("vkt_level_fail_index", 0, 0, 0, 0)]
    [InlineData("vkt_level_complete__index", 0, 0, 0, 0)]
    [InlineData("vkt_level_start_99999999999", 0, 0, 0, 0)]
    public void Level_events_are_counted_by_their_exact_names(string name, int level, int started, int completed, int failed)
        => Assert.Equal((started, completed, failed), Read(name).Level(level));

    /// <summary>
    /// The name ends in a 1 that is not part of the id: Mode2Level191 is id 19 and Mode2Level01 is
    /// id 0. Mode2 counts as normal and Mode3 as parking. Names without that final 1, with no
    /// digits before it, with a leading zero as in 051, or of another mode count nothing.
    /// </summary>
    [Theory]
    [InlineData("Mode2Level01", 0, 1, 0)]
    [InlineData("Mode2Level41", 4, 1, 0)]
    [InlineData("Mode2Level191", 19, 1, 0)]
    [InlineData("Mode3Level291", 29, 0, 1)]
    [InlineData("Mode3Level01", 0, 0, 1)]
    [InlineData("Mode2Level4", 4, 0, 0)]
    [InlineData("Mode2Level051", 5, 0, 0)]
    [InlineData("Mode2Level1", 0, 0, 0)]
    [InlineData("Mode4Level01", 0, 0, 0)]
    public void City_driver_level_plays_from_the_built_in_analytics_have_a_section_of_their_own(string name, int id, int normal, int parking)
    {
        var stamp = new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
        var report = new AnalyticsReport();
        // The line needs the built-in source, which the Read helper does not pass, so the report
        // is built by hand here.
        report.Read(new StringReader(RemoteAnalytics.FormatLine(stamp, name, "s1", RemoteAnalytics.BuiltInSource)));
        VehicleLevelsSection section = report.Sections.OfType<VehicleLevelsSection>().Single();
        Assert.Equal((normal, parking), (section.NormalPlays(id), section.ParkingPlays(id)));
        string text = report.Format("log");
        Assert.Contains("City Driver levels played (built-in analytics)", text);
        if (normal + parking > 0)
        {
            // Levels are shown from 1 and ids from 0, both padded to two places: id 4 prints as
            // "level  5 (id  4)".
            Assert.Contains($"level {id + 1,2} (id {id,2})       1", text);
        }
    }

    [Fact]
    public void Unreadable_lines_are_skipped_and_counted_and_lines_without_a_session_still_count()
    {
        var report = new AnalyticsReport();
        // Four lines: an event with no session, text that is not JSON, a blank line, and an event
        // that is not a string. The second and fourth are the two skipped; the blank one is
        // neither an event nor a skip.
        report.Read(new StringReader("{\"t\":\"x\",\"event\":\"vkt_level_start_0\"}\nnot json\n\n{\"event\":5}\n"));
        Assert.Equal(1, report.EventCount);
        Assert.Equal(2, report.SkippedLines);
        Assert.Equal((1, 0, 0), report.Level(0));
        Assert.Contains("2 lines could not be read", report.Format("log"));
    }

    [Fact]
    public void A_line_too_long_to_be_an_event_is_skipped_and_counted_without_being_held_in_memory()
    {
        string stamp = RemoteAnalytics.FormatLine(DateTimeOffset.UnixEpoch, "vkt_level_start_3", "s1");
        // Held as one string, 200 million characters would take about 400 MB, so the 4 MB limit
        // below fails if the line is ever gathered whole.
        var huge = new HugeLineReader(stamp, 200_000_000);
        var report = new AnalyticsReport();

        // This counter covers the current thread only, so tests running in parallel do not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        report.Read(huge);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, report.EventCount);
        Assert.Equal((2, 0, 0), report.Level(3));
        Assert.Equal(1, report.SkippedLines);
        Assert.True(allocated < 4 * 1024 * 1024, $"reading took {allocated / 1024} KB");
    }

    [Fact]
    public void A_log_naming_a_new_level_and_session_on_every_line_is_summed_in_bounded_rows()
    {
        // Fifty more than the session limit. The row checks below also need this to exceed
        // MaxLevels of both sections.
        int lines = AnalyticsReport.MaxSessions + 50;
        var stamp = new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
        var log = new StringBuilder();
        for (int i = 0; i < lines; i++)
        {
            log.Append(RemoteAnalytics.FormatLine(stamp, $"vkt_level_start_{i}", $"s{i}"));
            // The 1 after the number is the ending these names need: i = 12 gives Mode2Level121,
            // which is id 12.
            log.Append(RemoteAnalytics.FormatLine(stamp, $"Mode2Level{i}1", $"s{i}", RemoteAnalytics.BuiltInSource));
        }

        var report = new AnalyticsReport();
        report.Read(new StringReader(log.ToString()));

        Assert.Equal(2 * lines, report.EventCount);
        Assert.Equal(AnalyticsReport.MaxSessions, report.SessionCount);
        Assert.True(report.MoreSessions);
        Assert.Equal(LevelOutcomesSection.MaxLevels, report.Levels.Count());
        // Levels past the limit lose their own row but not their count; they are summed under
        // Other.
        Assert.Equal((lines - LevelOutcomesSection.MaxLevels, 0, 0), report.Outcomes.Other);
        VehicleLevelsSection driver = report.Sections.OfType<VehicleLevelsSection>().Single();
        // Ids start at 0 and arrive in rising order, so MaxLevels - 1 is the last with a row of
        // its own and MaxLevels is the first without.
        Assert.Equal(1, driver.NormalPlays(VehicleLevelsSection.MaxLevels - 1));
        Assert.Equal(0, driver.NormalPlays(VehicleLevelsSection.MaxLevels));

        string text = report.Format("log");
        Assert.Contains($"in more than {AnalyticsReport.MaxSessions} sessions", text, StringComparison.Ordinal);
        Assert.Contains($"  other  {lines - LevelOutcomesSection.MaxLevels,8}", text, StringComparison.Ordinal);
        Assert.Contains($"  normal   other levels       {lines - VehicleLevelsSection.MaxLevels,6}", text, StringComparison.Ordinal);
        Assert.True(text.Split('\n').Length < 2 * (LevelOutcomesSection.MaxLevels + VehicleLevelsSection.MaxLevels), "the report should stay a page or two per thousand levels");
    }

    /// <summary>An event, a line of the given length with no break, and the event again, made up as it is read.</summary>
    private sealed class HugeLineReader(string eventLine, long hugeLength) : TextReader
    {
        /// <summary>
        /// Place in the whole made-up text, kept between calls so that each Read goes on where the
        /// last one stopped.
        /// </summary>
        private long _position;

        /// <summary>
        /// Only the buffer overload is supplied. The single-character Read of TextReader returns
        /// -1, so code using ReadLine on this reader would see an empty text.
        /// </summary>
        public override int Read(char[] buffer, int index, int count)
        {
            // The 1 is the line break that ends the huge line.
            long total = eventLine.Length + hugeLength + 1 + eventLine.Length;
            int written = 0;
            while (written < count && _position < total)
            {
                long p = _position++;
                // With an event line of 3 characters and a huge length of 5, places 0 to 2 are the
                // event, 3 to 7 are x, 8 is the break, and 9 to 11 are the event again from index
                // 0.
                buffer[index + written++] = p < eventLine.Length ? eventLine[(int)p]
                    : p < eventLine.Length + hugeLength ? 'x'
                    : p == eventLine.Length + hugeLength ? '\n'
                    : eventLine[(int)(p - eventLine.Length - hugeLength - 1)];
            }

            // Zero, once the text is used up, tells the caller that the end is reached.
            return written;
        }
    }
}
