using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.Tests;

/// <summary>
/// A world for one game component test: a scene "Main" built by the test, a fixed 1/60 s step, a captured log and a
/// data folder of its own that is removed afterwards.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const double Step = 1.0 / 60.0;

    public GameWorld(Action<Scene, World>? build = null, Action<SceneProfile>? moreScenes = null)
    {
        Lines = new MemoryLogSink();
        World = new World(new Log(Lines));
        DataFolder = Path.Combine(Path.GetTempPath(), "ms-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        World.DataFolder = DataFolder;
        World.Scenes.Profile = new SceneProfile("test").Add("Main", build ?? ((_, _) => { }));
        moreScenes?.Invoke(World.Scenes.Profile);
        World.Scenes.Load("Main");
        World.Step(Step);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; }

    public string DataFolder { get; }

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

    public IReadOnlyList<string> Messages => Lines.Lines.Select(l => l.Message).ToArray();

    public void Dispose()
    {
        World.Preferences.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
