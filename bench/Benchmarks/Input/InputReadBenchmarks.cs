using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;

namespace Benchmarks.Input;

/// <summary>
/// The input state's per-frame work: copying the device state, refreshing every named input and the touches, then
/// a typical component's reads. The memory column must read zero: this runs every frame.
/// </summary>
[MemoryDiagnoser]
public class InputReadBenchmarks
{
    private World _world = null!;
    private InputState _input = null!;
    private ScriptedInputSource _script = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Scenes.Profile = new SceneProfile("bench").Add("Stage", static (_, _) => { });
        _world.Scenes.Load("Stage");
        _world.Step(1.0 / 60.0);
        _script = new ScriptedInputSource();
        _input = new InputState(_world, _script);
        _script.Press(Key.W);
        _script.Press(MouseButton.Left);
        _script.SetAxis("Mouse X", 0.3f);
    }

    [Benchmark]
    public float ReadOneFrame()
    {
        _frame++;
        _script.MovePointer(new Vector2(_frame % 640, 200));
        ((IWorldSystem)_input).BeforeFrame(_world);
        float sum = _input.GetAxis("Horizontal") + _input.GetAxis("Vertical") + _input.GetAxis("Mouse X") + _input.GetAxis("Mouse Y");
        if (_input.GetButtonDown("Fire1") || _input.GetKeyDown(Key.Escape) || _input.TouchCount > 1)
        {
            sum += 1f;
        }

        return sum;
    }
}
