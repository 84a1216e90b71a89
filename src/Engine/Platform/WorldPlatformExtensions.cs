using Engine.Core;

namespace Engine.Platform;

/// <summary>Reaches the world's platform services, adding headless ones on first use.</summary>
public static class WorldPlatformExtensions
{
    /// <summary>The world's <see cref="PlatformServices"/>.</summary>
    public static PlatformServices Platform(this World world)
    {
        PlatformServices? services = world.GetSystem<PlatformServices>();
        if (services == null)
        {
            services = new PlatformServices(world);
            world.AddSystem(services);
        }

        return services;
    }
}
