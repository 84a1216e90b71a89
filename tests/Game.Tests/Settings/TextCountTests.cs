/*
 * Checks the counter that animates a number label, frame by frame. The component takes its limit
 * from the label's own text, counts up to it with a ticking sound and destroys itself at the end.
 * Text that is no number is left as it is and logged.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Ui;
using Game.Settings;
using Game.Tests.Fixtures;

namespace Game.Tests.Settings;

public class TextCountTests
{
    /// <summary>
    /// Counting covers the last 50 steps: 120 starts at 70 and takes 51 frames, both ends included.
    /// A label of 40 is too small and shows its number at once, as does any with count off.
    /// </summary>
    [Theory]
    [InlineData("120", true, 70, 51)]
    [InlineData("40", true, 40, 0)]
    [InlineData("51", true, 1, 51)]
    [InlineData("500", false, 500, 0)]
    public void A_label_counts_up_through_its_last_values_then_keeps_its_number(string label, bool count, int firstShown, int countingFrames)
    {
        using var f = new GameFixture();
        var obj = new SceneObject("coins");
        var text = obj.AddComponent<UiText>();
        text.Text = label;
        var tick = obj.AddComponent<SoundSource>();
        tick.Clip = new SoundClip("tick", 8000, new float[800]);
        var counter = obj.AddComponent(new TextCount { count = count });
        f.World.Add(obj);

        var shown = new List<string>();
        // Two frames beyond the count give the counter time to finish and remove itself.
        for (int i = 0; i < countingFrames + 2; i++)
        {
            f.Frames(1);
            shown.Add(text.Text);
        }

        int limit = int.Parse(label);
        Assert.Equal(firstShown.ToString(), shown[0]);
        if (countingFrames > 0)
        {
            Assert.Equal(Enumerable.Range(firstShown, countingFrames).Select(n => n.ToString()), shown.Take(countingFrames));
        }

        Assert.Equal(label, shown[^1]);
        Assert.True(counter.IsDestroyed);
        Assert.False(tick.IsPlaying);
        Assert.False(tick.Loop);
        Assert.Contains(f.Lines.Lines, l => l.Message == $"Counter Start : {limit}");
    }

    [Fact]
    public void A_label_that_is_not_a_number_is_left_alone_with_an_error_line()
    {
        using var f = new GameFixture();
        var obj = new SceneObject("coins");
        var text = obj.AddComponent<UiText>();
        text.Text = "lots";
        obj.AddComponent<TextCount>();
        f.World.Add(obj);
        f.Frames(2);
        Assert.Equal("lots", text.Text);
        // Two frames but a single error: the failure is not reported again each frame.
        Assert.Single(f.Lines.At(Engine.Diagnostics.LogLevel.Error));
    }
}
