namespace Game.Platform.Consent;

/// <summary>What goes with a consent-information update: whether the player is under the age of consent, and test settings.</summary>
public sealed class ConsentAsk
{
    /// <summary>True to tag the player as under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; set; }

    /// <summary>Test settings, or null for none.</summary>
    public ConsentTestSettings? TestSettings { get; set; }
}
