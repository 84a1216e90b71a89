using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>A world with an empty scene, a captured log, steps of exactly one fixed step, and shape builders.</summary>
internal sealed class PhysicsFixture
{
    public const float Dt = 0.02f;

    // The frame length handed to the world: a double, so every frame holds exactly one fixed step.
    private const double Frame = 0.02;

    public PhysicsFixture()
    {
        Lines = new MemoryLogSink();
        World = new World(new Log(Lines));
        World.Scenes.Profile = new SceneProfile("physics").Add("Main", (_, _) => { });
        World.Scenes.Load("Main");
        World.Step(Frame);
    }

    public World World { get; }

    public MemoryLogSink Lines { get; }

    public PhysicsWorld Physics => World.Physics();

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step(Frame);
        }
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, Vector3? euler = null)
    {
        var obj = Place(name, position, layer, euler);
        return obj.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var obj = Place(name, position, layer, null);
        return obj.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y, int layer = 0)
    {
        var obj = Place(name, position, layer, null);
        return obj.AddComponent(new CapsuleCollider { Radius = radius, Height = height, Direction = axis });
    }

    /// <summary>A 40 m × 40 m floor whose top is at y = 0.</summary>
    public BoxCollider Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>A standing player capsule (radius 0.4, height 1.8) whose feet are at the given point.</summary>
    public CharacterMotor Player(Vector3 feet, string tag = "Player")
    {
        var obj = World.Add(new SceneObject("player") { Tag = tag });
        obj.Transform.Position = feet + new Vector3(0, 0.9f, 0);
        return obj.AddComponent(new CharacterMotor { Radius = 0.4f, Height = 1.8f, StepOffset = 0.35f, SkinWidth = 0.04f });
    }

    private SceneObject Place(string name, Vector3 position, int layer, Vector3? euler)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        if (euler is { } e)
        {
            obj.Transform.EulerAngles = e;
        }

        return World.Add(obj);
    }
}
