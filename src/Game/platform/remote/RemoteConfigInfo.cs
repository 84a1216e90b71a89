namespace Game.Platform.Remote;

/// <summary>What the remote-settings client knows about its fetches, read as one consistent snapshot.</summary>
/// <param name="LastFetchStatus">How the last fetch ended (pending while one is under way or none has ended).</param>
/// <param name="LastFetchFailureReason">Why it failed; <see cref="FetchFailureReason.None"/> when it did not.</param>
/// <param name="ThrottledEndTime">Until when the service refuses fetches (local time); the minimum when never throttled.</param>
/// <param name="FetchTime">When the last successful fetch came back (local time); the minimum before the first one.</param>
public sealed record RemoteConfigInfo(
    FetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime,
    DateTime FetchTime);
