/*
 * Checks that a SoundClip converts 16-bit samples to floats and back without loss, and that its
 * constructor refuses unusable input with a message naming the cause.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundClipTests
{
    [Fact]
    public void Pcm16_round_trips_and_length_follows_the_sample_rate()
    {
        // Holds both ends of the 16-bit range, where scaling or rounding could overflow. Samples
        // are divided by 32768, so 16384 becomes 0.5, and 4 samples at 8000 Hz last 0.0005 s.
        short[] pcm = { 0, 16384, -32768, 32767 };
        var clip = SoundClip.FromPcm16("blip", 8000, pcm);
        var back = new short[4];

        clip.CopyToPcm16(back);

        Assert.Equal(0.0005f, clip.LengthSeconds, 6);
        Assert.Equal(0.5f, clip.Samples[1]);
        Assert.Equal(pcm, back);
    }

    [Theory]
    [InlineData("", 1000, 10, "name")]
    [InlineData("x", 0, 10, "sample rate")]
    [InlineData("x", 500_000, 10, "sample rate")]
    [InlineData("x", 1000, 0, "no samples")]
    public void Bad_clips_are_refused_with_a_clear_reason(string name, int rate, int count, string reason)
    {
        // ThrowsAny also accepts types derived from ArgumentException, unlike Throws in the NaN
        // test below.
        var e = Assert.ThrowsAny<ArgumentException>(() => new SoundClip(name, rate, new float[count]));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_clip_with_a_nan_sample_names_the_sample()
    {
        var samples = new float[8];
        samples[5] = float.NaN;

        var e = Assert.Throws<ArgumentException>(() => new SoundClip("broken", 1000, samples));

        Assert.Contains("'broken': sample 5", e.Message);
    }
}
