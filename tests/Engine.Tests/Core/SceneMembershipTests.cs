using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>An object belongs to the scene of the hierarchy it is in, so scene changes take or keep it with its root.</summary>
public class SceneMembershipTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_moved_under_another_scene_s_object_follows_that_scene(bool intoKept)
    {
        var t = new TestWorld();
        t.World.Scenes.Profile.Add("Next", (scene, _) => scene.Create("next-root"));
        var kept = t.World.Add(new SceneObject("kept"));
        t.World.KeepAcrossScenes(kept);
        var local = t.World.Add(new SceneObject("local"));
        SceneObject mover = t.World.Add(new SceneObject("mover"));
        if (!intoKept)
        {
            // The other way round: a kept object joins the scene's hierarchy.
            t.World.KeepAcrossScenes(mover);
        }

        SceneObject newParent = intoKept ? kept : local;
        mover.Transform.SetParent(newParent.Transform);
        Assert.Same(newParent.Scene, mover.Scene);

        mover.Transform.SetParent(null);
        t.World.Scenes.Load("Next");
        t.Frames(1);

        Assert.Equal(intoKept, !mover.IsDestroyed);
        Assert.Equal(intoKept, t.World.Scenes.KeptScene.RootObjects.Contains(mover));
    }
}
