/*
 * Drives the audio backend through a short life of two voices and accepts machines without a sound
 * device, where one warning is expected.
 */
using Desktop.Audio;
using Engine.Audio;
using Engine.Diagnostics;

namespace Content.Tests.Desktop;

public class RaylibAudioBackendTests
{
    [Fact]
    public void Plays_updates_and_ends_voices_with_or_without_a_sound_device()
    {
        var sink = new MemoryLogSink();
        var clip = new SoundClip("tone", 22050, Enumerable.Range(0, 2205).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray());
        using (var backend = new RaylibAudioBackend(new Log(sink)))
        {
            if (!backend.IsDeviceReady)
            {
                Assert.Equal("No sound device: sound is off.", Assert.Single(sink.At(LogLevel.Warning)));
            }

            // Successive lists start both voices, alter them, drop the first and finally end the
            // other.
            var first = new[] { new Voice(1, clip, 0f, 1f, 1f, 0f, false, false), new Voice(2, clip, 0f, 0.5f, 1.5f, -1f, true, false) };
            backend.Sync(first);
            backend.Sync(new[] { first[0] with { Volume = 0.2f, Paused = true }, first[1] with { Pan = 1f } });
            backend.Sync(new[] { first[1] });
            backend.Sync(Array.Empty<Voice>());
        }

        // Checked after disposal, so errors logged while closing count too.
        Assert.Empty(sink.At(LogLevel.Error));
    }
}
