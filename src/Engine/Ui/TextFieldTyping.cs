using Engine.Core;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// Hands the frame's typed text, the erase key (repeating while held) and the enter key to the focused text field. It
/// reads the world's input, so a script or a replay types into a field as the keyboard does.
/// </summary>
internal sealed class TextFieldTyping
{
    // Held erase starts repeating after this many real seconds, then erases at this rate.
    private const double RepeatDelay = 0.5;
    private const double RepeatInterval = 1.0 / 30.0;

    private double _nextRepeat;

    /// <summary>Types into <paramref name="field"/> what this frame's input holds.</summary>
    public void Feed(World world, InputState input, UiTextField field)
    {
        if (input.TypedText.Length > 0)
        {
            field.AppendTyped(input.TypedText);
        }

        double now = world.Time.RealTime;
        if (input.GetKeyDown(Key.Backspace))
        {
            field.EraseBackward();
            _nextRepeat = now + RepeatDelay;
        }
        else if (input.GetKey(Key.Backspace) && now >= _nextRepeat)
        {
            field.EraseBackward();
            _nextRepeat = now + RepeatInterval;
        }
    }

    /// <summary>True when the enter key (either one) went down this frame: the field's edit ends.</summary>
    public static bool Submitted(InputState input) => input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter);
}
