using Engine.Core;

namespace Game.Services;

/// <summary>
/// Keeps every network callback on the main thread. Start-up asks the network to deliver there, but when that option
/// is off (switched off later, or a call made before start-up) the callbacks come on the network's worker thread and
/// would race the frame over the slots, the routines and the stored preferences; they are queued for the next frame.
/// </summary>
public sealed partial class AdsManager
{
    private Action OnMain(Action handler) => () => RunOnMain(handler);

    private Action<T> OnMain<T>(Action<T> handler) => value => RunOnMain(() => handler(value));

    private Action<T1, T2> OnMain<T1, T2>(Action<T1, T2> handler) => (first, second) => RunOnMain(() => handler(first, second));

    private void RunOnMain(Action work)
    {
        MainThreadQueue main = World.MainThread();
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
