using System.Numerics;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Visuals;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>
/// The two loading screens of a City Driver menu: the menu's loading panel (its bar filled in eleven steps by the
/// menu, for free drive and the normal levels) and the parking levels' counting bar, which loads the play scene
/// itself once it is full.
/// </summary>
internal static class LoadingScreens
{
    private static readonly string[] Tips =
    {
        "TIP: ease off before the corner, not in it.",
        "TIP: the handbrake (Space) swings the tail round tight turns.",
        "TIP: coins from every finished level buy the faster cars.",
    };

    /// <summary>The menu's loading panel; the menu fills its bar.</summary>
    public static SceneObject BuildPanel(CarMenuContext ctx)
    {
        (SceneObject screen, UiImage track) = Screen(ctx, "Loading Panel", "GET READY", Tips[0]);
        UiImage fill = UiFactory.Image(track.Owner, "Bar Fill", BuiltInPictures.Pill, DriverStyle.Accent);
        fill.Rect.Stretch(4, 4, 4, 4);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        ctx.Menu.LoadingPanel = screen;
        return screen;
    }

    /// <summary>The parking levels' loading screen: a counting bar that loads build index 2 when it is full.</summary>
    public static SceneObject BuildParking(CarMenuContext ctx)
    {
        (SceneObject screen, UiImage track) = Screen(ctx, "Parking Loading", "PARKING", Tips[1]);
        track.Color = Color.Clear;
        UiSlider bar = UiFactory.Slider(track.Owner, "Loading Line", 0, 1, 0, fillColor: DriverStyle.Accent);
        bar.Rect.Stretch();
        bar.Interactable = false;
        bar.Owner.Transform.Find("Handle Slide Area")!.Owner.SetActive(false);
        UiText percent = DriverStyle.Label(screen, "Loading Count", "0%", 48, TextAlignment.MiddleCenter, DriverStyle.Gold);
        percent.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 70), new Vector2(0, -210));
        percent.Owner.AddComponent(new LoadingProgress { PeakValue = 100, LoadingLine = bar, nextScene = Game.Frontend.VehicleMenus.CarMenu.PlayScene });
        return screen;
    }

    private static (SceneObject Screen, UiImage Track) Screen(CarMenuContext ctx, string name, string heading, string tip)
    {
        UiImage screen = UiFactory.Panel(ctx.Canvas, name, DriverStyle.Sky);
        MenuStyle.Bleed(screen);
        UiImage art = UiFactory.Image(screen.Owner, "Art", BuiltInPictures.FadeDown, DriverStyle.Edge.WithAlpha(0.25f));
        art.Rect.Stretch(0, 540, 0, 0);
        UiImage wheel = UiFactory.Image(screen.Owner, "Wheel", DriverPictures.Wheel, Color.White.WithAlpha(0.08f));
        wheel.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(700, 700), new Vector2(0, 60));
        wheel.Owner.AddComponent(new RotateMe { zSpeed = -1.2f });
        UiText title = DriverStyle.Label(screen.Owner, "Heading", heading, 110, TextAlignment.MiddleCenter, DriverStyle.Accent);
        title.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1400, 140), new Vector2(0, 150));
        title.Owner.AddComponent(new CanvasGroup());
        title.Owner.AddComponent(new flasher { speed = 0.9f });
        MenuStyle.Body(screen.Owner, "Tip", tip, 36, TextAlignment.MiddleCenter, DriverStyle.Muted).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1300, 80), new Vector2(0, 30));
        UiImage track = UiFactory.Image(screen.Owner, "Bar Track", BuiltInPictures.Pill, new Color(1, 1, 1, 0.12f));
        track.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1100, 44), new Vector2(0, -120));
        screen.Owner.SetActive(false);
        return (screen.Owner, track);
    }
}
