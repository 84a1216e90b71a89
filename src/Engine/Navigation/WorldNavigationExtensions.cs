using Engine.Core;

namespace Engine.Navigation;

/// <summary>Finds the world's navigation system, creating it on first use.</summary>
public static class WorldNavigationExtensions
{
    /// <summary>The world's navigation system; the first call registers it with the world.</summary>
    public static NavigationSystem Navigation(this World world)
    {
        NavigationSystem? navigation = world.GetSystem<NavigationSystem>();
        if (navigation == null)
        {
            navigation = new NavigationSystem(world);
            world.AddSystem(navigation);
        }

        return navigation;
    }
}
