/*
 * Logs events through the static AnalyticsClient and checks what reaches disk, the log or a
 * backend. Each test builds a World with its own DataFolder under a scratch folder, calls
 * LogEvent, then reads back the file named by RemoteAnalytics.FileName or the lines caught by a
 * MemoryLogSink. The last test puts a RecordingBackend in place of the file for one world, which
 * shows that the choice of backend belongs to the world and not to the static class.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Game.Platform.Remote;
using TestSupport;

namespace Game.Tests.Platform.Remote;

public sealed class AnalyticsClientTests : IDisposable
{
    private readonly string _folder = ScratchFolder.Create("analytics");

    public void Dispose() => ScratchFolder.Delete(_folder);

    [Fact]
    public void Events_are_appended_as_json_lines_in_order_with_a_utc_stamp_and_a_debug_line()
    {
        var lines = new MemoryLogSink();
        // The test does not create the nested folder, so this also covers a data folder that is
        // missing beforehand.
        var world = new World(new Log(lines)) { DataFolder = Path.Combine(_folder, "nested") };

        AnalyticsClient.LogEvent(world, "vkt_level_start_3");
        // The quote and backslash must be escaped when written, or parsing this line below would
        // throw.
        AnalyticsClient.LogEvent(world, "quote\"and\\slash");

        string[] written = File.ReadAllLines(Path.Combine(world.DataFolder, RemoteAnalytics.FileName));
        Assert.Equal(2, written.Length);
        var names = new List<string>();
        foreach (string line in written)
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            names.Add(doc.RootElement.GetProperty("event").GetString()!);
            string stamp = doc.RootElement.GetProperty("t").GetString()!;
            Assert.EndsWith("Z", stamp, StringComparison.Ordinal);
            // RoundtripKind keeps the Z as a UTC kind; a plain Parse would convert to local time
            // and fail the next check.
            DateTime parsed = DateTime.Parse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            Assert.Equal(DateTimeKind.Utc, parsed.Kind);
        }

        Assert.Equal(new[] { "vkt_level_start_3", "quote\"and\\slash" }, names);
        Assert.Contains(lines.At(LogLevel.Debug), m => m.Contains("vkt_level_start_3", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unwritable_log_gives_an_error_line_and_the_game_goes_on()
    {
        var lines = new MemoryLogSink();
        Directory.CreateDirectory(_folder);
        // A folder where the file should be makes every append fail.
        Directory.CreateDirectory(Path.Combine(_folder, RemoteAnalytics.FileName));
        var world = new World(new Log(lines)) { DataFolder = _folder };

        AnalyticsClient.LogEvent(world, "vkt_pause_btn_level_0");

        // One failed append gives one error line, and reaching this check shows that no exception
        // left LogEvent.
        Assert.Single(lines.At(LogLevel.Error));
        Assert.Contains("vkt_pause_btn_level_0", lines.At(LogLevel.Error)[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_backend_set_for_one_world_takes_its_events_and_leaves_other_worlds_alone()
    {
        var recorder = new RecordingBackend();
        var taken = new World { DataFolder = Path.Combine(_folder, "taken") };
        var other = new World { DataFolder = Path.Combine(_folder, "other") };
        AnalyticsClient.UseBackend(taken, recorder);

        AnalyticsClient.LogEvent(taken, "a");
        AnalyticsClient.LogEvent(other, "b");

        Assert.Equal(new[] { "a" }, recorder.Names);
        // The missing file proves that the backend replaces the file and is not fed alongside it.
        Assert.False(File.Exists(Path.Combine(taken.DataFolder, RemoteAnalytics.FileName)));
        Assert.True(File.Exists(Path.Combine(other.DataFolder, RemoteAnalytics.FileName)));
    }

    private sealed class RecordingBackend : IAnalyticsBackend
    {
        public List<string> Names { get; } = new();

        public void LogEvent(string name) => Names.Add(name);
    }
}
