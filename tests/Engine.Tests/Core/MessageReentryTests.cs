/*
 * Sends messages, which call component methods by name, to receivers that destroy themselves while
 * the message is still being handed out. SelfRemover takes out either itself or its whole object,
 * and Counter, placed right behind it, shows whether the message still arrived.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A receiver that removes itself, or its object, at once must not keep the message from the rest.</summary>
public class MessageReentryTests
{
    private sealed class Counter : Component
    {
        public int Dies { get; private set; }

        public void Die() => Dies++;
    }

    private sealed class SelfRemover : Component
    {
        public bool WholeObject { get; init; }

        public void Die()
        {
            if (WholeObject)
            {
                World.DestroyNow(Owner);
            }
            else
            {
                World.DestroyNow(this);
            }
        }
    }

    [Fact]
    public void A_receiver_removing_itself_at_once_does_not_rob_the_next_component_of_the_message()
    {
        var t = new TestWorld();
        var obj = t.World.Add(new SceneObject("o"));
        // The order of adding matters: when the first component goes, the counter moves up into
        // its place, and a loop that simply stepped to the next index would pass it by.
        obj.AddComponent<SelfRemover>();
        var counter = obj.AddComponent<Counter>();

        obj.Message("Die");

        Assert.Equal(1, counter.Dies);
    }

    [Fact]
    public void A_child_destroying_itself_at_once_does_not_rob_its_next_sibling_of_a_message_sent_downwards()
    {
        var t = new TestWorld();
        var root = t.World.Add(new SceneObject("root"));
        new SceneObject("first", root).AddComponent(new SelfRemover { WholeObject = true });
        var second = new SceneObject("second", root).AddComponent<Counter>();

        root.MessageDownwards("Die");

        Assert.Equal(1, second.Dies);
    }
}
