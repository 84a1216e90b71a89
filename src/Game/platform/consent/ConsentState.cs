namespace Game.Platform.Consent;

/// <summary>Whether the player's consent is needed and given.</summary>
public enum ConsentState
{
    /// <summary>Not known yet: the consent information has not been brought up to date.</summary>
    Unknown,

    /// <summary>The player is where no consent is asked for.</summary>
    NotRequired,

    /// <summary>Consent must be asked for before personalised ads.</summary>
    Required,

    /// <summary>The player has answered the consent dialog.</summary>
    Obtained,
}
