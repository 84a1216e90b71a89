/*
 * Builds a small world for damage tests: a soldier 10 units along Z with a torso and a head, and a
 * player standing at the world's X and Z zero. The constructor wires everything, so a test only
 * picks the variant through its three arguments, builds hits with PlayerHit and reads the exposed
 * objects. Disposing the fixture disposes the game fixture that owns the world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Player;
using Game.Platform.Weapons;
using Game.Tests.Fixtures;
using Game.Tests.Platform.Npc;

namespace Game.Tests.Platform.Weapons;

/// <summary>A character with an agent stand-in, two body parts (torso and a head receiver) and optionally a mission stand-in and a player.</summary>
internal sealed class CharacterFixture : IDisposable
{
    public CharacterFixture(bool ragdoll = true, bool mission = true, float hitPoints = 100f)
    {
        Fx = new GameFixture();
        if (mission)
        {
            Mission = Fx.Add<FakeMission>("Mission");
        }

        var root = new SceneObject("Soldier");
        root.Transform.Position = new Vector3(0f, 0f, 10f);
        Agent = root.AddComponent(new FakeAgent());
        Character = new CharacterDamage { hitPoints = hitPoints, removeBodyAfter = 0f };
        var torso = new SceneObject("Torso", root) { Tag = "Flesh" };
        torso.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        torso.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.6f, 0.3f) });
        Rigidbody torsoBody = torso.AddComponent(new Rigidbody { IsKinematic = true, Mass = 20f });
        Head = new SceneObject("Head", root) { Tag = "Flesh" };
        Head.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        Head.AddComponent(new SphereCollider { Radius = 0.14f });
        Rigidbody headBody = Head.AddComponent(new Rigidbody { IsKinematic = true, Mass = 3f });
        HeadPart = Head.AddComponent(new BodyPartDamage { character = Character, damageMultiplier = 3f, headShotSound = new Engine.Audio.SoundClip("ding", 8000, new float[80]) });
        // Only one of the two body setups is made. With ragdoll the two kinematic bodies are
        // listed as parts and Replacement stays null; without it an inactive body object is handed
        // over and no parts are added.
        if (ragdoll)
        {
            Character.ragdollParts.Add(torsoBody);
            Character.ragdollParts.Add(headBody);
        }
        else
        {
            Replacement = new SceneObject("Dead Body");
            Replacement.SetActive(false);
            Fx.World.Add(Replacement);
            Character.replacementBody = Replacement;
        }

        // Attached after the parts or the replacement are filled in and before the root joins the
        // world, so the component enters it fully configured.
        root.AddComponent(Character);
        Fx.World.Add(root);

        Player = new SceneObject("Player") { Tag = "Player" };
        Player.Transform.Position = new Vector3(0f, 0.9f, 0f);
        PlayerMovement = Player.AddComponent(new PlayerMovement { capsuleHeight = 1.6f });
        Fx.World.Add(Player);
        PlayerMovement.Enabled = false;
    }

    public GameFixture Fx { get; }

    public FakeMission? Mission { get; }

    public FakeAgent Agent { get; }

    public CharacterDamage Character { get; }

    public SceneObject Head { get; }

    public BodyPartDamage HeadPart { get; }

    public SceneObject? Replacement { get; }

    public SceneObject Player { get; }

    public PlayerMovement PlayerMovement { get; }

    /// <summary>
    /// The attacker position is measured back from the head, not taken from Player. With the
    /// defaults the head is at (0, 1.6, 10), so the shot comes from (0, 1.6, 0), while Player
    /// itself stands at (0, 0.9, 0).
    /// </summary>
    public DamageHit PlayerHit(float amount, float fromDistance = 10f) => new()
    {
        Amount = amount,
        Point = Head.Transform.Position,
        Direction = Vector3.UnitZ,
        Force = 2f,
        Attacker = Player,
        AttackerPosition = Head.Transform.Position - new Vector3(0f, 0f, fromDistance),
        FromPlayer = true,
    };

    public void Dispose() => Fx.Dispose();
}
