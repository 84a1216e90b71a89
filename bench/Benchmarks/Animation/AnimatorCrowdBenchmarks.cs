/*
 * Builds one soldier state machine, gives it to every soldier of the crowd, and arms eight knives
 * with a shared strike clip. Setup creates a loaded world, attaches the animators and clip
 * players, then runs the benchmark method itself as warm-up. Each measured call opens a new time
 * step and calls the components' late-frame methods directly instead of stepping the world, so the
 * rest of the world loop stays out of the figure. The frame counter runs on from warm-up into
 * measurement and decides who changes speed or attacks.
 */
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Scenes;
using System.Numerics;

namespace Benchmarks.Animation;

/// <summary>
/// One frame of animation for a crowd of soldiers sharing one state machine (parameters set, states advanced, arm
/// poses written, shot events called) and of a few weapons' clip players. The memory column must read zero.
/// </summary>
[MemoryDiagnoser]
public class AnimatorCrowdBenchmarks
{
    private World _world = null!;
    private StateMachineAnimator[] _soldiers = null!;
    private ClipPlayer[] _weapons = null!;
    private int _speedId;
    private int _attackId;
    private long _frame;

    [Params(300)]
    public int Soldiers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Scenes.Profile = new SceneProfile("bench").Add("Stage", static (_, _) => { });
        _world.Scenes.Load("Stage");
        _world.Step(0);

        var walk = new KeyframeClip("walk", 0.8f, loop: true);
        walk.Track("Arm").Rotation(0f, Rotations.FromEuler(20, 0, 0)).Rotation(0.4f, Rotations.FromEuler(-20, 0, 0)).Rotation(0.8f, Rotations.FromEuler(20, 0, 0));
        var shoot = new KeyframeClip("shoot", 0.5f).Event(0.1f, "Fire");
        shoot.Track("Arm").Rotation(0f, Rotations.FromEuler(-80, 0, 0));
        var builder = new StateMachineBuilder("soldier")
            .Trigger("Attack")
            .State("Idle", new KeyframeClip("idle", 1f, loop: true))
            .State("Walk", walk)
            .State("Run", walk, speed: 1.6f)
            .State("Shoot", shoot)
            .StatesBySpeed("Speed", 0.15f, ("Idle", 0f), ("Walk", 0.1f), ("Run", 2.5f));
        builder.FromAnyState("Shoot").If("Attack").Fade(0.05f);
        builder.Transition("Shoot", "Idle").ExitTime(1f).Fade(0.1f);
        StateMachineDefinition definition = builder.Build();
        // The ids are looked up once here, so the per-frame calls pass an int rather than the
        // parameter's name.
        _speedId = definition.ParameterId("Speed");
        _attackId = definition.ParameterId("Attack");

        _soldiers = new StateMachineAnimator[Soldiers];
        for (int i = 0; i < Soldiers; i++)
        {
            SceneObject soldier = _world.CreateObject($"soldier{i}");
            _world.CreateObject("Arm", soldier);
            _soldiers[i] = soldier.AddComponent(new StateMachineAnimator(definition));
        }

        var strike = new KeyframeClip("strike", 0.4f).Event(0.3f, "Hit");
        strike.Track("Blade").Position(0f, Vector3.Zero).Position(0.2f, Vector3.UnitZ).Position(0.4f, Vector3.Zero);
        _weapons = new ClipPlayer[8];
        for (int i = 0; i < _weapons.Length; i++)
        {
            SceneObject knife = _world.CreateObject($"knife{i}");
            _world.CreateObject("Blade", knife);
            _weapons[i] = knife.AddComponent<ClipPlayer>();
            _weapons[i].AddClip(strike);
        }

        // Ten simulated seconds: each soldier attacks six or seven times and goes through its
        // speed cycle more than three times, so first-use work is done before measuring.
        for (int i = 0; i < 600; i++)
        {
            AnimateOneFrame();
        }
    }

    [Benchmark]
    public void AnimateOneFrame()
    {
        _frame++;
        _world.Time.BeginFrame(1.0 / 60.0);
        for (int i = 0; i < _soldiers.Length; i++)
        {
            StateMachineAnimator soldier = _soldiers[i];
            // Integer division holds a speed for 40 frames, and adding i keeps neighbours apart:
            // at frame 80 soldier 3 gets (2 + 3) % 4 = 1 while soldier 2 gets 0.
            soldier.SetFloat(_speedId, (float)((_frame / 40 + i) % 4));
            // Each soldier attacks once in 90 frames, offset by its index, so 300 soldiers give
            // three or four triggers in every frame instead of one burst.
            if ((_frame + i) % 90 == 0)
            {
                soldier.SetTrigger(_attackId);
            }

            soldier.OnLateFrame();
        }

        for (int i = 0; i < _weapons.Length; i++)
        {
            ClipPlayer weapon = _weapons[i];
            // The strike clip is not set to loop, so a player that has stopped is started again to
            // keep all weapons busy.
            if (!weapon.IsPlaying())
            {
                weapon.Play("strike");
            }

            weapon.OnLateFrame();
        }
    }
}
