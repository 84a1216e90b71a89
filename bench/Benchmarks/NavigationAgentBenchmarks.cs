using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Navigation;
using Engine.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of navigation for a crowd on the 200 m benchmark level: every agent walks, and a fifteenth of them pick a
/// new destination 5 to 40 m away (where that is off the mesh, the reachable point nearest it), as a crowd does that
/// re-targets every 0.3 s at 50 frames a second. The memory column
/// must read zero: this runs every frame.
/// </summary>
[MemoryDiagnoser]
public class NavigationAgentBenchmarks
{
    private const int RetargetFrames = 15;
    private const int TargetCount = 4096;

    private World _world = null!;
    private IWorldSystem _navigation = null!;
    private NavigationAgent[] _agents = [];
    private Vector3[] _offsets = [];
    private int _frame;
    private int _nextTarget;

    [Params(300)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Scenes.Profile = new SceneProfile("bench").Add("Stage", static (_, _) => { });
        _world.Scenes.Load("Stage");
        _world.Step(0.02);
        NavigationSystem navigation = _world.Navigation();
        navigation.Bake(NavigationBenchLevel.Create());
        (Vector3 From, Vector3 To)[] pairs = NavigationBenchLevel.QueryPairs(navigation.Mesh!, TargetCount, 40f);
        var random = new Random(7);
        _offsets = new Vector3[TargetCount];
        for (int i = 0; i < TargetCount; i++)
        {
            float angle = random.NextSingle() * 2f * MathF.PI;
            _offsets[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (5f + random.NextSingle() * 35f);
        }

        _agents = new NavigationAgent[Agents];
        for (int i = 0; i < Agents; i++)
        {
            SceneObject body = _world.CreateObject($"walker{i}");
            body.Transform.Position = pairs[i].From;
            _agents[i] = body.AddComponent<NavigationAgent>();
            _agents[i].Speed = 6f;
            _agents[i].SetDestination(pairs[i].To);
        }

        _navigation = navigation;
        for (int i = 0; i < RetargetFrames * 4; i++)
        {
            OneFrame();
        }
    }

    [Benchmark]
    public void OneFrame()
    {
        for (int i = _frame % RetargetFrames; i < _agents.Length; i += RetargetFrames)
        {
            NavigationAgent agent = _agents[i];
            agent.SetDestination(agent.Transform.Position + _offsets[_nextTarget++ & (TargetCount - 1)]);
        }

        _frame++;
        _navigation.BeforeFrame(_world);
    }
}
