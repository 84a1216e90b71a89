using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Platform.Npc;

/// <summary>
/// Where the kit finds the mission controller of the running world. The newest registration wins, and a controller
/// whose component has been destroyed counts as absent, so callers simply skip their report.
/// </summary>
public static class MissionReports
{
    // One entry per world (tests and tools run several side by side); a dropped world takes its entry with it.
    private static readonly ConditionalWeakTable<World, IMissionReports> Current = new();

    /// <summary>Makes <paramref name="reports"/> the mission controller of <paramref name="world"/>.</summary>
    public static void Register(World world, IMissionReports reports)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(reports);
        Current.AddOrUpdate(world, reports);
    }

    /// <summary>Removes the registration if it is still <paramref name="reports"/> (a newer one stays).</summary>
    public static void Unregister(World world, IMissionReports reports)
    {
        if (Current.TryGetValue(world, out IMissionReports? held) && ReferenceEquals(held, reports))
        {
            Current.Remove(world);
        }
    }

    /// <summary>The live mission controller of the world, or null when there is none (or it was destroyed).</summary>
    public static IMissionReports? Find(World world)
    {
        if (!Current.TryGetValue(world, out IMissionReports? held))
        {
            return null;
        }

        return held is Component { IsDestroyed: true } ? null : held;
    }
}
