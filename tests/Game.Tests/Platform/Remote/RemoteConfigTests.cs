/*
 * Takes RemoteConfig through fetch, activation and reading, with a JSON file at ServerPath playing
 * the service and a ManualClock giving the time. A fetch only stores values; ActivateAsync makes
 * them the ones GetValue returns, and Info tells how the last fetch went. The constructor sets up
 * a fresh folder and config for each test, with limits small enough to reach in a few calls.
 */
using Engine.Diagnostics;
using Game.Platform.Remote;
using Game.Tests.Fixtures;
using TestSupport;

namespace Game.Tests.Platform.Remote;

public sealed class RemoteConfigTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
    private readonly string _folder = ScratchFolder.Create("remote-config");
    private readonly ManualClock _clock = new(Start);
    private readonly RemoteConfig _config;

    public RemoteConfigTests()
    {
        _config = new RemoteServicesClient(_folder, new Log(), _clock).Config;
        _config.ServiceLatency = TimeSpan.Zero;
        // Two fetches in ten minutes; the throttling test below is worked out from these two
        // figures.
        _config.FetchesPerWindow = 2;
        _config.ThrottleWindow = TimeSpan.FromMinutes(10);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Fetched_values_count_only_after_activation_and_activation_reports_a_change_once()
    {
        File.WriteAllText(_config.ServerPath, """{"welcome":"Hello","bonus":250}""");
        await _config.SetDefaultsAsync(new Dictionary<string, string> { ["welcome"] = "Hi" });

        await _config.FetchAsync(TimeSpan.Zero);
        // The fetch has succeeded, yet the default still answers because nothing has been
        // activated.
        Assert.Equal("Hi", _config.GetValue("welcome"));
        Assert.Equal(FetchStatus.Success, _config.Info.LastFetchStatus);
        Assert.Equal(Start.UtcDateTime, _config.Info.FetchTime);

        Assert.True(await _config.ActivateAsync());
        Assert.Equal("Hello", _config.GetValue("welcome"));
        // The service holds a JSON number, but values are read back as text.
        Assert.Equal("250", _config.GetValue("bonus"));
        Assert.False(await _config.ActivateAsync());
    }

    [Fact]
    public async Task Fetches_past_the_limit_are_throttled_until_the_window_of_the_oldest_ends_and_cached_ones_do_not_count()
    {
        await _config.FetchAsync(TimeSpan.Zero);
        _clock.Now = Start.AddMinutes(1);
        // The last fetch is one minute old and an hour is allowed, so this is answered from the
        // cache and uses up none of the limit.
        await _config.FetchAsync(TimeSpan.FromHours(1));
        Assert.Equal(FetchStatus.Success, _config.Info.LastFetchStatus);

        _clock.Now = Start.AddMinutes(2);
        // A zero age accepts no cached result, so this is the second counted fetch, at 9:02. The
        // one at 9:03 is the third and is refused.
        await _config.FetchAsync(TimeSpan.Zero);
        _clock.Now = Start.AddMinutes(3);
        await _config.FetchAsync(TimeSpan.Zero);

        RemoteConfigInfo info = _config.Info;
        // A throttled fetch does not throw, unlike a failing service; it shows only in Info.
        Assert.Equal(FetchStatus.Failure, info.LastFetchStatus);
        Assert.Equal(FetchFailureReason.Throttled, info.LastFetchFailureReason);
        // The oldest counted fetch was at 9:00, so the window ends at 9:10. FetchTime stays at
        // 9:02, the last fetch that succeeded.
        Assert.Equal(Start.AddMinutes(10).UtcDateTime, info.ThrottledEndTime);
        Assert.Equal(Start.AddMinutes(2).UtcDateTime, info.FetchTime);

        // Exactly at the end of the window the first fetch no longer counts, so the limit has room
        // again.
        _clock.Now = Start.AddMinutes(10);
        await _config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchStatus.Success, _config.Info.LastFetchStatus);
    }

    /// <summary>
    /// Text that does not parse is an Error, while valid JSON that is not an object is Invalid. A
    /// null row stands for an outage instead of file content.
    /// </summary>
    [Theory]
    [InlineData("{ not json", FetchFailureReason.Error)]
    [InlineData("[1, 2, 3]", FetchFailureReason.Invalid)]
    [InlineData(null, FetchFailureReason.Error)]
    public async Task A_service_that_cannot_be_read_faults_the_fetch_and_keeps_the_active_values(string? served, FetchFailureReason reason)
    {
        File.WriteAllText(_config.ServerPath, """{"welcome":"Hello"}""");
        await _config.FetchAsync(TimeSpan.Zero);
        await _config.ActivateAsync();

        if (served == null)
        {
            _config.SimulateOutage = true;
        }
        else
        {
            File.WriteAllText(_config.ServerPath, served);
        }

        // The reason must match in both places, the exception and Info, since callers may look at
        // either.
        var failure = await Assert.ThrowsAsync<RemoteFetchException>(() => _config.FetchAsync(TimeSpan.Zero));
        Assert.Equal(reason, failure.Reason);
        Assert.Equal(FetchStatus.Failure, _config.Info.LastFetchStatus);
        Assert.Equal(reason, _config.Info.LastFetchFailureReason);
        Assert.Equal("Hello", _config.GetValue("welcome"));
    }

    [Fact]
    public async Task A_missing_service_file_is_a_service_with_nothing_set()
    {
        // No file was written at ServerPath. The fetch succeeds with no values, and a key with no
        // default reads as null.
        await _config.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchStatus.Success, _config.Info.LastFetchStatus);
        Assert.Null(_config.GetValue("anything"));
    }
}
