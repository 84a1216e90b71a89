using System.Globalization;
using System.Text;

namespace Engine.Input;

/// <summary>
/// Typed text as one word of a script line: blanks, '#', '%' and anything beyond printable ASCII are written as '%'
/// and two hex digits per UTF-8 byte ("AB 12" is "AB%2012"), so a line's blanks and comments keep their meaning.
/// </summary>
internal static class TypedTextCode
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The word that reads back as <paramref name="text"/>.</summary>
    public static string Encode(string text)
    {
        var word = new StringBuilder(text.Length);
        Span<byte> bytes = stackalloc byte[4];
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c > ' ' && c < 0x7F && c != '#' && c != '%')
            {
                word.Append(c);
                continue;
            }

            int length = char.IsHighSurrogate(c) && i + 1 < text.Length
                ? StrictUtf8.GetBytes(text.AsSpan(i++, 2), bytes)
                : StrictUtf8.GetBytes(text.AsSpan(i, 1), bytes);
            for (int b = 0; b < length; b++)
            {
                word.Append('%').Append(bytes[b].ToString("X2", CultureInfo.InvariantCulture));
            }
        }

        return word.ToString();
    }

    /// <summary>Reads a word back into text; false when a '%' is not followed by two hex digits or the bytes are not UTF-8.</summary>
    public static bool TryDecode(string word, out string text)
    {
        text = string.Empty;
        var bytes = new List<byte>(word.Length);
        for (int i = 0; i < word.Length; i++)
        {
            if (word[i] != '%')
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(word[i].ToString()));
                continue;
            }

            if (i + 2 >= word.Length || !byte.TryParse(word.AsSpan(i + 1, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value))
            {
                return false;
            }

            bytes.Add(value);
            i += 2;
        }

        try
        {
            text = StrictUtf8.GetString(bytes.ToArray());
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
