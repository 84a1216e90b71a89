/*
 * Exercises the level selection screen, which sells and starts normal and parking levels, and the
 * script that opens level buttons from stored flags. The List helper stores the balance and any
 * level states, builds the screen with four levels of each kind and runs one frame so that it
 * starts. A level counts as bought only when its stored value is 3. Tests press levels through the
 * screen's methods and then compare the coins, stored keys, visible panels and analytics events.
 * Pressing a locked level can only buy it; starting it takes another press.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Frontend.VehicleMenus;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend.VehicleMenus;

public sealed class LevelSelectTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Preferences are written before the screen is added, because it sets its locks and coin label
    /// from them when it starts.
    /// </summary>
    private LevelSelect List(int coins = 0, Action<Engine.Storage.StoredPreferences>? stored = null)
    {
        _f.Prefs.SetInt(PrefKeys.TotalCoins, coins);
        stored?.Invoke(_f.Prefs);
        var root = new SceneObject("Levels");
        SceneObject Child(string name, bool active = false)
        {
            var obj = new SceneObject(name, root);
            obj.SetActive(active);
            return obj;
        }

        // The index in each array is the level number, so normal level 2 costs 1000 and parking
        // level 2 costs 600. Levels 0 cost nothing but still begin locked.
        var list = new LevelSelect
        {
            Locks = Enumerable.Range(0, 4).Select(i => Child("Lock" + i, true)).ToArray(),
            LocksParking = Enumerable.Range(0, 4).Select(i => Child("LockP" + i, true)).ToArray(),
            levelValues = new[] { 0, 500, 1000, 1500 },
            LevelValueParking = new[] { 0, 300, 600, 900 },
            TotalCoins = Child("Coins", true).AddComponent(new UiText()),
            Shop = Child("Shop"),
            VideoNotAvailablePenal = Child("NoVideo", true),
            LevelSelectMenu = Child("Menu", true),
            LevelSelectMenu2 = Child("Menu2", true),
            Loading = Child("Loading"),
            Loading2 = Child("Loading2"),
            nightMode = Child("Night", true).AddComponent(new UiToggle()),
        };
        root.AddComponent(list);
        _f.World.Add(root);
        _f.Frames(1);
        return list;
    }

    /// <summary>
    /// A missing object counts as hidden.
    /// </summary>
    private bool Shown(string name) => _f.World.Find(name)?.IsActiveInHierarchy ?? false;

    private int Coins => _f.Prefs.GetInt(PrefKeys.TotalCoins);

    [Fact]
    public void The_screen_opens_with_the_balance_and_only_bought_levels_unlocked()
    {
        // Vehicle level 1 is stored as 1, which is not the bought value 3, so its lock stays on
        // beside the opened level 2.
        LevelSelect list = List(1234, p =>
        {
            p.SetInt(PrefKeys.VehicleLevel(2), 3);
            p.SetInt(PrefKeys.VehicleLevel(1), 1);
            p.SetInt(PrefKeys.ParkingLevel(3), 3);
        });
        // The static instance refers to this screen once its first frame has run.
        Assert.Same(list, LevelSelect.instance);
        Assert.Equal("1234", list.TotalCoins!.Text);
        Assert.Equal(60, _f.World.Platform().TargetFrameRate);
        Assert.Equal(new[] { true, true, false, true }, list.Locks.Select(l => l.IsActiveSelf));
        Assert.Equal(new[] { true, true, true, false }, list.LocksParking.Select(l => l.IsActiveSelf));
    }

    /// <summary>
    /// Level 2 costs 1000, so exactly 1000 coins buy it and 999 open the shop. Level 0 is free and
    /// is bought with no coins, and level 3 takes 1500 from 5000.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool> NormalPresses => new()
    {
        // level, coins, coins after, bought, shop shown
        { 2, 1000, 0, true, false },
        { 2, 999, 999, false, true },
        { 0, 0, 0, true, false },
        { 3, 5000, 3500, true, false },
    };

    [Theory]
    [MemberData(nameof(NormalPresses))]
    public void A_locked_level_is_bought_when_the_coins_cover_it_but_not_started(int level, int coins, int after, bool bought, bool shop)
    {
        LevelSelect list = List(coins);
        list.SelectLevel(level);
        Assert.Equal(after, Coins);
        if (bought)
        {
            Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), list.TotalCoins!.Text);
        }

        // A purchase stores 3 for the level and makes it the current level; a refusal leaves both
        // keys at 0.
        Assert.Equal(bought ? 3 : 0, _f.Prefs.GetInt(PrefKeys.VehicleLevel(level)));
        Assert.Equal(bought ? level : 0, _f.Prefs.GetInt(PrefKeys.Level));
        Assert.Equal(!bought, list.Locks[level].IsActiveSelf);
        Assert.Equal(shop, Shown("Shop"));
        Assert.False(Shown("Loading"));
        // No event is logged for a purchase, which shows that the level was not started by the
        // same press.
        Assert.Empty(_f.World.Platform().Analytics.Events);
    }

    /// <summary>
    /// The event name is the prefix, the level index and then a 1, so index 4 gives Mode2Level41
    /// and index 12 gives Mode2Level121. The stored number is the index plus one, so 12 is stored
    /// as 13.
    /// </summary>
    [Theory]
    [InlineData(0, "Mode2Level01", 1)]
    [InlineData(4, "Mode2Level41", 5)]
    [InlineData(12, "Mode2Level121", 13)]
    public void An_open_normal_level_logs_its_event_stores_its_number_and_shows_the_loading_screen(int level, string name, int number)
    {
        LevelSelect list = List(0, p => p.SetInt(PrefKeys.VehicleLevel(level), 3));
        // The default price list ends at index 3, so a longer one gives index 12 an entry.
        list.levelValues = new int[13];
        list.SelectLevel(level);
        Assert.Equal(name, _f.World.Platform().Analytics.Events.Single().Name);
        Assert.Equal(number, _f.Prefs.GetInt(PrefKeys.Level_1));
        Assert.True(Shown("Loading"));
        Assert.False(Shown("Menu"));
    }

    [Fact]
    public void Parking_levels_are_bought_and_played_with_their_own_keys_prices_and_loading_screen()
    {
        // 600 coins cover parking level 2 but not normal level 2 at 1000, so the purchase proves
        // that the parking price is used.
        LevelSelect list = List(600);
        list.SelectLevelparking(2);
        Assert.Equal((0, 3, 0), (Coins, _f.Prefs.GetInt(PrefKeys.ParkingLevel(2)), _f.Prefs.GetInt(PrefKeys.Level)));
        Assert.False(list.LocksParking[2].IsActiveSelf);
        Assert.Equal("0", list.TotalCoins!.Text);

        // The balance is now 0 and parking level 3 costs 900, so this press leads to the shop.
        list.SelectLevelparking(3);
        Assert.True(Shown("Shop"));
        // Level 2 was bought above, so pressing it again starts it. Parking stores the index
        // itself, here 2, without adding one.
        list.SelectLevelparking(2);
        Assert.Equal("Mode3Level21", _f.World.Platform().Analytics.Events.Single().Name);
        Assert.Equal(2, _f.Prefs.GetInt(PrefKeys.MyLevel));
        Assert.True(Shown("Loading2"));
        Assert.False(Shown("Loading"));
    }

    [Fact]
    public void A_level_stored_with_another_value_than_3_is_still_locked()
    {
        LevelSelect list = List(0, p => p.SetInt(PrefKeys.VehicleLevel(1), 1));
        // With no coins, a level taken as open would start, while a locked one can only lead to
        // the shop.
        list.SelectLevel(1);
        Assert.True(Shown("Shop"));
        Assert.Empty(_f.World.Platform().Analytics.Events);
    }

    [Fact]
    public void Every_press_reads_the_balance_again()
    {
        LevelSelect list = List(0);
        // The balance changes after the screen has started with 0, so the purchase succeeds only
        // if the press reads the stored value.
        _f.Prefs.SetInt(PrefKeys.TotalCoins, 500);
        list.SelectLevel(1);
        Assert.Equal(3, _f.Prefs.GetInt(PrefKeys.VehicleLevel(1)));
    }

    [Fact]
    public void The_alternative_press_buys_without_refreshing_the_label_and_chooses_an_open_level_without_loading()
    {
        LevelSelect list = List(800);
        // The price argument is not used: 99999 is more than the 800 coins, yet the level is
        // bought for its listed 500, leaving 300.
        list.ChooseLevel(1, price: 99999);
        Assert.Equal((300, 3, 1), (Coins, _f.Prefs.GetInt(PrefKeys.VehicleLevel(1)), _f.Prefs.GetInt(PrefKeys.LevelID)));
        // This way of buying leaves the label at the old balance until UpdateCoinstext is called.
        Assert.Equal("800", list.TotalCoins!.Text);
        Assert.True(Shown("Menu"));
        list.UpdateCoinstext();
        Assert.Equal("300", list.TotalCoins.Text);

        // A price of 0 does not make the level free either; its listed 1000 is more than 300, so
        // the shop opens.
        list.ChooseLevel(2, price: 0);
        Assert.True(Shown("Shop"));
        Assert.Equal(300, Coins);

        // Level 1 is now owned, so the press stores the choice and hides both menus but shows no
        // loading screen and logs no event.
        list.ChooseLevel(1, price: 0);
        Assert.False(Shown("Menu") || Shown("Menu2") || Shown("Loading"));
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.MenueSelectedLevel));
        Assert.Contains("1selected", _f.Messages);
        Assert.Empty(_f.World.Platform().Analytics.Events);
    }

    [Fact]
    public void Night_mode_is_stored_at_the_end_of_the_frame_from_the_switchs_new_state()
    {
        LevelSelect list = List();
        list.nightMode!.IsOn = true;
        list.SetNightMode();
        // The key is still missing right after the call, because the state is written only when
        // the frame ends. A switch that is on is stored as 3 and one that is off as 0.
        Assert.False(_f.Prefs.HasKey(PrefKeys.NightMode));
        _f.Frames(1);
        Assert.Equal(3, _f.Prefs.GetInt(PrefKeys.NightMode));
        list.nightMode.IsOn = false;
        list.SetNightMode();
        _f.Frames(1);
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.NightMode));
    }

    [Fact]
    public void The_notice_and_shop_helpers_hide_what_they_name()
    {
        LevelSelect list = List();
        SceneObject shop = list.Shop!;
        shop.SetActive(true);
        // Closing hides the object passed in and also the video notice, which the helper List left
        // visible.
        list.CloseGameObject(shop);
        Assert.False(shop.IsActiveSelf || list.VideoNotAvailablePenal!.IsActiveSelf);
        shop.SetActive(true);
        list.GotoShop(shop);
        Assert.False(shop.IsActiveSelf);
        list.VideoNotAvailablePenal.SetActive(true);
        list.enablefalseVideoNotAvailableAfter();
        Assert.False(list.VideoNotAvailablePenal.IsActiveSelf);
    }

    /// <summary>
    /// Only the exact string T opens a level: the comparison respects case and takes the whole
    /// string.
    /// </summary>
    [Theory]
    [InlineData("T", true)]
    [InlineData("t", false)]
    [InlineData("TRUE", false)]
    [InlineData("", false)]
    public void Level_buttons_open_only_on_a_stored_capital_t(string flag, bool open)
    {
        // Level 5 carries the flag under test, level 20 is set to open, and level 4 has nothing
        // stored, so it serves as the closed case below.
        _f.Prefs.SetString(PrefKeys.LevelUnlock(5), flag);
        _f.Prefs.SetString(PrefKeys.LevelUnlock(20), "T");
        var locks = new LevelHandlerLock();
        var buttons = new UiButton[19];
        var root = new SceneObject("Buttons");
        // Button n sits at index n - 2, so level 5 is at 3 and level 20 at 18. Each begins
        // unclickable with one child as its lock.
        for (int n = 2; n <= 20; n++)
        {
            var obj = new SceneObject("Level " + n, root);
            new SceneObject("Lock", obj);
            buttons[n - 2] = obj.AddComponent(new UiButton { Interactable = false });
        }

        (locks.level2, locks.level3, locks.level4, locks.level5, locks.level6, locks.level7, locks.level8) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
        // Levels 9 to 19 stay unassigned, so the script also has to start with empty fields among
        // its buttons.
        locks.level20 = buttons[18];
        root.AddComponent(locks);
        _f.World.Add(root);
        _f.Frames(1);
        Assert.Equal(open, buttons[3].Interactable);
        // The lock is the button's first child, and it is hidden exactly when the button can be
        // pressed.
        Assert.Equal(!open, buttons[3].Transform.GetChild(0).Owner.IsActiveSelf);
        Assert.True(buttons[18].Interactable);
        Assert.False(buttons[2].Interactable);
        Assert.True(buttons[2].Transform.GetChild(0).Owner.IsActiveSelf);
    }
}
