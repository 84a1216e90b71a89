using System.Numerics;
using Content.Pictures;
using Engine.Core;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>
/// The look of the shooter's menus: a dark military palette with warm accents, big rounded buttons with bold
/// outlined captions, and panels that sit on a dimmed screen. Every builder of the menu scenes draws with these.
/// </summary>
internal static class MenuStyle
{
    /// <summary>How far a full-screen panel reaches past the layout on each side, in canvas units.</summary>
    public const float BleedUnits = 600f;

    public static readonly Color Night = Color.FromHex("#0E1620");
    public static readonly Color Panel = Color.FromHex("#16212EE8");
    public static readonly Color PanelLight = Color.FromHex("#22324A");
    public static readonly Color PanelEdge = Color.FromHex("#3A5270");
    public static readonly Color Dim = Color.FromHex("#05090ECC");
    public static readonly Color Accent = Color.FromHex("#FFB22C");
    public static readonly Color AccentDark = Color.FromHex("#C77E0C");
    public static readonly Color Go = Color.FromHex("#4CC46A");
    public static readonly Color Stop = Color.FromHex("#E5484D");
    public static readonly Color Calm = Color.FromHex("#3E8EDE");
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.FromHex("#9FB0C3");
    public static readonly Color Gold = Color.FromHex("#F6C445");
    public static readonly Color LockShade = Color.FromHex("#070B10C0");

    /// <summary>State tints for cards that stay readable when locked: the locked look comes from their lock, not from fading.</summary>
    public static readonly TransitionColors CardTints = new(
        Color.White,
        new Color(1.06f, 1.06f, 1.06f),
        new Color(0.82f, 0.82f, 0.82f),
        new Color(0.7f, 0.7f, 0.7f));

    /// <summary>A rectangle placed at an anchor of its parent, with a size and an offset (y up).</summary>
    public static T Place<T>(T graphic, Vector2 anchor, Vector2 size, Vector2 offset = default)
        where T : UiGraphic
    {
        graphic.Rect.Place(anchor, size, offset);
        return graphic;
    }

    /// <summary>An empty object with a rectangle, placed in its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        UiRect.Of(obj).Place(anchor, size, offset);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A full-screen group (a screen of the menu).</summary>
    public static SceneObject Screen(SceneObject canvas, string name, bool active)
    {
        UiRect rect = UiFactory.Area(canvas, name);
        rect.Owner.SetActive(active);
        return rect.Owner;
    }

    /// <summary>A bold label with an outline, readable over the 3D backdrop.</summary>
    public static UiText Label(SceneObject parent, string name, string text, int size, TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        UiText label = UiFactory.Text(parent, name, text, size, alignment, color ?? Text);
        label.Bold = true;
        label.Outline = true;
        label.OutlineWidth = Math.Max(2f, size / 16f);
        return label;
    }

    /// <summary>Body text: regular weight, wrapped, no outline.</summary>
    public static UiText Body(SceneObject parent, string name, string text, int size, TextAlignment alignment = TextAlignment.UpperLeft, Color? color = null)
    {
        UiText label = UiFactory.Text(parent, name, text, size, alignment, color ?? Text);
        label.LineSpacing = 1.25f;
        return label;
    }

    /// <summary>A rounded panel with a darker rim, placed in its parent.</summary>
    public static UiImage Card(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        UiImage rim = UiFactory.Image(parent, name, BuiltInPictures.RoundedLarge, PanelEdge);
        rim.Rect.Place(anchor, size, offset);
        UiImage face = UiFactory.Image(rim.Owner, "Face", BuiltInPictures.RoundedLarge, color ?? Panel);
        face.Rect.Stretch(4, 4, 4, 4);
        face.RaycastTarget = false;
        return rim;
    }

    /// <summary>A big button: a coloured rounded face over a darker base, a bold outlined caption, optionally an icon.</summary>
    public static UiButton BigButton(SceneObject parent, string name, string caption, Color color, Vector2 anchor, Vector2 size, Vector2 offset = default, Picture? icon = null, int fontSize = 48)
    {
        UiButton button = UiFactory.Button(parent, name, string.Empty, null, color, BuiltInPictures.RoundedLarge);
        button.Rect.Place(anchor, size, offset);
        UiImage shade = UiFactory.Image(button.Owner, "Shade", BuiltInPictures.FadeDown, new Color(1, 1, 1, 0.22f));
        shade.Rect.Stretch(6, size.Y * 0.45f, 6, 6);
        shade.RaycastTarget = false;
        float textLeft = 24;
        if (icon is Picture glyph)
        {
            UiImage image = UiFactory.Image(button.Owner, "Icon", glyph, Color.White);
            image.Rect.Place(new Vector2(0, 0.5f), new Vector2(size.Y * 0.55f, size.Y * 0.55f), new Vector2(size.Y * 0.35f, 0));
            image.RaycastTarget = false;
            textLeft = size.Y * 0.75f;
        }

        UiText label = Label(button.Owner, "Caption", caption, fontSize);
        label.Rect.Stretch(textLeft, 6, 24, 6);
        label.BestFit = true;
        label.BestFitMinSize = 18;
        return button;
    }

    /// <summary>A round icon button with a small caption under it.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, Picture icon, string caption, Color color, Vector2 anchor, Vector2 offset, float size = 120)
    {
        UiButton button = UiFactory.IconButton(parent, name, icon, null, color, size);
        button.Rect.Place(anchor, new Vector2(size, size), offset);
        button.Owner.Transform.Find("Icon")!.Owner.GetComponent<UiImage>()!.Color = Color.White;
        if (caption.Length > 0)
        {
            UiText label = Label(button.Owner, "Caption", caption, 24);
            label.Rect.Place(new Vector2(0.5f, 0), new Vector2(size * 1.6f, 34), new Vector2(0, -22));
        }

        return button;
    }

    /// <summary>A full-screen dimmed modal with a card at the centre; returns the modal root and the card.</summary>
    public static (SceneObject Root, UiImage Card) Modal(SceneObject canvas, string name, string title, Vector2 size)
    {
        UiImage dim = UiFactory.Panel(canvas, name, Dim);
        Bleed(dim);
        UiImage card = Card(dim.Owner, "Card", new Vector2(0.5f, 0.5f), size);
        UiImage banner = UiFactory.Image(card.Owner, "Title Bar", BuiltInPictures.RoundedLarge, Accent);
        banner.Rect.Place(new Vector2(0.5f, 1), new Vector2(size.X * 0.7f, 84), new Vector2(0, 10));
        banner.RaycastTarget = false;
        UiText heading = Label(banner.Owner, "Title", title, 44);
        heading.Rect.Stretch(16, 4, 16, 4);
        dim.Owner.SetActive(false);
        return (dim.Owner, card);
    }

    /// <summary>
    /// Lets a full-screen panel reach well past its parent, so it still covers the whole screen while the layout is
    /// shrunk clear of the top banner.
    /// </summary>
    public static void Bleed(UiImage panel) => panel.Rect.Stretch(-BleedUnits, -BleedUnits, -BleedUnits, -BleedUnits);

    /// <summary>A close (X) button at the top-right corner of a card.</summary>
    public static UiButton CloseButton(UiImage card, Action close)
    {
        UiButton button = UiFactory.IconButton(card.Owner, "Close", BuiltInPictures.Close, close, Stop, 84);
        button.Rect.Place(new Vector2(1, 1), new Vector2(84, 84), new Vector2(-8, -8));
        button.Owner.Transform.Find("Icon")!.Owner.GetComponent<UiImage>()!.Color = Color.White;
        return button;
    }

    /// <summary>A labelled bar whose fill shows a value; returns the fill image.</summary>
    public static UiImage Bar(SceneObject parent, string caption, Vector2 offset, float width, Color fill)
    {
        SceneObject row = Group(parent, caption + " Row", new Vector2(0.5f, 1), new Vector2(width, 56), offset);
        UiText label = Label(row, "Label", caption, 26, TextAlignment.MiddleLeft, Muted);
        label.Rect.Place(new Vector2(0, 0.5f), new Vector2(200, 40), new Vector2(0, 0), new Vector2(0, 0.5f));
        UiImage track = UiFactory.Image(row, "Track", BuiltInPictures.Pill, new Color(1, 1, 1, 0.12f));
        track.Rect.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        track.Rect.Pivot = new Vector2(0, 0.5f);
        track.Rect.SizeDelta = new Vector2(-210, 22);
        track.Rect.AnchoredPosition = new Vector2(210, 0);
        UiImage bar = UiFactory.Image(track.Owner, "Fill", BuiltInPictures.Pill, fill);
        bar.Rect.Stretch();
        bar.Type = ImageType.Filled;
        bar.FillKind = FillKind.Horizontal;
        bar.FillAmount = 0.5f;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>The coin pill: a coin and a number.</summary>
    public static UiText CoinPill(SceneObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        UiImage pill = UiFactory.Image(parent, name, BuiltInPictures.Pill, Color.FromHex("#0B121BD0"));
        pill.Rect.Place(anchor, new Vector2(300, 84), offset);
        UiImage coin = CoinPicture.Image(pill.Owner, Color.White);
        coin.Rect.Place(new Vector2(0, 0.5f), new Vector2(66, 66), new Vector2(12, 0), new Vector2(0, 0.5f));
        coin.RaycastTarget = false;
        UiText amount = Label(pill.Owner, "Amount", "0", 44, TextAlignment.MiddleRight, Gold);
        amount.Rect.Stretch(88, 0, 28, 0);
        return amount;
    }
}
