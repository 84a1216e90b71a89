/*
 * Checks which objects a message sent by method name reaches and when a message without a receiver
 * counts as an error. Receivers on a chain of root, mid and leaf each keep a list of the calls
 * they got.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public class MessageTests
{
    private sealed class Receiver : Component
    {
        public List<string> Got { get; } = new();

        public void Die() => Got.Add($"{Name}:die");

        public void Damage(float amount) => Got.Add($"{Name}:damage {amount}");
    }

    [Fact]
    public void Messages_reach_the_object_its_parents_or_its_children()
    {
        var t = new TestWorld();
        var root = t.World.Add(new SceneObject("root"));
        var mid = new SceneObject("mid", root);
        var leaf = new SceneObject("leaf", mid);
        var all = new[] { root, mid, leaf }.Select(o => o.AddComponent<Receiver>()).ToArray();

        mid.Message("Die");
        Assert.Equal(new[] { 0, 1, 0 }, all.Select(r => r.Got.Count));

        // Upwards includes the sender, so the counts go from 0, 1, 0 to 1, 2, 1, and the downward
        // message from the root then makes them 2, 3, 2.
        leaf.MessageUpwards("Damage", 5f);
        Assert.Equal("root:damage 5", all[0].Got.Single());

        root.MessageDownwards("Die");
        Assert.Equal(new[] { 2, 3, 2 }, all.Select(r => r.Got.Count));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_missing_receiver_is_an_error_only_when_one_is_required(bool required, int errors)
    {
        var t = new TestWorld();
        var obj = t.World.Add(new SceneObject("lonely"));
        obj.Message("Nobody", null, required);
        Assert.Equal(errors, t.Lines.At(LogLevel.Error).Count);
    }
}
