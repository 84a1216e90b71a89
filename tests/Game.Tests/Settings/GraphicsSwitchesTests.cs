/*
 * Checks that GraphicsSwitches carries stored preferences over to the render settings and the
 * frame-rate readout. Store writes a preference in the form a case asks for, Switches builds the
 * component with its readout, and a frame then applies the values. The two data tables differ
 * because the readout is off by default while the effects are on by default.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Settings;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Settings;

public class GraphicsSwitchesTests
{
    /// <summary>Stored value of each switch (null: absent, -1: a text instead of a number), then what is in effect.</summary>
    public static TheoryData<int?, bool> Readouts => new()
    {
        { null, false },
        { 3, true },
        { 0, false },
        { 1, false },
        { -1, false },
    };

    /// <summary>
    /// A missing or text value leaves the effects on, unlike the readout. A stored number must be 3
    /// to keep them on, so 7 turns them off just as 0 does.
    /// </summary>
    public static TheoryData<int?, bool> Effects => new()
    {
        { null, true },
        { 3, true },
        { 0, false },
        { 7, false },
        { -1, true },
    };

    [Theory]
    [MemberData(nameof(Readouts))]
    public void ShowFPS_3_shows_the_readout_and_anything_else_hides_it(int? stored, bool shown)
    {
        using var f = new GameFixture();
        Store(f, PrefKeys.ShowFPS, stored);
        FPSDisplay readout = Switches(f);
        f.Frames(1);

        Assert.Equal(shown, readout.Enabled);
        Assert.Equal(shown, f.World.Gui.Labels.Any(l => l.Text.EndsWith("fps)", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Bloom_grading_and_fog_are_on_until_the_player_stores_them_off(int? stored, bool on)
    {
        using var f = new GameFixture();
        // All three keys get the same value, so one expected result covers every effect.
        foreach (string key in new[] { PrefKeys.Bloom, PrefKeys.AmplifyColor, PrefKeys.Fog })
        {
            Store(f, key, stored);
        }

        Switches(f);
        f.Frames(1);

        RenderSettings settings = f.World.RenderSettings();
        Assert.Equal((on, on, on), (settings.Bloom, settings.ColourGrading, settings.Fog));
    }

    [Fact]
    public void A_switch_saved_in_one_frame_acts_in_the_next_and_the_view_distance_is_the_stored_slider_value()
    {
        using var f = new GameFixture();
        FPSDisplay readout = Switches(f);
        f.Frames(1);
        RenderSettings settings = f.World.RenderSettings();
        // Null means that no view distance has been stored, so none is imposed.
        Assert.Null(settings.ViewDistance);

        // Changed after the switches have already run once, so the next frame passes only if they
        // read the preferences again.
        f.Prefs.SetInt(PrefKeys.ShowFPS, 3);
        f.Prefs.SetInt(PrefKeys.Fog, 0);
        f.Prefs.SetFloat(PrefKeys.ViewDistance, 420f);
        f.Frames(1);

        Assert.True(readout.Enabled);
        Assert.False(settings.Fog);
        Assert.Equal(420f, settings.ViewDistance);
    }

    /// <summary>
    /// The readout starts disabled, so a test that finds it enabled knows the switches did it. It
    /// is linked before the object joins the world, so the first frame already has it.
    /// </summary>
    private static FPSDisplay Switches(GameFixture f)
    {
        var obj = new SceneObject("switches");
        FPSDisplay readout = obj.AddComponent(new FPSDisplay { Enabled = false });
        obj.AddComponent(new GraphicsSwitches { frameRate = readout });
        f.World.Add(obj);
        return readout;
    }

    /// <summary>
    /// Null writes nothing and leaves the key absent. -1 is never stored as a number: it writes a
    /// text under the key to produce a value of the wrong type.
    /// </summary>
    private static void Store(GameFixture f, string key, int? value)
    {
        if (value == -1)
        {
            f.Prefs.SetString(key, "yes");
        }
        else if (value is int n)
        {
            f.Prefs.SetInt(key, n);
        }
    }
}
