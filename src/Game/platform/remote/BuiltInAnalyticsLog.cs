using Engine.Core;
using Engine.Platform;

namespace Game.Platform.Remote;

/// <summary>
/// Writes the events of the engine's built-in analytics (the vehicle level lists' "Mode2Level…" and "Mode3Level…")
/// into the analytics log beside the remote-services client's own, marked with the source "builtin", so one report
/// shows them all.
/// </summary>
public static class BuiltInAnalyticsLog
{
    /// <summary>From now on, every built-in event of <paramref name="world"/> is appended to its analytics log as well.</summary>
    public static void Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Platform().Analytics.Sent += sent => RemoteServicesClient.For(world).Analytics.LogBuiltInEvent(sent.Name);
    }
}
