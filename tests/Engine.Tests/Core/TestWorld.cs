/*
 * Gives tests a world that is already running: the constructor installs a one-scene profile, loads
 * it and takes one step, after which Frames and Seconds advance it by calling World.Step directly.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>A world with one empty scene loaded, a fixed 1/60 s step and a captured log.</summary>
internal sealed class TestWorld
{
    public const double Step = 1.0 / 60.0;

    public TestWorld(Action<Scene, World>? build = null)
    {
        Lines = new MemoryLogSink();
        World = new World(new Log(Lines));
        World.Scenes.Profile = new SceneProfile("test").Add("Main", build ?? ((_, _) => { }));
        World.Scenes.Load("Main");
        World.Step(Step);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; }

    public void Frames(int count, double step = Step)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step(step);
        }
    }

    public void Seconds(double seconds, double step = Step)
    {
        // Rounds rather than truncates, so a quotient such as 29.9999 still gives 30 frames.
        int frames = (int)Math.Round(seconds / step);
        Frames(frames, step);
    }
}
