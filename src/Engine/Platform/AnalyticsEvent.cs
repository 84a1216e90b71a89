namespace Engine.Platform;

/// <summary>One custom event sent to the built-in analytics sink.</summary>
/// <param name="Name">The event's name, as the game composed it.</param>
/// <param name="RealTime">Seconds of real time since the world started, when it was sent.</param>
public readonly record struct AnalyticsEvent(string Name, double RealTime);
