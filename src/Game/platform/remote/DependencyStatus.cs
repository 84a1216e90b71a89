namespace Game.Platform.Remote;

/// <summary>What the remote-services client found when it checked the pieces it needs on this machine.</summary>
public enum DependencyStatus
{
    /// <summary>Everything is in place; the client can start.</summary>
    Available,

    /// <summary>The client's folder in the player's data folder cannot be created or written.</summary>
    UnavailableStorage,

    /// <summary>The client was switched off on this machine.</summary>
    UnavailableDisabled,

    /// <summary>The client's own files are damaged and could not be repaired.</summary>
    UnavailableInvalid,

    /// <summary>Something else went wrong while checking.</summary>
    UnavailableOther,
}
