/*
 * Prepares four separate worlds once, then lets each benchmark step its own world by a single 1/60
 * s frame. The empty world is the baseline, so what the others cost above it is the price of their
 * callbacks or routines. The worlds keep their state from one call to the next, which is why the
 * loads are built never to run out.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Scenes;

namespace Benchmarks.Core;

/// <summary>
/// One frame of the world loop under typical loads: many per-frame callbacks, many routines resumed every frame, and
/// many routines parked on long timed waits (which must cost nothing until they are due).
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private World _empty = null!;
    private World _callbacks = null!;
    private World _resumed = null!;
    private World _waiting = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = MakeWorld();
        _callbacks = MakeWorld();
        for (int i = 0; i < 1_000; i++)
        {
            _callbacks.Add(new SceneObject($"ticker{i}")).AddComponent<Ticker>();
        }

        _resumed = MakeWorld();
        // Routines need a component to start them, so this world and the waiting one each also pay
        // for one Ticker callback.
        Ticker host = _resumed.Add(new SceneObject("host")).AddComponent<Ticker>();
        for (int i = 0; i < 1_000; i++)
        {
            host.StartRoutine(EveryFrame());
        }

        _waiting = MakeWorld();
        Ticker parked = _waiting.Add(new SceneObject("host")).AddComponent<Ticker>();
        for (int i = 0; i < 10_000; i++)
        {
            parked.StartRoutine(LongWait());
        }

        // One step for each loaded world, so work done only on the first frame after setup is not
        // timed.
        foreach (World w in new[] { _empty, _callbacks, _resumed, _waiting })
        {
            w.Step(1.0 / 60);
        }
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Step(1.0 / 60);

    [Benchmark]
    public void ThousandPerFrameCallbacks() => _callbacks.Step(1.0 / 60);

    [Benchmark]
    public void ThousandRoutinesResumedEveryFrame() => _resumed.Step(1.0 / 60);

    [Benchmark]
    public void TenThousandRoutinesWaitingOnSeconds() => _waiting.Step(1.0 / 60);

    private static World MakeWorld()
    {
        var world = new World();
        world.Scenes.Profile = new SceneProfile("bench").Add("Main", (_, _) => { });
        world.Scenes.Load("Main");
        world.Step(1.0 / 60);
        return world;
    }

    /// <summary>
    /// Never finishes, so all thousand routines are still there to resume however many frames are
    /// measured.
    /// </summary>
    private static IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// A billion seconds is 60 billion steps of 1/60 s, so the wait cannot come due during a
    /// benchmark.
    /// </summary>
    private static IEnumerator<Wait> LongWait()
    {
        yield return Wait.Seconds(1e9);
    }

    private sealed class Ticker : Component
    {
        public int Count;

        protected internal override void OnFrame() => Count++;
    }
}
