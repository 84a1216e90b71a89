/*
 * Fills a world with seeded random colliders and measures physics queries and one fixed step
 * against it. Setup places the static colliders, draws the ray set, adds the moving objects
 * through BuildDynamicScene and then syncs the physics; it must run before any benchmark method.
 * The query benchmarks share the ray arrays and return how much they found, which RayTimingHarness
 * also prints per ray. The fixed-step benchmark instead keeps state between calls, in the frame
 * counter, the character and the bodies.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;

namespace Benchmarks.Physics;

/// <summary>
/// Queries against a level-sized scene: 2,000 colliders (a ground slab, then boxes, spheres and capsules in a
/// 50/25/25 mix) over 200 m × 200 m, and 1,024 rays of 50 to 100 m from head height, nearly level. Each benchmark
/// runs every ray once, so the mean is per ray; the goal for the nearest-hit ray is 1 µs or less on one thread.
/// The fixed step adds 60 debris bodies, 20 trigger volumes and a character walking through them; by the time it is
/// measured the debris has settled and sleeps, as debris in a level soon does. Every memory column must read zero.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    /// <summary>
    /// RayTimingHarness divides by its own constant of 1024, so the two must change together or its
    /// per-ray times will be wrong.
    /// </summary>
    private const int Rays = 1024;
    /// <summary>
    /// Result lists are kept in fields so that the queries do not create a new list per ray.
    /// </summary>
    private readonly List<RayHit> _hits = new();
    private readonly List<Collider> _overlaps = new();
    private readonly Vector3[] _origins = new Vector3[Rays];
    private readonly Vector3[] _directions = new Vector3[Rays];
    private readonly float[] _lengths = new float[Rays];
    private World _world = null!;
    private PhysicsWorld _physics = null!;
    private CharacterMotor _walker = null!;
    private int _frame;

    /// <summary>
    /// Counts the ground slab but not the debris, triggers or character, which come on top.
    /// RayTimingHarness sets it by hand because it calls Setup without BenchmarkDotNet.
    /// </summary>
    [Params(2000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Scenes.Profile = new SceneProfile("bench").Add("Level", static (_, _) => { });
        _world.Scenes.Load("Level");
        _world.Step(0.02);
        _physics = _world.Physics();
        // One seeded generator feeds the colliders, the rays and the dynamic scene in turn, so
        // adding or removing a draw changes everything placed after it.
        var random = new Random(7);
        // The slab is 1 m thick and centred at -0.5, which puts its top at y = 0; the heights
        // below are measured from there.
        Add(new Vector3(0, -0.5f, 0), Vector3.Zero, new BoxCollider { Size = new Vector3(200, 1, 200) });
        for (int i = 1; i < Colliders; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * 200f, 0f, (random.NextSingle() - 0.5f) * 200f);
            // Remainders 0 and 1 make boxes, 2 spheres and 3 capsules. For 2000 colliders that is
            // 999 boxes plus the slab, 500 spheres and 500 capsules.
            int kind = i % 4;
            if (kind < 2)
            {
                var size = new Vector3(0.5f + (random.NextSingle() * 5f), 0.5f + (random.NextSingle() * 4f), 0.5f + (random.NextSingle() * 5f));
                at.Y = size.Y / 2f;
                Add(at, new Vector3(0, random.NextSingle() * 360f, 0), new BoxCollider { Size = size });
            }
            else if (kind == 2)
            {
                float r = 0.3f + (random.NextSingle() * 1.2f);
                // The sphere's lowest point ends up between 0 and 3 m above the ground, so some
                // hang in the air.
                at.Y = r + (random.NextSingle() * 3f);
                Add(at, Vector3.Zero, new SphereCollider { Radius = r });
            }
            else
            {
                float h = 1.5f + random.NextSingle();
                at.Y = h / 2f;
                Add(at, new Vector3(random.Next(2) * 90f, 0, 0), new CapsuleCollider { Radius = 0.3f + (random.NextSingle() * 0.3f), Height = h });
            }
        }

        for (int i = 0; i < Rays; i++)
        {
            // Origins stay within 90 m of the centre, at least 10 m inside the slab's edge.
            _origins[i] = new Vector3((random.NextSingle() - 0.5f) * 180f, 1.6f, (random.NextSingle() - 0.5f) * 180f);
            float yaw = random.NextSingle() * MathF.Tau;
            // The slope is at most 0.05 either way: the steepest downward ray from 1.6 m meets the
            // ground after about 32 m, while upward ones never do.
            float pitch = (random.NextSingle() - 0.5f) * 0.1f;
            _directions[i] = Vector3.Normalize(new Vector3(MathF.Cos(yaw), pitch, MathF.Sin(yaw)));
            _lengths[i] = 50f + (random.NextSingle() * 50f);
        }

        BuildDynamicScene(random);
        // The query benchmarks do not step the world, so the colliders added above are synced
        // here, before the first query.
        _physics.SyncMovedColliders();
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int RaycastNearest()
    {
        int found = 0;
        for (int i = 0; i < Rays; i++)
        {
            if (_physics.Raycast(_origins[i], _directions[i], out _, _lengths[i], LayerMask.Everything, QueryTriggers.Ignore))
            {
                found++;
            }
        }

        return found;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int RaycastAllSorted()
    {
        int found = 0;
        for (int i = 0; i < Rays; i++)
        {
            // Adds up the hits of all rays, so the total can exceed the number of rays.
            found += _physics.RaycastAll(_origins[i], _directions[i], _hits, _lengths[i], LayerMask.Everything, QueryTriggers.Ignore);
        }

        return found;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int SphereCastNearest()
    {
        int found = 0;
        for (int i = 0; i < Rays; i++)
        {
            if (_physics.SphereCast(_origins[i], 0.3f, _directions[i], out _, _lengths[i], LayerMask.Everything, QueryTriggers.Ignore))
            {
                found++;
            }
        }

        return found;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int OverlapSphereFiveMetres()
    {
        int found = 0;
        for (int i = 0; i < Rays; i++)
        {
            // Uses the ray origins only, and unlike the ray queries it asks for trigger volumes
            // too.
            found += _physics.OverlapSphere(_origins[i], 5f, _overlaps, LayerMask.Everything, QueryTriggers.Collide);
        }

        return found;
    }

    /// <summary>One fixed step of the whole physics: sync, bodies, triggers; and the character's move.</summary>
    [Benchmark]
    public void FixedStepWithBodiesAndTriggers()
    {
        _frame++;
        // The direction flips whenever the counter reaches a multiple of 100: calls 1 to 99 go
        // towards +x, 100 to 199 back. A leg is about 8 m, so an unblocked character moves between
        // roughly x = 5 and x = 13 and keeps crossing trigger volumes.
        float side = (_frame / 100) % 2 == 0 ? 0.08f : -0.08f;
        _walker.Move(new Vector3(side, -0.02f, 0));
        ((IWorldSystem)_physics).FixedStep(_world);
    }

    private void BuildDynamicScene(Random random)
    {
        for (int i = 0; i < 60; i++)
        {
            var debris = new SceneObject("debris");
            // The debris starts over the 10 m square that the character's path runs through.
            debris.Transform.Position = new Vector3(random.NextSingle() * 10f, 0.5f + (random.NextSingle() * 6f), random.NextSingle() * 10f);
            if (i % 2 == 0)
            {
                debris.AddComponent(new BoxCollider { Size = new Vector3(0.4f) });
            }
            else
            {
                debris.AddComponent(new SphereCollider { Radius = 0.2f });
            }

            debris.AddComponent(new Rigidbody { Mass = 2f, Restitution = 0.3f });
            _world.Add(debris);
        }

        for (int i = 0; i < 20; i++)
        {
            // Volumes 1.5 m wide stand 2 m apart along x at z = 3, the character's line, leaving
            // 0.5 m gaps so that it leaves one before entering the next.
            Add(new Vector3(i * 2f, 1f, 3f), Vector3.Zero, new BoxCollider { Size = new Vector3(1.5f, 2f, 1.5f), IsTrigger = true });
        }

        var player = new SceneObject("player") { Tag = "Player" };
        player.Transform.Position = new Vector3(5, 0.95f, 3);
        _walker = player.AddComponent(new CharacterMotor { Radius = 0.4f, Height = 1.8f });
        _world.Add(player);
        _walker.Move(new Vector3(0, -0.1f, 0));
    }

    /// <summary>
    /// Places a collider without a Rigidbody. The transform and collider are set before the object
    /// joins the world.
    /// </summary>
    private void Add(Vector3 position, Vector3 euler, Collider collider)
    {
        var obj = new SceneObject(collider.GetType().Name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.AddComponent(collider);
        _world.Add(obj);
    }
}
