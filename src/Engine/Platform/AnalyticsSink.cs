using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// The built-in analytics service: custom events by name. It keeps them in memory, for tests and the debug overlay,
/// and writes each one as a debug line. Nothing leaves the machine.
/// </summary>
public sealed class AnalyticsSink
{
    private readonly World _world;
    private readonly List<AnalyticsEvent> _events = new();

    internal AnalyticsSink(World world)
    {
        _world = world;
    }

    /// <summary>Raised with every event recorded, so the app can log them beside its other analytics.</summary>
    public event Action<AnalyticsEvent>? Sent;

    /// <summary>Every event sent so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>Records a custom event; an empty name is refused with an error line.</summary>
    public void CustomEvent(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            _world.Log.Error("Analytics event refused: it has no name.");
            return;
        }

        var sent = new AnalyticsEvent(name, _world.Time.RealTime);
        _events.Add(sent);
        _world.Log.Debug($"Analytics event: {name}");
        try
        {
            Sent?.Invoke(sent);
        }
        catch (Exception e)
        {
            // Whatever keeps the events must not break the game that sends them.
            _world.Log.Exception(e, $"Passing on the analytics event '{name}'");
        }
    }

    /// <summary>How many times the named event was sent.</summary>
    public int CountOf(string name)
    {
        int count = 0;
        for (int i = 0; i < _events.Count; i++)
        {
            if (_events[i].Name == name)
            {
                count++;
            }
        }

        return count;
    }
}
