using System.Numerics;
using Content.Driver.City;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Mission;

namespace Content.Driver.Play;

/// <summary>
/// Builds a level's intro flight. Street levels get the start sequence: from a marker high ahead of the car to one
/// low beside it, then into the vehicle camera. Car park levels get the gate flight: round the car park, looking at
/// the car, while the gate swings open, and then, on the drive button, into the vehicle camera.
/// </summary>
internal static class IntroBuilder
{
    /// <summary>Depth of the intro cameras, above the vehicle camera's.</summary>
    public const float IntroDepth = 5f;

    /// <summary>The start sequence for a car standing at <paramref name="car"/>.</summary>
    public static StartLerpCameraMove StartSequence(Scene scene, PlayerCar car, DrivePanels panels, DriveHud hud)
    {
        Transform body = car.Body.Transform;
        Vector3 at = body.Position;
        Vector3 forward = body.Forward;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Vector3 look = at + new Vector3(0f, 0.8f, 0f);
        Marker(scene, StartLerpCameraMove.StartTag, at + (forward * 22f) + (right * 4f) + new Vector3(0f, 11f, 0f), look);
        Marker(scene, StartLerpCameraMove.EndTag, at + (right * 7.5f) + (forward * 2f) + new Vector3(0f, 2.2f, 0f), look);

        SceneObject camera = scene.Create("Intro Camera");
        camera.Transform.Position = at + (forward * 22f) + new Vector3(0f, 11f, 0f);
        camera.Transform.LookAt(look);
        camera.AddComponent(new CameraView { FieldOfView = 55f, Far = 450f, Depth = IntroDepth });
        return camera.AddComponent(new StartLerpCameraMove
        {
            repeatable = true,
            vehicle_cam = car.View,
            FadeImage = panels.Fade,
            Controls = hud.Controls,
        });
    }

    /// <summary>The gate flight for a car waiting outside the car park's gate.</summary>
    public static LerpCameraAnimation GateFlight(Scene scene, PlayerCar car, DrivePanels panels, CityParts city)
    {
        Vector3 gate = CityPlan.CarParkGate;
        Vector3 park = CityPlan.CarParkCentre;
        Vector3[] path =
        [
            park + new Vector3(-30f, 24f, 10f),
            park + new Vector3(26f, 14f, -8f),
            gate + new Vector3(9f, 5f, 6f),
            gate + new Vector3(-4f, 3.2f, -12f),
        ];

        SceneObject route = scene.Create("Intro Waypoints");
        var waypoints = new Transform[path.Length];
        for (int i = 0; i < path.Length; i++)
        {
            var point = new SceneObject("Waypoint " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), route);
            point.Transform.LocalPosition = path[i];
            waypoints[i] = point.Transform;
        }

        SceneObject camera = scene.Create("Gate Camera");
        camera.Transform.Position = park + new Vector3(-60f, 40f, 40f);
        camera.Transform.LookAt(car.Body.Transform.Position);
        camera.AddComponent(new CameraView { FieldOfView = 55f, Far = 450f, Depth = IntroDepth });
        city.Gate.UpdateInRealTime = true;
        return camera.AddComponent(new LerpCameraAnimation
        {
            waypoints = waypoints,
            Bus = car.Model.Transform,
            Door = city.Gate,
            Fade = panels.Letterbox,
            NextEnableObj = panels.GoPanel,
            HideObj = panels.SkipHint,
            animSpeedd = 1.1f,
            finalPosition = car.CameraObject.Transform,
        });
    }

    private static void Marker(Scene scene, string tag, Vector3 position, Vector3 look)
    {
        SceneObject marker = scene.Create(tag);
        marker.Tag = tag;
        marker.Transform.Position = position;
        marker.Transform.LookAt(look);
    }
}
