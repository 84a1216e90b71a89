/*
 * Walks each root canvas depth first and turns its images and texts into Raylib calls, carrying a
 * group opacity down the tree. Draw refreshes the state shared by a frame (screen size, fonts,
 * focused field, caret phase), then DrawBranch hands each graphic to DrawGraphic, which picks a
 * coordinate space and passes on to DrawImage or DrawText. Upright graphics are drawn in screen
 * pixels, turned ones in layout units under a pushed matrix, and the unit factor lets the same
 * code size both. Partial radial fills and ellipses go through one reused fan, which must be built
 * just before it is drawn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Ui;
using Raylib_cs;
using EColor = Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Desktop.Ui;

/// <summary>
/// Draws the world's canvases with Raylib, after the 3D pass and before the immediate-mode labels: canvases in sort
/// order, each in hierarchy order (parents under children, earlier siblings under later ones). Images draw their picture
/// (plain, rounded, ellipse, or a rasterised icon) with fills; labels draw their cached lines. Turned rectangles are
/// drawn through a transform so rounded panels and text turn with them. Call <see cref="Draw"/> between the window's
/// begin and end of drawing.
/// </summary>
public sealed unsafe class UiDrawer : IUiDrawer, IDisposable
{
    /// <summary>
    /// Triangle mode for Rlgl.Begin, the same number as OpenGL's GL_TRIANGLES.
    /// </summary>
    private const int RlTriangles = 4;

    private readonly PictureRegistry _pictures;
    private readonly List<Canvas> _canvases = new();
    private readonly PictureTextures _textures = new();
    /// <summary>
    /// Names already logged as missing, so an unknown picture gives one error per drawer and not
    /// one per frame.
    /// </summary>
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly FanShape _fan = new();
    private readonly OutlineCache _outlines = new();
    /// <summary>
    /// Null until the first Draw, because loading fonts needs an open window; Dispose sets it back
    /// to null so that a later Draw loads them again.
    /// </summary>
    private UiFonts? _fonts;
    private RaylibTextMeasurer? _measurer;
    private Log _log = new();
    private UiTextField? _focused;
    private bool _caretOn;

    /// <summary>Creates a drawer reading pictures from the registry (the shared one by default). Needs no window yet.</summary>
    public UiDrawer(PictureRegistry? pictures = null)
    {
        _pictures = pictures ?? PictureRegistry.Shared;
    }

    /// <summary>Draws every active root canvas of the world. The window must be open and drawing.</summary>
    public void Draw(World world)
    {
        UiEventSystem? events = world.GetSystem<UiEventSystem>();
        if (events == null)
        {
            // No canvas was ever switched on in this world.
            return;
        }

        _log = world.Log;
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A size below one pixel is not passed on, so the event system keeps the last usable
        // screen size.
        if (screen.X >= 1 && screen.Y >= 1 && events.ScreenSize != screen)
        {
            events.ScreenSize = screen;
        }

        if (_fonts == null)
        {
            _fonts = new UiFonts(world.Log);
            _measurer = new RaylibTextMeasurer(_fonts);
        }

        _focused = events.FocusedField;
        // The caret shows for the first 0.55 of each second: at 12.3 s it is on, at 12.7 s off.
        // Reading the clock once gives the whole frame the same answer.
        _caretOn = Raylib.GetTime() % 1.0 < 0.55;
        _outlines.BeginFrame();
        Canvas.CollectRootCanvases(world, _canvases);
        for (int i = 0; i < _canvases.Count; i++)
        {
            DrawBranch(_canvases[i].Owner, 1f);
        }
    }

    /// <inheritdoc />
    void IUiDrawer.Draw(World world, Rendering.TextPainter text) => Draw(world);

    /// <inheritdoc />
    public void Dispose()
    {
        // Textures and fonts live on the GPU, so this has to run while the window is still open.
        _textures.Dispose();
        _outlines.Dispose();
        _fonts?.Dispose();
        _fonts = null;
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest step: 0.5 becomes 127.5 + 0.5 = 128. The
    /// clamp keeps channels outside 0..1 from wrapping round in the byte cast, so 1.2 gives 255.
    /// </summary>
    private static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)((c.R * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((c.G * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((c.B * 255f) + 0.5f), 0, 255),
        (byte)Math.Clamp((int)((c.A * 255f) + 0.5f), 0, 255));

    /// <summary>
    /// Draws an object's own graphics, then its children over them. Alpha is passed by value, so a
    /// group here fades this subtree and leaves siblings alone; an inactive object hides its whole
    /// subtree.
    /// </summary>
    private void DrawBranch(SceneObject obj, float alpha)
    {
        if (!obj.IsActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        // Groups are gathered in a pass of their own so that they also fade graphics listed before
        // them on the same object. With an inherited 0.5, a group of 0.4 gives 0.2, or 0.4 if it
        // ignores its parents.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsActiveAndEnabled: true } graphic)
            {
                try
                {
                    DrawGraphic(graphic, alpha);
                }
                catch (Exception e)
                {
                    // Switching the graphic off makes the next frame skip it, so a lasting error
                    // is logged once and the rest of the canvas still gets drawn.
                    graphic.Enabled = false;
                    _log.Exception(e, $"Drawing {graphic} (switched off)");
                }
            }
        }

        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DrawBranch(children[i].Owner, alpha);
        }
    }

    private void DrawGraphic(UiGraphic graphic, float alpha)
    {
        // 0.002 is about half a step of an 8-bit channel (0.002 * 255 = 0.51), so anything fainter
        // would round to nothing.
        if (alpha <= 0.002f)
        {
            return;
        }

        UiRect rect = graphic.Rect;
        Matrix3x2 m = rect.LocalToScreen;
        bool turned = rect.IsTurned;
        ScreenRect box;
        float unit;
        if (turned)
        {
            // Draw in the rectangle's own layout space; the transform carries scale and turn to the screen.
            PushTransform(m);
            box = rect.LocalRect;
            unit = 1f;
        }
        else
        {
            box = rect.ScreenRect;
            // Screen pixels per layout unit, taken as the square root of the area scale: a scale
            // of 2 by 2 gives 2, and so does 4 by 1. Corner radii, font sizes and outlines are
            // multiplied by it.
            unit = MathF.Sqrt(MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21)));
        }

        // A negative determinant means that one axis is flipped, which reverses the winding of
        // triangles sent through the matrix.
        bool mirrored = (m.M11 * m.M22) - (m.M12 * m.M21) < 0;
        try
        {
            switch (graphic)
            {
                case UiImage image:
                    DrawImage(image, box, unit, alpha, turned, mirrored);
                    break;
                case UiText text:
                    DrawText(text, box, unit, alpha, turned);
                    break;
            }
        }
        finally
        {
            // Popping in the finally block keeps the matrix stack balanced when drawing throws,
            // since DrawBranch catches the exception and goes on with other graphics.
            if (turned)
            {
                Rlgl.PopMatrix();
            }
        }
    }

    /// <summary>
    /// Pushes the layout-to-screen matrix; the caller must pop it. Matrix3x2 works on row vectors
    /// (x' = x * M11 + y * M21 + M31), so its rows land in the columns of the OpenGL matrix.
    /// </summary>
    private static void PushTransform(Matrix3x2 m)
    {
        Rlgl.PushMatrix();
        float* f = stackalloc float[16];
        // The contents of stackalloc memory are undefined, so the cells not set below must be
        // zeroed.
        for (int i = 0; i < 16; i++)
        {
            f[i] = 0;
        }

        // Column-major, as OpenGL reads it.
        f[0] = m.M11;
        f[1] = m.M12;
        f[4] = m.M21;
        f[5] = m.M22;
        f[10] = 1;
        f[12] = m.M31;
        f[13] = m.M32;
        f[15] = 1;
        Rlgl.MultMatrixf(f);
    }

    private void DrawImage(UiImage image, ScreenRect box, float unit, float alpha, bool turned, bool mirrored)
    {
        EColor colour = image.PictureColor;
        colour = colour with { A = colour.A * alpha };
        if (colour.A <= 0.002f || box.Width == 0 || box.Height == 0)
        {
            return;
        }

        RColor tint = ToRaylib(colour);
        PictureDefinition? picture = null;
        if (!image.Picture.IsNone)
        {
            picture = _pictures.Find(image.Picture.Name);
            if (picture == null && _reportedMissing.Add(image.Picture.Name!))
            {
                _log.Error($"Picture '{image.Picture.Name}' is not registered; '{image.Owner.Name}' shows a plain rectangle instead.");
            }
        }

        // A null picture always becomes Solid, which is why the branches for other kinds can use
        // the picture without a null check.
        PictureKind kind = picture?.Kind ?? PictureKind.Solid;
        if (image.PreserveAspect && picture is { PixelWidth: > 0, PixelHeight: > 0 })
        {
            box = FitAspect(box, picture.PixelWidth / (float)picture.PixelHeight);
        }

        float amount = image.Type == ImageType.Filled ? image.FillAmount : 1f;
        if (amount <= 0)
        {
            return;
        }

        // A full radial fill skips the fan and is drawn below like an ordinary image.
        if (amount < 1f && image.FillKind == FillKind.Radial360)
        {
            DrawRadial(image, picture, kind, box, amount, tint, mirrored);
            return;
        }

        // The part is where to draw, the source is which fraction of the picture to show there;
        // both start out whole.
        ScreenRect part = box;
        ScreenRect source = new(0, 0, 1, 1);
        if (amount < 1f)
        {
            (part, source) = LinearPart(image, box, amount);
        }

        switch (kind)
        {
            case PictureKind.Solid:
                Raylib.DrawRectangleRec(ToRec(part), tint);
                break;
            case PictureKind.RoundedRect:
            case PictureKind.Circle:
                // A partly filled rounded shape is revealed, not squeezed; without a screen-aligned box it is squeezed.
                bool clip = amount < 1f && !turned;
                if (clip)
                {
                    // The scissor is an upright rectangle in screen pixels that ignores the pushed
                    // matrix, hence its use for unturned boxes only.
                    Raylib.BeginScissorMode((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y), (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
                }

                DrawShape(kind, picture!, clip ? box : part, unit, tint, mirrored);
                if (clip)
                {
                    Raylib.EndScissorMode();
                }

                break;
            default:
                Texture2D texture = _textures.Get(_pictures, picture!);
                // Scales the fractions to texels: a quarter of a texture 128 wide is 32 texels.
                var src = new Rectangle(source.X * texture.Width, source.Y * texture.Height, source.Width * texture.Width, source.Height * texture.Height);
                Raylib.DrawTexturePro(texture, src, ToRec(part), Vector2.Zero, 0f, tint);
                break;
        }
    }

    private void DrawShape(PictureKind kind, PictureDefinition picture, ScreenRect box, float unit, RColor tint, bool mirrored)
    {
        if (kind == PictureKind.RoundedRect)
        {
            float shortest = MathF.Min(MathF.Abs(box.Width), MathF.Abs(box.Height));
            // Raylib takes roundness as a share of half the shorter side. A radius of 8 in a 100
            // by 40 box gives 2 * 8 / 40 = 0.4; a radius over half the side is clamped to 1, which
            // gives fully round ends.
            float roundness = shortest <= 0 ? 0 : Math.Clamp(2f * picture.CornerRadius * unit / shortest, 0f, 1f);
            Raylib.DrawRectangleRounded(ToRec(box), roundness, 0, tint);
            return;
        }

        // Sides within half a unit of each other count as a circle; other boxes get an ellipse
        // from the fan.
        if (MathF.Abs(box.Width - box.Height) < 0.5f)
        {
            Raylib.DrawCircleV(new Vector2(box.X + (box.Width * 0.5f), box.Y + (box.Height * 0.5f)), box.Width * 0.5f, tint);
            return;
        }

        _fan.Build(box.X, box.Y, box.Width, box.Height, 0f, 360f, ellipse: true);
        DrawFan(tint, mirrored);
    }

    private void DrawRadial(UiImage image, PictureDefinition? picture, PictureKind kind, ScreenRect box, float amount, RColor tint, bool mirrored)
    {
        // Degrees start at the right and grow clockwise, because y points down. A clockwise
        // quarter from the top starts at -90 and sweeps 90, ending at the right.
        float start = image.FillStart switch
        {
            FillStart.Right => 0f,
            FillStart.Bottom => 90f,
            FillStart.Left => 180f,
            _ => -90f,
        };
        float sweep = 360f * amount * (image.FillClockwise ? 1f : -1f);
        _fan.Build(box.X, box.Y, box.Width, box.Height, start, sweep, ellipse: kind == PictureKind.Circle);
        if (kind is PictureKind.Shapes or PictureKind.Pixels)
        {
            DrawTexturedFan(_textures.Get(_pictures, picture!), box, tint, mirrored);
        }
        else
        {
            DrawFan(tint, mirrored);
        }
    }

    /// <summary>
    /// Draws the fan last built, so Build must come first. Each pair of neighbouring points forms a
    /// triangle with the centre; fewer than two points draw nothing.
    /// </summary>
    private void DrawFan(RColor tint, bool mirrored)
    {
        ReadOnlySpan<Vector2> p = _fan.Points;
        Vector2 c = _fan.Centre;
        for (int i = 0; i + 1 < p.Length; i++)
        {
            // Raylib keeps only anticlockwise triangles (as seen on screen).
            Vector2 a = p[i];
            Vector2 b = p[i + 1];
            // Under a mirroring matrix the order flips again on its way to the screen, so the test
            // is inverted.
            if (IsClockwise(c, a, b) != mirrored)
            {
                (a, b) = (b, a);
            }

            Raylib.DrawTriangle(c, a, b, tint);
        }
    }

    private void DrawTexturedFan(Texture2D texture, ScreenRect box, RColor tint, bool mirrored)
    {
        ReadOnlySpan<Vector2> p = _fan.Points;
        Vector2 c = _fan.Centre;
        // Makes room for the whole fan before the batch begins, so that it is not flushed halfway
        // through.
        Rlgl.CheckRenderBatchLimit(p.Length * 3);
        // The texture goes after the mode: starting a triangle batch resets the batch's texture.
        Rlgl.Begin(RlTriangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < p.Length; i++)
        {
            Vector2 a = p[i];
            Vector2 b = p[i + 1];
            if (IsClockwise(c, a, b) != mirrored)
            {
                (a, b) = (b, a);
            }

            TexturedVertex(c, box);
            TexturedVertex(a, box);
            TexturedVertex(b, box);
        }

        Rlgl.End();
        // Releases the picture's texture so that later shapes are not drawn with it.
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Maps the position in the box to 0..1, so the box's centre samples (0.5, 0.5). The box must
    /// not have a zero side; DrawImage has already turned those away. The coordinate is set first
    /// because a vertex takes the current one.
    /// </summary>
    private static void TexturedVertex(Vector2 v, ScreenRect box)
    {
        Rlgl.TexCoord2f((v.X - box.X) / box.Width, (v.Y - box.Y) / box.Height);
        Rlgl.Vertex2f(v.X, v.Y);
    }

    /// <summary>
    /// The sign of the cross product, with y pointing down: (0,0), (1,0), (0,1) gives 1, which is
    /// clockwise on screen.
    /// </summary>
    private static bool IsClockwise(Vector2 a, Vector2 b, Vector2 c)
        => (((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) > 0;

    /// <summary>
    /// Cuts the target and the picture by the same share, so the visible part is not stretched.
    /// Filling 0.25 from the right in a box at x 10, 200 wide, gives x 160, width 50 and source
    /// 0.75 to 1. A start that does not fit the direction counts as bottom or left.
    /// </summary>
    private static (ScreenRect Part, ScreenRect Source) LinearPart(UiImage image, ScreenRect box, float amount)
    {
        if (image.FillKind == FillKind.Vertical)
        {
            float h = box.Height * amount;
            return image.FillStart == FillStart.Top
                ? (box with { Height = h }, new ScreenRect(0, 0, 1, amount))
                : (new ScreenRect(box.X, box.Y + box.Height - h, box.Width, h), new ScreenRect(0, 1f - amount, 1, amount));
        }

        float w = box.Width * amount;
        return image.FillStart == FillStart.Right
            ? (new ScreenRect(box.X + box.Width - w, box.Y, w, box.Height), new ScreenRect(1f - amount, 0, amount, 1))
            : (box with { Width = w }, new ScreenRect(0, 0, amount, 1));
    }

    /// <summary>
    /// Shrinks the side that is too long and centres the result. A 200 by 100 box with aspect 1
    /// becomes 100 by 100, moved 50 to the right.
    /// </summary>
    private static ScreenRect FitAspect(ScreenRect box, float aspect)
    {
        if (box.Width / box.Height > aspect)
        {
            float w = box.Height * aspect;
            return new ScreenRect(box.X + ((box.Width - w) * 0.5f), box.Y, w, box.Height);
        }

        float h = box.Width / aspect;
        return new ScreenRect(box.X, box.Y + ((box.Height - h) * 0.5f), box.Width, h);
    }

    private static Rectangle ToRec(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    private void DrawText(UiText text, ScreenRect box, float unit, float alpha, bool turned)
    {
        EColor colour = text.DrawnColor;
        colour = colour with { A = colour.A * alpha };
        bool caret = _caretOn && _focused != null && _focused.TextComponent == text;
        // Empty or invisible text still goes on when it holds the caret, which is drawn at the
        // end.
        if ((colour.A <= 0.002f || text.Text.Length == 0) && !caret)
        {
            return;
        }

        // The layout must be brought up to date before it is read; its sizes are in layout units
        // and get multiplied by unit below.
        text.UpdateLayout(_measurer!);
        TextLayout layout = text.Layout;
        // The encoded bytes are kept on the text itself, so each text reuses its own between
        // frames.
        if (text.BackendData is not EncodedText encoded)
        {
            encoded = new EncodedText();
            text.BackendData = encoded;
        }

        encoded.Update(text.Text, layout);
        Font font = _fonts!.For(text.Bold);
        float size = layout.FontSize * unit;
        float lineHeight = layout.LineHeight * unit;
        float spacing = _fonts.Spacing(font, size);
        float total = layout.Lines.Count * lineHeight;
        float top = Vertical(text.Alignment) switch
        {
            0 => box.Y,
            1 => box.Y + ((box.Height - total) * 0.5f),
            _ => box.Y + box.Height - total,
        };

        RColor tint = ToRaylib(colour);
        RColor outline = ToRaylib(text.OutlineColor with { A = text.OutlineColor.A * alpha * text.StateAlpha });
        float outlineOffset = MathF.Max(1f, text.OutlineWidth * unit);
        // Without a bold face, bold is faked by a second copy shifted right: 2 at size 56, and
        // never less than 1.
        float boldOffset = text.Bold && !_fonts.HasBoldFace ? MathF.Max(1f, size / 28f) : 0f;
        // Starting values place the caret when the layout has no lines.
        float lastX = box.X;
        float lastY = top;
        // Pinned for the whole loop, because Raylib is given raw pointers into these bytes.
        fixed (byte* bytes = encoded.Bytes)
        {
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                TextLine line = layout.Lines[i];
                float width = line.Width * unit;
                float x = Horizontal(text.Alignment) switch
                {
                    0 => box.X,
                    1 => box.X + ((box.Width - width) * 0.5f),
                    _ => box.X + box.Width - width,
                };
                // Centres the glyph height in its line: size 20 in a line of 24 starts 2 lower.
                float y = top + (i * lineHeight) + ((lineHeight - size) * 0.5f);
                if (!turned)
                {
                    // Whole pixels keep small text crisp.
                    x = MathF.Round(x);
                    y = MathF.Round(y);
                }

                // Recorded before the skip below, so that the caret also follows an empty or
                // invisible last line.
                lastX = x + width;
                lastY = y;
                if (line.Length == 0 || colour.A <= 0.002f)
                {
                    continue;
                }

                sbyte* s = (sbyte*)(bytes + encoded.Offset(i));
                // Upright text tries the outline cache first; turned text, or a cache that
                // declines, gets eight shifted copies at 45 degree steps. Either way the outline
                // comes before the text, which then covers its middle.
                if (text.Outline && outline.A > 0 && (turned || !_outlines.TryDraw(font, text.Text, i, s, size, spacing, outlineOffset, new Vector2(x, y), outline)))
                {
                    for (int k = 0; k < 8; k++)
                    {
                        float angle = k * MathF.PI / 4f;
                        var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineOffset;
                        Raylib.DrawTextEx(font, s, new Vector2(x, y) + offset, size, spacing, outline);
                    }
                }

                Raylib.DrawTextEx(font, s, new Vector2(x, y), size, spacing, tint);
                if (boldOffset > 0)
                {
                    Raylib.DrawTextEx(font, s, new Vector2(x + boldOffset, y), size, spacing, tint);
                }
            }
        }

        if (caret)
        {
            RColor caretColour = ToRaylib(text.Color with { A = text.Color.A * alpha });
            float caretWidth = MathF.Max(2f, 2f * unit);
            // Leaves a gap of one caret width after the last line.
            Raylib.DrawRectangleRec(new Rectangle(lastX + caretWidth, lastY, caretWidth, size), caretColour);
        }
    }

    /// <summary>
    /// Alignments are numbered row by row, three to a row: 5 is column 2 (right) and, by the
    /// division below, row 1 (middle).
    /// </summary>
    private static int Horizontal(TextAlignment anchor) => (int)anchor % 3;

    private static int Vertical(TextAlignment anchor) => (int)anchor / 3;
}
