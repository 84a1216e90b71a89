namespace Engine.Storage;

/// <summary>
/// One stored value with its type. Numbers live in <see cref="Bits"/>: an int as itself, a float as its
/// IEEE bit pattern, so every float (NaN payloads and negative zero included) comes back bit for bit.
/// </summary>
internal readonly struct PreferenceValue
{
    public PreferenceValue(PreferenceKind kind, int bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public PreferenceKind Kind { get; }

    public int Bits { get; }

    /// <summary>Set only for <see cref="PreferenceKind.Text"/>.</summary>
    public string? Text { get; }

    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceValue OfText(string value) => new(PreferenceKind.Text, 0, value);
}
