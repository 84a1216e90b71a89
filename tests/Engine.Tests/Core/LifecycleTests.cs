/*
 * Checks when component callbacks run and how switching, destroying, look-ups and scene changes
 * affect objects in a world. Tests build a TestWorld, and those about callbacks attach Recorder
 * components that write to one shared journal, run frames and compare the entries. SetActive and
 * DestroyNow act inside the call, while first-frame callbacks, Destroy and scene loads need a
 * frame to run. Fixed-step entries are filtered out where they could disturb an exact sequence.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_scene_object_gets_created_enabled_then_first_frame_then_frame_and_late()
    {
        var journal = new List<string>();
        // Building the world with a scene already runs a frame: the journal below holds frame and
        // late entries although the test never calls Frames.
        var t = new TestWorld((scene, _) =>
        {
            var a = scene.Create("a").AddComponent<Recorder>();
            // The journal can be set after AddComponent because callbacks wait until this builder
            // has returned. Had they run earlier, a.created would have gone into the recorder's
            // own default list.
            a.Journal = journal;
            a.Label = "a";
            var b = scene.Create("b").AddComponent<Recorder>();
            b.Journal = journal;
            b.Label = "b";
        });

        // Both objects are inserted before any created callback runs; first-frame callbacks follow in the same frame.
        Assert.Equal(new[] { "a.created", "a.enabled", "b.created", "b.enabled", "a.first", "b.first", "a.frame", "b.frame", "a.late", "b.late" }, journal.Where(j => !j.EndsWith(".fixed")));
    }

    [Fact]
    public void An_object_built_switched_off_gets_its_created_callback_when_first_switched_on()
    {
        var journal = new List<string>();
        SceneObject? hidden = null;
        var t = new TestWorld((scene, _) =>
        {
            hidden = scene.Create("hidden");
            hidden.AddComponent(new Recorder { Journal = journal });
            hidden.SetActive(false);
        });
        t.Frames(3);
        Assert.Empty(journal);

        // Created and enabled run inside SetActive. The first-frame callback waits for the next
        // frame and precedes its other callbacks, hence index 2.
        hidden!.SetActive(true);
        Assert.Equal(new[] { "r.created", "r.enabled" }, journal);
        t.Frames(1);
        Assert.Equal("r.first", journal[2]);
    }

    [Fact]
    public void Switching_off_and_on_repeats_enabled_but_not_created_or_first_frame()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        var obj = t.World.Add(new SceneObject("o"));
        obj.AddComponent(new Recorder { Journal = journal });
        t.Frames(1);
        obj.SetActive(false);
        obj.SetActive(true);
        t.Frames(1);

        // Going off and on between two frames adds one disabled and a second enabled entry, while
        // created and first happen once in a component's life.
        Assert.Equal(1, journal.Count(j => j == "r.created"));
        Assert.Equal(2, journal.Count(j => j == "r.enabled"));
        Assert.Equal(1, journal.Count(j => j == "r.disabled"));
        Assert.Equal(1, journal.Count(j => j == "r.first"));
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_enabled_and_starts_only_when_enabled()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        var obj = new SceneObject("o");
        var r = obj.AddComponent(new Recorder { Journal = journal });
        // Switched off before the object joins the world, so created comes alone and two frames
        // add not even a fixed step.
        r.Enabled = false;
        t.World.Add(obj);
        t.Frames(2);
        Assert.Equal(new[] { "r.created" }, journal);

        r.Enabled = true;
        t.Frames(1);
        Assert.Equal(new[] { "r.created", "r.enabled", "r.first", "r.frame", "r.late" }, journal.Where(j => !j.EndsWith(".fixed")));
    }

    [Fact]
    public void A_parent_switched_off_switches_off_its_children_in_the_hierarchy()
    {
        var t = new TestWorld();
        var parent = t.World.Add(new SceneObject("parent"));
        var child = new SceneObject("child", parent);
        var journal = new List<string>();
        child.AddComponent(new Recorder { Journal = journal });

        parent.SetActive(false);
        // The child's own switch stays on. Only the state worked out through its parents turns
        // off, and Find and the disabled callback follow that one.
        Assert.True(child.IsActiveSelf);
        Assert.False(child.IsActiveInHierarchy);
        Assert.Equal("r.disabled", journal[^1]);
        Assert.Null(t.World.Find("child"));

        parent.SetActive(true);
        Assert.Same(child, t.World.Find("child"));
    }

    [Fact]
    public void Deferred_destroy_waits_for_the_end_of_the_frame_and_the_object_then_tests_as_absent()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        var obj = t.World.Add(new SceneObject("victim") { Tag = "Enemy" });
        var r = obj.AddComponent(new Recorder { Journal = journal });
        t.Frames(1);

        // Destroy takes effect within the next frame, so until then the object is still found and
        // not yet destroyed.
        t.World.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        Assert.Same(obj, t.World.Find("victim"));
        t.Frames(1);

        Assert.True(obj.IsDestroyed);
        Assert.True(r.IsDestroyed);
        Assert.Null(t.World.Find("victim"));
        Assert.Null(t.World.FindWithTag("Enemy"));
        Assert.Null(t.World.FindComponent<Recorder>());
        Assert.Equal(new[] { "r.disabled", "r.destroyed" }, journal.TakeLast(2));
    }

    [Fact]
    public void Immediate_destroy_runs_the_callbacks_at_once_for_the_whole_hierarchy()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        var parent = t.World.Add(new SceneObject("p"));
        parent.AddComponent(new Recorder { Journal = journal, Label = "p" });
        var child = new SceneObject("c", parent);
        child.AddComponent(new Recorder { Journal = journal, Label = "c" });
        journal.Clear();

        t.World.DestroyNow(parent);
        // The order shows two passes, parent first in both: the whole hierarchy is disabled before
        // the first destroyed callback runs.
        Assert.Equal(new[] { "p.disabled", "c.disabled", "p.destroyed", "c.destroyed" }, journal);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.World.Add(new SceneObject("bad")).AddComponent(new Recorder { Journal = journal, Label = "bad", ThrowInFrame = true });
        t.World.Add(new SceneObject("good")).AddComponent(new Recorder { Journal = journal, Label = "good" });
        t.Frames(2);

        Assert.Equal(2, journal.Count(j => j == "good.frame"));
        Assert.Equal(2, journal.Count(j => j == "good.late"));
        // A component that throws stays in play, so two frames give two errors, one each.
        Assert.Equal(2, t.Lines.At(Engine.Diagnostics.LogLevel.Error).Count(l => l.Contains("boom")));
    }

    [Fact]
    public void Fixed_steps_run_every_fifty_hundredths_of_scaled_time_and_never_while_frozen()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.World.Add(new SceneObject("o")).AddComponent(new Recorder { Journal = journal });
        // Zero seconds keeps this frame from adding time towards the fixed steps counted below.
        t.Frames(1, 0.0); // first-frame callback
        journal.Clear();

        // A frame of 0.05 s is worth 2.5 steps of 0.02 s, so the leftover half must carry over:
        // dropping it would give 10 × 2 = 20 steps, not 25.
        t.Frames(10, 0.05); // 0.5 s → 25 steps
        Assert.Equal(25, journal.Count(j => j == "r.fixed"));

        journal.Clear();
        t.World.Time.Scale = 0;
        t.Frames(10, 0.05);
        Assert.Equal(0, journal.Count(j => j == "r.fixed"));
        Assert.Equal(10, journal.Count(j => j == "r.frame"));
    }

    [Fact]
    public void Look_ups_find_active_objects_by_name_tag_and_component_type()
    {
        var t = new TestWorld();
        var a = t.World.Add(new SceneObject("NPC Manager"));
        var b = t.World.Add(new SceneObject("player") { Tag = "Player" });
        b.AddComponent<Recorder>();
        // Shares its tag and component type with the player but is switched off, so a look-up
        // without the active check would find two objects.
        var hidden = t.World.Add(new SceneObject("hidden") { Tag = "Player" });
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);

        Assert.Same(a, t.World.Find("NPC Manager"));
        Assert.Same(b, t.World.FindWithTag("Player"));
        var found = new List<SceneObject>();
        t.World.FindAllWithTag("Player", found);
        Assert.Single(found);
        Assert.Same(b, t.World.FindComponent<Recorder>()!.Owner);
        var all = new List<Recorder>();
        t.World.FindComponents(all, includeInactive: true);
        Assert.Equal(2, all.Count);

        b.Name = "renamed";
        Assert.Null(t.World.Find("player"));
        Assert.Same(b, t.World.Find("renamed"));
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_a_single_load_and_others_are_destroyed()
    {
        var t = new TestWorld();
        t.World.Scenes.Profile.Add("Other", (scene, _) => scene.Create("other-root"));
        var kept = t.World.Add(new SceneObject("kept"));
        var dropped = t.World.Add(new SceneObject("dropped"));
        t.World.KeepAcrossScenes(kept);

        // Load replaces the current scene unless told otherwise, and it waits for the next frame,
        // so the survivors can only be checked after Frames.
        t.World.Scenes.Load("Other");
        t.Frames(1);

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.Equal("Other", t.World.Scenes.ActiveScene!.Name);
        Assert.NotNull(t.World.Find("other-root"));
    }
}
