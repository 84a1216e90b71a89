using Engine.Core;

namespace Engine.Rendering;

/// <summary>Reaches the world's render registry and render settings, adding them on first use.</summary>
public static class WorldRenderingExtensions
{
    /// <summary>The world's <see cref="RenderRegistry"/>.</summary>
    public static RenderRegistry Rendering(this World world)
    {
        RenderRegistry? registry = world.GetSystem<RenderRegistry>();
        if (registry == null)
        {
            registry = new RenderRegistry();
            world.AddSystem(registry);
        }

        return registry;
    }

    /// <summary>The world's <see cref="RenderSettings"/>.</summary>
    public static RenderSettings RenderSettings(this World world)
    {
        RenderSettings? settings = world.GetSystem<RenderSettings>();
        if (settings == null)
        {
            settings = new RenderSettings();
            world.AddSystem(settings);
        }

        return settings;
    }
}
