/*
 * Builds a small driving world and gives tests short ways to run and read it. The constructor
 * hands GameFixture a callback that lays the ground, the optional wall and the car, then looks up
 * the car's controller. Drive and SecondsUntil step the world, and the readings are taken from the
 * live body, so they change with each step. The rig owns its fixture and disposes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Platform.Vehicles;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Vehicles;

/// <summary>A car on a wide flat slab, optionally with a wall across its way, stepped at 1/60 s.</summary>
internal sealed class CarRig : IDisposable
{
    public CarRig(DrivingFigures? figures = null, float? wallAhead = null, int seed = 1)
    {
        // Must be set before the fixture is made, because the scene callback reads it.
        Figures = figures ?? new DrivingFigures();
        Fixture = new GameFixture((scene, _) =>
        {
            SceneObject ground = scene.Create("Ground");
            // Centred at -1 and 2 high, so the top surface lies at height 0.
            ground.AddComponent(new BoxCollider { Center = new Vector3(0f, -1f, 0f), Size = new Vector3(4000f, 2f, 4000f) });
            if (wallAhead is float z)
            {
                SceneObject wall = scene.Create("Wall");
                // The position is the wall's centre: it stands on the ground from 0 to 3, and its
                // near face is at z - 0.5.
                wall.Transform.Position = new Vector3(0f, 1.5f, z);
                wall.AddComponent(new BoxCollider { Size = new Vector3(40f, 3f, 1f) });
            }

            SceneObject body = scene.Create("Car");
            body.Layer = VehicleLayers.Vehicle;
            // Placed at rest height so that the car does not begin with a drop.
            body.Transform.Position = new Vector3(0f, Figures.RestCentreHeight, 0f);
            body.AddComponent(new Rigidbody { Mass = Figures.Mass, Friction = 0.3f, AngularDrag = 0.6f });
            body.AddComponent(new BoxCollider { Center = Figures.BodyCenter, Size = Figures.BodySize });
            body.AddComponent(new CarController { Figures = Figures });
        }, seed: seed);
        Car = Fixture.World.FindComponent<CarController>()!;
    }

    public GameFixture Fixture { get; }

    public DrivingFigures Figures { get; }

    public CarController Car { get; }

    public Transform Body => Car.Transform;

    public Vector3 Velocity => Car.Body!.Velocity;

    public float Speed => Velocity.Length();

    /// <summary>
    /// In degrees, wrapped to one circle; take differences with Rotations.DeltaAngle.
    /// </summary>
    public float Yaw => Rotations.Wrap360(Rotations.ToEuler(Body.Rotation).Y);

    /// <summary>Steps until the condition holds or the time runs out; the seconds taken, or null.</summary>
    public double? SecondsUntil(Func<bool> done, double limit)
    {
        double t = 0;
        while (t < limit)
        {
            // Tested before each step, so a condition that already holds gives 0.
            if (done())
            {
                return t;
            }

            Fixture.World.Step(GameFixture.Step);
            t += GameFixture.Step;
        }

        // The last step has not been tested yet, so the condition gets one more look.
        return done() ? t : null;
    }

    /// <summary>
    /// The controls stay set afterwards, so SecondsUntil goes on with them. Leaving out steer or
    /// handbrake straightens the wheels or releases the brake; it does not keep the earlier value.
    /// </summary>
    public void Drive(double seconds, float pedal, float steer = 0f, bool handbrake = false)
    {
        Car.Accelerator = pedal;
        Car.Steering = steer;
        Car.Handbrake = handbrake;
        Fixture.Seconds(seconds);
    }

    public void Dispose() => Fixture.Dispose();
}
