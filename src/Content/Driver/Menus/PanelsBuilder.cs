/*
 * Builds the pop-up panels that lie over the menu's screens and hands each to whoever shows it
 * later. The notice, the shop and the quit panel are stored in the context, the shop also in the
 * menu, and the rate prompt in the menu passed in. The methods don't call one another, but all
 * need the canvas, and the shop and quit panels also need ctx.Menu set, since their buttons take
 * its methods at once. Offer is the shop's helper for one coin offer.
 */
using System.Numerics;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.VehicleMenus;
using Game.Frontend.Visuals;
using Game.Mission;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>The panels over City Driver's screens: the coin shop, the "no video" notice, the rate prompt and the quit confirmation.</summary>
internal static class PanelsBuilder
{
    /// <summary>
    /// Builds the notice hidden; showing it means activating ctx.VideoNotice, after which
    /// AutoHideAfterDelay is there to put it away again.
    /// </summary>
    public static void BuildVideoNotice(CarMenuContext ctx)
    {
        UiImage toast = UiFactory.Image(ctx.Canvas, "Video Not Available", BuiltInPictures.Pill, DriverStyle.Stop);
        toast.Rect.Place(new Vector2(0.5f, 1), new Vector2(760, 100), new Vector2(0, -170));
        toast.RaycastTarget = false;
        UiImage icon = UiFactory.Image(toast.Owner, "Icon", BuiltInPictures.Video, Color.White);
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(30, 0), new Vector2(0, 0.5f));
        DriverStyle.Label(toast.Owner, "Text", "NO VIDEO AVAILABLE, TRY LATER", 40).Rect.Stretch(110, 0, 24, 0);
        toast.Owner.AddComponent(new PopIn());
        toast.Owner.AddComponent(new AutoHideAfterDelay { delay = 2.5f });
        toast.Owner.SetActive(false);
        ctx.VideoNotice = toast.Owner;
    }

    /// <summary>
    /// The shop is kept as the modal's root, not its card, so that switching it on or off takes the
    /// whole modal along.
    /// </summary>
    public static void BuildShop(CarMenuContext ctx)
    {
        (SceneObject root, UiImage card) = DriverStyle.Modal(ctx.Canvas, "Shop Panel", "COIN SHOP", new Vector2(1240, 640));
        card.Owner.AddComponent(new UI_SlideIn { slideType = SlideType.FromTop, smooth = 0.22f, delayTime = 0f });
        DriverStyle.CloseButton(card, ctx.Menu.OnShopPanelBackclick);
        UiText balance = MenuStyle.CoinPill(card.Owner, "Balance", new Vector2(0.5f, 1), new Vector2(0, -100));
        balance.Owner.AddComponent<CoinBalance>();
        // The printed amount and the coins granted are separate arguments, so a change to one
        // needs the same change to the other.
        Offer(ctx, card, "Small Offer", 0, "+500", "A SHORT VIDEO", 500);
        Offer(ctx, card, "Big Offer", 1, "+1500", "A LONGER BREAK", 1500);
        root.SetActive(false);
        ctx.Shop = root;
        ctx.Menu.ShopPanel = root;
    }

    /// <summary>
    /// Builds the prompt hidden and leaves it in the menu's RateUsStartPenal; the context gets no
    /// reference to it.
    /// </summary>
    public static void BuildRatePrompt(CarMenuContext ctx, MainMenuController menu)
    {
        var root = new SceneObject("Rate Us Panel", ctx.Canvas);
        UiRect.Of(root).Stretch();
        UiImage card = DriverStyle.Card(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(900, 440));
        // The slide is kept in a variable because both buttons below close the prompt through its
        // CloseWindow.
        UI_SlideIn slide = card.Owner.AddComponent(new UI_SlideIn { slideType = SlideType.FromTop, smooth = 0.25f, delayTime = 0.6f });
        DriverStyle.TitleTab(card.Owner, "ENJOYING THE RIDE?", 620);
        for (int i = 0; i < 5; i++)
        {
            UiImage star = UiFactory.Image(card.Owner, "Star " + i, BuiltInPictures.Star, DriverStyle.Gold);
            // Star 2 sits in the middle: i = 0 to 4 gives x = -220, -110, 0, 110 and 220, and
            // stars 90 wide leave gaps of 20.
            star.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(90, 90), new Vector2((i - 2) * 110, 60));
            star.RaycastTarget = false;
        }

        MenuStyle.Body(card.Owner, "Text", "Five stars keep the engines running!", 34, TextAlignment.MiddleCenter, DriverStyle.Muted).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(800, 60), new Vector2(0, -30));
        CarMenuContext.Bind(DriverStyle.BigButton(card.Owner, "Rate Now Button", "RATE NOW", DriverStyle.Go, new Vector2(0.5f, 0), new Vector2(370, 110), new Vector2(-200, 40), BuiltInPictures.Star, 42), menu.RateUs, slide.CloseWindow);
        CarMenuContext.Bind(DriverStyle.BigButton(card.Owner, "Later Button", "LATER", DriverStyle.PanelLight, new Vector2(0.5f, 0), new Vector2(370, 110), new Vector2(200, 40), null, 42), slide.CloseWindow);
        root.SetActive(false);
        menu.RateUsStartPenal = root;
    }

    /// <summary>
    /// Returns the script that holds the panel; it isn't added to any object here, so that is left
    /// to the caller.
    /// </summary>
    public static QuitScript BuildQuit(CarMenuContext ctx)
    {
        (SceneObject root, UiImage card) = DriverStyle.Modal(ctx.Canvas, "Quit Panel", "LEAVING TOWN?", new Vector2(820, 400));
        MenuStyle.Body(card.Owner, "Text", "Your cars, coins and levels are saved.", 36, TextAlignment.MiddleCenter).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(700, 100), new Vector2(0, 40));
        // Created before the buttons because "STAY" is bound to this instance's NoClick.
        var quit = new QuitScript { quit = root };
        CarMenuContext.Bind(DriverStyle.BigButton(card.Owner, "Yes Button", "QUIT", DriverStyle.Stop, new Vector2(0.5f, 0), new Vector2(280, 110), new Vector2(-160, 40), BuiltInPictures.Close, 44), ctx.Menu.QuitGame);
        CarMenuContext.Bind(DriverStyle.BigButton(card.Owner, "No Button", "STAY", DriverStyle.Go, new Vector2(0.5f, 0), new Vector2(280, 110), new Vector2(160, 40), DriverPictures.Wheel, 44), quit.NoClick);
        // Unlike the other panels here, this one is handed over active, so the caller must not
        // take it to be hidden.
        root.SetActive(true);
        ctx.QuitPanel = root;
        return quit;
    }

    /// <summary>
    /// Index is the slot, 0 for left and 1 for right; coins is the number passed on with the watch
    /// button.
    /// </summary>
    private static void Offer(CarMenuContext ctx, UiImage card, string name, int index, string amount, string caption, int coins)
    {
        // Slots 0 and 1 give x = -270 and 270, so two offers 500 wide stand 40 apart and fill 1040
        // of the shop card's 1240.
        UiImage offer = DriverStyle.Card(card.Owner, name, new Vector2(0.5f, 0.5f), new Vector2(500, 330), new Vector2((index - 0.5f) * 540, -70), DriverStyle.PanelLight);
        UiImage coin = UiFactory.Image(offer.Owner, "Coin", Content.Pictures.CoinPicture.Name, Color.White);
        coin.Rect.Place(new Vector2(0.5f, 1), new Vector2(90, 90), new Vector2(-150, -70));
        coin.RaycastTarget = false;
        DriverStyle.Label(offer.Owner, "Amount", amount, 70, TextAlignment.MiddleLeft, DriverStyle.Gold).Rect.Place(new Vector2(0.5f, 1), new Vector2(260, 90), new Vector2(-95, -70), new Vector2(0, 1));
        DriverStyle.Label(offer.Owner, "Caption", caption, 28, TextAlignment.MiddleCenter, DriverStyle.Muted).Rect.Place(new Vector2(0.5f, 1), new Vector2(440, 40), new Vector2(0, -150));
        UiButton watch = DriverStyle.BigButton(offer.Owner, "Watch Button", "WATCH", DriverStyle.Go, new Vector2(0.5f, 0), new Vector2(320, 110), new Vector2(0, 30), BuiltInPictures.Video, 44);
        // The watch button gets no click handler in this method; it goes to FreeCoins.Offer
        // together with the coins to grant.
        FreeCoins.Offer(ctx, watch, coins);
    }
}
