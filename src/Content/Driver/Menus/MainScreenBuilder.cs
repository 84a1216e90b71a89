/*
 * Lays out the opening screen of a car menu under the context's canvas and wires its buttons.
 * Build does it in one pass: it stores the screen in both the context and the menu, places the
 * title, then adds the buttons. Handlers passed as menu methods take ctx.Menu while the screen is
 * built, so the menu must be set beforehand. The drive and exit handlers are lambdas that read the
 * carousel and the quit panel at the click, so those two may be built later.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend.Visuals;
using Game.Frontend.VehicleMenus;
using Game.Settings;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>
/// City Driver's main screen: the title, the big drive button that opens the car carousel, and round buttons for the
/// shop, rating, the developer's other games, the privacy policy, the studio's page, sound and quitting.
/// </summary>
internal static class MainScreenBuilder
{
    public const string NewsUrl = "https://highgroundgames.example.com/city-driver";

    public static void Build(CarMenuContext ctx)
    {
        SceneObject screen = Content.Scenes.Menu.MenuStyle.Screen(ctx.Canvas, "Main Screen", active: true);
        ctx.MainScreen = screen;
        ctx.Menu.MainScreenPanel = screen;

        SceneObject title = Content.Scenes.Menu.MenuStyle.Group(screen, "Title", new Vector2(0, 1), new Vector2(900, 300), new Vector2(80, -60));
        UiText city = DriverStyle.Label(title, "Title City", "CITY", 150, TextAlignment.UpperLeft, DriverStyle.Accent);
        city.OutlineWidth = 7;
        city.Rect.Stretch(0, 150, 0, 0);
        UiText driver = DriverStyle.Label(title, "Title Driver", "DRIVER", 150, TextAlignment.UpperLeft);
        driver.OutlineWidth = 7;
        // Both title lines get 150 of the group's 300 units: "CITY" gives up 150 at one end,
        // "DRIVER" 10 and 140. The tagline's insets of -40 and 300 leave it a 40-unit strip
        // outside the group.
        driver.Rect.Stretch(0, 10, 0, 140);
        UiText tagline = DriverStyle.Label(title, "Tagline", ctx.IsSecondMenu ? "FREE DRIVE  |  CHECKPOINTS  |  RADAR  |  PARKING" : "3 CARS  |  4 MODES  |  50 LEVELS", 30, TextAlignment.LowerLeft, DriverStyle.Muted);
        tagline.Rect.Stretch(8, -40, 0, 300);

        UiButton drive = DriverStyle.BigButton(screen, "Drive Button", "DRIVE", DriverStyle.Accent, new Vector2(0.5f, 0), new Vector2(560, 160), new Vector2(0, 90), DriverPictures.Wheel, 76);
        CarMenuContext.Bind(drive, () =>
        {
            ctx.MainScreen.SetActive(false);
            ctx.Carousel.SetActive(true);

            // The first visit shows car 1 with its card, so the select button works at once.
            if (ctx.Menu.Counter == 0)
            {
                ctx.Menu.NextClick();
            }
        });
        UiImage glow = UiFactory.Image(drive.Owner, "Pulse", BuiltInPictures.RoundedLarge, Color.White.WithAlpha(0.25f));
        glow.Rect.Stretch(-10, -10, -10, -10);
        // The glow reaches 10 units past the button on all sides, so it must not catch clicks
        // itself.
        glow.RaycastTarget = false;
        glow.Owner.AddComponent(new CanvasGroup());
        glow.Owner.AddComponent(new flasher { speed = 0.8f });
        // Moved ahead of the button's icon and label in child order, so that it lies beneath them.
        glow.Owner.Transform.SetAsFirstSibling();

        var right = new Vector2(1, 0.5f);
        CarMenuContext.Bind(DriverStyle.RoundButton(screen, "Shop Button", Content.Pictures.CoinPicture.Name, "SHOP", DriverStyle.Go, right, new Vector2(-90, 300)), ctx.Menu.OnShopPanelclick);
        CarMenuContext.Bind(DriverStyle.RoundButton(screen, "Rate Button", BuiltInPictures.Star, "RATE", DriverStyle.Accent, right, new Vector2(-90, 130)), ctx.Menu.RateUs);
        CarMenuContext.Bind(DriverStyle.RoundButton(screen, "More Games Button", BuiltInPictures.Play, "MORE GAMES", DriverStyle.Calm, right, new Vector2(-90, -40)), ctx.Menu.MoreGames);

        UiButton sound = DriverStyle.RoundButton(screen, "Sound Button", BuiltInPictures.Sound, "SOUND", DriverStyle.PanelLight, right, new Vector2(-90, -210));
        // The switch needs the button's child named "Icon"; if RoundButton stopped making one, the
        // null result of Find would throw here.
        SoundOnOffUi soundSwitch = sound.Owner.AddComponent(new SoundOnOffUi
        {
            SoundOnSprite = BuiltInPictures.Sound,
            SoundOffSprite = BuiltInPictures.SoundOff,
            SoundButton = sound.Owner.Transform.Find("Icon")!.Owner,
        });
        CarMenuContext.Bind(sound, soundSwitch.SoundOnOffSprite);

        var left = new Vector2(0, 0);
        CarMenuContext.Bind(DriverStyle.RoundButton(screen, "Exit Button", BuiltInPictures.Close, "EXIT", DriverStyle.Stop, left, new Vector2(100, 110), 100), () => ctx.QuitPanel.SetActive(true));
        CarMenuContext.Bind(DriverStyle.RoundButton(screen, "Privacy Button", BuiltInPictures.Info, "PRIVACY", DriverStyle.PanelLight, left, new Vector2(250, 110), 100), ctx.Menu.ClickPrivacy);
        // OpenUrl is reached through MainMenuController, so another kind of menu gets no news
        // button and the row ends at x = 250.
        if (ctx.Menu is MainMenuController first)
        {
            CarMenuContext.Bind(DriverStyle.RoundButton(screen, "News Button", BuiltInPictures.Home, "NEWS", DriverStyle.PanelLight, left, new Vector2(400, 110), 100), () => first.OpenUrl(NewsUrl));
        }
    }
}
