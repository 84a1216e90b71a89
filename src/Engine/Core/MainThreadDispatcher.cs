using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>
/// Hands work from other threads to the main thread: anything posted runs in frame step 4, before the per-frame
/// callbacks, on the thread that steps the world. Services whose answers come back on a worker thread (an ad
/// network, a remote-configuration client) post their callbacks here, because game code takes no locks.
/// Work posted while the queue is being run waits for the next frame, so a callback that posts again never stalls a frame.
/// </summary>
public sealed class MainThreadDispatcher : IWorldSystem
{
    private readonly ConcurrentQueue<Action> _work = new();
    private readonly World _world;
    private readonly int _mainThreadId;

    /// <summary>A queue for a world; the thread creating it is taken as the main thread.</summary>
    public MainThreadDispatcher(World world)
    {
        _world = world;
        _mainThreadId = Environment.CurrentManagedThreadId;
        Scheduler = new MainThreadTaskScheduler(this);
    }

    /// <summary>Runs task continuations on the main thread: <c>task.ContinueWith(next, world.MainThread().Scheduler)</c>.</summary>
    public TaskScheduler Scheduler { get; }

    /// <summary>Work waiting for the next run (may be out of date by the time it is read on another thread).</summary>
    public int Pending => _work.Count;

    /// <summary>True when called on the thread that steps the world.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Queues work for the main thread; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _work.Enqueue(work);
    }

    /// <inheritdoc />
    public void BeforeFrame(World world) => RunPending();

    /// <summary>Runs the work queued so far; one failing piece is logged and the rest still run.</summary>
    public void RunPending()
    {
        int count = _work.Count;
        for (int i = 0; i < count && _work.TryDequeue(out Action? work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, "Work handed to the main thread");
            }
        }
    }
}
