using Engine.Core;

namespace Engine.Rendering;

/// <summary>Reaches the world's render registry, adding one on first use.</summary>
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
}
