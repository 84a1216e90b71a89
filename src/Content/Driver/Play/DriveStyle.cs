using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Play;

/// <summary>The look of the play screen: bright road-sign colours on dark glass, big round buttons a thumb can find.</summary>
internal static class DriveStyle
{
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.7f);
    public static readonly Color Card = Color.FromHex("#1D2838F0");
    public static readonly Color Glass = new(0.05f, 0.07f, 0.1f, 0.6f);
    public static readonly Color Gold = Color.FromHex("#F6C445");
    public static readonly Color Go = Color.FromHex("#4CC46A");
    public static readonly Color Stop = Color.FromHex("#E5484D");
    public static readonly Color Calm = Color.FromHex("#3E8EDE");
    public static readonly Color Light = Color.FromHex("#E8ECF2");
    public static readonly Color Muted = Color.FromHex("#9FB0C3");

    /// <summary>A hidden full-screen panel on its own canvas with a dimmed backdrop and a titled card; returns the canvas and the card.</summary>
    public static (SceneObject Root, SceneObject Card) Screen(Scene scene, string name, int sortOrder, string title, Color titleColor, Vector2 cardSize, bool dim = true, Vector2? cardAnchor = null, Vector2? cardOffset = null)
    {
        Canvas canvas = UiFactory.Canvas(name, sortOrder: sortOrder);
        SceneObject root = canvas.Owner;
        if (dim)
        {
            UiFactory.Panel(root, "Dim", Dim);
        }

        UiImage card = UiFactory.Panel(root, "Card", Card, BuiltInPictures.RoundedLarge);
        Vector2 anchor = cardAnchor ?? new Vector2(0.5f, 0.5f);
        card.Rect.Place(anchor, cardSize, cardOffset ?? Vector2.Zero, anchor);
        UiText heading = Label(card.Owner, "Title", title, 64, TextAlignment.UpperCenter, titleColor);
        heading.Rect.Stretch(20f, 0f, 20f, 30f);
        root.SetActive(false);
        scene.Add(root);
        return (root, card.Owner);
    }

    /// <summary>A button anchored to the bottom middle of its parent.</summary>
    public static UiButton Button(SceneObject parent, string name, string caption, Color color, Vector2 position, Vector2? size = null)
    {
        UiButton button = UiFactory.Button(parent, name, caption, color: color);
        button.Rect.Place(new Vector2(0.5f, 0f), size ?? new Vector2(300f, 96f), position, new Vector2(0.5f, 0f));
        return button;
    }

    /// <summary>A bold outlined label.</summary>
    public static UiText Label(SceneObject parent, string name, string text, int size, TextAlignment alignment, Color color)
    {
        UiText label = UiFactory.Text(parent, name, text, size, alignment, color);
        label.Bold = true;
        label.Outline = true;
        label.OutlineWidth = Math.Max(2f, size / 18f);
        return label;
    }

    /// <summary>Wrapped body text.</summary>
    public static UiText Body(SceneObject parent, string name, string text, int size, Color color)
    {
        UiText label = UiFactory.Text(parent, name, text, size, TextAlignment.MiddleCenter, color);
        label.Wrap = true;
        label.LineSpacing = 1.2f;
        return label;
    }
}
