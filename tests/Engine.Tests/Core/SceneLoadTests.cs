/*
 * Checks when scene loads take effect, in which order, and what happens to the scenes already
 * there. Make sets up a starting scene with menu-root and two more to load, and the root objects
 * found by name show which scenes are present. Load and LoadInBackground only make a request; a
 * later frame applies it. A background load can also be held back through AllowActivation.
 */
using Engine.Core;
using Engine.Scenes;

namespace Engine.Tests.Core;

public class SceneLoadTests
{
    private static TestWorld Make()
    {
        var t = new TestWorld((scene, _) => scene.Create("menu-root"));
        // The order of adding counts: a test expects build index 1 for Level, the first scene
        // added after the starting one.
        t.World.Scenes.Profile.Add("Level", (scene, _) => scene.Create("level-root"));
        t.World.Scenes.Profile.Add("Overlay", (scene, _) => scene.Create("overlay-root"));
        return t;
    }

    [Fact]
    public void A_synchronous_load_is_applied_at_the_start_of_the_next_frame()
    {
        var t = Make();
        t.World.Scenes.Load("Level");
        Assert.NotNull(t.World.Find("menu-root"));
        t.Frames(1);
        Assert.Null(t.World.Find("menu-root"));
        Assert.NotNull(t.World.Find("level-root"));
        Assert.Equal(1, t.World.Scenes.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_adds_objects()
    {
        var t = Make();
        t.World.Scenes.Load("Level");
        // Both requests are applied in one frame in the order they were made, so Level first
        // replaces the starting scene and Overlay then joins it.
        t.World.Scenes.Load("Overlay", LoadMode.Additive);
        t.Frames(1);
        Assert.NotNull(t.World.Find("level-root"));
        Assert.NotNull(t.World.Find("overlay-root"));
        Assert.Equal("Level", t.World.Scenes.ActiveScene!.Name);
        Assert.Equal(2, t.World.Scenes.LoadedScenes.Count);
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 99)]
    public void An_unknown_scene_logs_an_error_and_leaves_the_current_scene(string? name, int index)
    {
        var t = Make();
        if (name != null)
        {
            t.World.Scenes.Load(name);
            Assert.Null(t.World.Scenes.LoadInBackground(name));
        }
        else
        {
            t.World.Scenes.Load(index);
            Assert.Null(t.World.Scenes.LoadInBackground(index));
        }

        t.Frames(2);
        Assert.NotNull(t.World.Find("menu-root"));
        // Load and LoadInBackground each log one error, which makes two; the background call also
        // returns null instead of an operation.
        Assert.Equal(2, t.Lines.At(Engine.Diagnostics.LogLevel.Error).Count);
    }

    [Fact]
    public void A_held_background_load_stops_at_point_nine_until_activation_is_allowed()
    {
        var t = Make();
        SceneLoadOperation op = t.World.Scenes.LoadInBackground("Level")!;
        // Set before a frame has run, so the load has no chance to activate first.
        op.AllowActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            t.Frames(1);
            seen.Add(op.Progress);
        }

        Assert.Equal(0.9f, seen[^1], 3);
        // Pairs each reading with the next one, so progress may stand still but must not fall
        // back.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        Assert.False(op.IsDone);
        Assert.NotNull(t.World.Find("menu-root"));

        bool completed = false;
        op.Completed += _ => completed = true;
        op.AllowActivation = true;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(t.World.Find("level-root"));
        Assert.Null(t.World.Find("menu-root"));
    }

    [Fact]
    public void Time_since_scene_load_restarts_on_a_single_load()
    {
        var t = Make();
        t.Seconds(2);
        Assert.True(t.World.Time.SinceSceneLoad > 1.9);
        t.World.Scenes.Load("Level");
        t.Frames(1);
        // Only the frame that applied the load can have counted, and 1/60 s is about 0.017.
        Assert.True(t.World.Time.SinceSceneLoad < 0.02);
    }

    [Fact]
    public void A_synchronous_load_requested_after_releasing_a_held_load_lands_after_it()
    {
        var t = Make();
        SceneLoadOperation op = t.World.Scenes.LoadInBackground("Level")!;
        op.AllowActivation = false;
        t.Seconds(1);

        op.AllowActivation = true;
        // Order matters here: Level replaces everything loaded, so had Overlay been applied first,
        // it would have been removed again.
        t.World.Scenes.Load("Overlay", LoadMode.Additive);
        t.Frames(1);

        Assert.True(op.IsDone);
        Assert.Equal(new[] { "Level", "Overlay" }, t.World.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.NotNull(t.World.Find("overlay-root"));
        Assert.Null(t.World.Find("menu-root"));
    }

    [Fact]
    public void A_synchronous_load_does_not_wait_for_or_release_a_held_load()
    {
        var t = Make();
        SceneLoadOperation op = t.World.Scenes.LoadInBackground("Level")!;
        op.AllowActivation = false;
        t.World.Scenes.Load("Overlay", LoadMode.Additive);
        // The held operation must neither block the later request nor be let through by it, so the
        // starting scene stays loaded beside Overlay.
        t.Frames(1);

        Assert.False(op.IsDone);
        Assert.Equal(new[] { "Main", "Overlay" }, t.World.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_callback_can_tell_an_unload_from_a_destroy_in_play(bool unload)
    {
        var t = Make();
        t.World.Scenes.Load("Level");
        t.Frames(1);
        // Placed under level-root so that it belongs to the Level scene, which the replacing load
        // of Overlay unloads.
        var child = new SceneObject("child", t.World.Find("level-root")!);
        SeesUnloading seen = child.AddComponent<SeesUnloading>();
        t.Frames(1);

        if (unload)
        {
            t.World.Scenes.Load("Overlay");
        }
        else
        {
            t.World.Destroy(child);
        }

        t.Frames(1);
        Assert.Equal(unload, seen.Unloading);
        Assert.DoesNotContain(t.World.Scenes.LoadedScenes, s => s.IsUnloading);
    }

    private sealed class SeesUnloading : Component
    {
        /// <summary>
        /// Stays null if the callback does not run or the owner has no scene, so neither case can
        /// pass for false.
        /// </summary>
        public bool? Unloading { get; private set; }

        protected internal override void OnDestroyed() => Unloading = Owner.Scene?.IsUnloading;
    }
}
