/*
 * Checks the limits of the world's time scale: values it must refuse, and a value so large that
 * the fixed steps per frame have to be capped.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class TimeScaleEdgeTests
{
    private sealed class FixedCounter : Component
    {
        public int Steps { get; set; }

        protected internal override void OnFixedStep() => Steps++;
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_is_negative_or_not_a_number_is_refused_and_the_old_one_kept(float scale)
    {
        var t = new TestWorld();
        t.World.Time.Scale = 0.5f;

        Assert.Throws<ArgumentOutOfRangeException>(() => t.World.Time.Scale = scale);
        Assert.Equal(0.5f, t.World.Time.Scale);
    }

    [Fact]
    public void A_huge_time_scale_runs_a_bounded_number_of_fixed_steps_per_frame()
    {
        var t = new TestWorld();
        var counter = t.World.Add(new SceneObject("o")).AddComponent<FixedCounter>();
        // Steps counted at normal scale are cleared next, so the range below covers just the two
        // scaled frames.
        t.Frames(1);
        counter.Steps = 0;
        t.World.Time.Scale = 1e6f;

        t.Frames(2);

        // The lower bound of 1 proves that time still advances.
        Assert.InRange(counter.Steps, 1, 2 * FrameTime.MaximumFixedStepsPerFrame);
    }
}
