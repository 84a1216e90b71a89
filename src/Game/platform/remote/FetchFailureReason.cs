namespace Game.Platform.Remote;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    /// <summary>The last fetch did not fail.</summary>
    None,

    /// <summary>The service answered with something that is not a set of settings.</summary>
    Invalid,

    /// <summary>Too many fetches in a short time; the service refuses until the throttle ends.</summary>
    Throttled,

    /// <summary>The service could not be reached or could not be read.</summary>
    Error,
}
