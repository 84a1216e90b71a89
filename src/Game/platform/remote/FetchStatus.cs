namespace Game.Platform.Remote;

/// <summary>How the last fetch of remote settings ended.</summary>
public enum FetchStatus
{
    /// <summary>The values came back and wait to be activated.</summary>
    Success,

    /// <summary>The fetch did not bring values; see the failure reason.</summary>
    Failure,

    /// <summary>No fetch has finished yet, or one is still under way.</summary>
    Pending,
}
