/*
 * Covers the two sound components: SoundManager, which pauses or resumes all audio from a stored
 * switch, and MySoundManager, which plays effects and result jingles. Both publish themselves in a
 * static field, and SoundManager must stay single when its scene loads again. Tests of the second
 * go through MakeEffectPlayer, which returns a player that has already run a frame.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Game.Settings;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Settings;

public class SoundControlTests
{
    /// <summary>
    /// Only 1 or a missing value leaves the sound running, and a missing value is then stored as 1.
    /// Others pause it and stay as they were: 7 is not corrected.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1)]
    [InlineData(1, false, 1)]
    [InlineData(0, true, 0)]
    [InlineData(7, true, 7)]
    public void The_sound_manager_applies_the_stored_switch_at_start(int? stored, bool paused, int storedAfter)
    {
        using var f = new GameFixture();
        if (stored.HasValue)
        {
            f.Prefs.SetInt(PrefKeys.SoundOnOrOff, stored.Value);
        }

        f.Add<SoundManager>("sound");
        Assert.Equal(paused, f.World.Audio().Paused);
        Assert.Equal(storedAfter, f.Prefs.GetInt(PrefKeys.SoundOnOrOff));
    }

    [Fact]
    public void Loading_its_scene_again_leaves_exactly_one_sound_manager_that_re_applied_the_switch()
    {
        // The scene callback creates a manager on every load, so the second load produces a rival
        // to the first.
        using var f = new GameFixture((scene, _) => scene.Create("sound").AddComponent<SoundManager>());
        SoundManager first = SoundManager.SoundInstance!;
        f.World.Scenes.Load("Main");
        // Switched off only after the first manager has started, so the pause shows that the
        // switch was read again.
        f.Prefs.SetInt(PrefKeys.SoundOnOrOff, 0);
        f.Frames(1);

        var all = new List<SoundManager>();
        // Inactive objects are included so that a duplicate merely switched off would still be
        // counted.
        f.World.FindComponents(all, includeInactive: true);
        Assert.Same(first, Assert.Single(all));
        Assert.True(f.World.Audio().Paused);
    }

    [Fact]
    public void The_effect_player_starts_its_sources_at_the_stored_volume_and_keeps_the_screen_on()
    {
        using var f = new GameFixture();
        MySoundManager player = MakeEffectPlayer(f);
        Assert.Same(player, MySoundManager.instance);
        Assert.Equal(0.8f, player.audioSource!.Volume);
        Assert.Equal(0.8f, player.sfxSource!.Volume);
        Assert.Equal(Engine.Platform.ScreenSleep.NeverSleep, f.World.Platform().SleepTimeout);
    }

    [Fact]
    public void A_completion_result_replaces_a_failure_jingle_that_is_still_playing()
    {
        using var f = new GameFixture();
        MySoundManager player = MakeEffectPlayer(f);
        player.PlayResult(false);
        f.Frames(10);
        Assert.Same(player.levelFail, player.sfxSource!.Clip);

        player.PlayResult(true);
        Assert.Same(player.levelComplete, player.sfxSource.Clip);
        Assert.True(player.sfxSource.IsPlaying);
        // A position of zero shows that the new jingle starts from its beginning, not from where
        // the failed one had got to.
        Assert.Equal(0f, player.sfxSource.Time, 3);
    }

    /// <summary>
    /// Only sfxSource is assigned here; the player finds audioSource itself, so the SoundSource on
    /// its own object is required. Both clips hold 2 * 22050 samples, long enough to be still
    /// playing after a few frames.
    /// </summary>
    private static MySoundManager MakeEffectPlayer(GameFixture f)
    {
        var obj = new SceneObject("effects");
        obj.AddComponent<SoundSource>();
        var sfx = new SceneObject("jingles", obj).AddComponent<SoundSource>();
        var player = obj.AddComponent<MySoundManager>();
        player.sfxSource = sfx;
        player.levelFail = new SoundClip("fail", 22050, new float[22050 * 2]);
        player.levelComplete = new SoundClip("complete", 22050, new float[22050 * 2]);
        f.World.Add(obj);
        f.Frames(1);
        return player;
    }
}
