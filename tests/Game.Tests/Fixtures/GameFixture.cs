using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Storage;
using TestSupport;

namespace Game.Tests.Fixtures;

/// <summary>
/// A world for game-component tests: one scene ("Main", or the builder given), a fixed 1/60 s step, in-memory stored
/// preferences, a captured log and a throw-away data folder; the published instances are cleared before and after.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const double Step = 1.0 / 60.0;

    public GameFixture(Action<Scene, World>? build = null, StoredPreferences? preferences = null, int seed = 1)
    {
        PublishedInstances.Clear();
        Lines = new MemoryLogSink();
        World = new World(new Log(Lines), seed)
        {
            Preferences = preferences ?? StoredPreferences.InMemory(),
            DataFolder = ScratchFolder.Create("world"),
        };
        World.Scenes.Profile = new SceneProfile("test").Add("Main", build ?? ((_, _) => { }));
        World.Scenes.Load("Main");
        World.Step(Step);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; }

    public StoredPreferences Prefs => World.Preferences;

    /// <summary>Adds a new root object with the component and returns the component (its created callback has run).</summary>
    public T Add<T>(string name = "obj") where T : Component, new() => World.Add(new SceneObject(name)).AddComponent<T>();

    public void Frames(int count, double step = Step)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step(step);
        }
    }

    public void Seconds(double seconds, double step = Step) => Frames((int)Math.Round(seconds / step), step);

    /// <summary>Steps until the condition holds, giving worker threads real time; false when it never did.</summary>
    public bool StepUntil(Func<bool> done, double timeoutSeconds = 10)
    {
        DateTime end = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > end)
            {
                return false;
            }

            World.Step(Step);
            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>Every logged message so far, oldest first.</summary>
    public IReadOnlyList<string> Messages => Lines.Lines.Select(l => l.Message).ToArray();

    public void Dispose()
    {
        PublishedInstances.Clear();
        ScratchFolder.Delete(World.DataFolder);
    }
}
