namespace Game.Platform.Consent;

/// <summary>Where the consent service acts as if the player were, for testing the consent flow.</summary>
public enum TestGeography
{
    /// <summary>Use the device's own region.</summary>
    Disabled,

    /// <summary>Act as for a player in the European Economic Area, where consent is asked for.</summary>
    EuropeanEconomicArea,

    /// <summary>Act as for a player outside it.</summary>
    OutsideEuropeanEconomicArea,
}
