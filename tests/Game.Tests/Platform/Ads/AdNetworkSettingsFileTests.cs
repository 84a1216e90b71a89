/*
 * Checks how the ad network's settings are read from JSON and what happens when the input is
 * missing, too large or wrong. Load goes through a folder on disk, while Parse takes the text
 * directly, so most cases need no file. In both, a problem never throws: it is written as an error
 * line to the log, captured here by a MemoryLogSink, and the affected setting keeps its default.
 */
using Engine.Diagnostics;
using Game.Platform.Ads;
using TestSupport;

namespace Game.Tests.Platform.Ads;

public class AdNetworkSettingsFileTests
{
    [Fact]
    public void A_missing_file_gives_the_defaults_silently()
    {
        var lines = new MemoryLogSink();
        string folder = ScratchFolder.Create("ad-settings");
        AdNetworkSettings settings = AdNetworkSettingsFile.Load(folder, new Log(lines));

        // A missing file is a normal state, so not even an informational line is expected.
        Assert.Empty(lines.Lines);
        Assert.Equal(1.0, settings.Rewarded.FillRate);
        // Only a range is pinned, so the default latency can be tuned as long as it stays a real
        // delay of under three seconds.
        Assert.InRange(settings.Rewarded.LatencySeconds, 0.1, 2.9);
        Assert.False(settings.FailEveryRequest);
    }

    [Fact]
    public void An_oversized_file_is_refused_with_one_error_line_and_the_defaults()
    {
        var lines = new MemoryLogSink();
        string folder = Path.Combine(Path.GetTempPath(), "ms-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, AdNetworkSettings.FileName);
        // The padding makes the file about 3 MB, well over the 1024 KB limit. The JSON is
        // otherwise valid and sets failEveryRequest, so a false value afterwards shows that the
        // content was not applied.
        File.WriteAllText(path, "{ \"failEveryRequest\": true, \"padding\": \"" + new string(' ', 3 * 1024 * 1024) + "\" }");

        AdNetworkSettings settings = AdNetworkSettingsFile.Load(folder, new Log(lines));

        Assert.False(settings.FailEveryRequest);
        Assert.Contains("more than the 1024 KB a settings file may hold; using the defaults", Assert.Single(lines.At(LogLevel.Error)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows go from text that cannot be read at all to single bad entries: a rate above 1, a
    /// wrong type, and unknown format and unit kinds. Nested entries are named by their dotted
    /// path. The last row has two faults, a wrong type and an unknown key, and so expects two
    /// lines.
    /// </summary>
    [Theory]
    [InlineData("{ not json", 1, "not valid JSON")]
    [InlineData("[1, 2]", 1, "must be a JSON object")]
    [InlineData("{ \"failToOpenRate\": 2 }", 1, "'failToOpenRate'")]
    [InlineData("{ \"formats\": { \"rewarded\": { \"fillRate\": \"all\" } } }", 1, "'formats.rewarded.fillRate'")]
    [InlineData("{ \"formats\": { \"video\": {} } }", 1, "'formats.video'")]
    [InlineData("{ \"units\": { \"x\": \"poster\" } }", 1, "'units.x'")]
    [InlineData("{ \"failEveryRequest\": \"yes\", \"colour\": 3 }", 2, "'failEveryRequest'")]
    public void Bad_entries_give_one_error_line_each_and_keep_their_defaults(string json, int errors, string mentioned)
    {
        var lines = new MemoryLogSink();
        AdNetworkSettings settings = AdNetworkSettingsFile.Parse(json, "ad-network.json", new Log(lines));

        IReadOnlyList<string> errorLines = lines.At(LogLevel.Error);
        Assert.Equal(errors, errorLines.Count);
        Assert.Contains(errorLines, l => l.Contains(mentioned, StringComparison.Ordinal));
        // Compared with a fresh object instead of fixed numbers, so changing a default does not
        // break these cases.
        var defaults = new AdNetworkSettings();
        Assert.Equal(defaults.FailToOpenRate, settings.FailToOpenRate);
        Assert.Equal(defaults.FailEveryRequest, settings.FailEveryRequest);
        Assert.Equal(defaults.Rewarded.FillRate, settings.Rewarded.FillRate);
        Assert.Empty(settings.Units);
    }

    [Fact]
    public void Good_values_apply_next_to_a_bad_one()
    {
        var lines = new MemoryLogSink();
        // The comment and the trailing comma are deliberate: the reader has to accept both. The
        // only bad entry is the banner's negative latency.
        const string json = """
            {
              // the test build's own units
              "failEveryRequest": true,
              "failToOpenRate": 0.25,
              "rewardedSeconds": 2,
              "formats": { "rewarded": { "fillRate": 0.5, "latencySeconds": 4 }, "banner": { "latencySeconds": -1 } },
              "units": { "shooter-top-banner": "banner", "shooter-reward": "rewarded" },
            }
            """;
        AdNetworkSettings settings = AdNetworkSettingsFile.Parse(json, "ad-network.json", new Log(lines));

        Assert.Single(lines.At(LogLevel.Error), l => l.Contains("'formats.banner.latencySeconds'", StringComparison.Ordinal));
        Assert.True(settings.FailEveryRequest);
        Assert.Equal(0.25, settings.FailToOpenRate);
        Assert.Equal(2, settings.RewardedSeconds);
        Assert.Equal((0.5, 4.0), (settings.Rewarded.FillRate, settings.Rewarded.LatencySeconds));
        // The -1 is dropped and the default kept, although the rewarded values in the same
        // "formats" object were applied.
        Assert.Equal(new AdNetworkSettings().Banner.LatencySeconds, settings.Banner.LatencySeconds);
        Assert.Equal(AdFormat.Rewarded, settings.Units["shooter-reward"]);
    }
}
