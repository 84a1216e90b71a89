using Engine.Core;

namespace Game.Platform.Remote;

/// <summary>Continues the client's asynchronous operations on the game's main thread, in the frame after they end.</summary>
public static class MainThreadContinuations
{
    /// <summary>Runs <paramref name="next"/> on the main thread of <paramref name="world"/> once the task has ended, however it ended.</summary>
    public static Task ContinueOnMainThread(this Task task, World world, Action<Task> next)
        => task.ContinueWith(next, CancellationToken.None, TaskContinuationOptions.None, world.MainThread().Scheduler);

    /// <summary>Runs <paramref name="next"/> on the main thread of <paramref name="world"/> once the task has ended, however it ended.</summary>
    public static Task ContinueOnMainThread<T>(this Task<T> task, World world, Action<Task<T>> next)
        => task.ContinueWith(next, CancellationToken.None, TaskContinuationOptions.None, world.MainThread().Scheduler);
}
