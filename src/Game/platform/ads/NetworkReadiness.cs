namespace Game.Platform.Ads;

/// <summary>What the network reports when it has initialised.</summary>
public sealed record NetworkReadiness(bool Ready, string Description);
