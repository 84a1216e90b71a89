/*
 * Tests ClipPlayer inside a TestWorld whose clock moves only when a test steps it, so playing
 * times can be compared with exact numbers. Setup builds a world with one object, a player on it
 * and the given clips; a test then calls Play, advances frames or seconds, and reads the player,
 * the log lines or the moved objects. Striker asks the player from within a frame, and
 * EventCounter, added to the player's object, tallies the clip events. Frame steps that do not
 * divide the clip length evenly are used on purpose, since that is where timing errors show.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public class ClipPlayerTests
{
    private static (TestWorld World, ClipPlayer Player) Setup(params KeyframeClip[] clips)
    {
        var t = new TestWorld();
        SceneObject obj = t.World.Add(new SceneObject("knife"));
        var player = obj.AddComponent<ClipPlayer>();
        foreach (KeyframeClip clip in clips)
        {
            player.AddClip(clip);
        }

        return (t, player);
    }

    /// <summary>
    /// The expected number of playing frames is the length over speed and step, rounded up. For 0.5
    /// s at steps of 0.037 s that is 13.51, so 14 frames: the last playing one begins at 0.481 s.
    /// At double speed a 1 s clip takes 30 frames of 1/60 s.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1.0 / 60, 1.0)]
    [InlineData(0.5, 0.037, 1.0)]
    [InlineData(1.0, 0.1, 1.0)]
    [InlineData(0.75, 1.0 / 30, 1.0)]
    [InlineData(0.3, 0.013, 1.0)]
    [InlineData(1.0, 1.0 / 60, 2.0)]
    [InlineData(0.4, 0.029, 0.5)]
    public void A_clip_plays_for_exactly_its_length_on_the_clock(double length, double step, double speed)
    {
        var (t, player) = Setup(new KeyframeClip("strike", (float)length));
        player.Speed = (float)speed;
        t.Frames(3, step);
        player.Play("strike");
        double started = t.World.Time.ScaledTime;
        int playingFrames = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            double clipTime = (t.World.Time.ScaledTime - started) * speed;
            // The state is read before the step, so the first pass sees time zero. The small
            // tolerance keeps a clock that lands a rounding error below the end from counting as
            // still playing.
            Assert.Equal(clipTime < length - 1e-9, player.IsPlaying("strike"));
            Assert.Equal(player.IsPlaying("strike"), player.IsPlaying());
            playingFrames += player.IsPlaying() ? 1 : 0;
            t.World.Step(step);
        }

        // Taking 1e-9 off before rounding up keeps a quotient such as 30.0000000001 at 30 instead
        // of 31.
        Assert.Equal((int)Math.Ceiling((length / speed / step) - 1e-9), playingFrames);
    }

    /// <summary>
    /// Starts the clip from its own OnFrame and notes, in that same frame and in later ones, the
    /// time since the start and what the player answers. This shows the answer as another component
    /// would see it in the middle of a frame.
    /// </summary>
    private sealed class Striker : Component
    {
        public ClipPlayer Player = null!;
        public int StartFrame = 3;
        public List<(double Elapsed, bool Playing)> Seen { get; } = new();
        /// <summary>
        /// NaN means the clip has not been started, so nothing is recorded before StartFrame. Zero
        /// could not serve, as it is a valid clock time.
        /// </summary>
        private double _started = double.NaN;

        protected internal override void OnFrame()
        {
            if (Time.FrameCount == StartFrame)
            {
                Player.Play("strike");
                _started = Time.ScaledTime;
            }

            if (!double.IsNaN(_started))
            {
                Seen.Add((Time.ScaledTime - _started, Player.IsPlaying("strike")));
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Is_playing_does_not_depend_on_whether_the_caller_runs_before_or_after_the_player(bool callerFirst)
    {
        var t = new TestWorld();
        SceneObject obj = t.World.Add(new SceneObject("knife"));
        // The order in which the components are added is what the test varies. When the player
        // goes first, the striker stays null here and is added after it below.
        Striker striker = callerFirst ? obj.AddComponent<Striker>() : null!;
        var player = obj.AddComponent<ClipPlayer>();
        player.AddClip(new KeyframeClip("strike", 0.25f));
        striker ??= obj.AddComponent<Striker>();
        striker.Player = player;

        t.Frames(40);

        Assert.All(striker.Seen, s => Assert.Equal(s.Elapsed < 0.25 - 1e-9, s.Playing));
        // A 0.25 s clip at 60 frames a second is seen playing at 0/60 to 14/60 s, which is 15
        // samples in either component order.
        Assert.Equal(15, striker.Seen.Count(s => s.Playing));
    }

    /// <summary>
    /// The clip is at 0.25 s when the scale drops to zero. The scaled one waits there, reaches 0.45
    /// s after the next 0.2 s and ends in the last 0.1 s. The real-time one passes its 0.5 s during
    /// the two paused seconds.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Time_scale_zero_freezes_a_scaled_clip_but_not_a_real_time_one(bool realTime, bool playingAfterPause)
    {
        var (t, player) = Setup(new KeyframeClip("strike", 0.5f));
        player.UseRealTime = realTime;
        player.Play("strike");
        t.Seconds(0.25);
        t.World.Time.Scale = 0;
        t.Seconds(2);
        Assert.Equal(playingAfterPause, player.IsPlaying("strike"));

        t.World.Time.Scale = 1;
        t.Seconds(0.2);
        Assert.Equal(playingAfterPause, player.IsPlaying("strike"));
        t.Seconds(0.1);
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void A_looping_clip_plays_until_it_is_stopped()
    {
        var (t, player) = Setup(new KeyframeClip("walk", 0.25f, loop: true), new KeyframeClip("strike", 0.5f));
        player.Play("walk");
        t.Seconds(3);
        Assert.True(player.IsPlaying("walk"));
        // Normalised time keeps counting whole passes instead of wrapping: 3 s over a length of
        // 0.25 s gives 12.
        Assert.Equal(12f, player.NormalizedTime, 3);

        // Stopping a clip that is known but not playing must leave the current one running.
        player.Stop("strike");
        Assert.True(player.IsPlaying("walk"));

        player.Stop("walk");
        Assert.False(player.IsPlaying());
        t.Seconds(1);
        Assert.False(player.IsPlaying());
        Assert.Equal(12f, player.NormalizedTime, 3);
    }

    [Fact]
    public void Playing_another_clip_stops_the_first_and_playing_the_same_restarts_it()
    {
        var (t, player) = Setup(new KeyframeClip("a", 0.5f), new KeyframeClip("b", 0.5f));
        player.Play("a");
        t.Seconds(0.3);
        player.Play("b");
        Assert.False(player.IsPlaying("a"));
        Assert.True(player.IsPlaying("b"));

        t.Seconds(0.3);
        // Without a restart, b would stand at 0.6 s after the next wait and be over. Restarted, it
        // is at 0.3 s there and reaches its 0.5 s end only after the further 0.2 s.
        player.Play("b");
        t.Seconds(0.3);
        Assert.True(player.IsPlaying("b"));
        t.Seconds(0.2);
        Assert.False(player.IsPlaying("b"));
    }

    /// <summary>
    /// The string only labels the case in the test report. Each delegate uses a name that was not
    /// added, and two of them also check the fallback result, false or a length of 0.
    /// </summary>
    public static TheoryData<string, Action<ClipPlayer>> UnknownNames => new()
    {
        { "play", p => Assert.False(p.Play("nope")) },
        { "stop", p => p.Stop("nope") },
        { "length", p => Assert.Equal(0f, p.GetLength("nope")) },
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void An_unknown_clip_name_writes_one_error_line_and_leaves_the_playing_clip_alone(string _, Action<ClipPlayer> call)
    {
        var (t, player) = Setup(new KeyframeClip("walk", 1f, loop: true));
        player.Play("walk");
        t.Seconds(0.5);

        call(player);

        string error = Assert.Single(t.Lines.At(LogLevel.Error));
        Assert.Contains("'nope'", error);
        Assert.True(player.IsPlaying("walk"));
        // The play time shows that the failed call did not restart the looping clip, which
        // IsPlaying alone could not tell.
        Assert.Equal(0.5f, player.PlayTime, 3);
    }

    [Fact]
    public void Length_is_the_clips_own()
    {
        var (_, player) = Setup(new KeyframeClip("throwAnim", 1.25f));
        Assert.Equal(1.25f, player.GetLength("throwAnim"));
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.037)]
    [InlineData(0.1)]
    [InlineData(0.3)]
    public void Events_fire_once_per_pass(double step)
    {
        // Events sit at the start, inside and at the very end, as the ends are where one is easily
        // lost or fired twice. In the loop, one pass's end falls together with the next one's
        // start, so a single frame can owe both Hit and Step.
        var looping = new KeyframeClip("walk", 0.5f, loop: true).Event(0f, "Step").Event(0.25f, "Step").Event(0.5f, "Hit");
        var once = new KeyframeClip("strike", 0.5f).Event(0f, "Fire").Event(0.2f, "Hit").Event(0.5f, "Hit");
        foreach ((KeyframeClip clip, Func<double, int> steps, Func<double, int> hits) in new (KeyframeClip, Func<double, int>, Func<double, int>)[]
                 {
                     (looping, e => Passed(e, 0, 0.5) + Passed(e, 0.25, 0.5), e => Passed(e, 0.5, 0.5)),
                     (once, _ => 0, _ => 2),
                 })
        {
            var (t, player) = Setup(clip);
            var counter = player.Owner.AddComponent<EventCounter>();
            player.Play(clip.Name);
            double started = t.World.Time.ScaledTime;
            t.Seconds(2.1, step);
            // The span is measured on the clock because 2.1 s is not a whole number of every step,
            // and the expected counts depend on the time that really passed.
            double elapsed = t.World.Time.ScaledTime - started;

            Assert.Equal(steps(elapsed), counter["Step"]);
            Assert.Equal(hits(elapsed), counter["Hit"]);
            Assert.Equal(clip == once ? 1 : 0, counter["Fire"]);
        }
    }

    /// <summary>
    /// Gives how often a looping event has come due, counting the first time. After 2.1 s with a
    /// 0.5 s loop, the event at 0 has fired 5 times, the one at 0.25 4 times and the one at 0.5 4
    /// times. The tolerance counts an event that falls exactly on the elapsed time.
    /// </summary>
    private static int Passed(double elapsed, double at, double length) => (int)Math.Floor(((elapsed - at) / length) + 1e-9) + 1;

    /// <summary>
    /// Columns are loop, seconds, expected X and expected yaw. The keys run from 0 to 2 and from 0
    /// to 90 degrees in one second, so 0.25 s gives 0.5 and 22.5. At 1.5 s a clip that does not
    /// loop holds its last key, while a looping one at 1.25 s is back at 0.25 s.
    /// </summary>
    public static TheoryData<bool, double, float, float> Poses => new()
    {
        { false, 0.25, 0.5f, 22.5f },
        { false, 0.5, 1f, 45f },
        { false, 1.5, 2f, 90f },
        { true, 1.25, 0.5f, 22.5f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Tracks_drive_descendants_by_path_with_interpolated_keys(bool loop, double seconds, float x, float yaw)
    {
        var clip = new KeyframeClip("swing", 1f, loop);
        clip.Track("Arm/Hand")
            .Position(0f, Vector3.Zero).Position(1f, new Vector3(2, 0, 0))
            .Rotation(0f, Quaternion.Identity).Rotation(1f, Rotations.FromEuler(0, 90, 0));
        var (t, player) = Setup(clip);
        var arm = new SceneObject("Arm", player.Owner);
        var hand = new SceneObject("Hand", arm);

        player.Play("swing");
        t.Seconds(seconds);

        Assert.Equal(x, hand.Transform.LocalPosition.X, 3);
        Assert.Equal(yaw, Rotations.Angle(Quaternion.Identity, hand.Transform.LocalRotation), 2);
        // Arm is only a step on the path to Hand. It has no track of its own and must not move.
        Assert.Equal(Vector3.Zero, arm.Transform.LocalPosition);
    }

    [Fact]
    public void A_track_whose_path_leads_nowhere_is_reported_once_and_skipped()
    {
        var clip = new KeyframeClip("swing", 1f, loop: true);
        clip.Track("Arm/Missing").Position(0f, Vector3.One);
        var (t, player) = Setup(clip);

        player.Play("swing");
        t.Seconds(2);

        // Two seconds take the looping clip through two passes and many frames, yet the missing
        // path may give only one warning.
        Assert.Contains("'Arm/Missing'", Assert.Single(t.Lines.At(LogLevel.Warning)));
        Assert.True(player.IsPlaying("swing"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_default_clip_plays_when_the_component_is_switched_on(bool playOnEnable, bool playing)
    {
        var t = new TestWorld();
        var obj = new SceneObject("gate");
        var player = obj.AddComponent<ClipPlayer>();
        player.PlayOnEnable = playOnEnable;
        player.DefaultClip = new KeyframeClip("open", 1f);

        // Adding the object to the world is what switches the component on, so PlayOnEnable and
        // DefaultClip have to be set before this.
        t.World.Add(obj);
        t.Seconds(0.5);

        Assert.Equal(playing, player.IsPlaying("open"));
    }

    [Fact]
    public void A_switched_off_player_stands_still()
    {
        var (t, player) = Setup(new KeyframeClip("strike", 0.5f));
        player.Play("strike");
        t.Seconds(0.25);
        player.Owner.SetActive(false);
        t.Seconds(1);
        player.Owner.SetActive(true);

        Assert.True(player.IsPlaying("strike"));
        // The second spent switched off adds nothing: the clip resumes at the 0.25 s it had
        // reached, without starting over.
        Assert.Equal(0.25f, player.PlayTime, 3);
    }

    [Fact]
    public void A_clip_in_use_can_no_longer_change()
    {
        var clip = new KeyframeClip("strike", 0.5f);
        // Handing the clip to a player is enough to lock it; it need not be playing. Both ways of
        // editing it must then throw.
        Setup(clip);
        Assert.Throws<InvalidOperationException>(() => clip.Event(0.1f, "Hit"));
        Assert.Throws<InvalidOperationException>(() => clip.Track("Arm"));
    }
}
