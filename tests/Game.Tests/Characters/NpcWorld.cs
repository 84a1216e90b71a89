using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Characters;
using Game.Platform.Npc;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.Tests.Fixtures;

namespace Game.Tests.Characters;

/// <summary>
/// A flat 120 m yard with a baked navigation mesh, the "NPC Manager" registry, a player (capsule, lean stand-in,
/// one gun) seen through a camera's <see cref="CameraControl"/>, and helpers to add agents and walls. The clock steps
/// 1/60 s and the random numbers are seeded.
/// </summary>
internal sealed class NpcWorld : IDisposable
{
    public const float BodyHeight = 1.8f;

    public NpcWorld(int seed = 1, Vector3? playerAt = null)
    {
        Game = new GameFixture(seed: seed);
        var bake = new NavigationMeshInput { CellSize = 1f };
        bake.AddSurface(new NavBox(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 0.5f, 60f)));
        Assert.True(World.Navigation().Bake(bake));

        var manager = new SceneObject(AI.RegistryObjectName);
        Registry = manager.AddComponent<NPCRegistry>();
        World.Add(manager);

        var player = new SceneObject("Player") { Layer = KitLayers.Player, Tag = "Player" };
        player.Transform.Position = playerAt ?? new Vector3(0f, 0.9f, -40f);
        Capsule = player.AddComponent(new CharacterMotor { Radius = 0.4f });
        Movement = player.AddComponent(new PlayerMovement());
        var lean = new SceneObject("Lean", player) { Layer = KitLayers.Lean };
        lean.Transform.LocalPosition = new Vector3(0.5f, 0.6f, 0f);
        Movement.leanObject = lean;
        Movement.leanCollider = lean.AddComponent(new SphereCollider { Radius = 0.2f });
        World.Add(player);
        Player = player;

        var weapons = new SceneObject("Weapons");
        Gun = new Weapon { Enabled = false };
        weapons.AddComponent(Gun);
        var set = new WeaponSet { Enabled = false, playerObj = player };
        set.weapons.Add(Gun);
        weapons.AddComponent(set);
        World.Add(weapons);

        var camera = new SceneObject("Main Camera");
        camera.AddComponent(new CameraControl { Enabled = false, playerObj = player, weaponObj = weapons });
        World.Add(camera);
        Step();
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    public NPCRegistry Registry { get; }

    public SceneObject Player { get; }

    public CharacterMotor Capsule { get; }

    public PlayerMovement Movement { get; }

    public Weapon Gun { get; }

    public float Now => (float)World.Time.ScaledTime;

    /// <summary>
    /// Adds an agent standing at <paramref name="feet"/> facing +Z, with a body collider on the character layer. A
    /// quiet agent is marked as spawned so no behaviour starts: tests drive its operations by hand.
    /// </summary>
    public AI AddAgent(Vector3 feet, int faction = 2, bool quiet = false, Action<AI>? setUp = null, float yaw = 0f, int bodyLayer = KitLayers.Characters)
    {
        var root = new SceneObject($"Agent {faction}") { Layer = KitLayers.Characters };
        root.Transform.SetPositionAndRotation(feet, Rotations.FromEuler(0f, yaw, 0f));
        var body = new SceneObject("Body", root) { Layer = bodyLayer };
        body.AddComponent(new BoxCollider { Size = new Vector3(0.5f, BodyHeight, 0.5f), Center = new Vector3(0f, BodyHeight * 0.5f, 0f) });
        root.AddComponent(new NavigationAgent());
        root.AddComponent(new NPCAttack { spreadDegrees = 0f });
        var ai = new AI { factionNum = faction, eyeHeight = 1.6f, spawned = quiet };
        setUp?.Invoke(ai);
        root.AddComponent(ai);
        World.Add(root);
        return ai;
    }

    /// <summary>A solid block on the level layer, centred at <paramref name="centre"/>.</summary>
    public SceneObject AddWall(Vector3 centre, Vector3 size)
    {
        var wall = new SceneObject("Wall") { Layer = KitLayers.Level };
        wall.Transform.Position = centre;
        wall.AddComponent(new BoxCollider { Size = size });
        return World.Add(wall);
    }

    /// <summary>Four walls around a point, so no sight ray from outside reaches in.</summary>
    public SceneObject[] Cage(Vector3 centre) =>
    [
        AddWall(centre + new Vector3(0f, 1.5f, -1.5f), new Vector3(3.4f, 3f, 0.2f)),
        AddWall(centre + new Vector3(0f, 1.5f, 1.5f), new Vector3(3.4f, 3f, 0.2f)),
        AddWall(centre + new Vector3(-1.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 3.4f)),
        AddWall(centre + new Vector3(1.5f, 1.5f, 0f), new Vector3(0.2f, 3f, 3.4f)),
    ];

    /// <summary>A waypoint group through the points.</summary>
    public WaypointGroup AddRoute(params Vector3[] points)
    {
        var obj = new SceneObject("Route");
        var group = obj.AddComponent<WaypointGroup>();
        World.Add(obj);
        foreach (Vector3 p in points)
        {
            group.AddPoint(p);
        }

        return group;
    }

    /// <summary>A sound clip of the given length, for voice lines.</summary>
    public static SoundClip Clip(string name, float seconds = 0.5f) => new(name, 8000, new float[(int)(8000 * seconds)]);

    public void Step(int frames = 1) => Game.Frames(frames);

    public void Seconds(double seconds) => Game.Seconds(seconds);

    /// <summary>Steps until the condition holds or the time runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / GameFixture.Step);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Puts the player's body so that it stands with its capsule centre above <paramref name="feet"/>.</summary>
    public void MovePlayer(Vector3 feet) => Player.Transform.Position = feet + new Vector3(0f, 0.9f, 0f);

    public void Dispose() => Game.Dispose();
}
