using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Game.Platform.Ads;

/// <summary>
/// Runs callbacks one after another on pool threads, in the order posted, never on the caller's thread: how an ad
/// network delivers its events when nobody asked for them on the main thread.
/// </summary>
internal sealed class SerialWorker
{
    private readonly ConcurrentQueue<Action> _work = new();
    private readonly Log _log;
    private int _running;

    public SerialWorker(Log log)
    {
        _log = log;
    }

    public void Post(Action work)
    {
        _work.Enqueue(work);
        if (Interlocked.CompareExchange(ref _running, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static self => self.Drain(), this, preferLocal: false);
        }
    }

    private void Drain()
    {
        while (true)
        {
            while (_work.TryDequeue(out Action? work))
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    _log.Exception(e, "Ad event handler on the network's worker thread");
                }
            }

            Volatile.Write(ref _running, 0);

            // Work posted between the last dequeue and the reset would otherwise wait for the next post.
            if (_work.IsEmpty || Interlocked.CompareExchange(ref _running, 1, 0) != 0)
            {
                return;
            }
        }
    }
}
