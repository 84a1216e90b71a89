namespace Game.Platform.Ads;

/// <summary>What one impression earned: an amount in millionths of a currency unit and the currency code.</summary>
public readonly record struct AdRevenue(long ValueMicros, string CurrencyCode);
