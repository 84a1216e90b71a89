/*
 * Covers the two car menus: stepping through cars, buying and selecting them, the rating prompt,
 * choosing a mode, loading a level and opening links. Each test builds a menu fixture, usually
 * storing preferences first because the menu reads them when it starts, then calls the button
 * handlers directly. Results are read from the stored preferences, the visible objects and the
 * logged messages. Where the two menus differ, as in the vehicle code they store or in free drive,
 * each has its own rows or test.
 */
using Engine.Platform;
using Game.Frontend.VehicleMenus;
using Game.State;

namespace Game.Tests.Frontend.VehicleMenus;

public sealed class CarMenuTests
{
    /// <summary>
    /// N is a press on next and B on back. The counter starts at 0, which is no car, so N gives 1
    /// while B wraps straight to 3; NNNN runs 1, 2, 3, 1.
    /// </summary>
    public static TheoryData<string, int> Steps => new()
    {
        { "N", 1 },
        { "B", 3 },
        { "NN", 2 },
        { "NNNN", 1 },
        { "BB", 2 },
        { "BBBB", 3 },
        { "NB", 3 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_carousel_steps_round_three_cars_from_its_initial_zero(string steps, int shown)
    {
        using var m = new CarMenuFixture<MainMenuController>();
        foreach (char step in steps)
        {
            if (step == 'N')
            {
                m.Menu.NextClick();
            }
            else
            {
                m.Menu.BackClick();
            }
        }

        Assert.Equal(shown, m.Menu.Counter);
        for (int car = 1; car <= 3; car++)
        {
            Assert.Equal(car == shown, m.Shown("Car" + car));
            Assert.Equal(car == shown, m.Shown("Handling" + car));
        }

        // A lock and its purchase button show only while their own unbought car is on view, and
        // car 1 has neither.
        Assert.Equal((shown == 2, shown == 2, shown == 3, shown == 3), (m.Shown("LockCar2"), m.Shown("PurchaseCar2Button"), m.Shown("LockCar3"), m.Shown("PurchaseCar3Button")));
    }

    /// <summary>
    /// Columns are the car, coins before, coins after, car 2 bought, car 3 bought and video
    /// offered. Car 2 costs 5000 and car 3 costs 8500, so 20000 leaves 11500, and one coin too few
    /// leaves the balance alone. Car 1 is not for sale, so even 99999 coins lead to the offer.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool, bool> Purchases => new()
    {
        { 2, 5000, 0, true, false, false },
        { 2, 4999, 4999, false, false, true },
        { 3, 8500, 0, false, true, false },
        { 3, 8499, 8499, false, false, true },
        { 3, 20000, 11500, false, true, false },
        { 1, 99999, 99999, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_car_is_bought_when_the_balance_covers_its_price_and_otherwise_a_video_is_offered(int car, int coins, int left, bool car2, bool car3, bool offer)
    {
        using var m = new CarMenuFixture<MainMenuController>(f => f.Prefs.SetInt(PrefKeys.TotalCoins, coins));
        // From the initial 0, as many presses on next as the car's number bring that car into
        // view.
        for (int i = 0; i < car; i++)
        {
            m.Menu.NextClick();
        }

        m.Menu.UnlockCar();
        Assert.Equal(left, m.F.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal((car2, car3, offer), (m.F.Prefs.GetInt(PrefKeys.Car2) == 1, m.F.Prefs.GetInt(PrefKeys.Car3) == 1, m.Shown("WatchVideo")));
        // Buying does not select the car; the stored vehicle changes only through SelectClick.
        Assert.Equal(0, m.F.Prefs.GetInt(PrefKeys.Vehicle));
        if (car2)
        {
            Assert.False(m.Shown("LockCar2") || m.Shown("PurchaseCar2Button"));
            // Stepping to car 3 and back redraws car 2, which shows that the lock stays away
            // because of the stored purchase and not just because the purchase hid it once.
            m.Menu.NextClick();
            m.Menu.BackClick();
            Assert.False(m.Shown("LockCar2") || m.Shown("PurchaseCar2Button"));
        }

        // The logged balance is the one from before the price was taken.
        Assert.Contains("TotalCoins:" + coins, m.F.Messages);
        Assert.Contains("Unlock Car Counter:" + car, m.F.Messages);
    }

    /// <summary>
    /// The first menu stores the car's number less one as the vehicle and the second stores the
    /// number itself, while both store the number less one as the model: car 3 gives 2 and 2 in the
    /// first, 3 and 2 in the second. Counter 0 selects nothing, even with both cars owned.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Selections => new()
    {
        // menu, car shown, "Car2"/"Car3" owned (bits), stored "Vehicle" (-1: nothing stored), stored model
        { "first", 1, 0, 0, 0 },
        { "first", 2, 1, 1, 1 },
        { "first", 3, 2, 2, 2 },
        { "first", 2, 2, -1, -1 },
        { "first", 0, 3, -1, -1 },
        { "second", 1, 0, 1, 0 },
        { "second", 2, 1, 2, 1 },
        { "second", 3, 2, 3, 2 },
        { "second", 3, 1, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void Selecting_an_owned_car_stores_the_menus_own_code_and_asks_for_the_mode(string menu, int car, int owned, int vehicle, int model)
    {
        // Bit 1 of the owned value stands for car 2 and bit 2 for car 3, so 3 means both. The
        // vehicle is preset to 1, so a refused selection can be checked by that value staying.
        void Own(Tests.Fixtures.GameFixture f)
        {
            f.Prefs.SetInt(PrefKeys.Car2, (owned & 1) != 0 ? 1 : 0);
            f.Prefs.SetInt(PrefKeys.Car3, (owned & 2) != 0 ? 1 : 0);
            f.Prefs.SetInt(PrefKeys.Vehicle, 1);
        }

        // The two fixtures are different generic types, so they are held through what they share:
        // disposal and the CarMenu base.
        IDisposable owner;
        CarMenu chosen;
        if (menu == "first")
        {
            var fixture = new CarMenuFixture<MainMenuController>(Own);
            (owner, chosen) = (fixture, fixture.Menu);
        }
        else
        {
            var fixture = new CarMenuFixture<MainUiController>(Own);
            (owner, chosen) = (fixture, fixture.Menu);
        }

        using (owner)
        {
            chosen.Counter = car;
            chosen.SelectClick();
            Engine.Storage.StoredPreferences prefs = chosen.World.Preferences;
            bool stored = vehicle >= 0;
            Assert.Equal(stored ? vehicle : 1, prefs.GetInt(PrefKeys.Vehicle));
            // The default of -1 tells a model that was never stored from a stored 0.
            Assert.Equal(stored ? model : -1, prefs.GetInt(PrefKeys.VehicleModel, -1));
            Assert.Equal(stored, chosen.ModeSelection!.IsActiveSelf);
        }
    }

    /// <summary>
    /// The stored check goes 0, 1, 2, 3 and back to 0, one step for each menu start, and the prompt
    /// shows when the start found 1 or 3. A value outside the cycle, such as 4, is left as it is
    /// and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 0, true)]
    [InlineData(4, 4, false)]
    public void The_rate_prompt_cycles_on_every_menu_start_until_the_player_rated(int check, int next, bool shown)
    {
        using var m = new CarMenuFixture<MainMenuController>(f => f.Prefs.SetInt(PrefKeys.RateUsCheck, check));
        Assert.Equal(next, m.F.Prefs.GetInt(PrefKeys.RateUsCheck));
        Assert.Equal(shown, m.Shown("RateUs"));

        m.Menu.RateUs();
        Assert.Equal(1, m.F.Prefs.GetInt(PrefKeys.RateUs));
        Assert.Equal("market://details?id=city.driver", m.Opener.Opened.Single().OriginalString);
        // A second world starts with the rating already stored, and there the check must keep its
        // value instead of moving on.
        using var rated = new CarMenuFixture<MainMenuController>(f =>
        {
            f.Prefs.SetInt(PrefKeys.RateUs, 1);
            f.Prefs.SetInt(PrefKeys.RateUsCheck, check);
        });
        Assert.Equal(check, rated.F.Prefs.GetInt(PrefKeys.RateUsCheck));
    }

    [Fact]
    public void A_level_press_fills_the_bar_in_eleven_steps_and_loads_build_index_2_about_four_seconds_later()
    {
        using var m = new CarMenuFixture<MainMenuController>();
        // The fixture has already run a frame, so the load is timed from here and not from zero.
        double start = m.F.World.Time.ScaledTime;
        m.Menu.OnLevelClick(7);
        Assert.Equal(7, m.F.Prefs.GetInt(PrefKeys.Level));
        Assert.True(m.Shown("LoadingPanel"));
        var fills = new List<float>();
        double loadedAt = -1;
        // Six seconds at 60 frames a second is only an upper limit; the loop ends as soon as the
        // scene is found.
        for (int i = 0; i < 60 * 6 && loadedAt < 0; i++)
        {
            m.F.Frames(1);
            // Only changes are recorded, so the list holds each level of the bar once, however
            // many frames it lasts.
            if (fills.Count == 0 || Math.Abs(fills[^1] - m.Bar.FillAmount) > 1e-4)
            {
                fills.Add(m.Bar.FillAmount);
            }

            if (m.Loaded(2))
            {
                loadedAt = m.F.World.Time.ScaledTime - start;
            }
        }

        // The leading 0.5 is the fixture's own fill, still there after the first frame; the eleven
        // steps from 0 to 1 follow. Rounding takes out the float error of the tenths.
        Assert.Equal(new[] { 0.5f, 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f }, fills.Select(f => MathF.Round(f, 3)));
        // 3.99 s of waits; at 60 frames a second each wait ends on the first frame past it, and the load lands a frame later.
        Assert.InRange(loadedAt, 3.99, 4.2);
    }

    [Fact]
    public void Free_drive_in_the_first_menu_stores_free_mood_and_really_loads_the_play_scene()
    {
        // A mood of 2 is stored beforehand, so the 0 expected below must have been written by the
        // press.
        using var m = new CarMenuFixture<MainMenuController>(f => f.Prefs.SetInt(PrefKeys.Mood, 2));
        m.Menu.ModeSelection!.SetActive(true);
        m.Menu.OnFreeMoodClick();
        Assert.Equal((1, 0), (m.F.Prefs.GetInt(PrefKeys.FreeMood), m.F.Prefs.GetInt(PrefKeys.Mood)));
        Assert.False(m.Shown("ModeSelection"));
        Assert.True(m.Shown("LoadingPanel"));
        // The load takes at most about 4.2 s after the press, so 4.3 s is enough to see the scene.
        m.F.Seconds(4.3);
        Assert.True(m.Loaded(2));
    }

    [Fact]
    public void Free_drive_in_the_second_menu_is_level_20_of_mood_0()
    {
        using var m = new CarMenuFixture<MainUiController>();
        m.Menu.OnFreeMoodClick();
        // This menu also writes a level number, 20, next to the free drive flag.
        Assert.Equal((0, 20, 1), (m.F.Prefs.GetInt(PrefKeys.Mood), m.F.Prefs.GetInt(PrefKeys.Level), m.F.Prefs.GetInt(PrefKeys.FreeMood)));
        Assert.True(m.Menu.IsFreeMood);
        m.F.Seconds(4.3);
        Assert.True(m.Loaded(2));
    }

    [Theory]
    [InlineData("checkpoint", 1, "LevelPanel", true)]
    [InlineData("radar", 2, "LevelPanelRadar", false)]
    [InlineData("parking", 3, "LevelPanelParking", false)]
    public void Each_mode_leaves_one_choice_and_opens_its_level_panel(string mode, int mood, string panel, bool isMood)
    {
        // Free drive is stored as on beforehand, so choosing a mode has to switch it off to leave
        // a single choice.
        using var m = new CarMenuFixture<MainMenuController>(f => f.Prefs.SetInt(PrefKeys.FreeMood, 1));
        m.Menu.ModeSelection!.SetActive(true);
        Action choose = mode switch
        {
            "checkpoint" => m.Menu.OnCheckPointClick,
            "radar" => m.Menu.OnRadarPointClick,
            _ => m.Menu.OnParkingClick,
        };
        choose();
        Assert.Equal((mood, 0), (m.F.Prefs.GetInt(PrefKeys.Mood), m.F.Prefs.GetInt(PrefKeys.FreeMood)));
        Assert.True(m.Shown(panel));
        Assert.False(m.Shown("ModeSelection"));
        // The static flag is checked for two modes only: checkpoint sets it to true and radar to
        // false.
        if (mode != "parking")
        {
            Assert.Equal(isMood, MainMenuController.IsMood);
        }

        // The one back handler closes whichever level panel is open and returns to the main
        // screen.
        m.Menu.LevelPanelBackButton();
        Assert.False(m.Shown(panel));
        Assert.True(m.Shown("MainScreenPanel"));
    }

    [Fact]
    public void A_return_for_the_next_level_opens_the_last_modes_panel_and_the_first_menu_hides_the_other()
    {
        // The static flags have to be set before the fixture is built, since the menu reads them
        // on its first frame. It then clears the next-level flag, so the return happens once.
        MainMenuController.IsNextLevel = true;
        MainMenuController.IsMood = false;
        using var first = new CarMenuFixture<MainMenuController>(f => f.World.Time.Scale = 0f);
        Assert.False(MainMenuController.IsNextLevel);
        Assert.Equal(1f, first.F.World.Time.Scale);
        // With the mood flag false the radar panel opens; with it true, as for the second menu
        // below, the plain level panel does.
        Assert.Equal((false, false, true), (first.Shown("MainScreenPanel"), first.Shown("LevelPanel"), first.Shown("LevelPanelRadar")));

        MainUiController.IsNextLevel = true;
        MainUiController.IsMood = true;
        using var second = new CarMenuFixture<MainUiController>(f => f.Prefs.SetInt(PrefKeys.Vehicle, 3));
        Assert.Contains("IsModeTrue", second.F.Messages);
        Assert.Contains("IsNextTrue", second.F.Messages);
        Assert.Equal((false, true), (second.Shown("MainScreenPanel"), second.Shown("LevelPanel")));
    }

    /// <summary>
    /// Stored values 1 to 3 open on that car, and others, such as 0 or 9, fall back to car 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    public void The_second_menu_opens_its_carousel_on_the_stored_car_with_locks_hidden(int vehicle, int counter)
    {
        using var m = new CarMenuFixture<MainUiController>(f => f.Prefs.SetInt(PrefKeys.Vehicle, vehicle));
        Assert.Equal(counter, m.Menu.Counter);
        for (int car = 1; car <= 3; car++)
        {
            Assert.Equal(car == counter, m.Shown("Car" + car));
        }

        // The handling picture does not follow the stored car at the start: the first one shows
        // even when car 3 is on view.
        Assert.True(m.Shown("Handling1"));
        Assert.False(m.Shown("LockCar2") || m.Shown("LockCar3") || m.Shown("PurchaseCar2Button") || m.Shown("PurchaseCar3Button"));
    }

    [Fact]
    public void Links_go_through_the_address_rules_the_second_menu_rates_without_storing_and_the_counter_counts()
    {
        using var m = new CarMenuFixture<MainUiController>();
        m.Menu.RateUs();
        m.Menu.MoreGames();
        m.Menu.ClickPrivacy();
        Assert.Equal(0, m.F.Prefs.GetInt(PrefKeys.RateUs));
        // Three links were pressed but two were opened: the privacy address has a script scheme,
        // so it is refused and logged as an error.
        Assert.Equal(new[] { "market://details?id=city.driver", "https://example.com/dev" }, m.Opener.Opened.Select(u => u.OriginalString));
        Assert.Contains(m.F.Lines.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Message.Contains("Refused", StringComparison.Ordinal));

        // The count goes up by one with each call, so the second call logs 2.
        m.Menu.MainContrller();
        m.Menu.MainContrller();
        Assert.Contains("ControllerType : 2", m.F.Messages);
        m.Menu.QuitGame();
        Assert.True(m.F.World.Platform().QuitRequested);
    }
}
