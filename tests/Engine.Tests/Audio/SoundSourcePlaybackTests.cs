/*
 * Checks the main voice of a SoundSource over time: starting, looping, pausing, seeking, changing
 * pitch and stopping. The tests play a silent clip of known length in an AudioFixture, advance the
 * world by fixed steps, and often let StepsWhile count the steps until IsPlaying turns false. That
 * count is the time left divided by pitch and step length, so a wrong playhead shows up as a wrong
 * number of steps.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundSourcePlaybackTests
{
    /// <summary>
    /// Expected steps are length / pitch / dt: 1.0 / 2.0 / 0.1 = 5, and 0.25 s at 60 steps a second
    /// is 15. Ten additions of 0.1 in double come out just under 1.0, so comparing such a running
    /// sum exactly with the length would give 11 instead of 10.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.0, 0.1, 1.0, 10)]
    [InlineData(1.0, 2.0, 0.1, 1.0, 5)]
    [InlineData(1.0, 0.5, 0.1, 1.0, 20)]
    [InlineData(0.25, 1.0, 1.0 / 60, 1.0, 15)]
    [InlineData(0.5, 1.0, 0.1, 0.0, 5)] // the time scale does not hold sound back
    [InlineData(0.5, 1.0, 0.1, 3.0, 5)]
    public void Is_playing_for_exactly_length_over_pitch_of_real_time(double length, float pitch, double dt, float timeScale, int expectedSteps)
    {
        var f = new AudioFixture();
        f.World.Time.Scale = timeScale;
        var source = f.Source(AudioFixture.Clip(length));
        source.Pitch = pitch;

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(expectedSteps, f.StepsWhile(() => source.IsPlaying, dt));
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, f.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Started_inside_a_frame_the_playhead_counts_from_that_frame()
    {
        var f = new AudioFixture();
        var source = f.World.CreateObject("speaker").AddComponent<PlayOnFrame>();
        source.Clip = AudioFixture.Clip(0.3);

        int steps = 0;
        f.World.Step(0.1); // plays during this frame
        Assert.True(source.Audio.IsPlaying);
        // The step in which Play was called adds nothing to the playhead, so the full 0.3 s is
        // left for the three steps counted below.
        Assert.Equal(0f, source.Audio.Time);
        while (source.Audio.IsPlaying)
        {
            f.World.Step(0.1);
            steps++;
        }

        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_loop_plays_forever_and_its_playhead_wraps()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Loop = true;
        source.Play();

        // That is 1005 steps, and 100.5 s on a 1 s clip leaves the playhead at 0.5. The check uses
        // three decimals to allow for rounding built up on the way.
        f.Run(100.5, 0.1);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.True(f.Audio.Voices[0].Loop);
    }

    [Fact]
    public void Switching_loop_off_lets_the_current_pass_finish()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Loop = true;
        source.Play();
        // After 2.4 s the third pass stands at 0.4, so 0.6 s, or six steps, remain once looping is
        // off.
        f.Run(2.4, 0.1);

        source.Loop = false;

        Assert.Equal(6, f.StepsWhile(() => source.IsPlaying, 0.1));
    }

    [Fact]
    public void Stop_ends_playback_and_resets_the_playhead()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(2.0));
        source.Play();
        f.Run(0.5);

        source.Stop();
        // Voices is read only after a further step has followed the stop.
        f.World.Step(0.05);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(f.Audio.Voices);
    }

    [Fact]
    public void Pause_holds_the_playhead_and_unpause_goes_on_from_there()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Play();
        f.Run(0.4, 0.1);

        source.Pause();
        // Five seconds is far longer than the clip, so a playhead that crept on would have ended
        // it. A paused voice stays in the list, marked Paused, and the remaining 0.6 s takes six
        // steps after Resume.
        f.Run(5, 0.1);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.4f, source.Time, 4);
        Assert.True(f.Audio.Voices[0].Paused);

        source.Resume();
        Assert.Equal(6, f.StepsWhile(() => source.IsPlaying, 0.1));
    }

    [Fact]
    public void Listener_pause_freezes_playheads_but_sources_still_report_playing()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Play();
        f.Run(0.3, 0.1);

        // Pausing the whole system differs from SoundSource.Pause: the playhead holds at 0.3 and
        // the voices are marked paused, yet IsPlaying stays true. Game code waiting for a sound to
        // end therefore keeps waiting.
        f.Audio.Paused = true;
        f.Run(10, 0.1);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 4);
        Assert.All(f.Audio.Voices, v => Assert.True(v.Paused));

        f.Audio.Paused = false;
        Assert.Equal(7, f.StepsWhile(() => source.IsPlaying, 0.1));
    }

    [Fact]
    public void Play_restarts_from_the_beginning_as_a_new_voice()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Play();
        f.Run(0.6, 0.1);
        long firstId = f.Audio.Voices[0].Id;

        source.Play();
        // A step of zero length updates the voice list without moving the playhead, so Time is
        // still 0 and all ten steps are left.
        f.World.Step(0);

        Assert.Equal(0f, source.Time);
        Assert.Single(f.Audio.Voices);
        Assert.NotEqual(firstId, f.Audio.Voices[0].Id);
        Assert.Equal(10, f.StepsWhile(() => source.IsPlaying, 0.1));
    }

    [Fact]
    public void Pitch_changed_mid_play_speeds_up_the_rest()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Play();
        f.Run(0.5, 0.1);

        source.Pitch = 2.5f;

        // Half a second of clip at pitch 2.5 takes 0.2 s, which is two steps; the part already
        // played is not recalculated.
        Assert.Equal(2, f.StepsWhile(() => source.IsPlaying, 0.1));
    }

    [Fact]
    public void Seeking_moves_the_playhead()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Play();

        // The new position can be read back without a step, and the remaining 0.3 s takes three.
        source.Time = 0.7f;

        Assert.Equal(0.7f, source.Time, 4);
        Assert.Equal(3, f.StepsWhile(() => source.IsPlaying, 0.1));
    }

    [Fact]
    public void Setting_another_clip_stops_the_main_voice()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Play();

        source.Clip = AudioFixture.Clip(2.0, "other");

        // Checked without a step: changing the clip ends playback at once.
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Starts its sound from inside OnFrame, which the tests cannot do from outside since they only
    /// act between steps.
    /// </summary>
    private sealed class PlayOnFrame : Engine.Core.Component
    {
        public SoundSource Audio { get; private set; } = null!;

        public Engine.Audio.SoundClip? Clip { get; set; }

        protected internal override void OnCreated() => Audio = Owner.AddComponent<SoundSource>();

        protected internal override void OnFrame()
        {
            // The fixture's constructor has already taken one step, so the test's first step is
            // frame 2. The exact comparison makes it play once only.
            if (Time.FrameCount == 2)
            {
                Audio.Clip = Clip;
                Audio.Play();
            }
        }
    }
}
