/*
 * Checks that failures inside logging stay inside logging. A Thrower component raises an exception
 * in every frame, which makes the world write an error line; that line then meets a sink or a
 * listener that throws as well. Both tests step the world twice and expect the component to have
 * run twice and a memory sink to hold both errors.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Tests.Diagnostics;

public class LogSinkFailureTests
{
    private sealed class Thrower : Component
    {
        public int Frames { get; private set; }

        protected internal override void OnFrame()
        {
            // Counted before the throw, so the total shows how many frames reached the component.
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    public static TheoryData<string> BrokenSinks => new() { "closed file", "full disk" };

    [Theory]
    [MemberData(nameof(BrokenSinks))]
    public void A_sink_that_cannot_write_does_not_stop_the_frame_or_the_other_sinks(string broken)
    {
        using var folder = new Storage.TempFolder();
        var file = new FileLogSink(Path.Combine(folder.Path, "game.log"));
        var memory = new MemoryLogSink();
        ILogSink bad = broken == "closed file" ? file : new FullDisk();
        // Closed before the first line is logged, so in the closed-file case each write hits a
        // disposed sink.
        file.Dispose();
        // The broken sink comes first, so memory gets its line only if Log carries on after a
        // failure.
        var world = new World(new Log(bad, memory));
        world.Scenes.Profile = new SceneProfile("t").Add("Main", (scene, _) => scene.Create("o").AddComponent<Thrower>());
        world.Scenes.Load("Main");

        world.Step(1.0 / 60);
        world.Step(1.0 / 60);

        Assert.Equal(2, world.FindComponent<Thrower>()!.Frames);
        Assert.Equal(2, memory.At(LogLevel.Error).Count(l => l.Contains("boom")));
    }

    [Fact]
    public void A_listener_to_exception_lines_that_throws_does_not_stop_the_frame()
    {
        var memory = new MemoryLogSink();
        var log = new Log(memory);
        log.ExceptionWritten += (_, _) => throw new IOException("crash report folder is gone");
        var world = new World(log);
        world.Scenes.Profile = new SceneProfile("t").Add("Main", (scene, _) => scene.Create("o").AddComponent<Thrower>());
        world.Scenes.Load("Main");

        world.Step(1.0 / 60);
        world.Step(1.0 / 60);

        Assert.Equal(2, world.FindComponent<Thrower>()!.Frames);
        Assert.Equal(2, memory.At(LogLevel.Error).Count(l => l.Contains("boom")));
    }

    private sealed class FullDisk : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("No space left on device");
    }
}
