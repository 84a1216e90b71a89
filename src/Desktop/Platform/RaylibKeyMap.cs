/*
 * Translates the engine's key values into Raylib key codes through one array, filled when the
 * class is initialised and then shared by its readers. RaylibInputSource.Read walks that array
 * from index 1 on every read and asks Raylib about each code that isn't Null. A key with no entry
 * here therefore reads as not pressed instead of failing.
 */
using Engine.Input;
using Raylib_cs;

namespace Desktop.Platform;

/// <summary>Our keys to Raylib's key codes, built once.</summary>
internal static class RaylibKeyMap
{
    /// <summary>Raylib's code for each <see cref="Key"/> value, indexed by the key; Null for <see cref="Key.None"/>.</summary>
    public static readonly KeyboardKey[] Codes = Build();

    /// <summary>
    /// An engine key numbered at or above RawInput.KeyCount would index past the array, and the
    /// exception would surface as a TypeInitializationException at the first use of Codes.
    /// </summary>
    private static KeyboardKey[] Build()
    {
        // New elements are zero, which is KeyboardKey.Null, so keys not assigned below stay
        // unmapped.
        var codes = new KeyboardKey[RawInput.KeyCount];
        // Adding an offset works only while both enums number their letters consecutively from A:
        // i = 2 pairs Key.A + 2 with KeyboardKey.A + 2, which is C.
        for (int i = 0; i < 26; i++)
        {
            codes[(int)Key.A + i] = KeyboardKey.A + i;
        }

        // Top-row and keypad digits have separate codes, so one pass fills two independent runs of
        // ten.
        for (int i = 0; i < 10; i++)
        {
            codes[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
            codes[(int)Key.Keypad0 + i] = KeyboardKey.Kp0 + i;
        }

        // Offsets 0 to 11 cover F1 to F12.
        for (int i = 0; i < 12; i++)
        {
            codes[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        // The remaining keys are paired by name, so their numeric order in either enum doesn't
        // matter.
        codes[(int)Key.Escape] = KeyboardKey.Escape;
        codes[(int)Key.Space] = KeyboardKey.Space;
        codes[(int)Key.Enter] = KeyboardKey.Enter;
        codes[(int)Key.Tab] = KeyboardKey.Tab;
        codes[(int)Key.Backspace] = KeyboardKey.Backspace;
        codes[(int)Key.Insert] = KeyboardKey.Insert;
        codes[(int)Key.Delete] = KeyboardKey.Delete;
        codes[(int)Key.Home] = KeyboardKey.Home;
        codes[(int)Key.End] = KeyboardKey.End;
        codes[(int)Key.PageUp] = KeyboardKey.PageUp;
        codes[(int)Key.PageDown] = KeyboardKey.PageDown;
        codes[(int)Key.UpArrow] = KeyboardKey.Up;
        codes[(int)Key.DownArrow] = KeyboardKey.Down;
        codes[(int)Key.LeftArrow] = KeyboardKey.Left;
        codes[(int)Key.RightArrow] = KeyboardKey.Right;
        codes[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        codes[(int)Key.RightShift] = KeyboardKey.RightShift;
        codes[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        codes[(int)Key.RightControl] = KeyboardKey.RightControl;
        codes[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        codes[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        codes[(int)Key.CapsLock] = KeyboardKey.CapsLock;
        codes[(int)Key.Minus] = KeyboardKey.Minus;
        codes[(int)Key.Equals] = KeyboardKey.Equal;
        codes[(int)Key.LeftBracket] = KeyboardKey.LeftBracket;
        codes[(int)Key.RightBracket] = KeyboardKey.RightBracket;
        codes[(int)Key.Semicolon] = KeyboardKey.Semicolon;
        codes[(int)Key.Quote] = KeyboardKey.Apostrophe;
        codes[(int)Key.Comma] = KeyboardKey.Comma;
        codes[(int)Key.Period] = KeyboardKey.Period;
        codes[(int)Key.Slash] = KeyboardKey.Slash;
        codes[(int)Key.Backslash] = KeyboardKey.Backslash;
        codes[(int)Key.BackQuote] = KeyboardKey.Grave;
        codes[(int)Key.KeypadEnter] = KeyboardKey.KpEnter;
        codes[(int)Key.KeypadPlus] = KeyboardKey.KpAdd;
        codes[(int)Key.KeypadMinus] = KeyboardKey.KpSubtract;
        codes[(int)Key.KeypadMultiply] = KeyboardKey.KpMultiply;
        codes[(int)Key.KeypadDivide] = KeyboardKey.KpDivide;
        codes[(int)Key.KeypadPeriod] = KeyboardKey.KpDecimal;
        return codes;
    }
}
