using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;

namespace Benchmarks.Audio;

/// <summary>
/// The audio system's per-frame work: retiring, roll-off and pan for every voice, and the hand-over. The memory
/// column must read zero: the mix runs every frame.
/// </summary>
[MemoryDiagnoser]
public class AudioMixBenchmarks
{
    private World _world = null!;
    private IWorldSystem _audio = null!;

    [Params(8, 64)]
    public int Voices { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Scenes.Profile = new SceneProfile("bench").Add("Stage", static (_, _) => { });
        _world.Scenes.Load("Stage");
        _world.Step(0);
        AudioSystem audio = _world.Audio();
        audio.MaxVoices = Voices;
        _world.CreateObject("ears").AddComponent<ListenerPoint>();
        var clip = new SoundClip("hum", 22050, new float[22050]);
        for (int i = 0; i < Voices; i++)
        {
            var source = _world.CreateObject($"speaker{i}").AddComponent<SoundSource>();
            source.Transform.Position = new Vector3(i, 0, i % 7);
            source.Blend3D = 1f;
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }

        _audio = audio;
    }

    [Benchmark]
    public void MixOneFrame() => _audio.AfterLateFrame(_world);
}
