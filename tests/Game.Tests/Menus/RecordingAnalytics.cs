/*
 * Keeps event names in call order, so tests can compare exact sequences.
 */
using Game.Platform.Remote;

namespace Game.Tests.Menus;

internal sealed class RecordingAnalytics : IAnalyticsBackend
{
    public List<string> Events { get; } = new();

    public void LogEvent(string name) => Events.Add(name);
}
