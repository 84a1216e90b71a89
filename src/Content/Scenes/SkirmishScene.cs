using System.Numerics;
using Content.Characters;
using Content.Kit;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Characters;
using Game.Platform.Npc;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Color = Engine.Rendering.Color;

namespace Content.Scenes;

/// <summary>
/// A walled yard where three sides meet: two allies beside the player who follow or stay on the use key, enemy
/// guards and a patrol around a compound, a rogue squad across the yard, and a spawner that sends hunters after
/// the player later on. The soldiers come from a level table, the way missions place theirs.
/// </summary>
public static class SkirmishScene
{
    /// <summary>The scene's name in the profile.</summary>
    public const string Name = "Skirmish";

    /// <summary>Where the player starts (feet).</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, -30f);

    /// <summary>The soldiers, as a level table; the two allies stand a few metres ahead of the player, in view.</summary>
    public static readonly NpcPlacement[] Soldiers =
    {
        new(NpcKind.Ally, new Vector3(-3f, 0f, -24f)),
        new(NpcKind.Ally, new Vector3(3f, 0f, -24.5f)),
        new(NpcKind.Guard, new Vector3(-6f, 0f, 14f), Yaw: 180f),
        new(NpcKind.Guard, new Vector3(7f, 0f, 16f), Yaw: 200f),
        new(NpcKind.Patrol, new Vector3(-14f, 0f, 6f), Yaw: 90f)
        {
            Route = new[] { new Vector3(-14f, 0f, 6f), new Vector3(14f, 0f, 6f), new Vector3(14f, 0f, 24f) },
        },
        new(NpcKind.Guard, new Vector3(-26f, 0f, -4f), Yaw: 90f, Faction: 3),
        new(NpcKind.Guard, new Vector3(-27f, 0f, 0f), Yaw: 90f, Faction: 3),
        new(NpcKind.Patrol, new Vector3(-22f, 0f, -12f), Faction: 3)
        {
            Route = new[] { new Vector3(-22f, 0f, -12f), new Vector3(-22f, 0f, 10f) },
            WalkOnPatrol = false,
        },
    };

    /// <summary>The spawners, as a level table.</summary>
    public static readonly SpawnerPlacement[] Spawners =
    {
        new(new Vector3(0f, 0f, 34f), Yaw: 180f) { Hunt = true, Total = 2, MaxAlive = 1, Delay = 25f, Interval = 10f },
    };

    private static readonly Color Dust = Color.FromBytes(190, 170, 130);
    private static readonly Color Wall = Color.FromBytes(160, 150, 136);
    private static readonly Color Crate = Color.FromBytes(150, 112, 70);
    private static readonly Color Concrete = Color.FromBytes(140, 140, 136);

    /// <summary>Fills the staged scene; its blocks carry the navigation markers the mesh is baked from at activation.</summary>
    public static void Build(Scene scene, World world)
    {
        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.1f, AmbientColor = Color.FromBytes(112, 116, 130) });

        SceneObject ground = Solid(scene, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), Dust, walkable: true);
        ground.GetComponent<ShapeRenderer>()!.CastsShadow = false;
        Solid(scene, "North Wall", new Vector3(0f, 2f, 40f), new Vector3(80f, 4f, 1f), Wall);
        Solid(scene, "South Wall", new Vector3(0f, 2f, -40f), new Vector3(80f, 4f, 1f), Wall);
        Solid(scene, "East Wall", new Vector3(40f, 2f, 0f), new Vector3(1f, 4f, 80f), Wall);
        Solid(scene, "West Wall", new Vector3(-40f, 2f, 0f), new Vector3(1f, 4f, 80f), Wall);

        // The enemy compound: low walls with gaps, crates to hide behind.
        Solid(scene, "Compound Front Left", new Vector3(-8f, 1f, 10f), new Vector3(8f, 2f, 0.6f), Concrete);
        Solid(scene, "Compound Front Right", new Vector3(8f, 1f, 10f), new Vector3(8f, 2f, 0.6f), Concrete);
        Solid(scene, "Compound Back", new Vector3(0f, 1.5f, 28f), new Vector3(24f, 3f, 0.6f), Concrete);
        (Vector3 Position, Vector3 Size)[] crates =
        {
            (new Vector3(-3f, 0.6f, -14f), new Vector3(1.2f, 1.2f, 1.2f)),
            (new Vector3(4f, 0.6f, -8f), new Vector3(2.4f, 1.2f, 1.2f)),
            (new Vector3(-10f, 0.6f, -4f), new Vector3(1.2f, 1.2f, 2.4f)),
            (new Vector3(12f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.6f)),
            (new Vector3(-18f, 0.6f, 2f), new Vector3(1.2f, 1.2f, 3f)),
            (new Vector3(2f, 0.6f, 18f), new Vector3(1.2f, 1.2f, 1.2f)),
            (new Vector3(-5f, 0.6f, 22f), new Vector3(2.4f, 1.2f, 1.2f)),
        };
        for (int i = 0; i < crates.Length; i++)
        {
            Solid(scene, $"Crate {i + 1}", crates[i].Position, crates[i].Size, Crate);
        }

        ImpactEffects effects = scene.Create("Impact Effects").AddComponent(new ImpactEffects { impactSound = Sounds.SoundLibrary.Shared.BulletImpact });
        PlayerRig rig = PlayerPrefab.Build(scene, PlayerStart, 0f, effects);
        List<AI> placed = NpcPlacer.Place(scene, Soldiers, Spawners);
        var enemies = new List<CharacterDamage>();
        foreach (AI ai in placed)
        {
            if (ai.factionNum != NpcFactions.Friendly && ai.GetComponent<CharacterDamage>() is { } damage)
            {
                enemies.Add(damage);
            }
        }

        HudBuilder.Build(scene, rig, enemies,
            ShooterControls.Lines(9) + "\nhold F3 for agent markers");
    }

    private static SceneObject Solid(Scene scene, string name, Vector3 centre, Vector3 size, Color color, bool walkable = false)
    {
        // A mesh baked here would be wiped at activation, which bakes from the markers of the loaded scenes.
        SceneObject block = Blocks.Box(scene, name, centre, size, color, layer: KitLayers.Level);
        block.AddComponent(new NavigationGeometry { Kind = walkable ? NavGeometryKind.Walkable : NavGeometryKind.Obstacle, Size = size });
        return block;
    }
}
