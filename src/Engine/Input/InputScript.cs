using System.Globalization;
using Engine.Storage;

namespace Engine.Input;

/// <summary>
/// Input to feed a run, one event per line: <c>FRAME down CONTROL</c>, <c>FRAME up CONTROL</c>,
/// <c>FRAME axis NAME VALUE</c>, <c>FRAME pointer X Y</c>, <c>FRAME click X Y</c>, and, as recordings write them,
/// <c>FRAME place X Y</c>, <c>FRAME touch X Y</c>, <c>FRAME wheel NOTCHES</c>, <c>FRAME step SECONDS</c> and
/// <c>FRAME type TEXT</c>. FRAME counts frames from the start of the run (0 is the first), in order; points are pixels
/// of a 1280×720 screen; <c>#</c> starts a comment and blank lines are skipped. TEXT is one word: blanks, '#', '%' and
/// characters beyond printable ASCII are written as '%' and two hex digits per UTF-8 byte ("AB 12" is "AB%2012"). See
/// <see cref="InputControl"/> for the names of controls.
/// </summary>
public sealed class InputScript
{
    /// <summary>The screen the points of a script refer to.</summary>
    public const float ReferenceWidth = 1280f;

    /// <inheritdoc cref="ReferenceWidth"/>
    public const float ReferenceHeight = 720f;

    /// <summary>The longest frame a step line may give, in seconds.</summary>
    public const float MaxStepSeconds = 60f;

    /// <summary>The longest line read.</summary>
    public const int MaxLineLength = 1024;

    private static readonly char[] Blanks = { ' ', '\t' };

    private readonly List<InputScriptEvent> _events;

    private InputScript(List<InputScriptEvent> events)
    {
        _events = events;
    }

    /// <summary>The events, in frame order.</summary>
    public IReadOnlyList<InputScriptEvent> Events => _events;

    /// <summary>The names every game can read (the standard named inputs), for <see cref="Parse"/>.</summary>
    public static IReadOnlySet<string> StandardNames { get; } = StandardBindings.Create().Select(b => b.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>Reads a script; the first bad line throws an <see cref="InputScriptException"/> naming it.</summary>
    public static InputScript Parse(TextReader text, string source, IReadOnlySet<string>? namedInputs = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        namedInputs ??= StandardNames;
        var reader = new BoundedLineReader(text, MaxLineLength);
        var events = new List<InputScriptEvent>();
        int lastFrame = 0;
        while (true)
        {
            LineRead read = reader.Read(out string line);
            if (read == LineRead.End)
            {
                break;
            }

            if (read == LineRead.TooLong)
            {
                throw new InputScriptException(source, reader.LineNumber, $"the line is longer than {MaxLineLength} characters");
            }

            int comment = line.IndexOf('#', StringComparison.Ordinal);
            string[] words = (comment >= 0 ? line[..comment] : line).Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            InputScriptEvent e = ParseLine(words, namedInputs, out string? problem);
            if (problem != null)
            {
                throw new InputScriptException(source, reader.LineNumber, problem);
            }

            if (e.Frame < lastFrame)
            {
                throw new InputScriptException(source, reader.LineNumber, $"frame {e.Frame} comes after frame {lastFrame}: list the events in frame order");
            }

            lastFrame = e.Frame;
            events.Add(e);
        }

        return new InputScript(events);
    }

    /// <summary>Reads a script file; a file that cannot be read throws an <see cref="InputScriptException"/> too.</summary>
    public static InputScript Load(string path, IReadOnlySet<string>? namedInputs = null)
    {
        try
        {
            using var reader = new StreamReader(path);
            return Parse(reader, path, namedInputs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException(path, 0, $"the file cannot be read ({e.Message})");
        }
    }

    /// <summary>A point of a script's 1280×720 screen on a screen of the given size (unchanged on a 1280×720 one, bit for bit).</summary>
    public static System.Numerics.Vector2 FromReference(System.Numerics.Vector2 point, System.Numerics.Vector2 screen)
        => new(
            screen.X == ReferenceWidth ? point.X : point.X * screen.X / ReferenceWidth,
            screen.Y == ReferenceHeight ? point.Y : point.Y * screen.Y / ReferenceHeight);

    /// <summary>A point of a screen of the given size on a script's 1280×720 screen.</summary>
    public static System.Numerics.Vector2 ToReference(System.Numerics.Vector2 point, System.Numerics.Vector2 screen)
        => new(
            screen.X == ReferenceWidth || screen.X <= 0 ? point.X : point.X * ReferenceWidth / screen.X,
            screen.Y == ReferenceHeight || screen.Y <= 0 ? point.Y : point.Y * ReferenceHeight / screen.Y);

    /// <summary>The line that reads back as <paramref name="e"/> (numbers written so they read back exactly).</summary>
    public static string Format(in InputScriptEvent e)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        InputScriptWriter.Write(text, e);
        return text.ToString().TrimEnd('\n');
    }

    private static InputScriptEvent ParseLine(string[] words, IReadOnlySet<string> namedInputs, out string? problem)
    {
        problem = null;
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
        {
            problem = $"'{words[0]}' is not a frame number (a whole number from 0)";
            return default;
        }

        if (words.Length < 2)
        {
            problem = "the line names a frame but no event (down, up, axis, pointer, click, place, touch, wheel, step or type)";
            return default;
        }

        string verb = words[1].ToLowerInvariant();
        switch (verb)
        {
            case "down":
            case "up":
                return ParseControl(frame, verb == "down" ? InputScriptAction.Down : InputScriptAction.Up, words, namedInputs, out problem);
            case "axis":
                return ParseAxis(frame, words, namedInputs, out problem);
            case "pointer":
            case "click":
            case "place":
            case "touch":
                return ParsePoint(frame, verb, words, out problem);
            case "wheel":
                if (words.Length != 3 || !TryNumber(words[2], out float notches))
                {
                    problem = "wheel takes one number of notches, e.g. '120 wheel -1'";
                    return default;
                }

                return new InputScriptEvent(frame, InputScriptAction.Wheel, default, notches, 0);
            case "step":
                if (words.Length != 3 || !TryNumber(words[2], out float seconds) || seconds < 0 || seconds > MaxStepSeconds)
                {
                    problem = $"step takes the frame's length in seconds, from 0 to {MaxStepSeconds.ToString(CultureInfo.InvariantCulture)}, e.g. '{frame} step 0.016'";
                    return default;
                }

                return new InputScriptEvent(frame, InputScriptAction.Step, default, seconds, 0);
            case "type":
                if (words.Length != 3 || !TypedTextCode.TryDecode(words[2], out string typed))
                {
                    problem = $"type takes one word of text, blanks and '#' written as %20 and %23, e.g. '{frame} type AB%2012'";
                    return default;
                }

                return new InputScriptEvent(frame, InputScriptAction.Type, default, 0, 0, typed);
            default:
                problem = $"unknown event '{words[1]}' (use down, up, axis, pointer, click, place, touch, wheel or step)";
                return default;
        }
    }

    private static InputScriptEvent ParseControl(int frame, InputScriptAction action, string[] words, IReadOnlySet<string> namedInputs, out string? problem)
    {
        problem = null;
        if (words.Length < 3)
        {
            problem = $"{words[1]} needs a control, e.g. '{frame} {words[1]} W'";
            return default;
        }

        string name = string.Join(' ', words, 2, words.Length - 2);
        if (!InputControl.TryParse(name, namedInputs, out InputControl control))
        {
            problem = $"unknown control '{name}' (a key such as W, Space, Escape or 1; MouseLeft, MouseRight or MouseMiddle; "
                + "a gamepad button such as PadSouth; or a named input such as Fire1 or Jump)";
            return default;
        }

        if (control.Kind == InputControlKind.PadAxis && action == InputScriptAction.Down)
        {
            problem = $"'{name}' is an axis: set it with '{frame} axis {name} VALUE'";
            return default;
        }

        return new InputScriptEvent(frame, action, control, 0, 0);
    }

    private static InputScriptEvent ParseAxis(int frame, string[] words, IReadOnlySet<string> namedInputs, out string? problem)
    {
        problem = null;
        if (words.Length < 4)
        {
            problem = $"axis needs a name and a value, e.g. '{frame} axis Horizontal 1'";
            return default;
        }

        string name = string.Join(' ', words, 2, words.Length - 3);
        if (!InputControl.TryParse(name, namedInputs, out InputControl control)
            || control.Kind is not (InputControlKind.Named or InputControlKind.PadAxis))
        {
            problem = $"'{name}' is not an axis (a named input such as Horizontal, Vertical or Mouse X, or a gamepad axis such as PadLeftStickX)";
            return default;
        }

        if (!TryNumber(words[^1], out float value))
        {
            problem = $"'{words[^1]}' is not a number for the axis {name}";
            return default;
        }

        return new InputScriptEvent(frame, InputScriptAction.Axis, control, value, 0);
    }

    private static InputScriptEvent ParsePoint(int frame, string verb, string[] words, out string? problem)
    {
        problem = null;
        if (words.Length != 4 || !TryNumber(words[2], out float x) || !TryNumber(words[3], out float y))
        {
            problem = $"{verb} takes a point in pixels of a 1280x720 screen, e.g. '{frame} {verb} 640 360'";
            return default;
        }

        InputScriptAction action = verb switch
        {
            "pointer" => InputScriptAction.Move,
            "click" => InputScriptAction.Click,
            "place" => InputScriptAction.Place,
            _ => InputScriptAction.Touch,
        };
        return new InputScriptEvent(frame, action, default, x, y);
    }

    private static bool TryNumber(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
