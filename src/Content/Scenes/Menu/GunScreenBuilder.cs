/*
 * Builds the gun shop screen and hands its parts to the two controllers that run it, ctx.Menu and
 * ctx.CanvasManager. One loop makes a row per catalogue offer, and the offer's index is the slot
 * number that ties together buttons, bars, names, prices, specs and gun models. GrenadeRow adds a
 * last row with a shop component of its own. The context must already hold the main screen and the
 * gun models, which are read during the build, while the gun stand, confirmation box and chapter
 * screen are looked up on a click.
 */
using System.Globalization;
using System.Numerics;
using Content.Kit;
using Content.Menus;
using Content.Pictures;
using Engine.Core;
using Engine.Ui;
using Game.Menus;

namespace Content.Scenes.Menu;

/// <summary>The gun-selection screen: the gun list with locks, the description and the four gun bars, the price, buy and equip.</summary>
internal static class GunScreenBuilder
{
    private const float RowPitch = 96f;
    private const float RowHeight = 86f;

    public static void Build(MenuContext ctx)
    {
        SceneObject screen = MenuStyle.Screen(ctx.Canvas, "Gun Selection Screen", active: false);
        ctx.GunScreen = screen;
        ctx.CanvasManager.gunsel = screen;
        // The main screen is passed by value here, so it has to exist by now. The gun stand and
        // the confirmation box sit inside lambdas and are read only when the back button is
        // pressed.
        ScreenHeader.Build(ctx, screen, "SELECT WEAPON", ctx.CanvasManager.GunBack, MenuContext.Switch(screen, ctx.MainScreen), () => ctx.GunStand.SetActive(false), () => ctx.Confirmation.SetActive(false));

        IReadOnlyList<GunOffer> offers = GunCatalogue.Offers;
        // The extra row in the height is for the grenades: six guns give 130 + 7 x 96 = 802.
        UiImage list = MenuStyle.Card(screen, "Gun List", new Vector2(0, 0.5f), new Vector2(440, 130 + ((offers.Count + 1) * RowPitch)), new Vector2(50, -40));
        MenuStyle.Label(list.Owner, "Heading", "ARSENAL", 34, TextAlignment.MiddleCenter, MenuStyle.Muted).Rect.Place(new Vector2(0.5f, 1), new Vector2(400, 60), new Vector2(0, -24));
        var buttons = new UiButton[offers.Count];
        var bars = new SceneObject[offers.Count];
        var names = new UiText[offers.Count];
        for (int i = 0; i < offers.Count; i++)
        {
            // A copy per pass: the lambdas below would otherwise share the loop variable and all
            // see its final value, offers.Count.
            int slot = i;
            UiButton button = UiFactory.Button(list.Owner, "Gun Button " + i, offers[i].Name, null, MenuStyle.PanelLight, BuiltInPictures.RoundedLarge);
            // Rows pitched so all six guns and the grenades fit under the screen's header.
            button.Rect.Place(new Vector2(0.5f, 1), new Vector2(380, RowHeight), new Vector2(0, -96 - (i * RowPitch)));
            // The factory makes the caption with the button, so it is child 0 and the lock added
            // next is child 1. Nothing may be inserted between them.
            UiText caption = button.Owner.Transform.GetChild(0).Owner.GetComponent<UiText>()!;
            caption.Color = MenuStyle.Text;
            caption.Alignment = TextAlignment.MiddleLeft;
            caption.Rect.Stretch(28, 8, 90, 8);

            // Child 1: the lock both controllers show on a gun not owned.
            UiImage lockIcon = UiFactory.Image(button.Owner, "Lock", BuiltInPictures.Lock, MenuStyle.Accent);
            lockIcon.Rect.Place(new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-24, 0), new Vector2(1, 0.5f));
            lockIcon.RaycastTarget = false;
            // Both controllers keep their own selection, so each is told the same slot.
            ctx.Bind(button, () => ctx.Menu.SelectGun(slot), () => ctx.CanvasManager.SelectGun(slot));
            buttons[i] = button;

            // After the lock: the bar that marks the chosen row.
            UiImage bar = UiFactory.Image(button.Owner, "Chosen", BuiltInPictures.Pill, MenuStyle.Accent);
            bar.Rect.Place(new Vector2(0, 0.5f), new Vector2(10, 64), new Vector2(8, 0), new Vector2(0, 0.5f));
            bar.RaycastTarget = false;
            bar.Owner.SetActive(false);
            bars[i] = bar.Owner;
            names[i] = caption;
        }

        // Continues the pitch one row past the last gun: with six guns the offset is -96 - 576 =
        // -672.
        GrenadeRow(ctx, list.Owner, new Vector2(0, -96 - (offers.Count * RowPitch)));

        UiImage details = MenuStyle.Card(screen, "Gun Details", new Vector2(1, 0.5f), new Vector2(620, 800), new Vector2(-50, -30));
        SceneObject description = MenuStyle.Group(details.Owner, "Description", new Vector2(0.5f, 1), new Vector2(560, 230), new Vector2(0, -30));
        UiText descriptionText = MenuStyle.Body(description, "Description Text", string.Empty, 30);
        descriptionText.Rect.Stretch(0, 0, 0, 0);
        description.AddComponent(new PopIn());
        UiText status = MenuStyle.Label(details.Owner, "Status", "Unlocked", 28, TextAlignment.MiddleRight, MenuStyle.Muted);
        status.Rect.Place(new Vector2(1, 1), new Vector2(240, 40), new Vector2(-30, -268), new Vector2(1, 1));

        ctx.CanvasManager.RangeFill = MenuStyle.Bar(details.Owner, "RANGE", new Vector2(0, -320), 560, MenuStyle.Accent);
        ctx.CanvasManager.StabilityFill = MenuStyle.Bar(details.Owner, "STABILITY", new Vector2(0, -380), 560, MenuStyle.Go);
        ctx.CanvasManager.ZoomFill = MenuStyle.Bar(details.Owner, "ZOOM", new Vector2(0, -440), 560, MenuStyle.Calm);
        ctx.CanvasManager.DamageFill = MenuStyle.Bar(details.Owner, "DAMAGE", new Vector2(0, -500), 560, MenuStyle.Stop);

        SceneObject priceRow = MenuStyle.Group(details.Owner, "Price", new Vector2(0.5f, 0), new Vector2(560, 80), new Vector2(0, 170));
        UiImage coin = CoinPicture.Image(priceRow, Engine.Rendering.Color.White);
        coin.Rect.Place(new Vector2(0, 0.5f), new Vector2(64, 64), Vector2.Zero, new Vector2(0, 0.5f));
        UiText price = MenuStyle.Label(priceRow, "Price Text", "0", 56, TextAlignment.MiddleLeft, MenuStyle.Gold);
        price.Rect.Stretch(84, 0, 0, 0);

        CoinPicture.Register();
        UiButton buy = MenuStyle.BigButton(details.Owner, "Buy Button", "BUY", MenuStyle.Go, new Vector2(0, 0), new Vector2(260, 120), new Vector2(30, 30), CoinPicture.Name, 44);
        // Only opens the confirmation box; this click buys nothing by itself.
        ctx.Bind(buy, () => ctx.Confirmation.SetActive(true));
        UiButton equip = MenuStyle.BigButton(details.Owner, "Equip Button", "EQUIP", MenuStyle.Accent, new Vector2(1, 0), new Vector2(280, 120), new Vector2(-30, 30), BuiltInPictures.Check, 44);
        // The switch is built inside a lambda so that ctx.ChapterScreen is read on the click. The
        // chapter screen's builder takes ctx.GunScreen by value for its back button, so this
        // screen is built first and the chapter screen does not exist yet. Passing Switch
        // directly, as the header does, would capture the missing screen.
        ctx.Bind(
            equip,
            ctx.CanvasManager.EquipGun,
            () => MenuContext.Switch(screen, ctx.ChapterScreen)(),
            () => ctx.GunStand.SetActive(false),
            ctx.CanvasManager.InterstitialAd);

        screen.AddComponent(new GunShopRows { menu = ctx.Menu, bars = bars, names = names, buy = buy, priceCoin = coin.Owner, price = price });

        // Both controllers get the same model and button arrays, so a change one makes to an
        // element is seen by the other. Models, prices, specs and bars must all follow the order
        // of GunCatalogue.Offers, since a slot number indexes each of them.
        ctx.Menu.Guns = ctx.GunModels;
        ctx.Menu.GunsBtn = buttons;
        ctx.Menu.GunPrice = GunCatalogue.Prices();
        ctx.Menu.GunSpecs = offers.Select(o => o.Name + "\n" + o.Description).ToArray();
        ctx.Menu.GunDescription = descriptionText;
        ctx.Menu.GunDescriptionObj = description;
        ctx.Menu.GunStatus = status;
        ctx.Menu.EquipBtn = equip.Owner;

        ctx.CanvasManager.Guns = ctx.GunModels;
        ctx.CanvasManager.GunsBtn = buttons;
        ctx.CanvasManager.GunPrice = GunCatalogue.Prices();
        ctx.CanvasManager.GunSpecifications = GunCatalogue.Bars();
        ctx.CanvasManager.BuyGunButton = buy;
        ctx.CanvasManager.EquipBtn = equip;
        ctx.CanvasManager.PriceText = price;
    }

    // The last row sells grenades by the pack, straight from its own buy button: nothing to equip, no lock.
    private static void GrenadeRow(MenuContext ctx, SceneObject list, Vector2 at)
    {
        // Name, pack size and price come from the gear table, not the gun catalogue, so this row
        // has no slot number and stays out of the arrays above.
        GearOffer offer = GearTable.Grenades;
        UiImage row = UiFactory.Image(list, "Grenade Row", BuiltInPictures.RoundedLarge, MenuStyle.PanelLight);
        row.Rect.Place(new Vector2(0.5f, 1), new Vector2(380, RowHeight), at);
        UiText name = MenuStyle.Label(row.Owner, "Name", string.Create(CultureInfo.InvariantCulture, $"{offer.ShopName} x{offer.PackSize}"), 28, TextAlignment.UpperLeft, MenuStyle.Text);
        name.Rect.Stretch(28, 40, 150, 8);
        UiText carried = MenuStyle.Label(row.Owner, "Carried", string.Empty, 20, TextAlignment.LowerLeft, MenuStyle.Muted);
        carried.Rect.Stretch(28, 8, 150, 50);
        UiButton buy = MenuStyle.BigButton(row.Owner, "Buy Grenades", offer.Price.ToString(CultureInfo.InvariantCulture), MenuStyle.Go, new Vector2(1, 0.5f), new Vector2(140, 64), new Vector2(-12, 0), CoinPicture.Name, 30);
        // With the pivot on the right edge, the -12 is the gap between the button's right side and
        // the row's; the button then takes up 12 to 152 from that edge.
        buy.Rect.Pivot = new Vector2(1, 0.5f);
        var shop = row.Owner.AddComponent(new GrenadeShop
        {
            price = offer.Price,
            packSize = offer.PackSize,
            buyButton = buy,
            carriedText = carried,
            menu = ctx.Menu,
            canvasManager = ctx.CanvasManager,
        });
        // Bound after the component is filled in, and to the shop itself, so a click skips the
        // confirmation box that guns go through.
        ctx.Bind(buy, shop.BuyGrenades);
    }
}
