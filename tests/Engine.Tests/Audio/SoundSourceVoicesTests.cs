/*
 * Checks how the several voices of a source live together: the main voice started by Play and the
 * one-shots laid over it by PlayOnceOver. IsPlaying speaks for the main voice alone, while Stop
 * and switching the source off end both kinds. The tests also cover starting on enable, refused
 * calls and values, the voice cap, and one-shots played straight from the audio system.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundSourceVoicesTests
{
    [Fact]
    public void One_shots_lay_over_the_main_voice_without_touching_is_playing()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        var shot = AudioFixture.Clip(0.3, "shot");

        source.PlayOnceOver(shot);
        source.PlayOnceOver(shot, 0.5f);
        f.World.Step(0.1);
        // Two one-shots are sounding, but no main voice has been started.
        Assert.False(source.IsPlaying);
        Assert.Equal(2, f.Audio.Voices.Count);

        source.Play();
        f.World.Step(0.1);
        Assert.True(source.IsPlaying);
        Assert.Equal(3, f.Audio.Voices.Count);

        f.World.Step(0.1); // the one-shots end after 0.3 s, the main voice goes on
        Assert.Single(f.Audio.Voices);
        Assert.True(source.IsPlaying);
        // The main voice began one step after the one-shots, so it stands at 0.2 when they reach
        // their end at 0.3.
        Assert.Equal(0.2f, source.Time, 4);
    }

    [Fact]
    public void Stop_also_ends_the_one_shots()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Play();
        source.PlayOnceOver(AudioFixture.Clip(1.0, "shot"));

        source.Stop();
        f.World.Step(0.1);

        Assert.Empty(f.Audio.Voices);
    }

    /// <summary>
    /// The ways a source can go silent without a call to Stop. It is public because the public
    /// theory below takes it as a parameter, which C# does not allow with a less accessible type.
    /// </summary>
    public enum SwitchOff
    {
        DisableComponent,
        DeactivateObject,
        DeactivateParent,
        DestroyObject,
    }

    [Theory]
    [InlineData(SwitchOff.DisableComponent)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DeactivateParent)]
    [InlineData(SwitchOff.DestroyObject)]
    public void Switching_the_source_off_stops_all_its_voices(SwitchOff how)
    {
        var f = new AudioFixture();
        var parent = f.World.CreateObject("parent");
        // A child of the parent object, so that the DeactivateParent case tests a switch-off
        // reaching the source from above.
        var obj = f.World.CreateObject("speaker", parent);
        var source = obj.AddComponent<SoundSource>();
        source.Clip = AudioFixture.Clip(5.0);
        // A looping main voice and a 5 s one-shot cannot run out within the two short steps below,
        // so an empty list can only come from the switch-off.
        source.Loop = true;
        source.Play();
        source.PlayOnceOver(AudioFixture.Clip(5.0, "shot"));

        switch (how)
        {
            case SwitchOff.DisableComponent: source.Enabled = false; break;
            case SwitchOff.DeactivateObject: obj.SetActive(false); break;
            case SwitchOff.DeactivateParent: parent.SetActive(false); break;
            case SwitchOff.DestroyObject: f.World.Destroy(obj); break;
        }

        f.World.Step(0.1); // a destroy is applied at the end of the frame, so the backend hears of it one frame on
        f.World.Step(0.1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, f.Audio.ActiveVoiceCount);
        Assert.Empty(f.Audio.Voices);
    }

    [Fact]
    public void Play_on_enable_starts_the_clip_on_every_switch_on()
    {
        var f = new AudioFixture();
        // Built outside the world, so PlayOnEnable and the clip are set before Add enables the
        // source. Adding it is then enough to start playback, with no step needed.
        var obj = new Engine.Core.SceneObject("ambience");
        var source = obj.AddComponent<SoundSource>();
        source.Clip = AudioFixture.Clip(1.0);
        source.PlayOnEnable = true;

        f.World.Add(obj);
        Assert.True(source.IsPlaying);

        f.Run(0.5, 0.1);
        obj.SetActive(false);
        // Switching back on starts the clip afresh instead of going on from 0.5, so the whole 1 s
        // takes ten steps.
        obj.SetActive(true);
        Assert.Equal(0f, source.Time);
        Assert.Equal(10, f.StepsWhile(() => source.IsPlaying, 0.1));
    }

    [Fact]
    public void Playing_a_switched_off_source_or_no_clip_logs_a_warning_and_plays_nothing()
    {
        var f = new AudioFixture();
        var noClip = f.Source();
        noClip.Play();

        var off = f.Source(AudioFixture.Clip(1.0), "off");
        off.Enabled = false;
        off.Play();
        off.PlayOnceOver(AudioFixture.Clip(1.0));

        Assert.False(noClip.IsPlaying);
        Assert.False(off.IsPlaying);
        Assert.Equal(0, f.Audio.ActiveVoiceCount);
        Assert.Contains(f.LogSink.At(Engine.Diagnostics.LogLevel.Warning), m => m.Contains("'speaker'") && m.Contains("no clip"));
        // One warning each for Play and PlayOnceOver. The quotes in the match tie it to the
        // object's name.
        Assert.Equal(2, f.LogSink.At(Engine.Diagnostics.LogLevel.Warning).Count(m => m.Contains("'off'")));
    }

    [Fact]
    public void At_the_voice_cap_the_oldest_one_shot_makes_way_but_main_voices_stay()
    {
        var f = new AudioFixture();
        // The music and shots a and b fill the three places. Shot c then pushes out a, the oldest
        // one-shot, although the music started earlier.
        f.Audio.MaxVoices = 3;
        var music = f.Source(AudioFixture.Clip(10.0), "music");
        music.Play();
        var gun = f.Source(name: "gun");
        var shots = new[] { AudioFixture.Clip(1.0, "a"), AudioFixture.Clip(1.0, "b"), AudioFixture.Clip(1.0, "c") };

        foreach (var shot in shots)
        {
            gun.PlayOnceOver(shot);
        }

        f.World.Step(0);
        Assert.True(music.IsPlaying);
        // The music's clip carries the fixture's default name "test". Sorting keeps the check
        // independent of voice order.
        Assert.Equal(new[] { "b", "c", "test" }, f.Audio.Voices.Select(v => v.Clip.Name).Order().ToArray());
    }

    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a check such as
    /// pitch &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_pitch_is_refused_and_the_old_one_kept(float pitch)
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Pitch = 1.5f;

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = pitch);

        Assert.Contains("pitch", e.Message);
        Assert.Equal(1.5f, source.Pitch);
    }

    [Fact]
    public void Interface_one_shots_play_without_a_source()
    {
        var f = new AudioFixture();
        // Played on the audio system itself, so no SoundSource or scene object is involved. The
        // 0.2 s clip is gone after the second step.
        f.Audio.PlayOnceOver(AudioFixture.Clip(0.2, "click"), 0.5f);

        f.World.Step(0.1);
        Assert.Equal(0.5f, f.Audio.Voices.Single().Volume);
        f.World.Step(0.1);
        Assert.Empty(f.Audio.Voices);
    }
}
