namespace Game.Platform.Ads;

/// <summary>
/// Work due at a moment of the world's real clock, run in due order (ties in the order they were added). The
/// simulated services answer through it, so their answer times follow the world's clock and tests repeat exactly.
/// </summary>
internal sealed class RealTimeTimers
{
    private readonly PriorityQueue<Action, (double Due, long Order)> _queue = new();
    private long _order;

    /// <summary>Work waiting.</summary>
    public int Count => _queue.Count;

    /// <summary>Runs <paramref name="work"/> at the first pump at or after <paramref name="due"/>.</summary>
    public void At(double due, Action work) => _queue.Enqueue(work, (due, _order++));

    /// <summary>Runs every piece of work due by <paramref name="now"/>, including work that came due while running.</summary>
    public void RunDue(double now)
    {
        while (_queue.TryPeek(out Action? work, out (double Due, long Order) key) && key.Due <= now)
        {
            _queue.Dequeue();
            work();
        }
    }
}
