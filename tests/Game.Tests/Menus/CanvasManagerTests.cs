/*
 * Tests the canvas menu through its public operations: progress, guns, coins, sound, analytics and
 * the banner request. Most tests store preferences first, build the canvas with CanvasFixture,
 * call an operation as a button would, and then read preferences, widgets and recorded events. The
 * order matters, since the canvas reads stored progress when it is added to the world. The
 * constructor routes analytics of the world in _f to a recorder, so event lists can be compared
 * exactly.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Menus;
using Game.Platform.Remote;
using Game.State;
using Game.Tests.Fixtures;
using Game.Tests.Services;

namespace Game.Tests.Menus;

public sealed class CanvasManagerTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly RecordingAnalytics _events = new();

    public CanvasManagerTests() => AnalyticsClient.UseBackend(_f.World, _events);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// On the canvas, child 2 of a level button is the lock, while the main menu uses child 3. A
    /// level counts as open when it can be pressed and that lock is hidden.
    /// </summary>
    private static bool Open(Engine.Ui.UiButton level) => level.Interactable && !level.Transform.GetChild(2).Owner.IsActiveSelf;

    /// <summary>
    /// The stored number is a count here: 10 opens levels 0 to 9 and shows objective 9. A stored 0
    /// is raised to 1 and written back, so the first level is open on a new profile.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    [InlineData(20, 20)]
    public void Progress_opens_as_many_levels_as_it_counts_and_shows_the_newest_objective(int stored, int open)
    {
        _f.Prefs.SetInt(PrefKeys.UnlockLevel, stored);
        CanvasManager canvas = CanvasFixture.Add(_f);

        Assert.Equal(open, _f.Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Equal(Enumerable.Range(0, 20).Select(l => l < open), canvas.Levels.Select(Open));
        Assert.Equal("objective " + (open - 1), canvas.ObjectiveText!.Text);
        // Gun 0 is marked as purchased at startup, without any coins being spent.
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.GunPurchased(0)));
    }

    [Fact]
    public void On_one_menu_the_canvas_stores_one_before_the_main_menu_reads_progress()
    {
        var root = new SceneObject("Menu Canvas");
        Engine.Ui.UiButton[] levels = MenuFixture.Levels(root);
        // The canvas is attached before the menu, and the result depends on it. The canvas turns
        // the missing progress into 1; the menu then reads 1 as the highest open index and opens
        // levels 0 and 1. Reading 0 instead, it would leave level 1 locked and put the glow on
        // level 0.
        root.AddComponent(CanvasFixture.Build(root, levels));
        Menu_Manager menu = root.AddComponent(MenuFixture.Build(root, levels));
        _f.World.Add(root);

        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Equal(new[] { true, true, false }, levels.Take(3).Select(l => l.Interactable));
        Assert.Equal(new[] { false, false, true }, levels.Take(3).Select(l => l.Transform.GetChild(3).Owner.IsActiveSelf));
        Assert.Same(levels[1].Transform, menu.HighestMissionGlow!.Transform.Parent);
    }

    /// <summary>
    /// Operations are looked up by name at run time, so renaming a method on CanvasManager breaks
    /// these rows without a compile error.
    /// </summary>
    [Theory]
    [InlineData("LetsStart", "e_1_vkt_btn_menuplay", "e_2_vkt_gunselection")]
    [InlineData("EquipGun", "e_2_vkt_btn_gunselected", "e_3_vkt_mode_selection")]
    [InlineData("SelectChapter", "e_3_vkt_btn_mode_selected", "e_4_vkt_level-selection")]
    [InlineData("GunBack", "e_2_vkt_btn_back_to_menu", "e_1_vkt_main_menu")]
    [InlineData("ModeBack", "e_3_vkt_btn_back_to_gunselection", "e_2_vkt_gun_selection")]
    [InlineData("LevelBack", "e_4_vkt_btn_back_to_mode_selection", "e_3_vkt_mode_selection")]
    public void Each_screen_change_logs_its_press_then_the_screen_it_opens(string operation, string press, string opened)
    {
        CanvasManager canvas = CanvasFixture.Add(_f);
        typeof(CanvasManager).GetMethod(operation)!.Invoke(canvas, null);
        // The comparison covers the whole list, so it also shows that adding the canvas logs
        // nothing by itself and that the press comes before the screen.
        Assert.Equal(new[] { press, opened }, _events.Events);
    }

    [Fact]
    public void Play_itself_switches_from_the_main_menu_to_the_gun_selection()
    {
        CanvasManager canvas = CanvasFixture.Add(_f);
        canvas.LetsStart();
        Assert.True(canvas.gunsel!.IsActiveSelf);
        Assert.False(canvas.menu!.IsActiveSelf);
    }

    [Fact]
    public void Choosing_level_3_logs_it_types_its_objective_and_leaves_only_its_button_enlarged()
    {
        _f.Prefs.SetInt(PrefKeys.UnlockLevel, 10);
        CanvasManager canvas = CanvasFixture.Add(_f);
        // Level 5 is chosen first and replaced after 0.2 s, so its button has to shrink back to
        // normal size while the button of level 3 grows to 1.15.
        canvas.SelectLevel(5);
        _f.Seconds(0.2);
        canvas.SelectLevel(3);
        _f.Seconds(0.6);

        Assert.Equal(new[] { "e_4_vkt_btn_level_selected_5", "e_4_vkt_btn_level_selected_3" }, _events.Events);
        Assert.Equal(3, _f.Prefs.GetInt(PrefKeys.SelectedLevel));
        Assert.Equal(new Vector3(1.15f), canvas.Levels[3].Transform.LocalScale);
        Assert.All(canvas.Levels.Where((_, i) => i != 3), b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
        Assert.Equal("objective 3", canvas.typingEffect!.FullText);
        // The typewriter may still be part way through, so the visible text only has to have
        // begun; FullText holds the complete sentence.
        Assert.True(canvas.ObjectiveText!.Text.Length > 0);
    }

    [Fact]
    public void An_owned_gun_shows_owned_and_an_unowned_one_its_price_digits_with_its_bars()
    {
        CanvasManager canvas = CanvasFixture.Add(_f);
        canvas.SelectGun(0);
        Assert.Equal("/OWNED", canvas.PriceText!.Text);
        Assert.True(canvas.EquipBtn!.Interactable);

        // The profile has no coins, so gun 3 can be looked at but neither equipped nor bought.
        canvas.SelectGun(3);
        Assert.Equal("3000", canvas.PriceText.Text);
        Assert.False(canvas.EquipBtn.Interactable);
        Assert.False(canvas.BuyGunButton!.Interactable);
        Assert.Equal(new[] { 1f, 0.5f, 1f, 0.9f }, new[] { canvas.RangeFill!.FillAmount, canvas.StabilityFill!.FillAmount, canvas.ZoomFill!.FillAmount, canvas.DamageFill!.FillAmount });
        Assert.True(canvas.Guns[3].IsActiveSelf);
        Assert.False(canvas.Guns[0].IsActiveSelf);
    }

    [Fact]
    public void A_touch_on_a_gun_writes_its_line_at_debug_level_so_a_players_console_stays_quiet()
    {
        CanvasManager canvas = CanvasFixture.Add(_f);
        // Startup lines are dropped here, so the checks below see only what SelectGun writes.
        _f.Lines.Clear();

        canvas.SelectGun(2);

        Assert.Equal("GunId : 2", Assert.Single(_f.Lines.At(Engine.Diagnostics.LogLevel.Debug), l => l.StartsWith("GunId", StringComparison.Ordinal)));
        Assert.Empty(_f.Lines.At(Engine.Diagnostics.LogLevel.Info));
    }

    /// <summary>
    /// The two rows sit on either side of the price of 3000: one coin short changes nothing, and
    /// the exact amount leaves 0.
    /// </summary>
    [Theory]
    [InlineData(2999, 2999, false)]
    [InlineData(3000, 0, true)]
    public void Buying_needs_the_whole_price_and_equips_the_gun(int coins, int left, bool bought)
    {
        _f.Prefs.SetInt(PrefKeys.TotalCoins, coins);
        CanvasManager canvas = CanvasFixture.Add(_f);
        canvas.SelectGun(3);
        // PurchaseGun is called directly, past the disabled button, so the method itself has to
        // refuse when coins are short.
        canvas.PurchaseGun();
        Assert.Equal(left, _f.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(bought, _f.Prefs.GetInt(PrefKeys.GunPurchased(3)) == 1);
        Assert.Equal(bought ? 3 : 0, _f.Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.Equal(bought ? "/OWNED" : "3000", canvas.PriceText!.Text);
        Assert.Equal(left.ToString(), canvas.CoinsText1!.Text);
    }

    [Fact]
    public void The_sound_slider_stores_the_volume_and_every_sound_source_takes_it_at_once()
    {
        SoundSource source = _f.World.CreateObject("speaker").AddComponent<SoundSource>();
        CanvasManager canvas = CanvasFixture.Add(_f);
        Assert.Equal(0.8f, source.Volume);
        // The test moves the slider and then calls SetSound itself. No frame is stepped before the
        // checks, so an existing source must receive the volume inside that call.
        canvas.SoundSlider!.SetValueWithoutNotify(0.35f);
        canvas.SetSound();
        Assert.Equal(0.35f, _f.Prefs.GetFloat(PrefKeys.Sounds));
        Assert.Equal(0.35f, source.Volume);
    }

    [Fact]
    public void The_top_banner_is_asked_for_on_the_first_frame_when_there_is_an_ad_manager()
    {
        using var rig = new AdsRig();
        var root = new SceneObject("Canvas");
        root.AddComponent(CanvasFixture.Build(root, MenuFixture.Levels(root)));
        // The canvas goes into the rig's world, not the one in _f, because the rig's screen
        // records the banners. Adding it asks for nothing; the first frame does.
        rig.World.Add(root);
        Assert.Empty(rig.Screen.Banners);
        rig.Fixture.Frames(1);
        Assert.Single(rig.Screen.Banners);
    }
}
