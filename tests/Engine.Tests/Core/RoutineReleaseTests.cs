/*
 * Starts thousands of hour-long waits, destroys their owners and checks that the scheduler's timer
 * entries shrink without the waits running out. Both scaled and real-time waits are covered.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Routines stopped during a long wait must not keep their destroyed objects alive until that wait is over.</summary>
public class RoutineReleaseTests
{
    private sealed class Sleeper : Component
    {
        public IEnumerator<Wait> Sleep(bool real)
        {
            yield return real ? Wait.RealSeconds(3600) : Wait.Seconds(3600);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Timer_entries_of_stopped_routines_are_let_go_of(bool real)
    {
        var t = new TestWorld();
        var sleepers = new List<Sleeper>();
        for (int i = 0; i < 20; i++)
        {
            var sleeper = t.World.Add(new SceneObject("sleeper")).AddComponent<Sleeper>();
            for (int k = 0; k < 200; k++)
            {
                sleeper.StartRoutine(sleeper.Sleep(real));
            }

            sleepers.Add(sleeper);
        }

        // StartRoutine runs up to the first wait at once, so all 20 × 200 = 4000 entries exist
        // before a frame has run.
        Assert.Equal(4000, t.World.Routines.TimedWaitCount);
        foreach (Sleeper sleeper in sleepers)
        {
            t.World.DestroyNow(sleeper.Owner);
        }

        t.Frames(1);
        // Some stale entries may remain, since the limit asks only that at least three quarters
        // are gone after one frame.
        Assert.True(t.World.Routines.TimedWaitCount < 1000, $"{t.World.Routines.TimedWaitCount} timer entries left");
    }
}
