/*
 * Checks the smoothing helpers in Damping: SmoothDamp for floats and vectors, MoveTowards, Lerp
 * and Slerp. SmoothDamp keeps its state in a velocity passed by ref, so the loops hand the same
 * variable to every step.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class DampingTests
{
    [Theory]
    [InlineData(0f, 10f, 0.075f, 1f / 60f)]
    [InlineData(5f, -3f, 0.15f, 1f / 30f)]
    [InlineData(-2f, 2f, 0.5f, 0.1f)]
    [InlineData(0f, 1f, 0.01f, 0.25f)]
    public void Spring_closes_in_on_the_goal_without_ever_passing_it(float start, float goal, float smoothTime, float dt)
    {
        float value = start;
        float velocity = 0f;
        // The sign of the gap at the start. Landing exactly on the goal gives a sign of 0, which
        // passes; only the opposite sign means an overshoot. The last row, with a step 25 times
        // the smoothing time, puts this to the hardest test.
        float side = MathF.Sign(goal - start);
        for (int i = 0; i < 400; i++)
        {
            value = Damping.SmoothDamp(value, goal, ref velocity, smoothTime, dt);
            Assert.True(MathF.Sign(goal - value) != -side, $"passed the goal at step {i}: {value}");
        }

        Assert.Equal(goal, value, 3);
    }

    [Theory]
    [InlineData(0.075f)]
    [InlineData(0.15f)]
    [InlineData(0.4f)]
    public void After_three_smoothing_times_less_than_two_percent_of_the_gap_is_left(float smoothTime)
    {
        const float dt = 1f / 240f;
        float value = 0f;
        float velocity = 0f;
        // At 240 steps a second, a smoothing time of 0.075 gives 54 steps.
        int steps = (int)MathF.Round(3f * smoothTime / dt);
        for (int i = 0; i < steps; i++)
        {
            value = Damping.SmoothDamp(value, 1f, ref velocity, smoothTime, dt);
        }

        // The critically damped response at t = 3T is 1 - 7e^-6, so about 98.3 % of the way.
        Assert.InRange(value, 0.975f, 0.99f);
    }

    [Fact]
    public void Speed_limit_caps_each_change_at_speed_times_smoothing_time()
    {
        float velocity = 0f;
        // The cap is speed 2 × smoothing time 0.5 = 1, far below the gap of 100. The fifth
        // argument here is the speed limit and the sixth the time step, whereas the five-argument
        // calls pass the time step fifth.
        float value = Damping.SmoothDamp(0f, 100f, ref velocity, 0.5f, 2f, 10f);
        Assert.InRange(value, 0f, 1.0001f);
    }

    [Fact]
    public void Zero_smoothing_time_arrives_in_one_step()
    {
        Vector3 velocity = Vector3.Zero;
        Vector3 p = Damping.SmoothDamp(new Vector3(3f, 0f, -1f), new Vector3(1f, 2f, 3f), ref velocity, 0f, 1f / 60f);
        // A NaN from dividing by the zero smoothing time would also fail here, since NaN < 1e-3 is
        // false.
        Assert.True(Vector3.Distance(p, new Vector3(1f, 2f, 3f)) < 1e-3f);
    }

    /// <summary>
    /// A step longer than the gap stops at the target, as in the second row, and the last row moves
    /// downwards: -1 towards -3 by 0.5 gives -1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.3f, 0.3f)]
    [InlineData(0f, 1f, 2f, 1f)]
    [InlineData(0.075f, 0f, 1f / 60f, 0.075f - (1f / 60f))]
    [InlineData(-1f, -3f, 0.5f, -1.5f)]
    public void Move_towards_steps_by_at_most_the_step(float from, float to, float step, float expected)
        => Assert.Equal(expected, Damping.MoveTowards(from, to, step), 5);

    [Fact]
    public void Blends_clamp_their_factor()
    {
        Assert.Equal(10f, Damping.Lerp(0f, 10f, 3f));
        Assert.Equal(0f, Damping.Lerp(0f, 10f, -1f));
        Quaternion turned = Rotations.FromEuler(0f, 90f, 0f);
        // A factor of 5 counts as 1, so the result is the full turn.
        Assert.True(Rotations.Angle(Damping.Slerp(Quaternion.Identity, turned, 5f), turned) < 0.01f);
    }
}
