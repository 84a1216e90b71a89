/*
 * Checks how loud a voice is, where it sits between left and right, and what reaches the audio
 * backend. Apart from the roll-off theory, which calls AudioRolloff directly, the tests build an
 * AudioFixture, set up sources and listener, step the world and then read the result. Levels
 * multiply together, and distance joins in through Blend3D once there is a listener to measure
 * from. Two small backends at the end record or fail their Sync calls.
 */
using System.Numerics;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioMixTests
{
    /// <summary>
    /// The expected level is a plain product: 0.8 source × 0.5 listener × 0.5 one-shot scale gives
    /// 0.2. In the last row 2 clamps to 1 and -1 to 0, so the product is 0. Muting silences the
    /// voice but keeps it in the list, since Single still finds it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 1f, 1f)]
    [InlineData(0.5f, 1f, false, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, false, 1f, 0.25f)]
    [InlineData(0.8f, 0.5f, false, 0.5f, 0.2f)]
    [InlineData(1f, 1f, true, 1f, 0f)]
    [InlineData(2f, -1f, false, 1f, 0f)] // out-of-range levels are clamped to 0..1
    public void Level_multiplies_listener_source_and_one_shot_scale(float sourceVolume, float listenerVolume, bool mute, float oneShotScale, float expected)
    {
        var f = new AudioFixture();
        var source = f.Source();
        source.Volume = sourceVolume;
        source.Mute = mute;
        f.Audio.Volume = listenerVolume;

        source.PlayOnceOver(AudioFixture.Clip(1.0), oneShotScale);
        f.World.Step(0.1);

        Assert.Equal(expected, f.Audio.Voices.Single().Volume, 5);
    }

    /// <summary>
    /// The logarithmic level is min / distance with the distance held between min and max: 2 / 10 =
    /// 0.2, and 400 held at 100 gives 1 / 100. Linear falls from 1 at min to 0 at max: (11 - 6) /
    /// (11 - 1) = 0.5. With min equal to max that division would be by zero, so the rows at 5 and 6
    /// expect a hard step from 1 to 0.
    /// </summary>
    [Theory]
    [InlineData(RolloffCurve.Logarithmic, 0.5f, 1f, 100f, 1f)]
    [InlineData(RolloffCurve.Logarithmic, 1f, 1f, 100f, 1f)]
    [InlineData(RolloffCurve.Logarithmic, 2f, 1f, 100f, 0.5f)]
    [InlineData(RolloffCurve.Logarithmic, 10f, 2f, 100f, 0.2f)]
    [InlineData(RolloffCurve.Logarithmic, 400f, 1f, 100f, 0.01f)] // beyond the maximum the level stays at min/max
    [InlineData(RolloffCurve.Linear, 1f, 1f, 11f, 1f)]
    [InlineData(RolloffCurve.Linear, 6f, 1f, 11f, 0.5f)]
    [InlineData(RolloffCurve.Linear, 11f, 1f, 11f, 0f)]
    [InlineData(RolloffCurve.Linear, 50f, 1f, 11f, 0f)]
    [InlineData(RolloffCurve.Linear, 5f, 5f, 5f, 1f)]
    [InlineData(RolloffCurve.Linear, 6f, 5f, 5f, 0f)]
    public void Roll_off_by_distance(RolloffCurve mode, float distance, float min, float max, float expected)
        => Assert.Equal(expected, AudioRolloff.Attenuation(mode, distance, min, max), 5);

    [Theory]
    [InlineData(1f, 4f, 0f, 0.25f, 1f)]    // fully 3D, to the listener's right
    [InlineData(1f, -2f, 0f, 0.5f, -1f)]   // to the left
    [InlineData(0.5f, 4f, 0f, 0.625f, 0.5f)] // half blended: level and pan halfway to 2D
    [InlineData(0f, 4f, 0f, 1f, 0f)]       // 2D ignores placement
    [InlineData(1f, 0f, 3f, 1f / 3f, 0f)]  // straight ahead
    public void Spatial_sources_are_attenuated_and_panned_from_the_listener_point(float blend, float x, float z, float level, float pan)
    {
        var f = new AudioFixture();
        var listener = f.World.CreateObject("ears");
        listener.AddComponent<ListenerPoint>();
        // The listener stands away from the origin, so a level or pan worked out from the source's
        // world position alone would fail.
        listener.Transform.Position = new Vector3(10, 0, 0);
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Transform.Position = new Vector3(10 + x, 0, z);
        // Blending is linear between 2D and 3D: at distance 4 the 3D level is 1 / 4, so a blend of
        // 0.5 gives 1 + 0.5 × (0.25 - 1) = 0.625, and half the pan.
        source.Blend3D = blend;
        source.Play();

        f.World.Step(0.1);

        Voice voice = f.Audio.Voices.Single();
        Assert.Equal(level, voice.Volume, 4);
        Assert.Equal(pan, voice.Pan, 4);
    }

    [Fact]
    public void The_listener_turning_swaps_the_ears()
    {
        var f = new AudioFixture();
        var listener = f.World.CreateObject("ears");
        listener.AddComponent<ListenerPoint>();
        // Half a turn about the up axis puts world +X on the listener's left, so the source at x =
        // 3 must pan to -1.
        listener.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Transform.Position = new Vector3(3, 0, 0);
        source.Blend3D = 1f;
        source.Play();

        f.World.Step(0.1);

        Assert.Equal(-1f, f.Audio.Voices.Single().Pan, 4);
    }

    [Fact]
    public void Without_a_listener_point_the_fallback_is_used_and_without_either_sources_play_as_2D()
    {
        var f = new AudioFixture();
        var source = f.Source(AudioFixture.Clip(10.0));
        source.Transform.Position = new Vector3(0, 0, 8);
        source.Blend3D = 1f;
        source.Play();

        f.World.Step(0.1);
        Assert.Equal(1f, f.Audio.Voices.Single().Volume, 4);

        var camera = f.World.CreateObject("camera");
        // The camera is 8 units from the source, so the level drops from the 2D value of 1 to 1 /
        // 8.
        f.Audio.ListenerFallback = () => camera.Transform;
        f.World.Step(0.1);
        Assert.Equal(0.125f, f.Audio.Voices.Single().Volume, 4);

        var point = f.World.CreateObject("ears");
        point.Transform.Position = new Vector3(0, 0, 6);
        // An active listener point takes precedence over the fallback: from z = 6 the source is 2
        // away, giving 1 / 2. Switching the point off below brings the camera's 1 / 8 back.
        point.AddComponent<ListenerPoint>();
        f.World.Step(0.1);
        Assert.Equal(0.5f, f.Audio.Voices.Single().Volume, 4);

        point.SetActive(false);
        f.World.Step(0.1);
        Assert.Equal(0.125f, f.Audio.Voices.Single().Volume, 4);
    }

    [Fact]
    public void The_backend_sees_each_voice_by_id_and_its_end()
    {
        var f = new AudioFixture();
        var backend = new RecordingBackend();
        // Set after the fixture's own first step, so Frames[0] belongs to the first step of this
        // test.
        f.Audio.Backend = backend;
        var source = f.Source(AudioFixture.Clip(0.3));
        source.Pitch = 1.25f;
        source.Play();

        // Each 0.1 s step moves the playhead by 0.125 at this pitch: 0.125, 0.25, then past the
        // 0.3 s end. The third Sync still comes, with an empty list, which is how a backend learns
        // that the voice is over.
        f.Run(0.3, 0.1);

        Assert.Equal(3, backend.Frames.Count);
        Assert.Single(backend.Frames[0]);
        Assert.Equal(0.125f, backend.Frames[0][0].Time, 4);
        Assert.Equal(1.25f, backend.Frames[0][0].Pitch);
        Assert.Equal(backend.Frames[0][0].Id, backend.Frames[1][0].Id);
        Assert.Equal(0.25f, backend.Frames[1][0].Time, 4);
        Assert.Empty(backend.Frames[2]);
    }

    [Fact]
    public void A_failing_backend_is_reported_once_and_replaced_by_silence()
    {
        var f = new AudioFixture();
        f.Audio.Backend = new ThrowingBackend();
        var source = f.Source(AudioFixture.Clip(1.0));
        source.Play();

        // Five steps with a single logged error show that the failure is not repeated every frame.
        // The clip lasts 1 s, so the source must still be playing after 0.5 s.
        f.Run(0.5, 0.1);

        Assert.Same(NullAudioBackend.Instance, f.Audio.Backend);
        Assert.Single(f.LogSink.At(Engine.Diagnostics.LogLevel.Error));
        Assert.True(source.IsPlaying);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        public List<Voice[]> Frames { get; } = new();

        /// <summary>
        /// Copies the list, so that later changes to it cannot alter frames already recorded.
        /// </summary>
        public void Sync(IReadOnlyList<Voice> voices) => Frames.Add(voices.ToArray());
    }

    private sealed class ThrowingBackend : IAudioBackend
    {
        public void Sync(IReadOnlyList<Voice> voices) => throw new InvalidOperationException("device lost");
    }
}
