using System.Numerics;
using Content.Driver.Cars;
using Content.Driver.Garage;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>
/// Builds the player's vehicle into a scene: the physics body on the vehicle layer (tagged "Player", so trigger
/// volumes and the intro flights find it), the menus' model of the chosen vehicle dressed as the garage left it,
/// gliding after the body with its wheels working, and the driving camera behind it.
/// </summary>
public static class PlayerCarBuilder
{
    /// <summary>Name of the physics body.</summary>
    public const string BodyName = "Player Car";

    /// <summary>Name of the driving camera's object.</summary>
    public const string CameraName = "Vehicle Camera";

    /// <summary>
    /// Builds the vehicle standing on level ground at <paramref name="ground"/>, its nose turned
    /// <paramref name="yawDegrees"/> from +Z, driving with <paramref name="figures"/> and looking like
    /// <paramref name="kind"/> in <paramref name="look"/>; a police car's siren plays clip <paramref name="siren"/> of the garage's.
    /// </summary>
    public static PlayerCar Build(Scene scene, DrivingFigures figures, Vector3 ground, float yawDegrees, VehicleKind kind, VehicleLook look, int siren)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(figures);
        Quaternion facing = Rotations.FromEuler(0f, yawDegrees, 0f);
        Vector3 centre = ground + new Vector3(0f, figures.RestCentreHeight, 0f);

        SceneObject body = scene.Create(BodyName);
        body.Tag = "Player";
        body.Layer = VehicleLayers.Vehicle;
        body.Transform.SetPositionAndRotation(centre, facing);
        body.AddComponent(new Rigidbody { Mass = figures.Mass, Friction = 0.3f, Restitution = 0.1f, AngularDrag = 0.6f });
        body.AddComponent(new BoxCollider { Center = figures.BodyCenter, Size = figures.BodySize });
        var car = body.AddComponent(new CarController { Figures = figures });
        var controls = body.AddComponent(new DriveInput { Car = car });
        body.AddComponent(new EngineNoise { Car = car });

        SceneObject root = scene.Create("Car Model");
        root.Transform.SetPositionAndRotation(centre, facing);
        var pose = root.AddComponent(new VehiclePose { Source = body.Transform });
        var offset = new SceneObject("Model Offset", root);
        VehicleModel model = VehicleModels.Build(offset, kind, look);
        float frontAxle = model.Wheels.Where(w => w.Steers).Select(w => w.Pivot.Transform.LocalPosition.Z).DefaultIfEmpty(figures.WheelBase * 0.5f).Max();

        // The model stands on the ground with its front axle over the physics' front wheels.
        offset.Transform.LocalPosition = new Vector3(0f, -figures.RestCentreHeight, figures.WheelMount(0).Z - frontAxle);
        foreach (WheelVisual wheel in model.Wheels)
        {
            wheel.Pivot.AddComponent(new WheelMotion { Car = car, Index = WheelIndex(wheel), Steers = wheel.Steers, Spinner = wheel.Spin.Transform });
        }

        float noseZ = (model.Size.Length * 0.5f) + offset.Transform.LocalPosition.Z;
        SceneObject beams = HeadlightRig.Build(root, new Vector3(0f, 0f, noseZ), model.Size.Width, -figures.RestCentreHeight);
        if (model.LightBar != null)
        {
            IReadOnlyList<SoundClip> clips = SirenSounds.All;
            var sound = model.SoundPoint.Owner.AddComponent(new SoundSource { Loop = true, Blend3D = 0.6f, Volume = 0.8f });
            sound.Clip = clips[Math.Clamp(siren, 0, clips.Count - 1)];
            body.AddComponent(new SirenSwitch { Siren = sound });
        }

        SceneObject cameraObject = scene.Create(CameraName);
        var view = cameraObject.AddComponent(new CameraView { FieldOfView = 62f, Near = 0.15f, Far = 450f });
        var camera = cameraObject.AddComponent(new VehicleCamera { Target = pose, Car = car, Distance = 4.6f + (figures.BodySize.Z * 0.45f), Height = 1.2f + (figures.BodySize.Y * 0.9f) });
        camera.BonnetPoint = new Vector3(0f, figures.BodyCenter.Y + (figures.BodySize.Y * 0.35f), (figures.BodySize.Z * 0.5f) - 0.2f);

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
            Look = model,
            CameraObject = cameraObject,
            Camera = camera,
            View = view,
            Figures = figures,
            Headlights = beams,
        };
    }

    /// <summary>The kit's wheel a model's wheel shows: a third axle follows the rear one, as the physics does.</summary>
    private static int WheelIndex(WheelVisual wheel)
    {
        string name = wheel.Pivot.Name;
        bool left = name.Contains('L', StringComparison.Ordinal) && name.IndexOf('L', StringComparison.Ordinal) == name.Length - (name.EndsWith('2') ? 2 : 1);
        return (wheel.Steers ? 0 : 2) + (left ? 0 : 1);
    }
}
