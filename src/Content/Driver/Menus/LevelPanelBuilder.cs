/*
 * Builds a hidden level-selection screen for one game mode and wires its buttons to a LevelSelect
 * created for that screen. Build lays out the header, coin label, night switch and grid, while
 * LevelButton makes each button with a lock shade over it. The press kind decides both the list
 * shown (parking or normal) and the LevelSelect method a press calls. Lock objects and prices go
 * to the list in arrays indexed by level id, the same id that forms the stored preference key.
 * Panels share progress only through those preferences, which LevelLockSync reads again when a
 * panel is enabled.
 */
using System.Globalization;
using System.Numerics;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Ui;
using Game.Frontend.VehicleMenus;
using Game.Frontend.Visuals;
using Game.State;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Menus;

/// <summary>
/// A level panel: its mode's title, the coin balance, the night-mode switch and a grid of level buttons, each locked
/// behind its price until bought. The checkpoint and radar panels carry the normal list, the parking panel the
/// parking list; each panel has its own <see cref="LevelSelect"/> over the shared stored locks.
/// </summary>
internal static class LevelPanelBuilder
{
    /// <summary>How a level button's press reaches the list.</summary>
    public enum Press
    {
        /// <summary><see cref="LevelSelect.SelectLevel"/>.</summary>
        Normal,

        /// <summary><see cref="LevelSelect.ChooseLevel"/>, then the level plays if it was open.</summary>
        Choose,

        /// <summary><see cref="LevelSelect.SelectLevelparking"/>.</summary>
        Parking,
    }

    /// <summary>
    /// Reads Shop, VideoNotice and Modes from the context once, so the builders that fill them must
    /// run earlier, as DriverMenuScene arranges. That scene passes the inactive Level Starter
    /// object as normalLoading, so what LevelSelect holds as Loading is the starter and not a
    /// loading panel.
    /// </summary>
    public static SceneObject Build(CarMenuContext ctx, string name, string title, Press press, SceneObject normalLoading, SceneObject parkingLoading, LevelStarter starter)
    {
        SceneObject screen = MenuStyle.Screen(ctx.Canvas, name, active: false);
        DriverStyle.Header(screen, title, ctx.Menu.LevelPanelBackButton);
        UiText coins = MenuStyle.CoinPill(screen, "Coins", new Vector2(1, 1), new Vector2(-190, -90));
        // Rewrites the label from the stored balance every late frame, so no text needs setting
        // here.
        coins.Owner.AddComponent<CoinBalance>();

        UiToggle toggle = UiFactory.Toggle(screen, "Night Mode", "NIGHT", false, Color.White);
        toggle.Rect.Place(new Vector2(1, 1), new Vector2(260, 64), new Vector2(-660, -90), new Vector2(0.5f, 0.5f));
        UiImage moon = UiFactory.Image(toggle.Owner, "Moon", DriverPictures.Night, DriverStyle.Gold);
        moon.Rect.Place(new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-10, 0), new Vector2(1, 0.5f));
        moon.RaycastTarget = false;
        toggle.Owner.AddComponent<Button_Sound>();
        toggle.Owner.AddComponent<StoredNightSwitch>();
        // These lookups depend on the child names that UiFactory.Toggle gives its parts; a name
        // that is not found ends in a null reference here.
        toggle.Owner.Transform.Find("Background")!.Owner.GetComponent<UiImage>()!.Color = DriverStyle.PanelLight;
        toggle.Owner.Transform.Find("Background/Checkmark")!.Owner.GetComponent<UiImage>()!.Color = DriverStyle.Gold;

        bool parking = press == Press.Parking;
        int count = parking ? LevelCatalogue.ParkingCount : LevelCatalogue.NormalCount;
        int[] prices = parking ? LevelCatalogue.ParkingPrices() : LevelCatalogue.NormalPrices();
        // Parking fills 6 columns by 5 rows, 1490 by 778 units with gaps; the normal list fills 5
        // by 4, 1438 by 706.
        int columns = parking ? 6 : 5;
        var size = parking ? new Vector2(230, 138) : new Vector2(270, 160);
        float gap = 22;
        // The small group only serves as the centre point and the thing that slides in; the
        // buttons are placed around it and reach far beyond its size.
        SceneObject grid = MenuStyle.Group(screen, "Levels", new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(0, -70));
        grid.AddComponent(new UI_SlideIn { slideType = SlideType.FromRight, smooth = 0.35f, delayTime = 0.05f });

        var list = new LevelSelect
        {
            TotalCoins = coins,
            Shop = ctx.Shop,
            VideoNotAvailablePenal = ctx.VideoNotice,
            LevelSelectMenu = screen,
            LevelSelectMenu2 = ctx.Modes,
            Loading = normalLoading,
            Loading2 = parkingLoading,
            nightMode = toggle,
        };
        var locks = new SceneObject[count];
        // Rounds up so a partly filled last row still counts: 20 levels in 5 columns give 24 / 5 =
        // 4 rows.
        int rows = (count + columns - 1) / columns;
        for (int id = 0; id < count; id++)
        {
            int column = id % columns;
            int row = id / columns;
            // Centres the grid on the group, with row 0 at the top. In the normal list id 0 lands
            // at (-584, 273) and id 7, column 2 of row 1, at (0, 91).
            var at = new Vector2((column - ((columns - 1) / 2f)) * (size.X + gap), (((rows - 1) / 2f) - row) * (size.Y + gap));
            (UiButton button, SceneObject lockShade) = LevelButton(grid, id, prices[id], size, at, parking);
            locks[id] = lockShade;
            // A for loop has one variable shared by all lambdas, so without this copy every button
            // would act on the final value of id, which is past the last level.
            int level = id;
            CarMenuContext.Bind(button, press switch
            {
                Press.Normal => () => list.SelectLevel(level),
                Press.Parking => () => list.SelectLevelparking(level),
                _ => () =>
                {
                    // Read before ChooseLevel runs, so a press that buys the level does not also
                    // start it; the next press does. The key is the normal list's, so this press
                    // kind does not suit parking levels.
                    bool open = button.World.Preferences.GetInt(PrefKeys.VehicleLevel(level)) == LevelSelect.Unlocked;
                    list.ChooseLevel(level, prices[level]);
                    if (open)
                    {
                        starter.Play(level);
                    }
                },
            });
        }

        // Only the pair for this panel's mode is filled; the other keeps LevelSelect's defaults.
        if (parking)
        {
            list.LocksParking = locks;
            list.LevelValueParking = prices;
        }
        else
        {
            list.Locks = locks;
            list.levelValues = prices;
        }

        toggle.OnValueChanged.Add(list.SetNightMode);
        // This must be the same instance the button lambdas captured, since they call it directly.
        screen.AddComponent(list);
        // List is set on creation because LevelLockSync does nothing when enabled without one.
        screen.AddComponent(new LevelLockSync { List = list });
        return screen;
    }

    /// <summary>
    /// Returns the button and its shade separately: hiding the shade is what makes a level look
    /// open. Every shade starts visible, even for the first level, whose price is 0, and goes once
    /// the store says the level is unlocked.
    /// </summary>
    private static (UiButton Button, SceneObject Lock) LevelButton(SceneObject grid, int id, int price, Vector2 size, Vector2 at, bool parking)
    {
        Color face = parking ? Color.FromHex("#3E2A66") : DriverStyle.PanelLight;
        UiButton button = DriverStyle.Clicks(UiFactory.Button(grid, "Level " + (id + 1), string.Empty, null, face, BuiltInPictures.RoundedLarge));
        button.Rect.Place(new Vector2(0.5f, 0.5f), size, at);
        button.Colors = MenuStyle.CardTints;
        DriverStyle.Label(button.Owner, "Number", (id + 1).ToString(CultureInfo.InvariantCulture), (int)(size.Y * 0.5f)).Rect.Stretch(0, size.Y * 0.22f, 0, 4);
        DriverStyle.Label(button.Owner, "Caption", parking ? "PARKING" : "LEVEL", 22, TextAlignment.MiddleCenter, DriverStyle.Muted).Rect.Place(new Vector2(0.5f, 0), new Vector2(size.X, 34), new Vector2(0, 22));

        UiImage shade = UiFactory.Panel(button.Owner, "Lock", Color.FromHex("#0A101A"), BuiltInPictures.RoundedLarge);
        // Presses must pass through the shade to the button, because a locked level is bought by
        // pressing it.
        shade.RaycastTarget = false;
        // Repeats the level number in small type, since the shade covers the large one on the
        // face.
        UiText small = DriverStyle.Label(shade.Owner, "Number", (id + 1).ToString(CultureInfo.InvariantCulture), 26, TextAlignment.UpperLeft, DriverStyle.Muted);
        small.Rect.Stretch(14, 0, 0, 8);
        UiImage padlock = UiFactory.Image(shade.Owner, "Padlock", BuiltInPictures.Lock, Color.White);
        padlock.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(size.Y * 0.36f, size.Y * 0.36f), new Vector2(0, size.Y * 0.14f));
        padlock.RaycastTarget = false;
        UiImage coin = Content.Pictures.CoinPicture.Image(shade.Owner, Color.White);
        coin.Rect.Place(new Vector2(0.5f, 0), new Vector2(34, 34), new Vector2(-size.X * 0.2f, 24), new Vector2(0.5f, 0));
        coin.RaycastTarget = false;
        // Grouped the same way in every locale: the last level of either list costs 3100 and reads
        // "3,100".
        UiText cost = DriverStyle.Label(shade.Owner, "Price", price.ToString("N0", CultureInfo.InvariantCulture), 30, TextAlignment.MiddleLeft, DriverStyle.Gold);
        // The left edge starts 24 units right of the coin's centre; the coin is 34 wide, which
        // leaves a gap of 7 at either button size.
        cost.Rect.Place(new Vector2(0.5f, 0), new Vector2(size.X * 0.55f, 40), new Vector2((-size.X * 0.2f) + 24, 21), new Vector2(0, 0));
        return (button, shade.Owner);
    }
}
