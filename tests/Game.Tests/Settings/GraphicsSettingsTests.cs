/*
 * Checks how the settings panel turns toggles and a slider into stored preferences and sound
 * volume, and how it reads them back. AddPanel builds the controls, wires them and runs one frame,
 * so each test starts with a panel that has already loaded its state. Toggle changes are stored
 * when the frame ends, slider changes at once, so the toggle tests must run a frame before they
 * read a preference.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Ui;
using Game.State;
using Game.Tests.Fixtures;
using GraphicsSettings = Game.Settings.Settings;

namespace Game.Tests.Settings;

public class GraphicsSettingsTests
{
    /// <summary>
    /// Builds a panel whose ambient toggle starts in a chosen state, so a test can tell a loaded
    /// value from the one it was built with. Preferences must be set before the call, because its
    /// frame is when they are read.
    /// </summary>
    private static GraphicsSettings AddPanel(GameFixture f, bool ambientEditorState = true)
    {
        var panel = new SceneObject("Settings Panel");
        UiToggle Toggle(string name, bool on)
        {
            UiToggle t = new SceneObject(name, panel).AddComponent<UiToggle>();
            t.SetIsOnWithoutNotify(on);
            return t;
        }

        var settings = panel.AddComponent(new GraphicsSettings
        {
            AmbientSound = Toggle("Ambient", ambientEditorState),
            ShowFPS = Toggle("Fps", false),
            Bloom = Toggle("Bloom", true),
            amplifyColor = Toggle("Colour", true),
            fog = Toggle("Fog", true),
            viewDistance = new SceneObject("View", panel).AddComponent<UiSlider>(),
        });
        // The maximum goes first so that the minimum of 50 never exceeds it.
        settings.viewDistance!.MaxValue = 600;
        settings.viewDistance.MinValue = 50;
        // Listeners are attached after the initial states and range are set, so that set-up cannot
        // store anything through them. The ShowFPS, colour and fog toggles get none, so changing
        // those here would not reach the settings.
        settings.AmbientSound!.OnValueChanged.Add(settings.Set_AmbientSound);
        settings.Bloom!.OnValueChanged.Add(settings.SetBloom);
        settings.viewDistance!.OnValueChanged.Add(settings.SaveViewDistance);
        f.World.Add(panel);
        f.Frames(1);
        return settings;
    }

    [Fact]
    public void A_fresh_install_shows_ambient_on_at_full_volume_and_stores_nothing()
    {
        using var f = new GameFixture();
        // The toggle starts off, so finding it on shows that the panel set it.
        GraphicsSettings s = AddPanel(f, ambientEditorState: false);
        Assert.True(s.AmbientSound!.IsOn);
        Assert.Equal(1f, f.World.Audio().Volume);
        Assert.False(f.Prefs.HasKey(PrefKeys.AmbientSound));
    }

    [Fact]
    public void Switching_ambient_off_stores_zero_at_the_end_of_the_frame_silences_and_is_restored_next_time()
    {
        using var f = new GameFixture();
        GraphicsSettings s = AddPanel(f);
        s.AmbientSound!.IsOn = false;
        Assert.False(f.Prefs.HasKey(PrefKeys.AmbientSound));
        f.Frames(1);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.AmbientSound, -1));
        Assert.Equal(0f, f.World.Audio().Volume);

        // Undoes the silence, so the zero volume below must come from the second panel applying
        // the stored value.
        f.World.Audio().Volume = 1f;
        GraphicsSettings again = AddPanel(f);
        Assert.False(again.AmbientSound!.IsOn);
        Assert.Equal(0f, f.World.Audio().Volume);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void The_stored_ambient_value_is_on_only_for_three(int stored, bool on)
    {
        using var f = new GameFixture();
        f.Prefs.SetInt(PrefKeys.AmbientSound, stored);
        Assert.Equal(on, AddPanel(f).AmbientSound!.IsOn);
    }

    [Theory]
    [InlineData("float")]
    [InlineData("text")]
    public void An_ambient_value_of_another_type_reads_as_absent_so_ambient_is_on(string kind)
    {
        using var f = new GameFixture();
        if (kind == "float")
        {
            f.Prefs.SetFloat(PrefKeys.AmbientSound, 0f);
        }
        else
        {
            f.Prefs.SetString(PrefKeys.AmbientSound, "0");
        }

        // Starts silent with the toggle off, so both results have to be set by the panel.
        f.World.Audio().Volume = 0f;
        Assert.True(AddPanel(f, ambientEditorState: false).AmbientSound!.IsOn);
        Assert.Equal(1f, f.World.Audio().Volume);
    }

    [Fact]
    public void Several_changes_in_one_frame_all_store_the_settled_state_as_three_or_zero()
    {
        using var f = new GameFixture();
        GraphicsSettings s = AddPanel(f);
        // Only the last of the three changes counts: off, on, off stores 0.
        s.Bloom!.IsOn = false;
        s.Bloom.IsOn = true;
        s.Bloom.IsOn = false;
        f.Frames(1);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Bloom, -1));
        s.Bloom.IsOn = true;
        f.Frames(1);
        Assert.Equal(3, f.Prefs.GetInt(PrefKeys.Bloom));
    }

    [Fact]
    public void The_view_distance_is_stored_as_a_float_on_every_change_at_once()
    {
        using var f = new GameFixture();
        GraphicsSettings s = AddPanel(f);
        s.viewDistance!.Value = 320f;
        Assert.Equal(320f, f.Prefs.GetFloat(PrefKeys.ViewDistance));
        s.viewDistance.Value = 410f;
        Assert.Equal(410f, f.Prefs.GetFloat(PrefKeys.ViewDistance));
    }
}
