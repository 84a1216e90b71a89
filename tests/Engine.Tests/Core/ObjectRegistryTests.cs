using Engine.Core;

namespace Engine.Tests.Core;

public sealed class ObjectRegistryTests
{
    // A crowd's parts share names and tags; destroying most of them, in any order, leaves the look-ups answering with
    // the live ones in the order they were added, whether the index dropped the dead at once or in a batch.
    [Theory]
    [InlineData(20)]
    [InlineData(400)]
    public void Look_ups_by_name_and_tag_skip_the_destroyed_and_keep_the_order(int count)
    {
        var t = new TestWorld();
        var parts = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            parts.Add(t.World.Add(new SceneObject("Torso") { Tag = "Enemy" }));
        }

        var live = new List<SceneObject>(parts);
        for (int round = 0; round < 3; round++)
        {
            // The first live part and every third of the rest die this round.
            List<SceneObject> dying = live.Where((_, i) => i == 0 || i % 3 == round).ToList();
            dying.ForEach(t.World.Destroy);
            t.Frames(1);
            live.RemoveAll(dying.Contains);

            var tagged = new List<SceneObject>();
            t.World.FindAllWithTag("Enemy", tagged);
            Assert.Equal(live, tagged);
            Assert.Same(live.FirstOrDefault(), t.World.Find("Torso"));
            Assert.Same(live.FirstOrDefault(), t.World.FindWithTag("Enemy"));
        }
    }
}
