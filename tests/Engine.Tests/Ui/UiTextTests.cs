/*
 * Checks text layout, the label's reuse of a finished layout, and typing into a text field. Layout
 * tests use a measurer with fixed character widths, so line breaks and font sizes can be worked
 * out by hand. Text field tests go two ways: one hands text straight to the fixture's event
 * system, the other builds its own world so that keys and clicks pass through the input state
 * first. In both, a field takes text only after a click has focused it and the world has stepped.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiTextTests
{
    /// <summary>Every character half the font size wide.</summary>
    private sealed class HalfWidthMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Lets a test tell whether a layout really measured text again.
        /// </summary>
        public int Calls { get; private set; }

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            Calls++;
            return text.Length * fontSize * 0.5f;
        }
    }

    [Theory]
    [InlineData("the quick brown fox", true, "the quick|brown fox")]
    [InlineData("abcdefghijklmnop", true, "abcdefghij|klmnop")]
    [InlineData("one\ntwo words here", true, "one|two words|here")]
    [InlineData("the quick brown fox", false, "the quick brown fox")]
    [InlineData("", true, "")]
    public void Lines_break_at_words_then_characters(string text, bool wrap, string expected)
    {
        var layout = new TextLayout();
        layout.Build(text, 50, 1000, new TextLayoutSettings(10, wrap, false, 10, 1f, false), new HalfWidthMeasurer());

        // Lines are ranges into the source text. The space or newline at a break belongs to
        // neither neighbour, so it does not show up around the bars.
        Assert.Equal(expected, string.Join("|", layout.Lines.Select(l => text.Substring(l.Start, l.Length))));
    }

    [Theory]
    [InlineData("hello world", 60, 20, 10)]
    [InlineData("hello world", 30, 40, 12)]
    [InlineData("a very long caption that cannot fit", 20, 5, 8)]
    [InlineData("HAND", 40, 100, 20)]
    [InlineData("HAND BRAKE", 60, 100, 24)]
    public void Best_fit_picks_the_largest_size_that_fits(string text, float width, float height, float expected)
    {
        var layout = new TextLayout();
        // Sizes run from 8 to 40. "hello world" in 60 × 20 stops at 10, where it is 55 wide; at 11
        // it needs 60.5. "HAND" in 40 stops at 20, although the height would allow larger letters
        // broken over lines, so a fit does not split words. A caption that fits at no size gets
        // the minimum, 8.
        layout.Build(text, width, height, new TextLayoutSettings(40, true, true, 8, 1.15f, false), new HalfWidthMeasurer());

        Assert.Equal(expected, layout.FontSize);
    }

    [Fact]
    public void Unchanged_label_is_not_laid_out_again()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiText label = UiFactory.Text(canvas.Owner, "Coins", "0");
        var measurer = new HalfWidthMeasurer();

        Assert.True(label.UpdateLayout(measurer));
        label.Text = "0";
        // The label already shows "0", so neither the same string nor the number it stands for may
        // cause a new layout.
        label.SetNumber(0);
        label.SetNumber(0);
        Assert.False(label.UpdateLayout(measurer));
        int calls = measurer.Calls;

        label.SetNumber(5000);
        Assert.True(label.UpdateLayout(measurer));
        Assert.Equal("5000", label.Text);
        Assert.True(measurer.Calls > calls);

        // The text is unchanged here; a different size alone must call for a new layout.
        label.Rect.SizeDelta = new Vector2(-10, 0);
        Assert.True(label.UpdateLayout(measurer));
    }

    [Fact]
    public void Text_field_takes_typing_while_focused_within_its_limit()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.AddCanvas();
        UiTextField field = UiFactory.TextField(canvas.Owner, "Name", "Your name", characterLimit: 5);
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        // Nothing has focus yet, so the text is dropped and the placeholder stays visible.
        ui.Events.TypeText("ignored");
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);

        ui.Tap(new Vector2(960, 540));
        Assert.True(field.IsFocused);
        // The tab is left out and does not count towards the limit of five, which "Samue" fills;
        // the rest is discarded.
        ui.Events.TypeText("Sam\tuel!");
        Assert.Equal("Samue", field.Text);
        ui.Events.EraseBackward();
        Assert.Equal("Samu", field.TextComponent!.Text);
        Assert.False(field.Placeholder.Enabled);

        // A tap away from the field takes its focus, which ends the edit and reports the final
        // text once.
        ui.Tap(new Vector2(100, 100));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Samu" }, ended);
    }

    [Fact]
    public void A_focused_field_is_typed_into_from_the_world_s_input_erase_repeating_while_held_and_enter_ending_the_edit()
    {
        var world = new World();
        var keys = new ScriptedInputSource();
        // Input comes from a scripted source through the world, so here the event system is taken
        // from the world instead of being given a pointer.
        world.AddSystem(new InputState(world, keys));
        UiEventSystem events = UiEventSystem.For(world);
        events.ScreenSize = new Vector2(1920, 1080);
        world.Scenes.Profile = new SceneProfile("ui tests").Add("Ui", (_, _) => { });
        world.Scenes.Load("Ui");
        world.Step(1.0 / 60.0);
        Canvas canvas = UiFactory.Canvas("Canvas", new Vector2(1920, 1080), 0f, 0);
        world.Add(canvas.Owner);
        UiTextField field = UiFactory.TextField(canvas.Owner, "Plate", "Plate");
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                world.Step(1.0 / 60.0);
            }
        }

        // Typed before the click has focused the field, so it must not turn up in the text checked
        // below.
        keys.Type("lost");
        keys.Click(MouseButton.Left, new Vector2(960, 540));
        Frames(2);
        Assert.True(field.IsFocused);
        keys.Type("AB 12 CDE");
        Frames(1);
        keys.Tap(Key.Backspace);
        Frames(1);
        Assert.Equal("AB 12 CD", field.Text);
        Frames(1);

        keys.Press(Key.Backspace);
        // Twenty frames, a third of a second, erase just one character: the first erase is
        // immediate and repeating waits longer than that.
        Frames(20);
        Assert.Equal("AB 12 C", field.Text);
        // Another 70 frames, about 1.17 s, must be enough for the repeat to remove the seven
        // characters left.
        Frames(70);
        keys.Release(Key.Backspace);
        Frames(1);
        Assert.Equal(string.Empty, field.Text);

        // Text and Enter arrive in the same frame; the text has to be taken in before the edit
        // ends, or the reported string would lack the "X".
        keys.Type("X");
        keys.Tap(Key.Enter);
        Frames(1);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "X" }, ended);
    }
}
