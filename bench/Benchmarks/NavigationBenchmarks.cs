using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Navigation;

namespace Benchmarks;

/// <summary>
/// Navigation on a 200 m level with a few hundred obstacles: the bake, and path queries between on-mesh points.
/// Each query benchmark runs one query per call, cycling through a fixed set of point pairs, so its mean is the
/// mean cost of one query. "Nearby" pairs are at most 40 m apart (an agent re-targeting), "Anywhere" pairs up to
/// the level's diagonal.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const int PairCount = 1024;

    private readonly NavPath _path = new();
    private NavigationMeshInput _input = null!;
    private NavigationMesh _mesh = null!;
    private (Vector3 From, Vector3 To)[] _nearby = [];
    private (Vector3 From, Vector3 To)[] _anywhere = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _input = NavigationBenchLevel.Create();
        _mesh = NavigationMeshBuilder.Build(_input);
        _nearby = NavigationBenchLevel.QueryPairs(_mesh, PairCount, 40f);
        _anywhere = NavigationBenchLevel.QueryPairs(_mesh, PairCount, 280f);
        foreach ((Vector3 from, Vector3 to) in _anywhere)
        {
            _mesh.FindPath(from, to, _path);
        }
    }

    [Benchmark]
    public NavigationMesh Bake() => NavigationMeshBuilder.Build(_input);

    [Benchmark]
    public bool PathNearby()
    {
        (Vector3 from, Vector3 to) = _nearby[_next++ & (PairCount - 1)];
        return _mesh.FindPath(from, to, _path);
    }

    [Benchmark]
    public bool PathAnywhere()
    {
        (Vector3 from, Vector3 to) = _anywhere[_next++ & (PairCount - 1)];
        return _mesh.FindPath(from, to, _path);
    }

    [Benchmark]
    public bool SampleNearby()
    {
        (Vector3 from, _) = _nearby[_next++ & (PairCount - 1)];
        return _mesh.SamplePosition(from + new Vector3(0.7f, 0.5f, -0.3f), 2f, out _);
    }

    [Benchmark]
    public bool RaycastNearby()
    {
        (Vector3 from, Vector3 to) = _nearby[_next++ & (PairCount - 1)];
        return _mesh.Raycast(from, to, out _);
    }
}
