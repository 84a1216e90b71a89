/*
 * Tests the garage's choices of number plate, paint, siren, rim and backdrop, and how they are
 * kept in the stored preferences. Helpers build a complete set of scene objects, wire them to the
 * component under test and add them to the fixture's world. A second call to a helper in the same
 * test stands for a later visit: the new component reads what the earlier one stored, since both
 * share one preference store. Some tests write the preferences first and then build, because the
 * stored choice is taken up as the component starts.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Engine.Ui;
using Game.Frontend.Garage;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Frontend.Garage;

public sealed class GarageChoicesTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    private StoredPreferences Prefs => _f.World.Preferences;

    /// <summary>
    /// Builds a new, fully wired customization on each call. The sound source sits on the same
    /// object, which is where the tests look it up, and the closing frame lets the component start
    /// and apply stored choices before the caller sees it.
    /// </summary>
    private Car_Customization Customization()
    {
        var obj = new SceneObject("Customization");
        obj.AddComponent(new SoundSource());
        var effect = new SceneObject("Magic");
        var playing = new SceneObject("Playing");
        Car_Customization custom = obj.AddComponent(new Car_Customization
        {
            NumberPlateText = "CD 2025",
            FrontNumberPlateDisplayText = new SceneObject("Front Text").AddComponent(new UiText()),
            BackNumberPlateDisplayText = new SceneObject("Back Text").AddComponent(new UiText()),
            FrontNumberPlate = new SceneObject("Front").AddComponent(new UiImage()),
            BackNumberPlate = new SceneObject("Back").AddComponent(new UiImage()),
            NumberPlateBg = new Picture[] { "plate.a", "plate.b" },
            CarBodyMat = new PaintMaterial(),
            BodyText = new Picture[] { "paint.a", "paint.b", "paint.c" },
            PliceSirenSound = new[] { new SoundClip("wail", 8000, new float[8000]), new SoundClip("yelp", 8000, new float[8000]) },
            SoundPlayingPng = playing,
            MagicParticle = effect,
        });
        _f.World.Add(effect);
        _f.World.Add(playing);
        _f.World.Add(obj);
        _f.Frames(1);
        return custom;
    }

    [Fact]
    public void A_fresh_garage_shows_the_default_plate_and_a_stored_one_once_typed()
    {
        Car_Customization custom = Customization();
        Assert.Equal("CD 2025", custom.FrontNumberPlateDisplayText!.Text);
        Prefs.SetString(PrefKeys.CarNumberPlateText, "OLD 1");
        // Marks the stored text as typed by the player, the same flag that StoreNumberText sets to
        // 1.
        Prefs.SetInt(PrefKeys.NumberIsChanged, 1);
        Car_Customization next = Customization();
        Assert.Equal("OLD 1", next.BackNumberPlateDisplayText!.Text);
    }

    /// <summary>
    /// Pairs of typed and shown text. The plates show at most ten characters: the quoted command is
    /// cut after "TA", its tenth, and the 1,048,576 letters come down to ten. NUL characters are
    /// dropped. The emoji row is eight visible characters but eleven UTF-16 units, and it is shown
    /// whole, so the limit does not count UTF-16 units.
    /// </summary>
    public static TheoryData<string, string> PlateTexts => new()
    {
        { "AB 123", "AB 123" },
        { string.Empty, string.Empty },
        { "\"; DROP TABLE prefs; --", "\"; DROP TA" },
        { "NUL\0IN\0IT", "NULINIT" },
        { "🚗🚓🚕 FAST", "🚗🚓🚕 FAST" },
        { "שלום 12", "שלום 12" },
        { new string('W', 1 << 20), "WWWWWWWWWW" },
    };

    [Theory]
    [MemberData(nameof(PlateTexts))]
    public void Any_plate_text_is_stored_exactly_and_the_plates_show_what_fits(string typed, string shown)
    {
        Car_Customization custom = Customization();
        custom.StoreNumberText(typed);

        // The full text is stored and kept, NULs and excess length included; only the displayed
        // text is shortened.
        Assert.Equal(typed, Prefs.GetString(PrefKeys.CarNumberPlateText));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.NumberIsChanged));
        Assert.Equal(typed, custom.NumberPlateText);
        Assert.Equal(shown, custom.FrontNumberPlateDisplayText!.Text);
        Assert.Equal(shown, custom.BackNumberPlateDisplayText!.Text);
    }

    [Fact]
    public void Paint_plate_and_siren_changes_are_applied_stored_and_replay_the_effect()
    {
        Car_Customization custom = Customization();
        int effects = 0;
        // Counts each time the effect object is enabled, which is how a replay is noticed.
        custom.MagicParticle!.AddComponent(new EnableCounter(() => effects++));
        _f.Frames(1);
        // Discards enables caused by attaching the counter, so that only the three changes below
        // are counted.
        effects = 0;

        custom.ChangeTex(2);
        Assert.Equal("paint.c", custom.CarBodyMat!.MainTexture.Name);
        custom.ChangeNumberPlateBackground(1);
        Assert.Equal("plate.b", custom.FrontNumberPlate!.Picture.Name);
        Assert.Equal("plate.b", custom.BackNumberPlate!.Picture.Name);
        custom.ChangeSirenSound(1);
        SoundSource source = custom.GetComponent<SoundSource>()!;
        Assert.Equal("yelp", source.Clip!.Name);
        Assert.True(source.IsPlaying);
        Assert.True(custom.SoundPlayingPng!.IsActiveSelf);

        // One replay each for the paint, the plate and the siren.
        Assert.Equal(3, effects);
        Assert.Equal((2, 1, 1), (Prefs.GetInt(PrefKeys.SelectedPaint), Prefs.GetInt(PrefKeys.SelectedPlate), Prefs.GetInt(PrefKeys.SelectedSiren)));

        // The next visit to the garage opens on those choices, without playing anything.
        Car_Customization next = Customization();
        Assert.Equal("paint.c", next.CarBodyMat!.MainTexture.Name);
        Assert.Equal("plate.b", next.FrontNumberPlate!.Picture.Name);
        Assert.False(next.GetComponent<SoundSource>()!.IsPlaying);
    }

    [Fact]
    public void The_body_material_only_has_a_main_texture()
    {
        var material = new PaintMaterial();
        material.SetTexture("_BumpMap", "bump");
        // Setting another property changes neither the texture nor the version; the version rises
        // only with the main texture set below.
        Assert.Equal((0, true), (material.Version, material.MainTexture.IsNone));
        material.SetTexture(PaintMaterial.MainTextureProperty, "paint.a");
        Assert.Equal((1, "paint.a"), (material.Version, material.MainTexture.Name));
    }

    [Theory]
    [InlineData(0, "rim.0")]
    [InlineData(4, "rim.4")]
    [InlineData(5, "scene")]
    [InlineData(-1, "scene")]
    public void The_rim_chooser_restores_rims_0_to_4_and_leaves_others_as_the_scene_has_them(int stored, string shown)
    {
        // Stored before the chooser is built, as it is read when the chooser starts. There are
        // five rim pictures, so 5 and -1 lie just outside the indexes and the picture named
        // "scene" stays.
        Prefs.SetInt(PrefKeys.SelectedRim, stored);
        Wheel_Rim_Assistance chooser = RimChooser();
        Assert.Equal(shown, chooser.GetComponent<UiImage>()!.Picture.Name);
        Assert.Same(chooser, Wheel_Rim_Assistance.Instance);
    }

    [Fact]
    public void Choosing_a_rim_stores_it_and_names_the_top_object_showing_one_stores_nothing()
    {
        Wheel_Rim_Assistance chooser = RimChooser();
        chooser.ChangeWheelRim(3);
        // ChangeWheelRim only shows the rim, so the preference still reads 0, its value when
        // nothing is stored.
        Assert.Equal(("rim.3", 0), (chooser.GetComponent<UiImage>()!.Picture.Name, Prefs.GetInt(PrefKeys.SelectedRim)));
        chooser.SelectWheelRim(5);
        // The number is stored as given, although the pictures end at index 4.
        Assert.Equal(5, Prefs.GetInt(PrefKeys.SelectedRim));
        // The logged name is that of the root object, two levels above the chooser.
        Assert.Contains("Rim = Garage", _f.Messages);
    }

    [Fact]
    public void The_backgrounds_follow_each_other_on_every_showing_across_runs()
    {
        var bgs = new[] { new SceneObject("BG1"), new SceneObject("BG2"), new SceneObject("BG3") };
        var holder = new SceneObject("Backdrops");
        // Kept inactive while the component is added, so the first showing is the one made in the
        // loop.
        holder.SetActive(false);
        foreach (SceneObject bg in bgs)
        {
            _f.World.Add(bg);
        }

        _f.World.Add(holder);
        holder.AddComponent(new MainBackGroundChage { BG1 = bgs[0], BG2 = bgs[1], BG3 = bgs[2] });
        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            holder.SetActive(true);
            // Single throws unless exactly one backdrop is active, so each showing must also hide
            // the others.
            shown.Add(bgs.Single(b => b.IsActiveSelf).Name + ":" + Prefs.GetInt(PrefKeys.MainBg));
            holder.SetActive(false);
        }

        // The stored number picks the backdrop and then moves on, wrapping at three: 0 shows BG1
        // and stores 1, 1 shows BG2 and stores 2, 2 shows BG3 and stores 0.
        Assert.Equal(new[] { "BG1:1", "BG2:2", "BG3:0", "BG1:1" }, shown);
        Assert.Contains("MainBg : 2", _f.Messages);

        Prefs.SetInt(PrefKeys.MainBg, 7);
        holder.SetActive(true);
        Assert.Equal(7, Prefs.GetInt(PrefKeys.MainBg));
        // A stored 7 matches no backdrop, so nothing changes: the number stays and BG1 is still
        // active from the fourth showing.
        Assert.True(bgs[0].IsActiveSelf);
    }

    /// <summary>
    /// Nests the chooser as Garage, Row, Rim Shown, and adds the root last, so the whole tree
    /// enters the world already wired.
    /// </summary>
    private Wheel_Rim_Assistance RimChooser()
    {
        var garage = new SceneObject("Garage");
        var obj = new SceneObject("Rim Shown", new SceneObject("Row", garage));
        obj.AddComponent(new UiImage { Picture = "scene" });
        Wheel_Rim_Assistance chooser = obj.AddComponent(new Wheel_Rim_Assistance { Rim_Png = Enumerable.Range(0, 5).Select(i => new Picture("rim." + i)).ToArray() });
        _f.World.Add(garage);
        return chooser;
    }

    private sealed class EnableCounter(Action enabled) : Component
    {
        protected override void OnEnabled() => enabled();
    }
}
