/*
 * Checks the state a mission is in right after loading, before the player has done anything. Each
 * test opens a scene with a chosen level or stored settings, and the manager's first frame turns
 * these into objectives, panels, player position, volumes and a start event. The last two tests
 * cover bad input: a stored level outside the scene and a manager without references.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Ui;
using Game.Platform.Npc;
using Game.State;

namespace Game.Tests.Mission;

public sealed class MissionSetUpTests
{
    /// <summary>
    /// Panel visibility does not follow from the targets: level 7 shows both panels with targets of
    /// 0, and level 9 shows only the camera panel. A false first flag, as on levels 12 and 17 to
    /// 19, means the task still has to be reached.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0, 0, false, false, "0", "0")]
    [InlineData(7, true, 0, 0, true, true, "0", "0")]
    [InlineData(9, true, 0, 0, false, true, "0", "0")]
    [InlineData(12, false, 0, 0, false, false, "0", "0")]
    [InlineData(15, true, 0, 2, false, true, "0", "2")]
    [InlineData(16, true, 3, 0, true, false, "3", "0")]
    [InlineData(17, false, 0, 3, false, true, "0", "3")]
    [InlineData(18, false, 2, 1, true, true, "2", "1")]
    [InlineData(19, false, 3, 1, true, true, "3", "1")]
    public void Each_level_gets_its_objectives_and_panels(
        int level, bool taskComplete, int headshots, int cameras, bool headshotPanel, bool cameraPanel, string headshotText, string cameraText)
    {
        using var s = MissionScene.Open(level);

        Assert.Equal(taskComplete, s.Manager.istaskComplete);
        Assert.Equal(headshots, s.Manager.Headshot);
        Assert.Equal(cameras, s.Manager.camDestoy);
        Assert.Equal(headshotPanel, s.HeadshotPanel.IsActiveSelf);
        Assert.Equal(cameraPanel, s.CameraPanel.IsActiveSelf);
        Assert.Equal(headshotText, s.Manager.TotalHeadShot!.Text);
        Assert.Equal(cameraText, s.Manager.TotalCamToShootText!.Text);
        Assert.Empty(s.Lines.At(LogLevel.Error));
    }

    [Fact]
    public void The_first_frame_switches_on_the_level_places_the_player_types_the_objective_and_logs_the_start()
    {
        using var s = MissionScene.Open(16, new MissionSetup { Enemies = 5 });

        Assert.Same(s.Manager, Game.Mission.Level_Manager.instance);
        // Collecting the indexes of active roots proves that level 16 is on and the other nineteen
        // are off.
        Assert.Equal(new[] { 16 }, Enumerable.Range(0, 20).Where(i => s.Levels[i].IsActiveSelf));
        Assert.True(Vector3.Distance(s.Starts[16].Transform.Position, s.Player.Transform.Position) < 1e-4f);
        // For unit quaternions a dot product near 1 means the same rotation; the threshold allows
        // for rounding.
        Assert.True(Quaternion.Dot(s.Starts[16].Transform.Rotation, s.PlayerParent.Transform.Rotation) > 0.9999f);
        Assert.Equal("5", s.Manager.TotalEnemies!.Text);
        Assert.True(s.ObjectivePanel.IsActiveSelf);
        Assert.Equal(new[] { "vkt_level_start_16" }, s.Events());

        // The objective keeps typing while the instruction panel has the game frozen.
        s.World.Time.Scale = 0f;
        UiText objective = s.Manager.typingEffect!.target!;
        // Half a second at 20 characters per second types 10 characters, which is "Objective" and
        // the space after it.
        s.Seconds(0.5);
        Assert.Equal("Objective ", objective.Text);
        // Two seconds in total would cover 40 characters, more than the 21 in the text, so typing
        // has to stop at its end.
        s.Seconds(1.5);
        Assert.Equal("Objective of level 16", objective.Text);
    }

    /// <summary>
    /// Nulls leave a key unset and show the defaults: auto-fire off, listener at 1, sources at 0.8.
    /// The last row shows that a stored 3 does not count as on, and the music rows that a stored 1
    /// silences the listener while 0 leaves it at full volume.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, false, 1f, 0.8f)]
    [InlineData(1, 1, 0.4f, true, 0f, 0.4f)]
    [InlineData(3, 0, 1f, false, 1f, 1f)]
    public void Stored_settings_set_auto_fire_the_listener_and_every_sound_source(
        int? autoShoot, int? music, float? sounds, bool autoFire, float listener, float sourceVolume)
    {
        using var s = MissionScene.Open(2, new MissionSetup
        {
            Prefs = p =>
            {
                // Writing only when a value is given keeps the key absent, which is different from
                // storing 0.
                if (autoShoot is int a)
                {
                    p.SetInt(PrefKeys.AutoShoot, a);
                }

                if (music is int m)
                {
                    p.SetInt(PrefKeys.Music, m);
                }

                if (sounds is float v)
                {
                    p.SetFloat(PrefKeys.Sounds, v);
                }
            },
        });

        Assert.Equal(autoFire, s.Manager.isAutoFire);
        Assert.Equal(autoFire, s.Manager.AutofireToggle!.IsOn);

        // The character kit finds the controller through its seam and reads the switch there.
        Assert.Same(s.Manager, MissionReports.Find(s.World));
        Assert.Equal(autoFire, MissionReports.Find(s.World)!.isAutoFire);
        Assert.Equal(listener, s.World.Audio().Volume);
        Assert.False(s.World.Platform().CursorLocked);
        Assert.True(s.World.Platform().CursorVisible);

        var sources = new List<SoundSource>();
        // Inactive objects must be included, because the task-time display, which holds one of the
        // four sources, is still switched off.
        s.World.FindComponents(sources, includeInactive: true);
        Assert.Equal(4, sources.Count);
        Assert.All(sources, source => Assert.Equal(sourceVolume, source.Volume));
    }

    [Fact]
    public void The_auto_fire_toggle_follows_the_switch_and_stores_it()
    {
        using var s = MissionScene.Open(2);

        // Changing IsOn fires the toggle's listener, which calls the manager's AutoFireToggle, so
        // this takes the same route as a change made by the player.
        s.Manager.AutofireToggle!.IsOn = true;
        Assert.True(s.Manager.isAutoFire);
        Assert.Equal(1, s.Prefs.GetInt(PrefKeys.AutoShoot));

        s.Manager.AutofireToggle.IsOn = false;
        Assert.False(s.Manager.isAutoFire);
        Assert.Equal(0, s.Prefs.GetInt(PrefKeys.AutoShoot));
        Assert.True(s.Lines.Contains("AutoFire : False"));
    }

    [Fact]
    public void A_stored_level_outside_the_scene_is_named_in_an_error_and_level_zero_is_played()
    {
        // Valid levels are 0 to 19. The manager falls back to level 0 for play, while the start
        // event still carries the stored 25.
        using var s = MissionScene.Open(25);

        Assert.Contains(s.Lines.At(LogLevel.Error), line => line.Contains("25", StringComparison.Ordinal));
        Assert.Equal(0, s.Manager.lvl);
        Assert.True(s.Levels[0].IsActiveSelf);
        Assert.True(s.HeadshotPanel.IsActiveSelf);
        Assert.Equal(new[] { "vkt_level_start_25" }, s.Events());
    }

    [Fact]
    public void A_missing_reference_is_named_at_load()
    {
        using var f = new Fixtures.GameFixture((scene, _) => scene.Create("GameManager").AddComponent(new Game.Mission.Level_Manager()));

        // Missing references are gathered into a single error line, so both names have to appear
        // in the same text.
        string error = Assert.Single(f.Lines.At(LogLevel.Error));
        Assert.Contains("CompletePenal", error, StringComparison.Ordinal);
        Assert.Contains("typingEffect", error, StringComparison.Ordinal);
    }
}
