using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

/// <summary>A world with one empty scene and a baked navigation mesh, stepped by hand at 50 frames a second.</summary>
internal sealed class NavAgentFixture
{
    public const double FrameSeconds = 0.02;

    public NavAgentFixture(NavigationMeshInput level)
    {
        World = new World(new Log(LogSink));
        World.Scenes.Profile = new SceneProfile("navigation").Add("Stage", static (_, _) => { });
        World.Scenes.Load("Stage");
        World.Step(0);
        Assert.True(Navigation.Bake(level));
    }

    public MemoryLogSink LogSink { get; } = new();

    public World World { get; }

    public NavigationSystem Navigation => World.Navigation();

    public NavigationAgent Agent(Vector3 position, string name = "walker")
    {
        SceneObject body = World.CreateObject(name);
        body.Transform.Position = position;
        return body.AddComponent<NavigationAgent>();
    }

    /// <summary>Steps frames while the condition holds, calling <paramref name="each"/> after every frame; the frames taken.</summary>
    public int StepWhile(Func<bool> condition, Action? each = null, int limit = 5000)
    {
        for (int frame = 0; frame < limit; frame++)
        {
            if (!condition())
            {
                return frame;
            }

            World.Step(FrameSeconds);
            each?.Invoke();
        }

        throw new Xunit.Sdk.XunitException($"Still going after {limit} frames.");
    }

    public void Run(double seconds)
    {
        for (int frame = 0; frame < (int)Math.Round(seconds / FrameSeconds); frame++)
        {
            World.Step(FrameSeconds);
        }
    }
}
