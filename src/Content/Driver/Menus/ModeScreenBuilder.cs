/*
 * Builds the mode screen, hidden at first, and ties its four cards to the menu's mode handlers.
 * Build stores the screen in the context and the menu, adds the header with its way back, and
 * calls Card once per mode. The cards share one row object, so the slide-in on that row moves them
 * together.
 */
using System.Numerics;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Ui;
using Game.Frontend.VehicleMenus;
using Game.Frontend.Visuals;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>The mode choice: four cards sliding up from below, for free drive, checkpoints, radar and parking.</summary>
internal static class ModeScreenBuilder
{
    public static void Build(CarMenuContext ctx)
    {
        CarMenu menu = ctx.Menu;
        SceneObject screen = MenuStyle.Screen(ctx.Canvas, "Mode Selection", active: false);
        ctx.Modes = screen;
        menu.ModeSelection = screen;
        // The carousel is passed by its present value, so it has to exist before this screen is
        // built.
        DriverStyle.Header(screen, "CHOOSE A MODE", CarMenuContext.Switch(screen, ctx.Carousel));

        SceneObject row = MenuStyle.Group(screen, "Mode Cards", new Vector2(0.5f, 0.5f), new Vector2(1760, 520), new Vector2(0, -60));
        row.AddComponent(new UI_SlideIn { slideType = SlideType.FromBottom, smooth = 0.2f, delayTime = 0.05f });
        Card(row, 0, "FREE DRIVE", "The open city, no clock, no rules.", DriverPictures.Road, DriverStyle.Go, menu.OnFreeMoodClick);
        Card(row, 1, "CHECKPOINT", "Through every gate before the time runs out.", DriverPictures.Flag, DriverStyle.Accent, menu.OnCheckPointClick);
        Card(row, 2, "RADAR", "Find the targets only your radar can see.", DriverPictures.Radar, DriverStyle.Calm, menu.OnRadarPointClick);
        Card(row, 3, "PARKING", "Into the bay, between the lines, facing right.", DriverPictures.Parking, Color.FromHex("#9B5DE5"), menu.OnParkingClick);
    }

    /// <summary>
    /// Makes one card at the slot given by index, 0 to 3 from left to right, and runs the choose
    /// action on a click.
    /// </summary>
    private static void Card(SceneObject row, int index, string title, string blurb, string icon, Color color, Action choose)
    {
        UiButton card = DriverStyle.Clicks(UiFactory.Button(row, title + " Card", string.Empty, null, color, BuiltInPictures.RoundedLarge));
        // Subtracting 1.5 centres four cards: indices 0 to 3 give x = -660, -220, 220 and 660.
        // Cards 400 wide leave gaps of 40 and span 1720 of the row's 1760; a fifth card would need
        // a new offset and a wider row.
        card.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 500), new Vector2((index - 1.5f) * 440f, 0));
        card.Colors = MenuStyle.CardTints;
        UiImage shade = UiFactory.Image(card.Owner, "Shade", BuiltInPictures.FadeDown, new Color(0, 0, 0, 0.28f));
        shade.Rect.Stretch(6, 6, 6, 250);
        // Shade and icon let the pointer through, so a press on them still reaches the card.
        shade.RaycastTarget = false;
        UiImage picture = UiFactory.Image(card.Owner, "Icon", icon, Color.White);
        picture.Rect.Place(new Vector2(0.5f, 1), new Vector2(190, 190), new Vector2(0, -60), new Vector2(0.5f, 1));
        picture.RaycastTarget = false;
        DriverStyle.Label(card.Owner, "Title", title, 50).Rect.Place(new Vector2(0.5f, 0), new Vector2(380, 70), new Vector2(0, 180));
        UiText text = MenuStyle.Body(card.Owner, "Blurb", blurb, 30, TextAlignment.UpperCenter);
        text.Rect.Place(new Vector2(0.5f, 0), new Vector2(340, 110), new Vector2(0, 30), new Vector2(0.5f, 0));
        text.Wrap = true;
        CarMenuContext.Bind(card, choose);
    }
}
