using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Tests.Audio;

/// <summary>A world with one empty scene loaded and its audio system, stepped by hand.</summary>
internal sealed class AudioFixture
{
    public AudioFixture()
    {
        World = new World(new Log(LogSink));
        World.Scenes.Profile = new SceneProfile("audio").Add("Stage", static (_, _) => { });
        World.Scenes.Load("Stage");
        World.Step(0);
    }

    public MemoryLogSink LogSink { get; } = new();

    public World World { get; }

    public AudioSystem Audio => World.Audio();

    /// <summary>A silent clip of the given length at 1 kHz, so lengths are exact in samples.</summary>
    public static SoundClip Clip(double seconds, string name = "test")
        => new(name, 1000, new float[(int)Math.Round(seconds * 1000)]);

    public SoundSource Source(SoundClip? clip = null, string name = "speaker")
    {
        var source = World.CreateObject(name).AddComponent<SoundSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>Steps until the predicate turns false; the number of steps taken, or -1 past the limit.</summary>
    public int StepsWhile(Func<bool> condition, double dt, int limit = 10_000)
    {
        for (int i = 0; i < limit; i++)
        {
            if (!condition())
            {
                return i;
            }

            World.Step(dt);
        }

        return -1;
    }

    public void Run(double seconds, double dt = 0.05)
    {
        int steps = (int)Math.Round(seconds / dt);
        for (int i = 0; i < steps; i++)
        {
            World.Step(dt);
        }
    }
}
