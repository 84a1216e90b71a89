/*
 * Checks that World.Destroy with a delay removes an object on time whether it is switched on or
 * off, and that the delay runs on scaled time.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class DelayedDestroyTests
{
    [Theory]
    [InlineData("left on")]
    [InlineData("switched off meanwhile")]
    [InlineData("built switched off")]
    public void An_object_destroyed_after_a_delay_goes_once_the_delay_has_passed(string state)
    {
        var t = new TestWorld();
        var obj = new SceneObject("shell");
        obj.SetActive(state != "built switched off");
        t.World.Add(obj);
        t.World.Destroy(obj, 1f);
        if (state == "switched off meanwhile")
        {
            obj.SetActive(false);
        }

        t.Seconds(0.9);
        Assert.False(obj.IsDestroyed);
        // The pending destroy adds no component to the object to carry its timer.
        Assert.Empty(obj.Components);

        // This makes 1.1 s in all; 0.9 and 1.1 keep clear of the exact 1 s mark.
        t.Seconds(0.2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_delayed_destroy_does_not_count_while_time_is_frozen()
    {
        var t = new TestWorld();
        var obj = t.World.Add(new SceneObject("shell"));
        t.World.Destroy(obj, 0.5f);
        t.World.Time.Scale = 0;

        t.Seconds(3);
        Assert.False(obj.IsDestroyed);

        // The three frozen seconds did not count, so the full 0.5 s still has to pass.
        t.World.Time.Scale = 1;
        t.Seconds(0.6);
        Assert.True(obj.IsDestroyed);
    }
}
