using System.Numerics;
using Content.Characters;
using Engine.Core;
using Game.Characters;
using Game.Platform.Weapons;

namespace Benchmarks.Characters;

/// <summary>
/// Keeps the stress battle's head count: a soldier dead for <see cref="RespawnAfter"/> seconds is replaced by a fresh
/// one of its faction somewhere on the ground, through the placer the levels use. Its work is part of the timed frame.
/// </summary>
public sealed class NpcStressRespawner : Component
{
    /// <summary>Seconds a body lies before its soldier is replaced.</summary>
    public const float RespawnAfter = 3f;

    private const float CheckEvery = 0.5f;

    private readonly List<AI> _agents;
    private readonly SoldierSettings _settings;
    private readonly float _halfSize;
    private readonly Random _random;
    private float _nextCheck;
    private int _placed;

    /// <summary>Watches <paramref name="agents"/>, replacing the dead in place in that list.</summary>
    public NpcStressRespawner(List<AI> agents, SoldierSettings settings, float halfSize, int seed)
    {
        _agents = agents;
        _settings = settings;
        _halfSize = halfSize;
        _random = new Random(seed);
        _placed = agents.Count;
    }

    /// <summary>Soldiers that have died since the battle began.</summary>
    public int Deaths { get; private set; }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        float now = (float)Time.ScaledTime;
        if (now < _nextCheck)
        {
            return;
        }

        _nextCheck = now + CheckEvery;
        for (int i = 0; i < _agents.Count; i++)
        {
            CharacterDamage? body = _agents[i].GetComponent<CharacterDamage>();
            if (body is not { dead: true } || now - body.deathTime < RespawnAfter)
            {
                continue;
            }

            Deaths++;
            var feet = new Vector3(Range(-_halfSize + 2f, _halfSize - 2f), 0f, Range(-_halfSize + 2f, _halfSize - 2f));
            var row = new NpcPlacement(NpcKind.Guard, feet, Range(0f, 360f), Faction: _agents[i].factionNum) { Settings = _settings };
            _agents[i] = NpcPlacer.PlaceSoldier(Owner.Scene!, row, ++_placed);
        }
    }

    private float Range(float min, float max) => min + ((max - min) * (float)_random.NextDouble());
}
