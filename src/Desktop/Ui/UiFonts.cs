using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// The UI's fonts: a system sans-serif face (regular and bold) rendered large with mipmaps so it scales down cleanly,
/// or Raylib's built-in font when the machine has no such file. Bold without a bold file is drawn twice, offset.
/// </summary>
internal sealed unsafe class UiFonts : IDisposable
{
    private const int LoadSize = 64;

    private static readonly string[] RegularFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "C:/Windows/Fonts/arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    };

    private static readonly string[] BoldFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    };

    private readonly Font _builtIn;
    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    public UiFonts(Log log)
    {
        _builtIn = Raylib.GetFontDefault();
        Regular = TryLoad(RegularFiles, log, out _ownsRegular) ?? _builtIn;
        Font? bold = TryLoad(BoldFiles, log, out _ownsBold);
        HasBoldFace = bold != null;
        Bold = bold ?? Regular;
        if (!_ownsRegular)
        {
            log.Info("No system font found for the UI; using the built-in pixel font.");
        }
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>True when bold text has a face of its own (else it is drawn twice).</summary>
    public bool HasBoldFace { get; }

    public Font For(bool bold) => bold ? Bold : Regular;

    /// <summary>Letter spacing for a size: the built-in font needs the spacing Raylib gives it; outline fonts none.</summary>
    public float Spacing(Font font, float fontSize) => font.Texture.Id == _builtIn.Texture.Id ? fontSize / 10f : 0f;

    public void Dispose()
    {
        if (_ownsBold)
        {
            Raylib.UnloadFont(Bold);
        }

        if (_ownsRegular)
        {
            Raylib.UnloadFont(Regular);
        }
    }

    private static Font? TryLoad(string[] candidates, Log log, out bool owned)
    {
        owned = false;
        foreach (string path in candidates)
        {
            if (!File.Exists(path))
            {
                continue;
            }

            // Latin-1 covers the game's texts; everything else falls back to the font's missing-glyph box.
            var codepoints = new int[224];
            for (int i = 0; i < codepoints.Length; i++)
            {
                codepoints[i] = i < 95 ? 32 + i : 160 + (i - 95);
            }

            Font font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                log.Warning($"The font '{path}' could not be loaded for the UI.");
                continue;
            }

            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            owned = true;
            return font;
        }

        return null;
    }
}
