/*
 * Checks that components which remove themselves, or switch their object back on, from inside a
 * lifecycle callback do not upset their neighbours. Component "a" is a Hooked whose delegate makes
 * the change, and "b" sits after it on the same object. Both write to a shared journal, which
 * shows whether b still got its callbacks.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Changes made from inside a callback must not make the lifecycle skip or mis-handle the other components.</summary>
public class CallbackReentryTests
{
    public static TheoryData<string> FirstRemovesItselfAt => new() { "created", "enabled" };

    [Theory]
    [MemberData(nameof(FirstRemovesItselfAt))]
    public void A_component_removed_at_once_while_its_object_switches_on_does_not_cost_the_next_its_callbacks(string moment)
    {
        var journal = new List<string>();
        var t = new TestWorld();
        var obj = new SceneObject("o");
        // DestroyNow acts during the callback itself. A walk over the components by index would
        // then skip b: with a gone from index 0, b slides into its place while the walk moves on
        // to 1.
        Action<Hooked> removeSelf = h => h.World.DestroyNow(h);
        obj.AddComponent(new Hooked
        {
            Journal = journal,
            Label = "a",
            WhenCreated = moment == "created" ? removeSelf : null,
            WhenEnabled = moment == "enabled" ? removeSelf : null,
        });
        obj.AddComponent(new Hooked { Journal = journal, Label = "b" });
        // Switched off before it joins the world, so that SetActive(true) below does the switching
        // on with both components already attached.
        obj.SetActive(false);
        t.World.Add(obj);

        obj.SetActive(true);

        Assert.Contains("b.created", journal);
        Assert.Contains("b.enabled", journal);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("destroy at once")]
    public void A_component_removed_at_once_from_its_switch_off_callback_does_not_leave_the_next_enabled(string action)
    {
        var journal = new List<string>();
        var t = new TestWorld();
        var obj = t.World.Add(new SceneObject("o"));
        obj.AddComponent(new Hooked { Journal = journal, Label = "a", WhenDisabled = h => h.World.DestroyNow(h) });
        var b = obj.AddComponent(new Recorder { Journal = journal, Label = "b" });
        t.Frames(1);

        if (action == "switch off")
        {
            obj.SetActive(false);
        }
        else
        {
            t.World.DestroyNow(obj);
        }

        Assert.Contains("b.disabled", journal);
        // Cleared so that frame entries from before the switch-off cannot fail the check; only the
        // frame that follows counts.
        journal.Clear();
        t.Frames(1);

        Assert.DoesNotContain("b.frame", journal);
        Assert.False(b.IsActiveAndEnabled);
    }

    [Fact]
    public void An_object_switched_back_on_from_a_switch_off_callback_keeps_its_other_components_enabled()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        var obj = t.World.Add(new SceneObject("o"));
        // The nested SetActive(true) runs while the outer SetActive(false) is still going through
        // the components. If the outer call carried on afterwards, it would disable b and the
        // probe on an object that is active again.
        obj.AddComponent(new Hooked { Journal = journal, Label = "a", WhenDisabled = h => h.Owner.SetActive(true) });
        obj.AddComponent(new Hooked { Journal = journal, Label = "b" });
        var probe = obj.AddComponent<Recorder>();
        t.Frames(1);
        int framesBefore = probe.Journal.Count(j => j == "r.frame");

        obj.SetActive(false);
        t.Frames(1);

        Assert.True(obj.IsActiveInHierarchy);
        Assert.All(obj.Components, c => Assert.True(c.IsActiveAndEnabled));
        // Exactly one more entry: the probe neither misses the frame nor runs twice in it.
        Assert.Equal(framesBefore + 1, probe.Journal.Count(j => j == "r.frame"));
    }
}
