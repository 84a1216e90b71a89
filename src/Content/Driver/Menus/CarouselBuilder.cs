/*
 * Lays out the car selection screen and the panel for too few coins, and hands the parts that must
 * change later to the menu controller. Build creates everything once, using Lock and Purchase for
 * cars 2 and 3, and binds the buttons to the controller's methods. The screen, locks and purchase
 * buttons start switched off, and this code only shows the garage itself; the rest is left to
 * whoever holds the stored references.
 */
using System.Globalization;
using System.Numerics;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Ui;
using Game.Frontend.VehicleMenus;
using Game.Frontend.Visuals;

namespace Content.Driver.Menus;

/// <summary>
/// The car carousel: arrows either side of the turning car, its handling card, the select button, and for a car not
/// yet owned its lock and the purchase button with its price. The garage opens from here.
/// </summary>
internal static class CarouselBuilder
{
    /// <summary>
    /// Needs the context's canvas and menu to be set, but not yet its garage, and fills in the
    /// context's Carousel for the other builders.
    /// </summary>
    public static void Build(CarMenuContext ctx)
    {
        CarMenu menu = ctx.Menu;
        SceneObject screen = MenuStyle.Screen(ctx.Canvas, "Car Selection", active: false);
        ctx.Carousel = screen;
        menu.CarSelectionPanel = screen;
        DriverStyle.Header(screen, "CHOOSE YOUR CAR", menu.CarPanelBackButton, () => screen.SetActive(false));
        UiText coins = MenuStyle.CoinPill(screen, "Coins", new Vector2(1, 1), new Vector2(-190, -90));
        coins.Owner.AddComponent<CoinBalance>();

        SceneObject cards = MenuStyle.Group(screen, "Handling Cards", new Vector2(0, 0.5f), new Vector2(10, 10));
        cards.AddComponent(new UI_SlideIn { slideType = SlideType.FromLeft, smooth = 0.35f, delayTime = 0.05f });
        // The cards are stored by car index, 0 for car 1, so their order must match the order of
        // the cars.
        menu.HandlingImage = new[] { HandlingCard.Build(cards, 0), HandlingCard.Build(cards, 1), HandlingCard.Build(cards, 2) };

        CarMenuContext.Bind(DriverStyle.RoundButton(screen, "Previous Car", BuiltInPictures.ArrowLeft, string.Empty, DriverStyle.PanelLight, new Vector2(0, 0.5f), new Vector2(660, -40), 130), menu.BackClick);
        CarMenuContext.Bind(DriverStyle.RoundButton(screen, "Next Car", BuiltInPictures.ArrowRight, string.Empty, DriverStyle.PanelLight, new Vector2(1, 0.5f), new Vector2(-130, -40), 130), menu.NextClick);

        menu.LockCar2 = Lock(screen, "Lock Car 2", CarMenu.Car2Price);
        menu.LockCar3 = Lock(screen, "Lock Car 3", CarMenu.Car3Price);
        // Both purchase buttons call the same UnlockCar without saying which car, so the
        // controller has to know the car on show.
        menu.PurchaseCar2Button = Purchase(screen, "Buy Car 2", CarMenu.Car2Price, menu).Owner;
        menu.PurchaseCar3Button = Purchase(screen, "Buy Car 3", CarMenu.Car3Price, menu).Owner;

        CarMenuContext.Bind(DriverStyle.BigButton(screen, "Select Button", "SELECT", DriverStyle.Go, new Vector2(0.5f, 0), new Vector2(420, 140), new Vector2(140, 80), BuiltInPictures.Check, 60), menu.SelectClick);
        CarMenuContext.Bind(DriverStyle.BigButton(screen, "Garage Button", "GARAGE", DriverStyle.Calm, new Vector2(0, 0), new Vector2(360, 120), new Vector2(230, 90), DriverPictures.Wrench, 48), () =>
        {
            screen.SetActive(false);
            // The garage is looked up at the press, so it may be built after this screen;
            // CarMenuContext.Switch would take its value now, while it may still be null.
            ctx.Garage.SetActive(true);
        });
    }

    private static SceneObject Lock(SceneObject screen, string name, int price)
    {
        UiImage badge = UiFactory.Image(screen, name, BuiltInPictures.Pill, DriverStyle.LockShade);
        badge.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(560, 100), new Vector2(300, 330));
        badge.RaycastTarget = false;
        UiImage padlock = UiFactory.Image(badge.Owner, "Padlock", BuiltInPictures.Lock, DriverStyle.Gold);
        padlock.Rect.Place(new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(24, 0), new Vector2(0, 0.5f));
        // The invariant culture keeps the price the same on every system, so 1000 reads "1,000".
        UiText text = DriverStyle.Label(badge.Owner, "Text", "LOCKED  " + price.ToString("N0", CultureInfo.InvariantCulture), 40, TextAlignment.MiddleLeft, DriverStyle.Gold);
        text.Wrap = false;
        // The padlock ends 24 + 80 = 104 units from the left edge, so an inset of 120 keeps the
        // text clear of it.
        text.Rect.Stretch(120, 0, 20, 0);
        badge.Owner.SetActive(false);
        return badge.Owner;
    }

    private static UiButton Purchase(SceneObject screen, string name, int price, CarMenu menu)
    {
        UiButton buy = DriverStyle.BigButton(screen, name, "BUY " + price.ToString("N0", CultureInfo.InvariantCulture), DriverStyle.Accent, new Vector2(0.5f, 0), new Vector2(470, 140), new Vector2(620, 80), Content.Pictures.CoinPicture.Name, 52);
        CarMenuContext.Bind(buy, menu.UnlockCar);
        buy.Owner.SetActive(false);
        return buy;
    }

    /// <summary>The panel offered when the coins do not buy the car: a video for coins, or no thanks.</summary>
    public static void BuildNotEnoughCoins(CarMenuContext ctx)
    {
        (SceneObject root, UiImage card) = DriverStyle.Modal(ctx.Canvas, "Not Enough Coins", "NOT ENOUGH COINS", new Vector2(900, 520));
        MenuStyle.Body(card.Owner, "Text", "Watch a short video and get 1000 coins towards your next car.", 38, TextAlignment.MiddleCenter).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(780, 160), new Vector2(0, 50));
        UiButton watch = DriverStyle.BigButton(card.Owner, "Watch Button", "WATCH  +1000", DriverStyle.Go, new Vector2(0.5f, 0), new Vector2(540, 120), new Vector2(0, 60), BuiltInPictures.Video, 46);
        // The amount offered is this 1000; the panel's text and the button's caption spell it out
        // separately, so all three must change together.
        FreeCoins.Offer(ctx, watch, 1000, () => root.SetActive(false));
        DriverStyle.CloseButton(card, () => root.SetActive(false));
        ctx.Menu.WatchVideoToGetCoinsPenal = root;
    }
}
