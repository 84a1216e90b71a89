using System.Numerics;
using Content.Characters;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Characters;
using Game.Platform.Player;

namespace Benchmarks.Characters;

/// <summary>
/// A headless battle: soldiers of three factions scattered over open ground with cover blocks, at a fixed density,
/// so the level grows with the crowd (about 200 m² of ground per soldier). By default the soldiers cannot die, so the
/// fight never thins out while it is measured (the worst case); in a fight they fall as ragdolls, their bodies are
/// cleared after a few seconds and fresh soldiers take their places. Seeded: every run builds the same battle.
/// </summary>
public sealed class NpcStressScene
{
    /// <summary>Square metres of ground per soldier.</summary>
    public const float GroundPerSoldier = 200f;

    /// <summary>The clock step, 60 frames per second.</summary>
    public const double Step = 1.0 / 60.0;

    public NpcStressScene(int soldiers, bool fight = false, int seed = 7)
    {
        Soldiers = soldiers;
        World = new World(randomSeed: seed);
        World.Scenes.Profile = new SceneProfile("bench").Add("Battle", static (_, _) => { });
        World.Scenes.Load("Battle");
        World.Step(0);
        Scene scene = World.Scenes.ActiveScene!;

        HalfSize = MathF.Sqrt(soldiers * GroundPerSoldier) * 0.5f;
        var random = new Random(seed);
        var bake = new NavigationMeshInput { CellSize = 0.5f };
        bake.AddSurface(NavBox.FromMinMax(new Vector3(-HalfSize, -1f, -HalfSize), new Vector3(HalfSize, 0f, HalfSize)));
        // The ground the dead fall onto: without it a fight times ragdolls falling for ever, which no level has.
        var ground = new SceneObject("Ground") { Layer = KitLayers.Level };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(HalfSize * 2f, 1f, HalfSize * 2f) });
        scene.Add(ground);
        int blocks = (int)(soldiers * 0.6f);
        for (int i = 0; i < blocks; i++)
        {
            var size = new Vector3(Range(random, 1f, 5f), Range(random, 1.2f, 3f), Range(random, 1f, 5f));
            var centre = new Vector3(Range(random, -HalfSize + 4f, HalfSize - 4f), size.Y * 0.5f, Range(random, -HalfSize + 4f, HalfSize - 4f));
            bake.AddObstacle(new NavBox(centre, size * 0.5f));
            var block = new SceneObject($"Cover {i}") { Layer = KitLayers.Level };
            block.Transform.Position = centre;
            block.AddComponent(new BoxCollider { Size = size });
            scene.Add(block);
        }

        if (!World.Navigation().Bake(bake))
        {
            throw new InvalidOperationException("The stress level did not bake.");
        }

        NpcPlacer.EnsureRegistry(scene);
        var settings = fight
            ? new SoldierSettings { Voices = false, RemoveBodyAfter = NpcStressRespawner.RespawnAfter + 1f }
            : new SoldierSettings { HitPoints = 1e9f, Voices = false, RemoveBodyAfter = 0f };
        var rows = new List<NpcPlacement>(soldiers);
        for (int i = 0; i < soldiers; i++)
        {
            var feet = new Vector3(Range(random, -HalfSize + 2f, HalfSize - 2f), 0f, Range(random, -HalfSize + 2f, HalfSize - 2f));
            rows.Add(new NpcPlacement(NpcKind.Guard, feet, Range(random, 0f, 360f), Faction: 1 + (i % 3)) { Settings = settings });
        }

        Agents = NpcPlacer.Place(scene, rows);
        if (fight)
        {
            var keeper = new SceneObject("Respawner");
            Respawner = keeper.AddComponent(new NpcStressRespawner(Agents, settings, HalfSize, seed));
            scene.Add(keeper);
        }
    }

    public int Soldiers { get; }

    public float HalfSize { get; }

    public World World { get; }

    /// <summary>The soldiers now in the battle (in a fight, the dead are replaced here by their successors).</summary>
    public List<AI> Agents { get; }

    /// <summary>The keeper of the head count in a fight; null otherwise.</summary>
    public NpcStressRespawner? Respawner { get; }

    /// <summary>Agents fighting right now: with a target, or having shot in the last two seconds.</summary>
    public int Fighting
    {
        get
        {
            int count = 0;
            float now = (float)World.Time.ScaledTime;
            foreach (AI ai in Agents)
            {
                if (ai.target != null || ai.attackTime > now)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            World.Step(Step);
        }
    }

    private static float Range(Random random, float min, float max) => min + ((max - min) * (float)random.NextDouble());
}
