/*
 * Checks that work handed to a world's main-thread queue, as a posted action or a task
 * continuation, runs on the thread that drives the frames, in posting order and not before the
 * next frame. A failing action ends up in the log and does not stop the ones behind it. The last
 * test covers the log's own event for exceptions.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_at_the_next_frame_in_order()
    {
        var w = new TestWorld();
        MainThreadDispatcher queue = w.World.MainThread();
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Value, int Thread)>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The loop variable is shared by the lambdas, so each needs its own copy; without
                // it all three would record 3 after the loop.
                int value = i;
                queue.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        worker.Join();
        Assert.Empty(ran);

        w.Frames(1);
        Assert.Equal(new[] { (0, mainThread), (1, mainThread), (2, mainThread) }, ran);
        Assert.Same(queue, w.World.MainThread());
    }

    [Fact]
    public void A_failing_piece_is_logged_the_rest_runs_and_work_posted_while_running_waits_a_frame()
    {
        var w = new TestWorld();
        MainThreadDispatcher queue = w.World.MainThread();
        var ran = new List<string>();
        queue.Post(() => throw new InvalidOperationException("broken callback"));
        queue.Post(() =>
        {
            ran.Add("first");
            // Posted while the queue is being emptied, this must wait a frame; otherwise an action
            // that posts itself again would keep one frame running forever.
            queue.Post(() => ran.Add("posted while running"));
        });

        w.Frames(1);
        Assert.Equal(new[] { "first" }, ran);
        Assert.Contains(w.Lines.Lines, l => l.Message.Contains("broken callback", StringComparison.Ordinal));

        w.Frames(1);
        Assert.Equal(new[] { "first", "posted while running" }, ran);
    }

    [Fact]
    public void A_continuation_on_the_main_thread_scheduler_waits_for_the_next_frame_even_after_an_ended_task()
    {
        var w = new TestWorld();
        long ranInFrame = -1;
        int ranOn = -1;
        // The task has already ended, so a scheduler that ran work inline would finish the
        // continuation here. The -1 start values make sure that one which never ran cannot pass.
        Task next = Task.CompletedTask.ContinueWith(_ =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranInFrame = w.World.Time.FrameCount;
        }, w.World.MainThread().Scheduler);

        Assert.False(next.IsCompleted);
        long before = w.World.Time.FrameCount;
        w.Frames(1);
        Assert.True(next.IsCompleted);
        Assert.Equal(before + 1, ranInFrame);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void An_exception_line_is_also_announced_with_the_exception_itself()
    {
        var log = new Engine.Diagnostics.Log();
        (Exception, string)? seen = null;
        log.ExceptionWritten += (e, context) => seen = (e, context);
        var boom = new InvalidOperationException("x");
        log.Exception(boom, "Frame of Thing");
        Assert.Same(boom, seen!.Value.Item1);
        Assert.Equal("Frame of Thing", seen.Value.Item2);
    }
}
