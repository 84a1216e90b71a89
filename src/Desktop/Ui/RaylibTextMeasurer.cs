/*
 * Encodes text as zero-terminated UTF-8 in a buffer shared by successive calls, then has Raylib
 * measure it with the font and spacing from UiFonts.
 */
using System.Text;
using Engine.Ui;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>Measures text in the UI fonts through one reused UTF-8 buffer, so layout passes allocate nothing.</summary>
internal sealed unsafe class RaylibTextMeasurer : ITextMeasurer
{
    private readonly UiFonts _fonts;
    private byte[] _buffer = new byte[256];

    public RaylibTextMeasurer(UiFonts fonts)
    {
        _fonts = fonts;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0;
        }

        // The worst case is (length + 1) * 3 bytes plus the terminator, so the first 256 bytes
        // serve up to 84 chars.
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_buffer.Length < needed)
        {
            _buffer = new byte[Math.Max(needed, _buffer.Length * 2)];
        }

        int count = Encoding.UTF8.GetBytes(text, _buffer);
        // Bytes of an earlier, longer text may follow.
        _buffer[count] = 0;
        Font font = _fonts.For(bold);
        fixed (byte* p = _buffer)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)p, fontSize, _fonts.Spacing(font, fontSize)).X;
        }
    }
}
