namespace Game.Platform;

/// <summary>
/// Where the game's analytics events end up. The local JSON-lines log serves until a remote-services client takes
/// over through <see cref="AnalyticsClient.UseBackend"/>.
/// </summary>
public interface IAnalyticsBackend
{
    /// <summary>Records one event: a bare name, no parameters.</summary>
    void LogEvent(string name);
}
