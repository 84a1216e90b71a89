namespace Game.Platform.Remote;

/// <summary>A fetch of remote settings that failed; the fetch task ends faulted with it.</summary>
public sealed class RemoteFetchException : Exception
{
    /// <summary>Creates the exception with the reason and a message.</summary>
    public RemoteFetchException(FetchFailureReason reason, string message, Exception? inner = null)
        : base(message, inner)
    {
        Reason = reason;
    }

    /// <summary>Why the fetch failed.</summary>
    public FetchFailureReason Reason { get; }
}
