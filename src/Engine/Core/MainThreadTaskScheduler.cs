namespace Engine.Core;

/// <summary>
/// A task scheduler whose tasks run only when the world pumps its <see cref="MainThreadDispatcher"/>, never inline on the
/// thread that finished the previous task.
/// </summary>
internal sealed class MainThreadTaskScheduler : TaskScheduler
{
    private readonly MainThreadDispatcher _queue;
    private readonly object _gate = new();
    private readonly List<Task> _queued = new();

    public MainThreadTaskScheduler(MainThreadDispatcher queue)
    {
        _queue = queue;
    }

    /// <inheritdoc />
    public override int MaximumConcurrencyLevel => 1;

    /// <inheritdoc />
    protected override void QueueTask(Task task)
    {
        lock (_gate)
        {
            _queued.Add(task);
        }

        _queue.Post(() =>
        {
            lock (_gate)
            {
                _queued.Remove(task);
            }

            TryExecuteTask(task);
        });
    }

    /// <inheritdoc />
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    /// <inheritdoc />
    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (_gate)
        {
            return _queued.ToArray();
        }
    }
}
