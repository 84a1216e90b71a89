namespace Game.Platform.Consent;

/// <summary>Test settings for the consent service: the geography to act as if in.</summary>
public sealed class ConsentTestSettings
{
    /// <summary>Where the service acts as if the player were.</summary>
    public TestGeography Geography { get; set; } = TestGeography.Disabled;
}
