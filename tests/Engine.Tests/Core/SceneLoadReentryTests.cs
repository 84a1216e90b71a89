/*
 * Asks for a scene load from a created callback, while the scene holding that component is still
 * being activated, and checks that the new load is put off to the following frame.
 */
using Engine.Core;
using Engine.Scenes;

namespace Engine.Tests.Core;

public class SceneLoadReentryTests
{
    [Theory]
    [InlineData("Level")]
    [InlineData("Boot")]
    public void A_load_asked_for_while_a_scene_is_being_activated_waits_for_the_next_frame(string next)
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.World.Scenes.Profile.Add("Boot", (scene, _) => scene.Create("boot").AddComponent(new Hooked
        {
            Journal = journal,
            Label = "boot",
            WhenCreated = h => h.World.Scenes.Load(next),
        }));
        t.World.Scenes.Profile.Add("Level", (scene, _) => scene.Create("level-root"));
        t.World.Scenes.Load("Boot");

        t.Frames(1);
        Assert.Equal("Boot", t.World.Scenes.ActiveScene!.Name);
        Assert.Equal(new[] { "boot.created", "boot.enabled" }, journal);

        t.Frames(1);
        Assert.Equal(next, t.World.Scenes.ActiveScene!.Name);
        // Loading Boot again runs its callback again, which asks for yet another load, so one
        // stays pending; Level has no such callback and leaves none.
        Assert.True(t.World.Scenes.HasPendingLoads == (next == "Boot"));
    }
}
