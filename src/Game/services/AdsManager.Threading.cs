using Engine.Core;

namespace Game.Services;

/// <summary>
/// Keeps every network callback on the main thread. Start-up asks the network to deliver there, but when that option
/// is off (switched off later, or a call made before start-up) the callbacks come on the network's worker thread and
/// would race the frame over the slots, the routines and the stored preferences; they are queued for the next frame.
/// </summary>
public sealed partial class AdsManager
{
    // The queue is looked up while the handler is made, on the main thread: a worker must not search the world's systems.
    private Action OnMain(Action handler)
    {
        MainThreadDispatcher main = World.MainThread();
        return () => RunOnMain(main, handler);
    }

    private Action<T> OnMain<T>(Action<T> handler)
    {
        MainThreadDispatcher main = World.MainThread();
        return value => RunOnMain(main, () => handler(value));
    }

    private Action<T1, T2> OnMain<T1, T2>(Action<T1, T2> handler)
    {
        MainThreadDispatcher main = World.MainThread();
        return (first, second) => RunOnMain(main, () => handler(first, second));
    }

    private static void RunOnMain(MainThreadDispatcher main, Action work)
    {
        if (main.IsMainThread)
        {
            work();
        }
        else
        {
            main.Post(work);
        }
    }
}
