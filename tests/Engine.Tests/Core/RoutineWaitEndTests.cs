/*
 * Lets one routine wait on another that would run forever, ends the second in five different ways
 * and checks that the waiter carries on. The two live on separate objects, so switching off or
 * destroying the worker leaves the waiting boss untouched.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A routine waiting on another routine resumes however that one ends, as it does when it was over already.</summary>
public class RoutineWaitEndTests
{
    private sealed class Waiter : Component
    {
        public List<string> Journal { get; } = new();

        public IEnumerator<Wait> Forever()
        {
            while (true)
            {
                yield return Wait.NextFrame;
            }
        }

        public IEnumerator<Wait> WaitFor(Routine other)
        {
            yield return Wait.For(other);
            Journal.Add("resumed");
        }
    }

    [Theory]
    [InlineData("stopped by handle")]
    [InlineData("stopped by name")]
    [InlineData("all of its owner's stopped")]
    [InlineData("its object switched off")]
    [InlineData("its object destroyed")]
    public void A_waiter_resumes_when_the_routine_it_waits_on_is_stopped(string how)
    {
        var t = new TestWorld();
        var worker = t.World.Add(new SceneObject("worker")).AddComponent<Waiter>();
        var boss = t.World.Add(new SceneObject("boss")).AddComponent<Waiter>();
        // Started by name because one of the cases stops it by name; the handle still serves the
        // waiter and the stop by handle.
        Routine job = worker.StartRoutine(nameof(Waiter.Forever))!;
        boss.StartRoutine(boss.WaitFor(job));
        t.Frames(2);
        Assert.Empty(boss.Journal);

        switch (how)
        {
            case "stopped by handle": worker.StopRoutine(job); break;
            case "stopped by name": worker.StopRoutine(nameof(Waiter.Forever)); break;
            case "all of its owner's stopped": worker.StopAllRoutines(); break;
            case "its object switched off": worker.Owner.SetActive(false); break;
            // Destroying is the default branch, so a new way of stopping needs its own case or it
            // will silently test this one.
            default: t.World.DestroyNow(worker.Owner); break;
        }

        // One frame is enough for the waiter to notice, and the single entry shows that it resumed
        // just once.
        t.Frames(1);
        Assert.Equal(new[] { "resumed" }, boss.Journal);
    }
}
