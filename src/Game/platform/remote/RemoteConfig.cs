using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Platform.Remote;

/// <summary>
/// The remote settings of the remote-services client. Its "service" is the JSON file <see cref="ServerFileName"/> in
/// the player's data folder: a JSON object whose keys are the setting names (a missing file is a service with nothing
/// set). Like a real service it takes a while to answer and refuses fetches that come too often, reporting until
/// when. Fetched values only count once activated. Every operation is safe from any thread.
/// </summary>
public sealed class RemoteConfig
{
    /// <summary>File name of the settings the "service" hands out, in the data folder.</summary>
    public const string ServerFileName = "remote-config.json";

    private readonly object _gate = new();
    private readonly string _dataFolder;
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private readonly Queue<DateTimeOffset> _serviceHits = new();
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private long _startedFetches;
    private FetchStatus _status = FetchStatus.Pending;
    private FetchFailureReason _reason = FetchFailureReason.None;
    private DateTimeOffset _throttledUntil = DateTimeOffset.MinValue;
    private DateTimeOffset _lastSuccess = DateTimeOffset.MinValue;

    internal RemoteConfig(string dataFolder, Log log, TimeProvider clock)
    {
        _dataFolder = dataFolder;
        _log = log;
        _clock = clock;
    }

    /// <summary>Where the "service" keeps its settings.</summary>
    public string ServerPath => Path.Combine(_dataFolder, ServerFileName);

    /// <summary>Fetches that reach the service within one <see cref="ThrottleWindow"/> before it starts refusing.</summary>
    public int FetchesPerWindow { get; set; } = 5;

    /// <summary>The span the service counts fetches over.</summary>
    public TimeSpan ThrottleWindow { get; set; } = TimeSpan.FromMinutes(60);

    /// <summary>How long the service takes to answer.</summary>
    public TimeSpan ServiceLatency { get; set; } = TimeSpan.FromMilliseconds(120);

    /// <summary>True to have the service unreachable, for trying the failure paths.</summary>
    public bool SimulateOutage { get; set; }

    /// <summary>The fetch state now.</summary>
    public RemoteConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return new RemoteConfigInfo(_status, _reason, LocalTime(_throttledUntil), LocalTime(_lastSuccess));
            }
        }
    }

    /// <summary>The active value of a setting, else its default, else null.</summary>
    public string? GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out string? value) || _defaults.TryGetValue(key, out value))
            {
                return value;
            }

            return null;
        }
    }

    /// <summary>Installs the values used until fetched ones are activated.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        var copy = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
        return Task.Run(() =>
        {
            lock (_gate)
            {
                _defaults = copy;
            }
        });
    }

    /// <summary>
    /// Fetches the settings. Values fetched successfully less than <paramref name="cacheExpiration"/> ago are reused
    /// without asking the service; zero always asks (and counts towards the throttle). A throttled fetch ends normally
    /// with the failure recorded in <see cref="Info"/>; a service that cannot be reached or read ends the task faulted.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        long id;
        lock (_gate)
        {
            id = ++_startedFetches;
            _status = FetchStatus.Pending;
            _reason = FetchFailureReason.None;
        }

        return Task.Run(async () =>
        {
            TimeSpan latency = ServiceLatency;
            if (latency > TimeSpan.Zero)
            {
                await Task.Delay(latency).ConfigureAwait(false);
            }

            if (!TryPassThrottle(id, cacheExpiration))
            {
                return;
            }

            Dictionary<string, string> values;
            try
            {
                values = ReadService();
            }
            catch (RemoteFetchException e)
            {
                Finish(id, FetchStatus.Failure, e.Reason);
                throw;
            }

            lock (_gate)
            {
                _fetched = values;
                _lastSuccess = _clock.GetUtcNow();
                Finish(id, FetchStatus.Success, FetchFailureReason.None);
            }
        });
    }

    /// <summary>Makes the last fetched values the active ones; true when that changed any value.</summary>
    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (_gate)
        {
            if (_fetched == null)
            {
                return false;
            }

            bool changed = _fetched.Count != _active.Count
                || _fetched.Any(p => !_active.TryGetValue(p.Key, out string? old) || old != p.Value);
            _active = _fetched;
            _fetched = null;
            return changed;
        }
    });

    private bool TryPassThrottle(long id, TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            DateTimeOffset now = _clock.GetUtcNow();
            if (cacheExpiration > TimeSpan.Zero && _lastSuccess != DateTimeOffset.MinValue && now - _lastSuccess < cacheExpiration)
            {
                FinishLocked(id, FetchStatus.Success, FetchFailureReason.None);
                return false;
            }

            if (now < _throttledUntil)
            {
                FinishLocked(id, FetchStatus.Failure, FetchFailureReason.Throttled);
                return false;
            }

            while (_serviceHits.Count > 0 && now - _serviceHits.Peek() >= ThrottleWindow)
            {
                _serviceHits.Dequeue();
            }

            if (_serviceHits.Count >= Math.Max(1, FetchesPerWindow))
            {
                _throttledUntil = _serviceHits.Peek() + ThrottleWindow;
                FinishLocked(id, FetchStatus.Failure, FetchFailureReason.Throttled);
                return false;
            }

            _serviceHits.Enqueue(now);
            return true;
        }
    }

    private Dictionary<string, string> ReadService()
    {
        if (SimulateOutage)
        {
            throw new RemoteFetchException(FetchFailureReason.Error, "The remote service did not answer.");
        }

        string path = ServerPath;
        string? json = SettingsFile.Read(path, out string? problem);
        if (json == null)
        {
            return problem == null
                ? new Dictionary<string, string>(StringComparer.Ordinal)
                : throw new RemoteFetchException(FetchFailureReason.Error, $"The remote settings in '{path}' could not be read: {problem}");
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                _log.Error($"The remote settings in '{path}' are not a JSON object of settings; nothing was fetched.");
                throw new RemoteFetchException(FetchFailureReason.Invalid, $"The remote settings in '{path}' are not a JSON object.");
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String
                    ? property.Value.GetString()!
                    : property.Value.GetRawText();
            }

            return values;
        }
        catch (JsonException e)
        {
            _log.Error($"The remote settings in '{path}' are not valid JSON ({e.Message}); nothing was fetched.");
            throw new RemoteFetchException(FetchFailureReason.Error, $"The remote settings in '{path}' are not valid JSON.", e);
        }
    }

    private void Finish(long id, FetchStatus status, FetchFailureReason reason)
    {
        lock (_gate)
        {
            FinishLocked(id, status, reason);
        }
    }

    private void FinishLocked(long id, FetchStatus status, FetchFailureReason reason)
    {
        // The status tells about the newest fetch; an older one ending late leaves it pending.
        if (id == _startedFetches)
        {
            _status = status;
            _reason = reason;
        }
    }

    private DateTime LocalTime(DateTimeOffset time)
        => time == DateTimeOffset.MinValue ? DateTime.MinValue : TimeZoneInfo.ConvertTime(time, _clock.LocalTimeZone).DateTime;
}
