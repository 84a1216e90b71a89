/*
 * Checks RemoteServicesHandler against a local client: dependency check, crash reporting and
 * fetching of remote values. The constructor registers the client with the world, each test then
 * adjusts the client's settings, and only after that does StartHandler add the handler. Since
 * results arrive over several frames, the tests step the world until a line, flag or task appears
 * and then compare the log.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Platform.Remote;
using Game.Services;
using Game.Tests.Fixtures;

namespace Game.Tests.Services;

public sealed class RemoteServicesHandlerTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Time moves only when a test sets it, so fetch and throttle times can be compared exactly.
    /// </summary>
    private readonly ManualClock _clock = new(Start);
    private readonly GameFixture _t;
    private readonly RemoteServicesClient _client;
    private RemoteServicesHandler _handler = null!;

    public RemoteServicesHandlerTests()
    {
        _t = new GameFixture();
        _client = new RemoteServicesClient(_t.World.DataFolder, _t.World.Log, _clock);
        _client.Config.ServiceLatency = TimeSpan.Zero;
        // Has to happen before StartHandler, so that the handler finds this client and its
        // settings.
        RemoteServicesClient.Use(_t.World, _client);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Kept out of the constructor because tests must change the client's settings first. The
    /// single frame lets the new component start.
    /// </summary>
    private void StartHandler()
    {
        _handler = _t.World.CreateObject("Remote Services").AddComponent(new RemoteServicesHandler());
        _t.Frames(1);
    }

    [Fact]
    public void A_failed_dependency_check_logs_one_error_naming_the_status_and_leaves_crash_reporting_off()
    {
        _client.ForcedDependencyStatus = DependencyStatus.UnavailableDisabled;
        StartHandler();

        Assert.True(_t.StepUntil(() => _t.Lines.At(LogLevel.Error).Count > 0));
        // Extra frames give a repeated error the chance to appear, which Assert.Single would then
        // catch.
        _t.Frames(10);
        string error = Assert.Single(_t.Lines.At(LogLevel.Error));
        Assert.Equal("Could not resolve remote services dependencies: UnavailableDisabled", error);
        Assert.False(_client.Crashes.ReportUncaughtExceptionsAsFatal);
        Assert.Same(_handler, RemoteServicesHandler.instance);
        // The handler's object has been moved to the kept scene.
        Assert.Same(_t.World.Scenes.KeptScene, _handler.Owner.Scene);
    }

    [Fact]
    public void Once_started_an_exception_escaping_a_component_is_written_once_as_a_fatal_crash_file()
    {
        StartHandler();
        // Crash reporting is switched on some frames after the start; an exception thrown earlier
        // would not be covered by it.
        Assert.True(_t.StepUntil(() => _client.Crashes.ReportUncaughtExceptionsAsFatal));

        _t.World.CreateObject("Broken").AddComponent(new ThrowsEveryFrame());
        // The component throws from its frame method, and over five frames this must still leave a
        // single crash file.
        _t.Frames(5);

        string file = Assert.Single(_client.Crashes.WrittenFiles);
        Assert.StartsWith(Path.Combine(_t.World.DataFolder, CrashReporter.FolderName), file);
        string text = File.ReadAllText(file);
        Assert.Contains("fatal: true", text);
        Assert.Contains("type: System.InvalidOperationException", text);
        Assert.Contains("message: the broken part", text);
    }

    [Fact]
    public void A_successful_fetch_reports_on_the_main_thread_then_activates_and_names_the_fetch_time()
    {
        var threads = new ThreadRecordingSink();
        _t.World.Log.AddSink(threads);
        // Stands for the server's answer, so the value must be written before the fetch.
        File.WriteAllText(_client.Config.ServerPath, """{"motd":"Welcome back"}""");
        StartHandler();

        Task report = _handler.FetchDataAsync();
        Assert.True(_t.StepUntil(() => _t.Lines.Contains("Remote data loaded and ready")));

        Assert.True(report.IsCompletedSuccessfully);
        string ready = $"Remote data loaded and ready (last fetch time {Start.UtcDateTime}).";
        // The order matters: the completion is reported first, and the line with the fetch time
        // follows once the values are ready.
        Assert.Equal(new[] { "Fetching remote services...", "Fetched completely", ready }, Fetching(_t.Messages));
        Assert.Equal(Environment.CurrentManagedThreadId, threads.ThreadOf("Fetched completely"));
        Assert.Equal(Environment.CurrentManagedThreadId, threads.ThreadOf("Remote data loaded and ready"));
        Assert.Equal("Welcome back", _client.Config.GetValue("motd"));
    }

    [Fact]
    public void A_throttled_fetch_completes_and_names_the_throttle_end()
    {
        // One fetch is allowed per 30 minutes. The first, at 9:00, uses it up, so the second, at
        // 9:05, is refused and names 9:30 as the end.
        _client.Config.FetchesPerWindow = 1;
        _client.Config.ThrottleWindow = TimeSpan.FromMinutes(30);
        StartHandler();
        _handler.FetchRemoteConfig();
        Assert.True(_t.StepUntil(() => _t.Lines.Contains("Remote data loaded")));
        // Drops the first fetch's lines, so that the comparison below sees only the throttled one.
        _t.Lines.Clear();

        _clock.Now = Start.AddMinutes(5);
        Task report = _handler.FetchDataAsync();
        Assert.True(_t.StepUntil(() => report.IsCompleted));

        Assert.Equal(new[] { "Fetching remote services...", "Fetched completely", "Fetch throttled " + Start.AddMinutes(30).UtcDateTime }, Fetching(_t.Messages));
    }

    [Fact]
    public void An_unreachable_service_reports_the_fault_then_the_failure_and_leaves_nothing_unobserved()
    {
        _client.Config.SimulateOutage = true;
        StartHandler();

        Task report = _handler.FetchDataAsync();
        Assert.True(_t.StepUntil(() => report.IsCompleted));

        Assert.Equal(new[] { "Fetching remote services...", "Fetching Error Occur", "Fetching failed" }, Fetching(_t.Messages));
        // The outage is reported in the log only; the returned task ends normally instead of
        // carrying the exception to its caller.
        Assert.True(report.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Keeps the fetch lines in logged order and drops unrelated ones. Lines starting with "Latest"
    /// are let through as well, so an unexpected one makes a comparison fail.
    /// </summary>
    private static string[] Fetching(IEnumerable<string> lines)
        => lines.Where(l => l.StartsWith("Fetch", StringComparison.Ordinal) || l.StartsWith("Remote data", StringComparison.Ordinal) || l.StartsWith("Latest", StringComparison.Ordinal)).ToArray();

    private sealed class ThrowsEveryFrame : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("the broken part");
    }
}
