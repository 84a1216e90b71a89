using System.Numerics;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// The outlines of outlined text lines, drawn once into a texture and then laid down in one quad per frame, tinted in
/// the outline colour. An outline is eight offset copies of the line; for a big title that is several screens' worth of
/// pixels a frame, which a software renderer cannot spare. A line is kept once it has been drawn unchanged in two
/// frames in a row, so a counter that changes every frame is not baked over and over.
/// </summary>
internal sealed unsafe class OutlineCache : IDisposable
{
    private const int Capacity = 96;

    private readonly Dictionary<Key, Baked> _baked = new();
    private readonly Dictionary<Key, long> _seen = new();
    private long _frame;

    /// <summary>Starts a frame: lines not seen again in the last frame are forgotten as candidates.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_seen.Count > Capacity * 4)
        {
            _seen.Clear();
        }
    }

    /// <summary>
    /// Draws the outline of line <paramref name="line"/> of a text at <paramref name="at"/> (the fill's top-left) from
    /// the cache when it holds it or can bake it now; false when the caller should draw the eight copies itself.
    /// </summary>
    public bool TryDraw(Font font, string text, int line, sbyte* bytes, float size, float spacing, float offset, Vector2 at, Color tint)
    {
        var key = new Key(font.Texture.Id, text, line, size, spacing, offset);
        if (!_baked.TryGetValue(key, out Baked baked))
        {
            if (!_seen.TryGetValue(key, out long last) || last < _frame - 1)
            {
                _seen[key] = _frame;
                return false;
            }

            _seen[key] = _frame;
            if (_baked.Count >= Capacity)
            {
                Clear();
            }

            baked = Bake(font, bytes, size, spacing, offset);
            _baked[key] = baked;
        }

        var source = new Rectangle(0, 0, baked.Target.Texture.Width, -baked.Target.Texture.Height);
        Raylib.DrawTextureRec(baked.Target.Texture, source, at - new Vector2(baked.Margin), tint);
        return true;
    }

    public void Dispose() => Clear();

    private static Baked Bake(Font font, sbyte* bytes, float size, float spacing, float offset)
    {
        Vector2 extent = Raylib.MeasureTextEx(font, bytes, size, spacing);
        int margin = (int)MathF.Ceiling(offset) + 2;
        RenderTexture2D target = Raylib.LoadRenderTexture((int)MathF.Ceiling(extent.X) + (margin * 2), (int)MathF.Ceiling(extent.Y) + (margin * 2));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);

        // Drawn into the texture over its own earlier copies: coverage adds up, the colour stays white.
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        Rlgl.SetBlendFactorsSeparate(1, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int k = 0; k < 8; k++)
        {
            float angle = k * MathF.PI / 4f;
            var shift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * offset;
            Raylib.DrawTextEx(font, bytes, new Vector2(margin) + shift, size, spacing, Color.White);
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return new Baked(target, margin);
    }

    private void Clear()
    {
        foreach (Baked baked in _baked.Values)
        {
            Raylib.UnloadRenderTexture(baked.Target);
        }

        _baked.Clear();
    }

    private readonly record struct Key(uint Font, string Text, int Line, float Size, float Spacing, float Offset);

    private readonly record struct Baked(RenderTexture2D Target, int Margin);
}
