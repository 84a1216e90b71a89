/*
 * Checks how routines, which are enumerators yielding Wait values, start, wait, resume and stop,
 * and how calls scheduled by method name follow scaled time. Host supplies the routine bodies and
 * journals each step, often with the frame number, so a test can tell in which frame a routine
 * resumed. Make gives each test a fresh world and a host that already has one frame behind it.
 * Tests then start routines between frames and move time on with Frames or Seconds.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public List<string> Journal { get; } = new();

        /// <summary>
        /// Writes "label.start" before the first wait and "label.N@frame" after the N-th, so the
        /// start entry alone means that no wait has ended yet.
        /// </summary>
        public IEnumerator<Wait> Steps(Wait wait, string label, int repeats = 1)
        {
            Journal.Add($"{label}.start");
            for (int i = 0; i < repeats; i++)
            {
                yield return wait;
                Journal.Add($"{label}.{i + 1}@{Time.FrameCount}");
            }
        }

        /// <summary>
        /// Has no end of its own and takes no arguments, so it can be started by name and must be
        /// stopped from outside.
        /// </summary>
        public IEnumerator<Wait> Named()
        {
            while (true)
            {
                Journal.Add("named");
                yield return Wait.NextFrame;
            }
        }

        public IEnumerator<Wait> Outer()
        {
            Journal.Add("outer.start");
            yield return Wait.For(Inner());
            Journal.Add($"outer.after@{Time.FrameCount}");
        }

        public IEnumerator<Wait> Inner()
        {
            Journal.Add("inner.start");
            yield return Wait.NextFrame;
            Journal.Add($"inner.end@{Time.FrameCount}");
        }

        public int Calls { get; private set; }

        public void Ping() => Calls++;
    }

    private static (TestWorld World, Host Host) Make()
    {
        var t = new TestWorld();
        var host = t.World.Add(new SceneObject("host")).AddComponent<Host>();
        // Gets the first-frame callbacks over with, so frame numbers read later count only the
        // frames a test runs itself.
        t.Frames(1);
        return (t, host);
    }

    [Fact]
    public void Starting_runs_at_once_up_to_the_first_wait_and_next_frame_resumes_on_the_next_frame()
    {
        var (t, host) = Make();
        long frame = t.World.Time.FrameCount;
        host.StartRoutine(host.Steps(Wait.NextFrame, "a", 2));
        Assert.Equal(new[] { "a.start" }, host.Journal);

        t.Frames(2);
        Assert.Equal(new[] { "a.start", $"a.1@{frame + 1}", $"a.2@{frame + 2}" }, host.Journal);
    }

    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.0, 1)]
    public void Scaled_seconds_resume_after_that_much_scaled_time(double seconds, int frames)
    {
        var (t, host) = Make();
        // A default frame lasts 1/60 s, so 0.5 s takes 30 frames: nothing may resume after 29, and
        // the 30th must do it. A wait of zero still costs one frame.
        host.StartRoutine(host.Steps(Wait.Seconds(seconds), "w"));
        t.Frames(frames - 1);
        Assert.Single(host.Journal);
        t.Frames(1);
        Assert.Equal(2, host.Journal.Count);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_waits()
    {
        var (t, host) = Make();
        host.StartRoutine(host.Steps(Wait.Seconds(0.5), "scaled"));
        host.StartRoutine(host.Steps(Wait.RealSeconds(0.5), "real"));
        t.World.Time.Scale = 0;

        // Seconds goes on passing real time at scale zero, so the real wait of 0.5 s ends here
        // while the scaled one has not moved at all.
        t.Seconds(2);
        Assert.Contains(host.Journal, j => j.StartsWith("real.1"));
        Assert.DoesNotContain(host.Journal, j => j.StartsWith("scaled.1"));

        t.World.Time.Scale = 1;
        // The scaled wait still has its full 0.5 s to go, which 0.6 s covers.
        t.Seconds(0.6);
        Assert.Contains(host.Journal, j => j.StartsWith("scaled.1"));
    }

    [Fact]
    public void Waiting_on_another_routine_starts_it_at_once_and_resumes_when_it_ends()
    {
        var (t, host) = Make();
        long frame = t.World.Time.FrameCount;
        host.StartRoutine(host.Outer());
        Assert.Equal(new[] { "outer.start", "inner.start" }, host.Journal);

        t.Frames(1);
        // The outer routine resumes in the very frame in which the inner one ends, without losing
        // another frame.
        Assert.Equal(new[] { "outer.start", "inner.start", $"inner.end@{frame + 1}", $"outer.after@{frame + 1}" }, host.Journal);
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_and_when_the_object_is_switched_off()
    {
        var (t, host) = Make();
        Routine byHandle = host.StartRoutine(host.Steps(Wait.NextFrame, "h", 100));
        host.StartRoutine("Named");
        t.Frames(1);

        host.StopRoutine(byHandle);
        host.StopRoutine("Named");
        int count = host.Journal.Count;
        t.Frames(3);
        Assert.Equal(count, host.Journal.Count);
        Assert.False(byHandle.IsRunning);

        Routine r = host.StartRoutine(host.Steps(Wait.Seconds(0.1), "off", 5));
        // Switching the object off ends the routine for good: after switching on again, a full
        // second passes its 0.1 s wait without an entry.
        host.Owner.SetActive(false);
        Assert.False(r.IsRunning);
        host.Owner.SetActive(true);
        t.Seconds(1);
        Assert.DoesNotContain(host.Journal, j => j.StartsWith("off.1"));
    }

    [Fact]
    public void A_routine_with_arguments_started_under_a_name_stops_by_that_name()
    {
        var (t, host) = Make();
        // The name is given here by the caller because the enumerator was made with arguments;
        // StopRoutine must match that name and leave the other routine running.
        Routine turn = host.StartRoutine("Turn", host.Steps(Wait.NextFrame, "turn", 100));
        Routine other = host.StartRoutine("Other", host.Steps(Wait.NextFrame, "other", 100));
        t.Frames(1);

        host.StopRoutine("Turn");

        Assert.Equal("Turn", turn.Name);
        Assert.False(turn.IsRunning);
        Assert.True(other.IsRunning);
    }

    [Fact]
    public void Disabling_the_component_alone_keeps_its_routines()
    {
        var (t, host) = Make();
        host.StartRoutine(host.Steps(Wait.NextFrame, "d"));
        // Only the component goes off, not its object, and routines depend on the object being
        // active.
        host.Enabled = false;
        t.Frames(1);
        Assert.Contains(host.Journal, j => j.StartsWith("d.1"));
    }

    [Fact]
    public void A_routine_cannot_start_on_a_switched_off_object()
    {
        var (t, host) = Make();
        host.Owner.SetActive(false);
        // A refused start still returns a handle, one that is not running. The empty journal shows
        // that the body was not entered even up to its first wait.
        Routine r = host.StartRoutine(host.Steps(Wait.NextFrame, "x"));
        Assert.False(r.IsRunning);
        Assert.Empty(host.Journal);
        Assert.NotEmpty(t.Lines.At(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void End_of_frame_resumes_in_the_same_frame_after_late_callbacks()
    {
        var (t, host) = Make();
        long frame = t.World.Time.FrameCount;
        host.StartRoutine(host.Steps(Wait.EndOfFrame, "e"));
        t.Frames(1);
        // The wait ends inside the first frame after the start, since the entry carries frame + 1.
        Assert.Equal($"e.1@{frame + 1}", host.Journal[^1]);
    }

    [Fact]
    public void Scheduled_calls_fire_after_their_delay_and_never_while_frozen()
    {
        var (t, host) = Make();
        host.ScheduleCall(nameof(Host.Ping), 1f);
        Assert.True(host.IsCallScheduled(nameof(Host.Ping)));
        t.Seconds(0.9);
        Assert.Equal(0, host.Calls);

        t.World.Time.Scale = 0;
        t.Seconds(5);
        Assert.Equal(0, host.Calls);

        t.World.Time.Scale = 1;
        // The frozen 5 s count for nothing: 0.9 s had passed before them, and 0.2 s more makes 1.1
        // s, past the delay of 1 s.
        t.Seconds(0.2);
        Assert.Equal(1, host.Calls);
        Assert.False(host.IsCallScheduled(nameof(Host.Ping)));
    }

    [Fact]
    public void A_zero_delay_call_at_time_scale_zero_never_fires_until_time_runs()
    {
        var (t, host) = Make();
        t.World.Time.Scale = 0;
        host.ScheduleCall(nameof(Host.Ping), 0f);
        t.Frames(30);
        Assert.Equal(0, host.Calls);
        t.World.Time.Scale = 1;
        // Even a delay of zero needs a frame in which scaled time moves, and the first such frame
        // fires the call.
        t.Frames(1);
        Assert.Equal(1, host.Calls);
    }

    [Fact]
    public void Scheduled_calls_can_repeat_and_be_cancelled_and_unknown_names_are_refused()
    {
        var (t, host) = Make();
        host.ScheduleRepeatingCall(nameof(Host.Ping), 0.5f, 0.5f);
        // Calls fall due at 0.5, 1.0, 1.5 and 2.0 s. The extra 0.01 s takes the run past the
        // fourth, well short of a fifth at 2.5 s.
        t.Seconds(2.01);
        Assert.Equal(4, host.Calls);
        host.CancelScheduledCalls(nameof(Host.Ping));
        t.Seconds(2);
        Assert.Equal(4, host.Calls);

        // An unknown method name is reported when the call is scheduled, so no frame is needed
        // before looking at the log.
        host.ScheduleCall("NoSuchMethod", 0.1f);
        Assert.Contains(t.Lines.At(Engine.Diagnostics.LogLevel.Error), l => l.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Ten_thousand_waiting_routines_do_not_resume_before_they_are_due()
    {
        var (t, host) = Make();
        for (int i = 0; i < 10_000; i++)
        {
            // The waits range from 10 to 16 s. After 1 s there are only the 10,000 start entries;
            // after 18 s in all, each routine has added its second.
            host.StartRoutine(host.Steps(Wait.Seconds(10 + (i % 7)), "many"));
        }

        t.Seconds(1);
        Assert.Equal(10_000, host.Journal.Count);
        t.Seconds(17);
        Assert.Equal(20_000, host.Journal.Count);
    }
}
