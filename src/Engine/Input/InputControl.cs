using System.Globalization;

namespace Engine.Input;

/// <summary>
/// A key, mouse button, gamepad control or named input as an input script names it: keys by their name on the key
/// (<c>W</c>, <c>Space</c>, <c>Escape</c>, <c>1</c>, <c>LeftShift</c>), <c>MouseLeft</c>, <c>MouseRight</c>,
/// <c>MouseMiddle</c>, gamepad buttons and axes with a <c>Pad</c> prefix (<c>PadSouth</c>, <c>PadLeftStickX</c>), and
/// the game's named inputs as it reads them (<c>Fire1</c>, <c>Horizontal</c>, <c>Mouse X</c>).
/// </summary>
public readonly record struct InputControl(InputControlKind Kind, int Code, string Name)
{
    private const string PadPrefix = "Pad";

    private static readonly Dictionary<string, Key> KeyAliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Shift"] = Key.LeftShift,
        ["Ctrl"] = Key.LeftControl,
        ["Control"] = Key.LeftControl,
        ["Alt"] = Key.LeftAlt,
        ["Esc"] = Key.Escape,
        ["Return"] = Key.Enter,
        ["Up"] = Key.UpArrow,
        ["Down"] = Key.DownArrow,
        ["Left"] = Key.LeftArrow,
        ["Right"] = Key.RightArrow,
    };

    // Names made once, so a recording names its controls without building strings every frame.
    private static readonly string[] KeyNames = Enum.GetValues<Key>().Select(BuildKeyName).ToArray();
    private static readonly string[] MouseNames = Enum.GetValues<MouseButton>().Select(b => "Mouse" + b).ToArray();
    private static readonly string[] PadButtonNames = Enumerable.Range(0, 32).Select(i => PadPrefix + (GamepadButton)(1 << i)).ToArray();
    private static readonly string[] PadAxisNames = Enum.GetValues<GamepadAxis>().Select(a => PadPrefix + a).ToArray();

    /// <summary>A keyboard key.</summary>
    public static InputControl Of(Key key) => new(InputControlKind.Key, (int)key, KeyName(key));

    /// <summary>A mouse button.</summary>
    public static InputControl Of(MouseButton button) => new(InputControlKind.MouseButton, (int)button, MouseNames[(int)button]);

    /// <summary>A gamepad button (a single one of the flags).</summary>
    public static InputControl Of(GamepadButton button)
        => new(InputControlKind.PadButton, (int)button, PadButtonNames[System.Numerics.BitOperations.TrailingZeroCount((uint)button) & 31]);

    /// <summary>A gamepad axis.</summary>
    public static InputControl Of(GamepadAxis axis) => new(InputControlKind.PadAxis, (int)axis, PadAxisNames[(int)axis]);

    /// <summary>A named input.</summary>
    public static InputControl Named(string name) => new(InputControlKind.Named, 0, name);

    /// <summary>
    /// Reads a control's name. Key, mouse and gamepad names ignore case; a named input must be one of
    /// <paramref name="namedInputs"/>, spelt exactly.
    /// </summary>
    public static bool TryParse(string text, IReadOnlySet<string> namedInputs, out InputControl control)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(namedInputs);
        control = default;
        if (namedInputs.Contains(text))
        {
            control = Named(text);
            return true;
        }

        if (text.Length == 1 && text[0] is >= '0' and <= '9')
        {
            control = Of(Key.Digit0 + (text[0] - '0'));
            return true;
        }

        if (KeyAliases.TryGetValue(text, out Key alias))
        {
            control = Of(alias);
            return true;
        }

        if (text.StartsWith("Mouse", StringComparison.OrdinalIgnoreCase)
            && Enum.TryParse(text.AsSpan(5), ignoreCase: true, out MouseButton button) && Enum.IsDefined(button) && IsWord(text, 5))
        {
            control = Of(button);
            return true;
        }

        if (text.StartsWith(PadPrefix, StringComparison.OrdinalIgnoreCase) && IsWord(text, PadPrefix.Length))
        {
            ReadOnlySpan<char> rest = text.AsSpan(PadPrefix.Length);
            if (Enum.TryParse(rest, ignoreCase: true, out GamepadButton padButton) && padButton != GamepadButton.None && IsSingleFlag(padButton))
            {
                control = Of(padButton);
                return true;
            }

            if (Enum.TryParse(rest, ignoreCase: true, out GamepadAxis axis) && axis != GamepadAxis.None && Enum.IsDefined(axis))
            {
                control = Of(axis);
                return true;
            }
        }

        if (IsWord(text, 0) && Enum.TryParse(text, ignoreCase: true, out Key key) && key != Key.None && Enum.IsDefined(key))
        {
            control = Of(key);
            return true;
        }

        return false;
    }

    /// <summary>The name a script uses for a key: digits as themselves, every other key by its own name.</summary>
    public static string KeyName(Key key) => (uint)key < (uint)KeyNames.Length ? KeyNames[(int)key] : key.ToString();

    /// <inheritdoc />
    public override string ToString() => Name;

    private static string BuildKeyName(Key key)
        => key is >= Key.Digit0 and <= Key.Digit9
            ? ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture)
            : key.ToString();

    // Enum parsing also takes numbers and lists ("3", "A, B"); a control is only ever a plain name.
    private static bool IsWord(string text, int from)
    {
        if (from >= text.Length || !char.IsLetter(text[from]))
        {
            return false;
        }

        for (int i = from; i < text.Length; i++)
        {
            if (!char.IsLetterOrDigit(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsSingleFlag(GamepadButton button) => ((int)button & ((int)button - 1)) == 0;
}
