/*
 * Tests the main menu: progress, gun purchases, level choice, mission start, settings and free
 * coins. A test stores preferences, adds a menu through MenuFixture, calls the methods that
 * buttons would call, and checks both the stored values and what the widgets show. Preferences
 * come first because the menu reads them while it is being added. Delays are tested by stepping
 * the world in _f to just before or just past the moment something should happen.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Game.Menus;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Menus;

public sealed class Menu_ManagerTests : IDisposable
{
    private readonly GameFixture _f = new();

    public Menu_ManagerTests()
    {
        // Starting a mission loads these two scenes. Each creates one named root, so a test can
        // tell by searching for it whether the scene was loaded.
        _f.World.Scenes.Profile.Add("SandCity", (scene, _) => scene.Create("sand-root"));
        _f.World.Scenes.Profile.Add(Menu_Manager.GameScene, (scene, _) => scene.Create("game-root"));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Locked means both that the button cannot be pressed and that its lock is visible. A false
    /// result therefore needs only one of the two to fail.
    /// </summary>
    private static bool Locked(Engine.Ui.UiButton b, int lockChild) => !b.Interactable && b.Transform.GetChild(lockChild).Owner.IsActiveSelf;

    /// <summary>
    /// The stored number is the index of the highest open level. Chapters hold five levels, so
    /// whole division gives the newest one: 4 / 5 is 0, 5 / 5 is 1 and 19 / 5 is 3. The fifth
    /// chapter stays closed in all rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 3)]
    [InlineData(19, 3)]
    public void Progress_opens_chapters_and_levels_up_to_the_highest_open_level_and_marks_the_newest(int unlock, int lastChapter)
    {
        _f.Prefs.SetInt(PrefKeys.UnlockLevel, unlock);
        Menu_Manager menu = MenuFixture.AddMenu(_f);

        for (int c = 0; c < 5; c++)
        {
            bool open = c <= lastChapter;
            Assert.Equal(open, menu.Chapters[c].Interactable);
            Assert.Equal(!open, menu.Chapters[c].Transform.GetChild(0).Owner.IsActiveSelf);
            // Only the newest open chapter shows its highlight, child 1; earlier ones are open
            // without it.
            Assert.Equal(c == lastChapter, menu.Chapters[c].Transform.GetChild(1).Owner.IsActiveSelf);
        }

        for (int l = 0; l < 20; l++)
        {
            Assert.Equal(l > unlock, Locked(menu.Levels[l], 3));
        }

        // The glow is moved under the newest level's button, so its parent tells which level is
        // marked.
        Assert.Same(menu.Levels[unlock].Transform, menu.HighestMissionGlow!.Transform.Parent);
        Assert.True(menu.HighestMissionGlow.IsActiveSelf);
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.GunPurchased(0)));
        Assert.False(_f.World.Platform().CursorLocked);
    }

    [Fact]
    public void Buying_a_gun_that_costs_exactly_the_balance_leaves_zero_and_equips_it()
    {
        // A balance equal to the price is the edge case: the purchase must be allowed and must
        // leave 0, not be refused.
        _f.Prefs.SetInt(PrefKeys.TotalCoins, MenuFixture.Prices[3]);
        Menu_Manager menu = MenuFixture.AddMenu(_f);
        menu.SelectGun(3);
        Assert.True(menu.BuyGunButton!.Interactable);
        Assert.Equal("Unlock this weapon with 3000 coins?", menu.PurchaseGunConfirmText!.Text);

        menu.PurchaseGun();

        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.GunPurchased(3)));
        Assert.Equal(3, _f.Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.Equal("Unlocked", menu.GunStatus!.Text);
        Assert.Equal("0", menu.CoinsText[1].Text);
        Assert.False(menu.PurchaseGunConfirmation!.IsActiveSelf);
        Assert.False(menu.GunsBtn[3].Transform.GetChild(1).Owner.IsActiveSelf);
        Assert.True(menu.SuccessFullMsg!.IsActiveSelf);

        // Stopping scaled time shows that the success message counts real frame time and still
        // closes after about two seconds when the game is paused.
        _f.World.Time.Scale = 0f;
        _f.Seconds(2.1);
        Assert.False(menu.SuccessFullMsg.IsActiveSelf);
    }

    [Fact]
    public void A_gun_never_bought_with_no_coins_opens_the_confirmation_with_its_price_but_cannot_be_bought()
    {
        Menu_Manager menu = MenuFixture.AddMenu(_f);
        menu.SelectGun(2);
        Assert.False(menu.BuyGunButton!.Interactable);
        Assert.False(menu.EquipBtn!.GetComponent<Engine.Ui.UiButton>()!.Interactable);
        Assert.True(menu.PurchaseGunConfirmation!.IsActiveSelf);
        Assert.Equal("Unlock this weapon with 1500 coins?", menu.PurchaseGunConfirmText!.Text);
        Assert.Equal("locked", menu.GunStatus!.Text);
        Assert.True(menu.Guns[2].IsActiveSelf);
        // Gun 0 is skipped because it is owned from the start; the others keep their lock at child
        // 1 visible.
        Assert.All(menu.GunsBtn.Skip(1), b => Assert.True(b.Transform.GetChild(1).Owner.IsActiveSelf));

        // Calling past the disabled button must write no purchase key and take no coins, yet it
        // still closes the confirmation.
        menu.PurchaseGun();
        Assert.False(_f.Prefs.HasKey(PrefKeys.GunPurchased(2)));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.False(menu.PurchaseGunConfirmation.IsActiveSelf);
    }

    [Theory]
    [InlineData(0, "SandCity")]
    [InlineData(1, "Industrail")]
    [InlineData(2, "Mid_West")]
    [InlineData(3, "ShipReck")]
    [InlineData(4, "Brazil")]
    public void Each_chapters_level_buttons_store_the_level_and_its_environment(int chapter, string environment)
    {
        Menu_Manager menu = MenuFixture.AddMenu(_f);
        // This starting value matches none of the rows, so the later check on SceneToload passes
        // only if the selection changed it.
        Assert.Equal("Industrial", menu.SceneToload);
        // The position in this array is the chapter number. Level 7 is used for all five, so the
        // methods store the index they are given without tying it to their own chapter.
        Action<int>[] select = { menu.SelectSandCityLevel, menu.SelectIdustrialLevel, menu.SelectMidCityLevel, menu.SelectShipReckLevel, menu.SelectBrazilLevel };
        select[chapter](7);
        Assert.Equal(7, _f.Prefs.GetInt(PrefKeys.SelectedLevel));
        Assert.Equal(environment, _f.Prefs.GetString(PrefKeys.LoadedGameEnvironment));
        Assert.Equal(environment, menu.SceneToload);
        Assert.Equal("mission 7", menu.MissionDescription!.Text);
        Assert.True(menu.MissionDescriptionObj!.IsActiveSelf);
    }

    [Theory]
    [InlineData(false, true, 4)]
    [InlineData(true, false, 15)]
    public void Level_15_of_the_industrial_chapter_needs_gun_5(bool ownsGun5, bool gateShown, int selected)
    {
        // A stored 4 differs from both the default 0 and the requested 15, so a refused choice can
        // be recognised by the old value staying in place.
        _f.Prefs.SetInt(PrefKeys.SelectedLevel, 4);
        if (ownsGun5)
        {
            _f.Prefs.SetInt(PrefKeys.Gun5Purchased, 1);
        }

        Menu_Manager menu = MenuFixture.AddMenu(_f);
        menu.SelectIdustrialLevel(15);
        Assert.Equal(gateShown, menu.UnlockPdrPenal!.IsActiveSelf);
        Assert.Equal(selected, _f.Prefs.GetInt(PrefKeys.SelectedLevel));
        // When the gate is shown, no environment is stored either, so a refusal leaves no
        // half-made selection.
        Assert.Equal(!gateShown, _f.Prefs.HasKey(PrefKeys.LoadedGameEnvironment));
    }

    [Fact]
    public void A_mission_starts_with_the_loading_panel_and_three_seconds_later_the_chapter_with_the_game_scene_on_top()
    {
        Menu_Manager menu = MenuFixture.AddMenu(_f);
        menu.SelectSandCityLevel(0);
        menu.SelectMissionBtn();
        Assert.True(menu.Loading!.IsActiveSelf);
        // The two waits bracket the delay of three seconds: nothing is loaded at 2.9, and both
        // scenes are there at 3.1.
        _f.Seconds(2.9);
        Assert.Null(_f.World.Find("sand-root"));
        _f.Seconds(0.2);
        Assert.NotNull(_f.World.Find("sand-root"));
        Assert.NotNull(_f.World.Find("game-root"));
        // The game scene is loaded on top, but the chapter's scene must remain the active one.
        Assert.Equal("SandCity", _f.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void The_music_switch_stores_an_int_the_volume_slider_a_float_and_each_replaces_the_other()
    {
        Menu_Manager menu = MenuFixture.AddMenu(_f);
        menu.MusicToggle!.SetIsOnWithoutNotify(false);
        menu.SetMusic();
        // Switched off is stored as 1 and switched on as 0, so the integer means silent.
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(0f, _f.World.Audio().Volume);
        // The key now holds an integer, so reading it as a float gives the default passed in. The
        // same happens the other way round once the slider has stored 0.4.
        Assert.Equal(1.0f, _f.Prefs.GetFloat(PrefKeys.Music, 1.0f));

        menu.SoundSlider!.SetValueWithoutNotify(0.4f);
        menu.SetSound();
        Assert.Equal(0.4f, _f.Prefs.GetFloat(PrefKeys.Music, 1.0f));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(0.4f, _f.World.Audio().Volume);

        menu.MusicToggle.SetIsOnWithoutNotify(true);
        menu.SetMusic();
        // A default of -1 tells a stored 0 from an entry that cannot be read as an integer.
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.Music, -1));
        Assert.Equal(1f, _f.World.Audio().Volume);
        // The switch replaced the slider's float, so a new menu finds no volume and starts its
        // slider at 1.
        Assert.Equal(1.0f, MenuFixture.AddMenu(_f).SoundSlider!.Value);
    }

    /// <summary>
    /// Stored 0 and 1 swap places on the slider and 2 stays 2; the negative value is treated like
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-2, 1f)]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    [InlineData(2, 2f)]
    [InlineData(7, 0.5f)]
    public void The_stored_sensitivity_sets_the_slider(int stored, float slider)
    {
        _f.Prefs.SetInt(PrefKeys.Sensitivity, stored);
        var root = new SceneObject("s");
        var s = root.AddComponent<Engine.Ui.UiSlider>();
        _f.World.Add(root);
        s.MaxValue = 2;
        // This starting position is none of the mapped ones, so the row for 7 shows that an
        // unknown value leaves the slider alone.
        s.SetValueWithoutNotify(0.5f);
        Menu_Manager.ShowStoredSensitivity(s, stored);
        Assert.Equal(slider, s.Value);
    }

    /// <summary>
    /// The reverse of the mapping above. Swapping 0 and 1 undoes itself, so a saved position comes
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 0)]
    [InlineData(2f, 2)]
    public void The_sensitivity_slider_stores_its_mapped_value(float position, int stored)
    {
        Menu_Manager menu = MenuFixture.AddMenu(_f);
        menu.SensitivitySlider!.SetValueWithoutNotify(position);
        menu.CamSensitivity();
        Assert.Equal(stored, _f.Prefs.GetInt(PrefKeys.Sensitivity, -1));
        Assert.True(_f.Lines.Contains("Sensitivity : " + stored));
    }

    [Fact]
    public void A_request_to_open_on_the_chapters_is_honoured_once()
    {
        _f.Prefs.SetInt(PrefKeys.IsMissionNext, 1);
        Menu_Manager menu = MenuFixture.AddMenu(_f);
        // The request is cleared while the menu starts, so the next menu opens on the main panel
        // again.
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.IsMissionNext));
        Assert.True(menu.ModeSelection!.IsActiveSelf);
        Assert.False(menu.MainPenal!.IsActiveSelf);
        Assert.False(menu.MainEnvObj!.IsActiveSelf);
    }

    [Theory]
    [InlineData(true, 5250)]
    [InlineData(false, 1250)]
    public void Free_coins_are_added_to_the_balance_and_the_panel_closes(bool fiveThousand, int total)
    {
        _f.Prefs.SetInt(PrefKeys.TotalCoins, 250);
        Menu_Manager menu = MenuFixture.AddMenu(_f);
        // The button is disabled first to show that receiving coins enables it again.
        menu.WatchAdforCoinsBtn!.Interactable = false;
        if (fiveThousand)
        {
            menu.GetFreeFiveThousandCoins();
        }
        else
        {
            menu.GetFreeThousandCoins();
        }

        // The reward is added to the 250 already there, giving 5250 or 1250, and does not replace
        // it.
        Assert.Equal(total, _f.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(total.ToString(), menu.CoinsText[0].Text);
        Assert.False(menu.MoreCoinsPenal!.IsActiveSelf);
        Assert.True(menu.WatchAdforCoinsBtn.Interactable);
        Assert.Equal("Watch ", menu.WatchAdCommentText!.Text);
        Assert.True(menu.SuccessFullMsg!.IsActiveSelf);
    }
}
