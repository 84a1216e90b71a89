using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>
/// Builds the player's car into a scene: the physics body on the vehicle layer (tagged "Player", so trigger volumes
/// and the intro flights find it), the model that glides after it with its wheels, and the driving camera behind it.
/// </summary>
public static class PlayerCarBuilder
{
    /// <summary>Name of the physics body.</summary>
    public const string BodyName = "Player Car";

    /// <summary>Name of the driving camera's object.</summary>
    public const string CameraName = "Vehicle Camera";

    /// <summary>
    /// Builds the car standing on level ground at <paramref name="ground"/>, its nose turned <paramref name="yawDegrees"/>
    /// from +Z. <paramref name="dress"/> puts the look of the car under the model root (wheels named as
    /// <see cref="SimpleCarModel"/> names them); the simple model of our own is used when it is null.
    /// </summary>
    public static PlayerCar Build(Scene scene, VehicleSpec spec, Vector3 ground, float yawDegrees, Func<SceneObject, VehicleSpec, SceneObject>? dress = null)
    {
        Quaternion facing = Rotations.FromEuler(0f, yawDegrees, 0f);
        Vector3 centre = ground + new Vector3(0f, spec.RestCentreHeight, 0f);

        SceneObject body = scene.Create(BodyName);
        body.Tag = "Player";
        body.Layer = VehicleLayers.Vehicle;
        body.Transform.SetPositionAndRotation(centre, facing);
        body.AddComponent(new Rigidbody { Mass = spec.Mass, Friction = 0.3f, Restitution = 0.1f, AngularDrag = 0.6f });
        body.AddComponent(new BoxCollider { Center = spec.BodyCenter, Size = spec.BodySize });
        var car = body.AddComponent(new CarController { Spec = spec });
        var controls = body.AddComponent(new DriveInput { Car = car });

        SceneObject model = scene.Create("Car Model");
        model.Transform.SetPositionAndRotation(centre, facing);
        var pose = model.AddComponent(new VehiclePose { Source = body.Transform });
        SceneObject headlights = (dress ?? SimpleCarModel.Dress)(model, spec);
        AttachWheels(model, car, spec);

        SceneObject cameraObject = scene.Create(CameraName);
        var view = cameraObject.AddComponent(new CameraView { FieldOfView = 62f, Near = 0.15f, Far = 450f });
        var camera = cameraObject.AddComponent(new VehicleCamera { Target = pose, Car = car, Distance = 4.6f + (spec.BodySize.Z * 0.45f), Height = 1.2f + (spec.BodySize.Y * 0.9f) });
        camera.BonnetPoint = new Vector3(0f, spec.BodyCenter.Y + (spec.BodySize.Y * 0.35f), (spec.BodySize.Z * 0.5f) - 0.2f);

        // The camera starts where the chase view would put it, so the intro flights can fly to it.
        Vector3 back = Vector3.Transform(new Vector3(0f, camera.Height, -camera.Distance), facing);
        cameraObject.Transform.Position = centre + back;
        cameraObject.Transform.LookAt(centre + new Vector3(0f, camera.LookHeight, 0f));

        return new PlayerCar
        {
            Body = body,
            Car = car,
            Controls = controls,
            Model = pose,
            CameraObject = cameraObject,
            Camera = camera,
            View = view,
            Spec = spec,
            Headlights = headlights,
        };
    }

    private static void AttachWheels(SceneObject model, CarController car, VehicleSpec spec)
    {
        for (int i = 0; i < 4; i++)
        {
            Transform? wheel = model.Transform.Find(SimpleCarModel.WheelNames[i]);
            if (wheel != null)
            {
                wheel.Owner.AddComponent(new WheelMotion { Car = car, Index = i, Steers = i < 2 });
            }
        }
    }
}
