/*
 * Checks the text format for scripted input from three sides: parsing and its errors, playback
 * through InputScriptPlayer, and recording with InputRecorder. A script line holds a frame number
 * and an event, and a player applies the parsed events frame by frame, one Read per frame. The
 * recording tests go full circle: a recorder writes what it reads from a source, the text is
 * parsed, and a player must reproduce the input. NoteStep and TryGetNextStep, which carry frame
 * lengths, are called before the Read of their frame.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputScriptTests
{
    [Theory]
    [InlineData("x down W", 1, "'x' is not a frame number")]
    [InlineData("-3 down W", 1, "'-3' is not a frame number")]
    [InlineData("5", 1, "names a frame but no event")]
    [InlineData("5 hop W", 1, "unknown event 'hop'")]
    [InlineData("5 down", 1, "down needs a control")]
    [InlineData("5 down Wq", 1, "unknown control 'Wq'")]
    [InlineData("5 down fire1", 1, "unknown control 'fire1'")]
    [InlineData("5 down PadLeftStickX", 1, "is an axis")]
    [InlineData("5 axis Horizontal", 1, "axis needs a name and a value")]
    [InlineData("5 axis W 1", 1, "'W' is not an axis")]
    [InlineData("5 axis Mouse X fast", 1, "'fast' is not a number")]
    [InlineData("5 axis Mouse X NaN", 1, "'NaN' is not a number")]
    [InlineData("5 pointer 10", 1, "pointer takes a point")]
    [InlineData("5 click 10 20 30", 1, "click takes a point")]
    [InlineData("5 wheel", 1, "wheel takes one number")]
    [InlineData("5 step -0.1", 1, "step takes the frame's length in seconds, from 0 to 60")]
    [InlineData("5 step 61", 1, "step takes the frame's length in seconds")]
    [InlineData("5 type AB 12", 1, "type takes one word of text")]
    [InlineData("5 type %G0", 1, "type takes one word of text")]
    [InlineData("# warm up\n\n10 down W\n4 up W", 4, "frame 4 comes after frame 10")]
    public void A_bad_line_is_refused_with_its_number_and_why(string text, int line, string why)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(new StringReader(text), "walk.txt"));

        Assert.Equal(line, e.LineNumber);
        Assert.StartsWith($"walk.txt, line {line}: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(why, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_too_long_to_be_an_event_is_refused_without_being_kept()
    {
        string text = "1 down W\n" + new string('9', 10_000_000) + " down W\n";

        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(new StringReader(text), "big.txt"));

        Assert.Equal(2, e.LineNumber);
        Assert.Contains("longer than 1024 characters", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_blank_lines_and_every_kind_of_event_are_read()
    {
        // Mixes the cases that need care: a comment after an event, a blank line, several events
        // in one frame, a key in lower case and typed text with escapes. Typed text has to be one
        // word and # starts a comment, so spaces and # are written as %20 and %23.
        const string Text = """
            # walk forward, look right, shoot
            0 down W          # hold

            12 axis Mouse X 0.25
            12 down Fire1
            20 up MouseLeft
            30 click 640 360
            31 pointer 1.5 2
            32 place 3 4
            33 touch 5 6
            34 wheel -1
            35 down space
            35 down 1
            36 axis PadLeftStickY -0.5
            37 down PadSouth
            38 step 0.05
            39 type AB%2012%23%C3%A9
            """;

        InputScript script = InputScript.Parse(new StringReader(Text), "s");

        // Format gives one standard form of each event: comments are gone and space has become
        // Space, while the digit key keeps its short form 1.
        Assert.Equal(
            new[]
            {
                "0 down W", "12 axis Mouse X 0.25", "12 down Fire1", "20 up MouseLeft", "30 click 640 360", "31 pointer 1.5 2",
                "32 place 3 4", "33 touch 5 6", "34 wheel -1", "35 down Space", "35 down 1", "36 axis PadLeftStickY -0.5", "37 down PadSouth", "38 step 0.05", "39 type AB%2012%23%C3%A9",
            },
            script.Events.Select(e => InputScript.Format(e)));
    }

    [Fact]
    public void A_script_plays_frame_by_frame_with_its_points_scaled_to_the_screen()
    {
        InputScript script = InputScript.Parse(new StringReader("0 down W\n2 up W\n2 click 640 360\n3 axis Horizontal -1\n4 pointer 1280 720\n"), "s");
        var world = new Engine.Core.World();
        // Script points are laid out for 1280 by 720. The screen here is twice that in both
        // directions, so 640 360 lands on (1280, 720).
        var input = new InputState(world, new InputScriptPlayer(script, null, () => new Vector2(2560, 1440)));
        world.AddSystem(input);

        var frames = new List<(bool W, bool WDown, bool Click, float Horizontal, Vector2 Pointer, Vector2 Moved)>();
        for (int i = 0; i < 6; i++)
        {
            world.Step(1 / 60.0);
            frames.Add((input.GetKey(Key.W), input.GetKeyDown(Key.W), input.GetMouseButtonDown(0), input.GetAxisRaw("Horizontal"), input.PointerPosition, input.MouseDelta));
        }

        Assert.Equal(new[] { true, true, false, false, false, false }, frames.Select(f => f.W));
        Assert.Equal(new[] { true, false, false, false, false, false }, frames.Select(f => f.WDown));
        // The click is down in frame 2 alone, although the script has no line for its release.
        Assert.Equal(new[] { false, false, true, false, false, false }, frames.Select(f => f.Click));
        // The axis set in frame 3 keeps its value in later frames without being repeated.
        Assert.Equal(new[] { 0f, 0f, 0f, -1f, -1f, -1f }, frames.Select(f => f.Horizontal));
        Assert.Equal(new Vector2(1280, 720), frames[2].Pointer);
        Assert.Equal(new Vector2(2560, 1440), frames[4].Pointer);
        Assert.Equal(new Vector2(1280, 720), frames[4].Moved);
        Assert.Equal(Vector2.Zero, frames[5].Moved);
    }

    [Fact]
    public void Frame_lengths_noted_while_recording_are_given_back_by_the_replay_for_their_frames()
    {
        var written = new StringWriter();
        var recorder = new InputRecorder(written, new ScriptedInputSource(), () => new Vector2(1280, 720));
        var frame = new RawInput();
        // NaN stands for a frame whose length is not noted; 0 is a real length and must not be
        // taken for a missing one.
        float[] noted = { 0f, 0.05f, float.NaN, 1.75f };
        foreach (float step in noted)
        {
            if (!float.IsNaN(step))
            {
                recorder.NoteStep(step);
            }

            recorder.Read(frame);
        }

        var player = new InputScriptPlayer(InputScript.Parse(new StringReader(written.ToString()), "recording"), null, () => new Vector2(1280, 720));
        var given = new List<double?>();
        // Runs one frame past the recording to check that no length is given once the script has
        // ended.
        for (int f = 0; f < noted.Length + 1; f++)
        {
            given.Add(player.TryGetNextStep(out double seconds) ? seconds : null);
            player.Read(frame);
        }

        // 0.05f widened to double is slightly more than 0.05, so the comparison holds only if the
        // replay returns the float's exact value.
        Assert.Equal(new double?[] { 0, 0.05f, null, 1.75f, null }, given);
    }

    [Fact]
    public void A_long_paste_is_recorded_in_lines_a_script_may_hold_and_plays_back_whole()
    {
        // 14 UTF-16 units repeated 700 times make 9,800, far over the 1024 characters a script
        // line may hold. The text includes spaces, #, % and characters outside ASCII, one of them
        // a surrogate pair, so escaping and splitting must not damage any of them.
        string pasted = string.Concat(Enumerable.Repeat("plate #7 \U0001F697 é%", 700));
        var source = new ScriptedInputSource();
        var written = new StringWriter();
        var recorder = new InputRecorder(written, source, () => new Vector2(1280, 720));
        source.Type(pasted);
        recorder.Read(new RawInput());

        var player = new InputScriptPlayer(InputScript.Parse(new StringReader(written.ToString()), "recording"), null, () => new Vector2(1280, 720));
        var played = new RawInput();
        // A single Read must return the whole text, so the pieces all have to be recorded for the
        // same frame.
        player.Read(played);

        Assert.Equal(pasted, played.Typed.ToString());
    }

    [Fact]
    public void Played_over_another_source_the_script_adds_its_keys_and_wins_with_its_named_inputs()
    {
        var below = new ScriptedInputSource();
        below.Press(Key.A);
        below.SetAxis("Vertical", 1);
        below.MovePointer(new Vector2(100, 100));
        InputScript script = InputScript.Parse(new StringReader("0 down D\n0 axis Vertical -1\n"), "s");
        var player = new InputScriptPlayer(script, below, () => new Vector2(1280, 720));
        var frame = new RawInput();

        player.Read(frame);

        Assert.True(frame.IsKeyDown(Key.A) && frame.IsKeyDown(Key.D));
        Assert.Equal(-1f, frame.NamedOverrides["Vertical"]);
        // The script has no pointer event, so the lower source's position comes through.
        Assert.Equal(new Vector2(100, 100), frame.PointerPosition);
    }

    [Fact]
    public void What_a_recorder_writes_plays_back_as_the_same_input_frame_for_frame()
    {
        var source = new ScriptedInputSource();
        var written = new StringWriter();
        var recorder = new InputRecorder(written, source, () => new Vector2(1280, 720));
        // The seed makes the 400 random actions repeatable, so a failing frame number can be
        // looked at again.
        var random = new Random(5);
        var recorded = new List<RawInput>();
        for (int f = 0; f < 400; f++)
        {
            DoSomething(source, random);
            var frame = new RawInput();
            if (recorded.Count > 0)
            {
                // Each frame starts from the previous one, as the single played object does below,
                // and the copy keeps a separate snapshot of every frame for the comparison.
                frame.CopyFrom(recorded[^1]);
            }

            recorder.Read(frame);
            recorded.Add(frame);
        }

        InputScript script = InputScript.Parse(new StringReader(written.ToString()), "recording");
        var player = new InputScriptPlayer(script, null, () => new Vector2(1280, 720));
        var played = new RawInput();
        for (int f = 0; f < recorded.Count; f++)
        {
            player.Read(played);
            Assert.True(SameInput(recorded[f], played, out string difference), $"frame {f}: {difference}");
        }
    }

    private static void DoSomething(ScriptedInputSource source, Random random)
    {
        // Next(13) gives 0 to 12, and 12 falls to the default branch. Pressed keys and scripted
        // inputs stay until a later action changes them, so the frames build up mixed states.
        switch (random.Next(13))
        {
            case 0: source.Press((Key)random.Next(1, RawInput.KeyCount)); break;
            case 1: source.Release((Key)random.Next(1, RawInput.KeyCount)); break;
            case 2: source.Tap(Key.Digit3); break;
            case 3: source.Click(MouseButton.Right, new Vector2(random.Next(1280), random.Next(720))); break;
            case 4: source.SetAxis("Mouse X", (float)random.NextDouble() - 0.5f); break;
            case 5: source.PressButton("Fire1"); break;
            case 6: source.ReleaseButton("Fire1"); break;
            case 7: source.MovePointerBy(new Vector2(random.Next(-9, 9), random.Next(-9, 9))); break;
            case 8: source.PlacePointer(new Vector2(640, 360)); break;
            case 9: source.TouchTap(0, new Vector2(random.Next(1280), random.Next(720))); break;
            case 10: source.Scroll(random.Next(-2, 3)); break;
            case 11: source.Type(random.Next(3) == 0 ? "a #1 é" : "x"); break;
            default:
                // Shifting by 0 to 13 sets one button bit at a time.
                source.SetGamepad(new GamepadState { Connected = true, LeftStick = new Vector2((float)random.NextDouble(), 0), Buttons = (GamepadButton)(1 << random.Next(14)) });
                break;
        }
    }

    private static bool SameInput(RawInput a, RawInput b, out string difference)
    {
        for (int k = 1; k < RawInput.KeyCount; k++)
        {
            if (a.IsKeyDown((Key)k) != b.IsKeyDown((Key)k))
            {
                difference = $"key {(Key)k}";
                return false;
            }
        }

        for (int m = 0; m < RawInput.MouseButtonCount; m++)
        {
            if (a.IsMouseDown((MouseButton)m) != b.IsMouseDown((MouseButton)m))
            {
                difference = $"mouse {(MouseButton)m}";
                return false;
            }
        }

        // The chain stops at the first mismatch. Touches are compared by position and order, not
        // by id or phase; named inputs are sorted by key first, so the order they were added in
        // does not matter.
        difference = a.PointerPosition != b.PointerPosition ? $"pointer {a.PointerPosition} / {b.PointerPosition}"
            : a.PointerDelta != b.PointerDelta ? $"movement {a.PointerDelta} / {b.PointerDelta}"
            : a.Scroll != b.Scroll ? "wheel"
            : !a.Typed.Equals(b.Typed) ? $"typed '{a.Typed}' / '{b.Typed}'"
            : !a.Gamepad.Equals(b.Gamepad) ? "gamepad"
            : !a.Touches.Select(t => t.Position).SequenceEqual(b.Touches.Select(t => t.Position)) ? "touches"
            : !a.NamedOverrides.OrderBy(p => p.Key).SequenceEqual(b.NamedOverrides.OrderBy(p => p.Key)) ? "named inputs"
            : string.Empty;
        return difference.Length == 0;
    }
}
