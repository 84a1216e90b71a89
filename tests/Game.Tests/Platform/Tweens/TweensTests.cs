/*
 * Checks the easing curves at their ends, and the scale tweens that Tweens.Scale starts on a
 * SceneObject. The tween tests step a GameFixture by seconds and read the object's LocalScale as
 * it goes.
 */
using System.Numerics;
using Engine.Core;
using Game.Platform.Tweens;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Tweens;

// Inside this namespace the bare name would find the kit's namespace before the class.
using Tweens = Game.Platform.Tweens.Tweens;

public sealed class TweensTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Progress past 1 is held at the end value and does not run on along the curve.
        Assert.Equal(1f, Easing.Evaluate(ease, 3f), 5);
    }

    [Fact]
    public void A_scale_tween_reaches_its_target_in_its_time_on_real_time_and_then_sleeps()
    {
        using var f = new GameFixture();
        SceneObject button = f.World.CreateObject("button");
        // With scaled time stopped, the tween can finish only if it runs on real time.
        f.World.Time.Scale = 0f;
        ScaleTween tween = Tweens.Scale(button, new Vector3(1.15f), 0.5f);
        f.Seconds(0.25);
        Assert.True(tween.IsRunning);
        // The upper bound lies above the target of 1.15, which leaves room for an ease that
        // overshoots.
        Assert.InRange(button.Transform.LocalScale.X, 1.05f, 1.2f);
        f.Seconds(0.3);
        Assert.False(tween.IsRunning);
        Assert.Equal(new Vector3(1.15f), button.Transform.LocalScale);
    }

    [Fact]
    public void Setting_the_scale_by_hand_stops_a_running_tween_so_the_hand_wins()
    {
        using var f = new GameFixture();
        SceneObject a = f.World.CreateObject("a");
        SceneObject b = f.World.CreateObject("b");
        Tweens.Scale(a, new Vector3(1.15f), 0.5f);
        f.Seconds(0.1);

        // Written 0.1 s into the tween; if it kept running, its next step would overwrite this
        // value.
        a.Transform.LocalScale = Vector3.One;
        // The second tween shows that stopping the one on a leaves others running.
        Tweens.Scale(b, new Vector3(1.15f), 0.5f);
        f.Seconds(0.6);

        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.Equal(new Vector3(1.15f), b.Transform.LocalScale);
    }
}
