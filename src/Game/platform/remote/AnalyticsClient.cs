using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Platform.Remote;

/// <summary>
/// Where game components log their analytics events: a bare name, and they never look at the outcome. Each world has
/// its own backend (tests and tools run several worlds side by side); until another one is set, events go to the
/// world's remote-services client, which appends them to the analytics log in the data folder.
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

    /// <summary>Hands the world's events to another backend (a different service, or a test recorder).</summary>
    public static void UseBackend(World world, IAnalyticsBackend backend)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(backend);
        Backends.AddOrUpdate(world, backend);
    }

    /// <summary>The backend events of <paramref name="world"/> go to; the remote-services client when none was set.</summary>
    public static IAnalyticsBackend BackendOf(World world) => Backends.GetValue(world, static w => new RemoteServicesBackend(w));

    // Looks the client up per event, so a client the app or a test installs later still gets every event.
    private sealed class RemoteServicesBackend(World world) : IAnalyticsBackend
    {
        public void LogEvent(string name) => RemoteServicesClient.For(world).Analytics.LogEvent(name);
    }
}
