namespace Game.Platform.Remote;

/// <summary>
/// Where the game's analytics events end up: the remote-services client by default, or whatever
/// <see cref="AnalyticsClient.UseBackend"/> installs.
/// </summary>
public interface IAnalyticsBackend
{
    /// <summary>Records one event: a bare name, no parameters.</summary>
    void LogEvent(string name);
}
