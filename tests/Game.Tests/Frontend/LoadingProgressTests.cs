/*
 * Tests a counter that writes a rising percentage to a label and a slider and, on reaching 100,
 * loads the next scene. AddCounter puts the counter and its label on one object with the slider on
 * a child, and the tests then step the clock and read the label. The peak decides the outcome: 100
 * leads to the scene, 99 never does.
 */
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend;

public sealed class LoadingProgressTests : IDisposable
{
    private readonly GameFixture _f = new();

    public LoadingProgressTests()
    {
        _f.World.Scenes.Profile.Add("Next", (scene, _) => scene.Create("next-root"));
    }

    public void Dispose() => _f.Dispose();

    private (LoadingProgress Counter, UiText Label, UiSlider Line) AddCounter(float peak)
    {
        var obj = new SceneObject("Counter");
        UiText label = obj.AddComponent<UiText>();
        UiSlider line = new SceneObject("Line", obj).AddComponent<UiSlider>();
        // Scene 1 is "Next", added to the profile after "Main".
        LoadingProgress counter = obj.AddComponent(new LoadingProgress { PeakValue = peak, FunWait = 1f, LoadingLine = line, nextScene = 1 });
        _f.World.Add(obj);
        return (counter, label, line);
    }

    [Fact]
    public void With_a_peak_of_100_it_counts_101_steps_in_about_five_seconds_then_loads_the_next_scene()
    {
        (LoadingProgress counter, UiText label, _) = AddCounter(100f);
        var shown = new List<string>();
        double fullAt = -1;
        for (int i = 0; i < 60 * 8 && _f.World.Find("next-root") == null; i++)
        {
            _f.World.Step(GameFixture.Step);
            // Records a label only when it changes, and stops reading once the scene change has
            // destroyed the counter.
            if (!counter.IsDestroyed && label.Text.Length > 0 && (shown.Count == 0 || shown[^1] != label.Text))
            {
                shown.Add(label.Text);
                if (label.Text == "100%")
                {
                    fullAt = _f.World.Time.ScaledTime;
                }
            }
        }

        // Both ends count: 0% to 100% makes 101 labels, none skipped or repeated.
        Assert.Equal(Enumerable.Range(0, 101).Select(n => n + "%"), shown);
        Assert.InRange(fullAt, 5.9, 6.4);
        Assert.NotNull(_f.World.Find("next-root"));
    }

    [Fact]
    public void With_the_default_peak_it_stops_at_99_for_good()
    {
        (LoadingProgress counter, UiText label, UiSlider line) = AddCounter(99f);
        _f.Seconds(12);
        Assert.Equal("99%", label.Text);
        Assert.Equal(0.99f, line.Value);
        // Steps 0 to 99 make 100 passes, one more than the last percentage shown.
        Assert.Equal(100, counter.loop);
        Assert.Null(_f.World.Find("next-root"));
        Assert.Same(counter, LoadingProgress.instance);
    }

    [Fact]
    public void Removing_the_counter_writes_scene_loaded_on_its_label()
    {
        (LoadingProgress counter, UiText label, _) = AddCounter(99f);
        _f.Seconds(2);
        // Removes just the component, so the label on the same object survives to be read.
        _f.World.DestroyNow(counter);
        Assert.Equal("Scene Loaded", label.Text);
    }
}
