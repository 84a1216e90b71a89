/*
 * Checks that a 0.05 s delay, repeated by ScheduleCall or by a routine, comes due every third
 * frame without drifting.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class DueToleranceTests
{
    private sealed class Stepper : Component
    {
        public readonly List<long> Frames = new();

        public void Tick()
        {
            Frames.Add(World.Time.FrameCount);
            // Books its own next run, and 0.05f is slightly more than 0.05. A strict comparison
            // could miss the third frame and wait for a fourth.
            ScheduleCall(nameof(Tick), 0.05f);
        }

        public IEnumerator<Wait> Waits()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05);
                Frames.Add(World.Time.FrameCount);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_of_three_sixtieths_of_a_second_takes_three_frames_every_time(bool routine)
    {
        var t = new TestWorld();
        Stepper s = t.World.CreateObject("stepper").AddComponent<Stepper>();
        if (routine)
        {
            s.StartRoutine(s.Waits());
        }
        else
        {
            s.Tick();
        }

        t.Frames(600);
        long[] gaps = s.Frames.Zip(s.Frames.Skip(1), (a, b) => b - a).ToArray();
        // Guards the next check, because Assert.All passes on an empty array; 600 frames should
        // give about 200 entries.
        Assert.True(gaps.Length > 150);
        Assert.All(gaps, g => Assert.Equal(3, g));
    }
}
