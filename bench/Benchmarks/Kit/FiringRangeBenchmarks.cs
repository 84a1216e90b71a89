using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content;
using Content.Scenes;
using Engine.Core;
using Engine.Input;
using Game.Platform.Weapons;

namespace Benchmarks.Kit;

/// <summary>
/// Simulation time of one frame of the firing range, headless: the player standing and looking about, the player
/// strafing with the rifle on full auto (bullets, impacts, tracers, ragdolls falling), and the same in third person
/// with the camera's line-of-sight cast. The goal is 1 ms a frame or less.
/// </summary>
[MemoryDiagnoser]
public class FiringRangeBenchmarks
{
    private Range _idle = null!;
    private Range _combat = null!;
    private Range _thirdPerson = null!;

    [GlobalSetup]
    public void Setup()
    {
        _idle = new Range(combat: false, thirdPerson: false);
        _combat = new Range(combat: true, thirdPerson: false);
        _thirdPerson = new Range(combat: true, thirdPerson: true);
    }

    [Benchmark(Baseline = true)]
    public void StandingAndLooking() => _idle.Frame();

    [Benchmark]
    public void StrafingOnFullAuto() => _combat.Frame();

    [Benchmark]
    public void ThirdPersonOnFullAuto() => _thirdPerson.Frame();

    private sealed class Range
    {
        private readonly World _world;
        private readonly ScriptedInputSource _script = new();
        private readonly bool _combat;
        private readonly List<Weapon> _guns = new();
        private int _frame;

        public Range(bool combat, bool thirdPerson)
        {
            _combat = combat;
            _world = new World(randomSeed: 3);
            _world.AddSystem(new InputState(_world, _script));
            _world.Scenes.Profile = ShooterProfile.Create();
            _world.Scenes.Load(FiringRangeScene.Name);
            _world.Step(1.0 / 60);
            _world.FindComponents(_guns, includeInactive: true);
            if (combat)
            {
                _script.Tap(Key.Digit2);
                _script.Press(MouseButton.Left);
            }

            if (thirdPerson)
            {
                _script.Tap(Key.V);
            }

            for (int i = 0; i < 120; i++)
            {
                Frame();
            }

            // A combat frame that fires nothing would measure the wrong thing.
            if (combat && _guns.Sum(g => g.shotsFired) == 0)
            {
                throw new InvalidOperationException("The scripted player did not fire during the warm-up.");
            }
        }

        public void Frame()
        {
            _frame++;

            // Sweep the view back and forth across the yard, strafing the other way every second.
            float sweep = MathF.Sin(_frame * 0.05f) * 6f;
            _script.MovePointerBy(new Vector2(sweep, MathF.Cos(_frame * 0.031f) * 1.5f));
            if (_combat && _frame % 60 == 0)
            {
                bool left = (_frame / 60) % 2 == 0;
                _script.Release(left ? Key.D : Key.A);
                _script.Press(left ? Key.A : Key.D);
                foreach (Weapon gun in _guns)
                {
                    gun.reserveAmmo = 999;
                }
            }

            _world.Step(1.0 / 60);
        }
    }
}
