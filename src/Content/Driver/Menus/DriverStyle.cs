using System.Numerics;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Ui;
using Game.Frontend.Visuals;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>
/// The look of City Driver's menus: night-blue panels with a teal edge, sunny orange for the main calls to action,
/// and a click on every button from the scene's one "Button_Sound" object. The button and label shapes are the
/// shooter's; the colours are City Driver's own.
/// </summary>
internal static class DriverStyle
{
    public static readonly Color Sky = Color.FromHex("#0F1B2D");
    public static readonly Color Panel = Color.FromHex("#13233AEE");
    public static readonly Color PanelLight = Color.FromHex("#1E3555");
    public static readonly Color Edge = Color.FromHex("#2EC4B6");
    public static readonly Color Accent = Color.FromHex("#FF9F1C");
    public static readonly Color Go = Color.FromHex("#2BB673");
    public static readonly Color Stop = Color.FromHex("#E4572E");
    public static readonly Color Calm = Color.FromHex("#3A86FF");
    public static readonly Color Muted = Color.FromHex("#A9B8CC");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Dim = Color.FromHex("#050A12C8");
    public static readonly Color LockShade = Color.FromHex("#070C14D0");

    /// <summary>Gives a button the shared click and returns it.</summary>
    public static UiButton Clicks(UiButton button)
    {
        button.Owner.AddComponent<Button_Sound>();
        return button;
    }

    /// <summary>A big call-to-action button with the shared click.</summary>
    public static UiButton BigButton(SceneObject parent, string name, string caption, Color color, Vector2 anchor, Vector2 size, Vector2 offset = default, Picture? icon = null, int fontSize = 48)
        => Clicks(MenuStyle.BigButton(parent, name, caption, color, anchor, size, offset, icon, fontSize));

    /// <summary>A round icon button with a caption and the shared click.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, Picture icon, string caption, Color color, Vector2 anchor, Vector2 offset, float size = 120)
        => Clicks(MenuStyle.RoundButton(parent, name, icon, caption, color, anchor, offset, size));

    /// <summary>A bold outlined label.</summary>
    public static UiText Label(SceneObject parent, string name, string text, int size, TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
        => MenuStyle.Label(parent, name, text, size, alignment, color);

    /// <summary>A rounded card with a teal rim.</summary>
    public static UiImage Card(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        UiImage rim = UiFactory.Image(parent, name, BuiltInPictures.RoundedLarge, Edge.WithAlpha(0.85f));
        rim.Rect.Place(anchor, size, offset);
        UiImage face = UiFactory.Image(rim.Owner, "Face", BuiltInPictures.RoundedLarge, color ?? Panel);
        face.Rect.Stretch(4, 4, 4, 4);
        face.RaycastTarget = false;
        return rim;
    }

    /// <summary>A dimmed full-screen modal with a card and a title tab; returns the modal root and the card.</summary>
    public static (SceneObject Root, UiImage Card) Modal(SceneObject canvas, string name, string title, Vector2 size)
    {
        UiImage dim = UiFactory.Panel(canvas, name, Dim);
        MenuStyle.Bleed(dim);
        UiImage card = Card(dim.Owner, "Card", new Vector2(0.5f, 0.5f), size);
        TitleTab(card.Owner, title, size.X * 0.66f);
        dim.Owner.SetActive(false);
        return (dim.Owner, card);
    }

    /// <summary>An orange tab across the top edge of a card, carrying its title.</summary>
    public static void TitleTab(SceneObject card, string title, float width)
    {
        UiImage tab = UiFactory.Image(card, "Title Bar", BuiltInPictures.RoundedLarge, Accent);
        tab.Rect.Place(new Vector2(0.5f, 1), new Vector2(width, 84), new Vector2(0, 12));
        tab.RaycastTarget = false;
        Label(tab.Owner, "Title", title, 44).Rect.Stretch(16, 4, 16, 4);
    }

    /// <summary>A close (X) button on the top-right corner of a card.</summary>
    public static UiButton CloseButton(UiImage card, Action close) => Clicks(MenuStyle.CloseButton(card, close));

    /// <summary>A screen's header: a back arrow on the left and a title beside it; returns the title label.</summary>
    public static UiText Header(SceneObject screen, string title, params Action[] back)
    {
        const float size = 110;
        var corner = new Vector2(90, -90);
        UiButton button = RoundButton(screen, "Back Button", BuiltInPictures.ArrowLeft, string.Empty, PanelLight, new Vector2(0, 1), corner, size);
        foreach (Action action in back)
        {
            button.OnClick.Add(action);
        }

        UiText label = Label(screen, "Title", title, 72, TextAlignment.MiddleLeft);
        // The button hangs from its top-left corner; the title starts past it, level with its middle.
        label.Rect.Place(new Vector2(0, 1), new Vector2(1100, size), corner + new Vector2(size + 30, -size * 0.5f), new Vector2(0, 0.5f));
        return label;
    }
}
