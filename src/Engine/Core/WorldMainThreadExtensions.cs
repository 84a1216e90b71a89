namespace Engine.Core;

/// <summary>Reaches the world's <see cref="MainThreadDispatcher"/>, adding it on first use.</summary>
public static class WorldMainThreadExtensions
{
    /// <summary>The world's main-thread queue. Call it first on the main thread; worker threads only post to it.</summary>
    public static MainThreadDispatcher MainThread(this World world)
    {
        MainThreadDispatcher? queue = world.GetSystem<MainThreadDispatcher>();
        if (queue == null)
        {
            queue = new MainThreadDispatcher(world);
            world.AddSystem(queue);
        }

        return queue;
    }
}
