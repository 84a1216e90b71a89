using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Platform;

/// <summary>
/// The game's analytics client: components log a bare event name and never look at the outcome. Each world has its
/// own backend (tests and tools run several worlds side by side); until one is set, events go to the JSON-lines log
/// in the world's data folder.
/// </summary>
public static class AnalyticsClient
{
    private static readonly ConditionalWeakTable<World, IAnalyticsBackend> Backends = new();

    /// <summary>Logs one event for the game running in <paramref name="world"/>, with a debug line naming it.</summary>
    public static void LogEvent(World world, string name)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (string.IsNullOrEmpty(name))
        {
            world.Log.Error("Analytics event without a name was dropped.");
            return;
        }

        world.Log.Debug("Analytics event: " + name);
        BackendOf(world).LogEvent(name);
    }

    /// <summary>Hands the world's events to another backend (the remote-services client, or a test recorder).</summary>
    public static void UseBackend(World world, IAnalyticsBackend backend)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(backend);
        Backends.AddOrUpdate(world, backend);
    }

    /// <summary>The backend events of <paramref name="world"/> go to; the data-folder log when none was set.</summary>
    public static IAnalyticsBackend BackendOf(World world)
        => Backends.GetValue(world, static w => new JsonLinesAnalyticsLog(Path.Combine(w.DataFolder, JsonLinesAnalyticsLog.FileName), w.Log));
}
