/*
 * Lays out the menu's pop-up panels on the shared canvas and wires their buttons. Each Build
 * method creates its objects with MenuStyle and UiFactory, then hands the parts that change at run
 * time to the controllers in the MenuContext. Panels start switched off, except the quit panel,
 * which BuildQuit leaves on. Click handlers that reach another panel or the mission description
 * read it from the context when clicked, so those objects may be built later but must exist before
 * the first click. BuildQuit and BuildLoading also return their component to the caller.
 */
using System.Numerics;
using Content.Pictures;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Color = Engine.Rendering.Color;

namespace Content.Scenes.Menu;

/// <summary>
/// The panels over the menu screens: the buy confirmation (with its not-enough-coins note), the success notice, the
/// gun-5 notice of level 16, the free coins (the bigger amount behind a rewarded video), the quit confirmation and
/// the mission loading screen.
/// </summary>
internal static class MenuOverlays
{
    /// <summary>
    /// The root goes into both ctx.Menu and ctx.Confirmation, so the controller and the other
    /// builders switch the same object.
    /// </summary>
    public static void BuildPurchase(MenuContext ctx)
    {
        (SceneObject root, UiImage card) = MenuStyle.Modal(ctx.Canvas, "Purchase Confirmation", "UNLOCK WEAPON", new Vector2(900, 640));
        UiImage coin = CoinPicture.Image(card.Owner, Color.White);
        coin.Rect.Place(new Vector2(0.5f, 1), new Vector2(110, 110), new Vector2(0, -80));
        // Starts empty because the wording is not known here; ctx.Menu receives the label as
        // PurchaseGunConfirmText.
        UiText question = MenuStyle.Label(card.Owner, "Question", string.Empty, 40);
        question.Rect.Place(new Vector2(0.5f, 1), new Vector2(800, 110), new Vector2(0, -205));
        question.Wrap = true;

        // Short of coins, the note and GET COINS stand between the question and YES/NO: the card is made for them and
        // is shorter while they are hidden.
        SceneObject note = MenuStyle.Group(card.Owner, "Not Enough Coins", new Vector2(0.5f, 0), new Vector2(800, 60), new Vector2(0, 265));
        MenuStyle.Label(note, "Note", "NOT ENOUGH COINS", 32, TextAlignment.MiddleCenter, MenuStyle.Stop).Rect.Stretch();

        UiButton yes = MenuStyle.BigButton(card.Owner, "Yes Button", "YES", MenuStyle.Go, new Vector2(0.5f, 0), new Vector2(280, 110), new Vector2(-160, 40), BuiltInPictures.Check, 44);
        // Bind keeps this order after the click sound: the purchase runs first, so the selection
        // and the coin display that follow work on its outcome.
        ctx.Bind(yes, ctx.Menu.PurchaseGun, ctx.CanvasManager.PlayClickSelectGun, ctx.CanvasManager.UpdateCoins);
        UiButton no = MenuStyle.BigButton(card.Owner, "No Button", "NO", MenuStyle.Stop, new Vector2(0.5f, 0), new Vector2(280, 110), new Vector2(160, 40), BuiltInPictures.Close, 44);
        ctx.Bind(no, () => root.SetActive(false));
        UiButton getCoins = MenuStyle.BigButton(card.Owner, "Get Coins Button", "GET COINS", MenuStyle.Calm, new Vector2(0.5f, 0), new Vector2(280, 70), new Vector2(0, -60), BuiltInPictures.Video, 30);
        // As a child of the note, the button appears and disappears with it, and one switch covers
        // both.
        getCoins.Owner.Transform.SetParent(note.Transform, keepWorldPlacement: false);
        // Placed again because its anchor now refers to the note instead of the card: the offset
        // of -90 counts from the note's bottom edge, y up, which puts the button below the text.
        getCoins.Rect.Place(new Vector2(0.5f, 0), new Vector2(300, 70), new Vector2(0, -90));
        // Closes this modal before opening the next so the two do not stack. FreeCoinsPanel is
        // looked up at the click, so BuildFreeCoins may run after this method.
        ctx.Bind(getCoins, () => root.SetActive(false), () => ctx.FreeCoinsPanel.SetActive(true));
        // Watches the same button that ctx.Menu gets as BuyGunButton, so the note follows whatever
        // state that button is given.
        card.Owner.AddComponent(new ShowWhileUnusable { button = yes, note = note, grow = card.Rect, growBy = 120 });

        ctx.Menu.PurchaseGunConfirmation = root;
        ctx.Menu.PurchaseGunConfirmText = question;
        ctx.Menu.BuyGunButton = yes;
        ctx.Confirmation = root;
    }

    public static void BuildNotices(MenuContext ctx)
    {
        UiImage toast = UiFactory.Image(ctx.Canvas, "Success Notice", BuiltInPictures.Pill, MenuStyle.Go);
        toast.Rect.Place(new Vector2(0.5f, 1), new Vector2(520, 100), new Vector2(0, -150));
        // Keeps the pill from taking pointer hits meant for the controls beneath it.
        toast.RaycastTarget = false;
        UiImage check = UiFactory.Image(toast.Owner, "Check", BuiltInPictures.Check, Color.White);
        check.Rect.Place(new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(30, 0), new Vector2(0, 0.5f));
        MenuStyle.Label(toast.Owner, "Text", "SUCCESS!", 48).Rect.Stretch(90, 0, 20, 0);
        // PopIn restarts whenever it is enabled, so each showing of the notice grows from 0.92 to
        // full size in 0.25 seconds.
        toast.Owner.AddComponent(new PopIn());
        toast.Owner.SetActive(false);
        ctx.Menu.SuccessFullMsg = toast.Owner;

        (SceneObject gunNeeded, UiImage card) = MenuStyle.Modal(ctx.Canvas, "Weapon Needed", "WEAPON REQUIRED", new Vector2(900, 460));
        UiText text = MenuStyle.Body(card.Owner, "Text", "Mission 16 is too much for your current arsenal. Unlock the sixth weapon of the shop to take it on.", 36, TextAlignment.MiddleCenter);
        text.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(780, 200), new Vector2(0, 30));
        UiButton ok = MenuStyle.BigButton(card.Owner, "Ok Button", "OK", MenuStyle.Accent, new Vector2(0.5f, 0), new Vector2(300, 110), new Vector2(0, 40), BuiltInPictures.Check, 44);
        // OK closes the mission description as well as the notice. MissionDescriptionObj is read
        // at the click and must be set by then, or the handler throws on null.
        ctx.Bind(ok, () => gunNeeded.SetActive(false), () => ctx.Menu.MissionDescriptionObj!.SetActive(false));
        ctx.Menu.UnlockPdrPenal = gunNeeded;
    }

    public static void BuildFreeCoins(MenuContext ctx)
    {
        (SceneObject root, UiImage card) = MenuStyle.Modal(ctx.Canvas, "Free Coins Panel", "FREE COINS", new Vector2(1000, 600));
        // The action goes straight to the button without ctx.Bind, so Bind's click sound is not
        // added.
        MenuStyle.CloseButton(card, () => root.SetActive(false));
        UiText balance = MenuStyle.CoinPill(card.Owner, "Balance", new Vector2(0.5f, 1), new Vector2(0, -90));

        UiImage watchCard = MenuStyle.Card(card.Owner, "Video Offer", new Vector2(0.5f, 0.5f), new Vector2(460, 300), new Vector2(0, -60), MenuStyle.PanelLight);
        // Fixed text that is not passed to the video builder; a change to the reward has to be
        // made here too.
        MenuStyle.Label(watchCard.Owner, "Amount", "+1000", 64, TextAlignment.MiddleCenter, MenuStyle.Gold).Rect.Place(new Vector2(0.5f, 1), new Vector2(380, 90), new Vector2(0, -30));
        UiButton watch = MenuStyle.BigButton(watchCard.Owner, "Watch Button", "Watch ", MenuStyle.Go, new Vector2(0.5f, 0), new Vector2(340, 110), new Vector2(0, 30), BuiltInPictures.Video, 44);

        ctx.Menu.MoreCoinsPenal = root;
        ctx.Menu.WatchAdforCoinsBtn = watch;
        // Finds the label by the name BigButton gives it. Renaming "Caption" there would make Find
        // come back empty and break this line. It has to run before the next call, which passes
        // the label on.
        ctx.Menu.WatchAdCommentText = watch.Owner.Transform.Find("Caption")!.Owner.GetComponent<UiText>();
        MenuAdsBuilder.BuildFreeCoinsVideo(ctx, watch, ctx.Menu.WatchAdCommentText!);
        ctx.CanvasManager.CoinsText1 = balance;
        ctx.FreeCoinsPanel = root;
    }

    public static QuitScript BuildQuit(MenuContext ctx)
    {
        (SceneObject root, UiImage card) = MenuStyle.Modal(ctx.Canvas, "Quit Panel", "QUIT GAME?", new Vector2(820, 400));
        MenuStyle.Body(card.Owner, "Text", "Your coins and progress are saved.", 36, TextAlignment.MiddleCenter).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(700, 100), new Vector2(0, 40));
        // Created before the buttons because both bind to its methods. It is not attached to an
        // object here; the caller receives it.
        var quit = new QuitScript { quit = root };
        UiButton yes = MenuStyle.BigButton(card.Owner, "Yes Button", "QUIT", MenuStyle.Stop, new Vector2(0.5f, 0), new Vector2(280, 110), new Vector2(-160, 40), BuiltInPictures.Close, 44);
        ctx.Bind(yes, quit.YesClick);
        UiButton no = MenuStyle.BigButton(card.Owner, "No Button", "STAY", MenuStyle.Go, new Vector2(0.5f, 0), new Vector2(280, 110), new Vector2(160, 40), BuiltInPictures.Play, 44);
        ctx.Bind(no, quit.NoClick);
        // Modal returns its root switched off, so this turns the panel on, unlike the other modals
        // built here.
        root.SetActive(true);
        ctx.QuitPanel = root;
        return quit;
    }

    public static Loading BuildLoading(MenuContext ctx)
    {
        UiImage screen = UiFactory.Panel(ctx.Canvas, "Mission Loading Screen", MenuStyle.Night);
        MenuStyle.Bleed(screen);
        UiImage art = UiFactory.Image(screen.Owner, "Art", BuiltInPictures.FadeDown, MenuStyle.AccentDark.WithAlpha(0.35f));
        art.Rect.Stretch(0, 540, 0, 0);
        // The panel bleeds equally on all four sides, so its centre is still the layout's centre
        // and centre anchors need no correction.
        MenuStyle.Label(screen.Owner, "Heading", "DEPLOYING", 96, TextAlignment.MiddleCenter, MenuStyle.Accent).Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1400, 130), new Vector2(0, 140));
        MenuStyle.Body(screen.Owner, "Tip", "TIP: aim for the head. Headshots count towards the mission and drop a soldier at once.", 34, TextAlignment.MiddleCenter, MenuStyle.Muted)
            .Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1300, 100), new Vector2(0, 20));
        UiImage track = UiFactory.Image(screen.Owner, "Bar Track", BuiltInPictures.Pill, new Color(1, 1, 1, 0.12f));
        track.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1100, 44), new Vector2(0, -120));
        UiImage fill = UiFactory.Image(track.Owner, "Bar Fill", BuiltInPictures.Pill, MenuStyle.Accent);
        fill.Rect.Stretch(4, 4, 4, 4);
        // The rectangle keeps its full size, 1092 by 36 inside the 1100 by 44 track, and
        // FillAmount decides how much is drawn; at 0 the bar starts empty.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        UiText percent = MenuStyle.Label(screen.Owner, "Percent", "0%", 56, TextAlignment.MiddleCenter, MenuStyle.Gold);
        percent.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 80), new Vector2(0, -210));

        // Shorter than the menu's own three-second fallback, so the loading screen always lets the chapter in first.
        Loading loading = screen.Owner.AddComponent(new Loading { fillBar = fill, progressText = percent, minLoadingTime = 2.5f, isLevel = true });
        screen.Owner.SetActive(false);
        // The menu gets the screen object to switch on, while the caller gets the Loading
        // component that sits on it.
        ctx.Menu.Loading = screen.Owner;
        return loading;
    }
}
