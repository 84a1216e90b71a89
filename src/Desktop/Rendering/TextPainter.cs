using System.Numerics;
using System.Text;
using Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws text for labels and UI: a smooth system sans-serif when the machine has one (two atlas sizes, so small and
/// large text both stay crisp), Raylib's built-in font otherwise. Text is turned into UTF-8 once per distinct string
/// and kept, so a label that shows the same text every frame costs no allocation.
/// </summary>
public sealed unsafe class TextPainter : IDisposable
{
    private const int SmallAtlasSize = 22;
    private const int LargeAtlasSize = 64;
    private const int CacheLimit = 4096;

    private static readonly string[] FontCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    private readonly Dictionary<string, byte[]> _utf8 = new(StringComparer.Ordinal);
    private readonly Font _small;
    private readonly Font _large;
    private readonly bool _ownsFonts;

    /// <summary>Loads the fonts; must be created after the window is open.</summary>
    public TextPainter()
    {
        string? path = FontCandidates.FirstOrDefault(File.Exists);
        if (path != null)
        {
            int[] codepoints = Enumerable.Range(32, 224).ToArray();
            _small = Raylib.LoadFontEx(path, SmallAtlasSize, codepoints, codepoints.Length);
            _large = Raylib.LoadFontEx(path, LargeAtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(_small) && Raylib.IsFontValid(_large))
            {
                Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureFilter(_large.Texture, TextureFilter.Bilinear);
                _ownsFonts = true;
                FontName = Path.GetFileNameWithoutExtension(path);
                return;
            }
        }

        _small = Raylib.GetFontDefault();
        _large = _small;
        FontName = "built-in";
    }

    /// <summary>Which font is in use, for the log.</summary>
    public string FontName { get; }

    /// <summary>The size of a text drawn at a font size in pixels (several lines when it holds line breaks).</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        Font font = Pick(fontSize);
        fixed (byte* bytes = Utf8(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)bytes, fontSize, Spacing(font, fontSize));
        }
    }

    /// <summary>Draws text with its top-left corner at a pixel position.</summary>
    public void Draw(string text, Vector2 topLeft, float fontSize, RlColor colour)
    {
        Font font = Pick(fontSize);
        fixed (byte* bytes = Utf8(text))
        {
            Raylib.DrawTextEx(font, (sbyte*)bytes, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), fontSize, Spacing(font, fontSize), colour);
        }
    }

    /// <summary>Draws text aligned inside a screen rectangle.</summary>
    public void Draw(string text, ScreenRect rect, float fontSize, TextAlignment alignment, RlColor colour)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        Vector2 size = Measure(text, fontSize);
        (float ax, float ay) = alignment switch
        {
            TextAlignment.UpperLeft => (0f, 0f),
            TextAlignment.UpperCenter => (0.5f, 0f),
            TextAlignment.UpperRight => (1f, 0f),
            TextAlignment.MiddleLeft => (0f, 0.5f),
            TextAlignment.MiddleCenter => (0.5f, 0.5f),
            TextAlignment.MiddleRight => (1f, 0.5f),
            TextAlignment.LowerLeft => (0f, 1f),
            TextAlignment.LowerCenter => (0.5f, 1f),
            _ => (1f, 1f),
        };
        Draw(text, new Vector2(rect.X + ((rect.Width - size.X) * ax), rect.Y + ((rect.Height - size.Y) * ay)), fontSize, colour);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_ownsFonts)
        {
            Raylib.UnloadFont(_small);
            Raylib.UnloadFont(_large);
        }
    }

    private Font Pick(float fontSize) => fontSize <= SmallAtlasSize + 4 ? _small : _large;

    // Raylib's own pixel font needs a gap of a tenth of the size between letters; the TrueType fonts carry their own.
    private float Spacing(Font font, float fontSize) => _ownsFonts ? 0f : fontSize / Math.Max(1, font.BaseSize);

    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out byte[]? bytes))
        {
            return bytes;
        }

        if (_utf8.Count >= CacheLimit)
        {
            // Texts that change every frame (timers, counters) would otherwise pile up for ever.
            _utf8.Clear();
        }

        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        _utf8[text] = bytes;
        return bytes;
    }
}
