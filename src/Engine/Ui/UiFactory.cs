using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Builds the usual widgets with their parts, as a scene builder would lay them out by hand. Each part is a plain
/// object with plain components, so a scene can restyle or rearrange anything afterwards. Parents may be detached (a
/// scene being built) or live.
/// </summary>
public static class UiFactory
{
    /// <summary>Text colour used by the widgets' captions.</summary>
    public static readonly Color CaptionColor = Color.FromHex("#1E2430");

    /// <summary>A detached canvas root, to be added to a scene.</summary>
    public static Canvas Canvas(string name, Vector2? referenceResolution = null, float matchWidthOrHeight = 0.5f, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        UiRect.Of(obj);
        Canvas canvas = obj.AddComponent(new Canvas());
        canvas.ReferenceResolution = referenceResolution ?? new Vector2(1920, 1080);
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle stretched over the parent (a screen or a layout group to fill).</summary>
    public static UiRect Area(SceneObject parent, string name)
    {
        UiRect rect = UiRect.Of(new SceneObject(name, parent));
        rect.Stretch();
        return rect;
    }

    /// <summary>An image stretched over the parent (a backdrop or a panel).</summary>
    public static UiImage Panel(SceneObject parent, string name, Color color, Picture picture = default)
    {
        UiImage image = Image(parent, name, picture, color);
        image.Rect.Stretch();
        return image;
    }

    /// <summary>An image of 100 × 100 units at the parent's centre; place it with <see cref="UiRect.Place"/>.</summary>
    public static UiImage Image(SceneObject parent, string name, Picture picture, Color color)
    {
        var obj = new SceneObject(name, parent);
        UiRect.Of(obj);
        UiImage image = obj.AddComponent(new UiImage());
        image.Picture = picture;
        image.Color = color;
        return image;
    }

    /// <summary>A label stretched over the parent.</summary>
    public static UiText Text(SceneObject parent, string name, string text, int fontSize = 32, TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var obj = new SceneObject(name, parent);
        UiRect.Of(obj).Stretch();
        UiText label = obj.AddComponent(new UiText());
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>A button of 320 × 96 units with a caption that shrinks to fit; <paramref name="onClick"/> is bound when given.</summary>
    public static UiButton Button(SceneObject parent, string name, string caption, Action? onClick = null, Color? color = null, Picture? picture = null)
    {
        UiImage background = Image(parent, name, picture ?? BuiltInPictures.Rounded, color ?? Color.White);
        background.Rect.SizeDelta = new Vector2(320, 96);
        UiButton button = background.Owner.AddComponent(new UiButton());
        button.TargetGraphic = background;
        if (caption.Length > 0)
        {
            UiText label = Text(background.Owner, "Label", caption, 40, TextAlignment.MiddleCenter, CaptionColor);
            label.Rect.Stretch(16, 8, 16, 8);
            label.BestFit = true;
            label.BestFitMinSize = 14;
            label.Bold = true;
        }

        if (onClick != null)
        {
            button.OnClick.Add(onClick);
        }

        return button;
    }

    /// <summary>A square button showing an icon (pause, home, sound...).</summary>
    public static UiButton IconButton(SceneObject parent, string name, Picture icon, Action? onClick = null, Color? color = null, float size = 96)
    {
        UiButton button = Button(parent, name, string.Empty, onClick, color, BuiltInPictures.Circle);
        button.Rect.SizeDelta = new Vector2(size, size);
        UiImage glyph = Image(button.Owner, "Icon", icon, CaptionColor);
        glyph.RaycastTarget = false;
        glyph.Rect.Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        return button;
    }

    /// <summary>A check box with a caption, 360 × 64 units.</summary>
    public static UiToggle Toggle(SceneObject parent, string name, string caption, bool isOn, Color? captionColor = null)
    {
        var obj = new SceneObject(name, parent);
        UiRect.Of(obj).SizeDelta = new Vector2(360, 64);
        UiToggle toggle = obj.AddComponent(new UiToggle());

        UiImage box = Image(obj, "Background", BuiltInPictures.RoundedSmall, Color.White);
        box.Rect.Place(new Vector2(0, 0.5f), new Vector2(56, 56));
        UiImage mark = Image(box.Owner, "Checkmark", BuiltInPictures.Check, CaptionColor);
        mark.RaycastTarget = false;
        mark.Rect.Stretch(6, 6, 6, 6);
        UiText label = Text(obj, "Label", caption, 32, TextAlignment.MiddleLeft, captionColor ?? Color.White);
        label.Rect.Stretch(72, 0, 0, 0);
        label.RaycastTarget = true;

        toggle.TargetGraphic = box;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider of 480 × 48 units: a track, a fill and a round handle.</summary>
    public static UiSlider Slider(SceneObject parent, string name, float min, float max, float value, bool wholeNumbers = false, Color? fillColor = null)
    {
        var obj = new SceneObject(name, parent);
        UiRect.Of(obj).SizeDelta = new Vector2(480, 48);
        UiSlider slider = obj.AddComponent(new UiSlider());

        UiImage track = Image(obj, "Background", BuiltInPictures.Pill, new Color(1, 1, 1, 0.35f));
        track.Rect.SetAnchors(new Vector2(0, 0.3f), new Vector2(1, 0.7f));
        track.Rect.SizeDelta = Vector2.Zero;

        UiRect fillArea = Area(obj, "Fill Area");
        fillArea.SetAnchors(new Vector2(0, 0.3f), new Vector2(1, 0.7f));
        fillArea.SizeDelta = Vector2.Zero;
        UiImage fill = Image(fillArea.Owner, "Fill", BuiltInPictures.Pill, fillColor ?? Color.FromHex("#FFB22C"));
        fill.RaycastTarget = false;
        fill.Rect.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        fill.Rect.SizeDelta = Vector2.Zero;

        // The handle area is inset by the handle's radius so the handle stays over the track at both ends.
        UiRect handleArea = Area(obj, "Handle Slide Area");
        handleArea.Stretch(24, 0, 24, 0);
        UiImage handle = Image(handleArea.Owner, "Handle", BuiltInPictures.Circle, Color.White);
        handle.Rect.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        handle.Rect.SizeDelta = new Vector2(48, 0);

        slider.TargetGraphic = handle;
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A one-line text entry of 480 × 80 units with a placeholder.</summary>
    public static UiTextField TextField(SceneObject parent, string name, string placeholder, int characterLimit = 0)
    {
        UiImage background = Image(parent, name, BuiltInPictures.RoundedSmall, Color.White);
        background.Rect.SizeDelta = new Vector2(480, 80);
        UiTextField field = background.Owner.AddComponent(new UiTextField());
        field.TargetGraphic = background;

        UiText hint = Text(background.Owner, "Placeholder", placeholder, 32, TextAlignment.MiddleLeft, CaptionColor.WithAlpha(0.45f));
        hint.Rect.Stretch(20, 6, 20, 6);
        hint.Wrap = false;
        UiText text = Text(background.Owner, "Text", string.Empty, 32, TextAlignment.MiddleLeft, CaptionColor);
        text.Rect.Stretch(20, 6, 20, 6);
        text.Wrap = false;

        field.Placeholder = hint;
        field.TextComponent = text;
        field.CharacterLimit = characterLimit;
        return field;
    }
}
