using System.Text;
using Engine.Ui;

namespace Desktop.Ui;

/// <summary>
/// A label's lines as NUL-terminated UTF-8, rebuilt only when its layout changes, so drawing an unchanged label every
/// frame encodes nothing and allocates nothing.
/// </summary>
internal sealed class EncodedText
{
    private byte[] _bytes = new byte[64];
    private int[] _offsets = new int[4];
    private int _layoutVersion = -1;
    private TextLayout? _layout;

    public byte[] Bytes => _bytes;

    public int Offset(int line) => _offsets[line];

    /// <summary>Re-encodes the lines when the layout moved on since the last time.</summary>
    public void Update(string text, TextLayout layout)
    {
        if (_layout == layout && _layoutVersion == layout.Version)
        {
            return;
        }

        _layout = layout;
        _layoutVersion = layout.Version;
        IReadOnlyList<TextLine> lines = layout.Lines;
        if (_offsets.Length < lines.Count)
        {
            _offsets = new int[Math.Max(lines.Count, _offsets.Length * 2)];
        }

        int total = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            total += Encoding.UTF8.GetByteCount(text.AsSpan(lines[i].Start, lines[i].Length)) + 1;
        }

        if (_bytes.Length < total)
        {
            _bytes = new byte[Math.Max(total, _bytes.Length * 2)];
        }

        int at = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            _offsets[i] = at;
            at += Encoding.UTF8.GetBytes(text.AsSpan(lines[i].Start, lines[i].Length), _bytes.AsSpan(at));
            _bytes[at++] = 0;
        }
    }
}
