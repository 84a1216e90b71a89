using System.Globalization;

namespace Engine.Input;

/// <summary>Writes input script lines without building strings for the numbers, so a recording costs no garbage per frame.</summary>
internal static class InputScriptWriter
{
    [ThreadStatic]
    private static char[]? _digits;

    /// <summary>Writes one event as a line of the script format, newline included.</summary>
    public static void Write(TextWriter writer, in InputScriptEvent e)
    {
        WriteNumber(writer, e.Frame);
        switch (e.Action)
        {
            case InputScriptAction.Down:
            case InputScriptAction.Up:
                writer.Write(e.Action == InputScriptAction.Down ? " down " : " up ");
                writer.Write(e.Control.Name);
                break;
            case InputScriptAction.Axis:
                writer.Write(" axis ");
                writer.Write(e.Control.Name);
                writer.Write(' ');
                WriteNumber(writer, e.X);
                break;
            case InputScriptAction.Wheel:
            case InputScriptAction.Step:
                writer.Write(e.Action == InputScriptAction.Wheel ? " wheel " : " step ");
                WriteNumber(writer, e.X);
                break;
            case InputScriptAction.Type:
                writer.Write(" type ");
                writer.Write(TypedTextCode.Encode(e.Text ?? string.Empty));
                break;
            default:
                writer.Write(e.Action switch
                {
                    InputScriptAction.Move => " pointer ",
                    InputScriptAction.Click => " click ",
                    InputScriptAction.Place => " place ",
                    _ => " touch ",
                });
                WriteNumber(writer, e.X);
                writer.Write(' ');
                WriteNumber(writer, e.Y);
                break;
        }

        writer.Write('\n');
    }

    private static void WriteNumber(TextWriter writer, int value)
    {
        char[] digits = _digits ??= new char[32];
        value.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        writer.Write(digits, 0, length);
    }

    // The shortest text that reads back as the same float, so a replay sees exactly the recorded value.
    private static void WriteNumber(TextWriter writer, float value)
    {
        char[] digits = _digits ??= new char[32];
        value.TryFormat(digits, out int length, "R", CultureInfo.InvariantCulture);
        writer.Write(digits, 0, length);
    }
}
