namespace Engine.Core;

/// <summary>Reaches the world's <see cref="MainThreadQueue"/>, adding it on first use.</summary>
public static class WorldMainThreadExtensions
{
    /// <summary>The world's main-thread queue. Call it first on the main thread; worker threads only post to it.</summary>
    public static MainThreadQueue MainThread(this World world)
    {
        MainThreadQueue? queue = world.GetSystem<MainThreadQueue>();
        if (queue == null)
        {
            queue = new MainThreadQueue(world);
            world.AddSystem(queue);
        }

        return queue;
    }
}
