using System.Numerics;
using Content.Driver.Cars;
using Content.Driver.City;
using Content.Driver.Levels;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Game.Mission;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>
/// The play scene of City Driver (build index 2 of the vehicle profile). It reads the stored choice (mode, level,
/// night, vehicle), builds the city and the chosen car at the level's start, the level's gates, radar targets or
/// bay, the play screen with its controller, and the intro flight, and plays the level.
/// </summary>
public static class DrivePlayScene
{
    /// <summary>The scene's name in the vehicle profile.</summary>
    public const string Name = "DrivePlay";

    /// <summary>The controls, as the screen shows them.</summary>
    public const string ControlsHint = "Arrows/WASD drive  ·  Space handbrake  ·  C camera  ·  Esc pause";

    /// <summary>Fills the staged scene with the chosen car (the main menu's "Vehicle" 0, 1, 2 for cars 1 to 3).</summary>
    public static void Build(Scene scene, World world) => BuildWith(scene, world, truck: false);

    /// <summary>Fills the staged scene with the chosen truck (the truck menu's "Vehicle" 0, 1, 2 for trucks 1 to 3).</summary>
    public static void BuildTrucks(Scene scene, World world) => BuildWith(scene, world, truck: true);

    private static void BuildWith(Scene scene, World world, bool truck)
    {
        DriveChoice choice = DriveChoice.Read(world.Preferences, world.Log, truck);
        DrivingFigures figures = VehicleFigures.All[choice.Model];
        CityParts city = CityBuilder.Build(scene, choice.Night);
        LevelPlan plan = LevelPlan.For(choice, figures);

        VehicleLook look = VehicleLook.FromStore(world.Preferences);
        PlayerCar car = PlayerCarBuilder.Build(scene, figures, plan.Start, plan.StartYaw, (VehicleKind)choice.Model, look, world.Preferences.GetInt(Game.State.PrefKeys.SelectedSiren));
        NumberPlateOverlay.Build(scene, [car.Look], look);
        car.Headlights.SetActive(choice.Night);
        car.CameraObject.SetActive(false);

        DriveHud hud = DriveHud.Build(scene, car.Controls);
        DrivePanels panels = DrivePanels.Build(scene);
        SceneObject music = scene.Create("Background Music");
        SoundSource song = music.AddComponent(new SoundSource { Clip = SoundLibrary.Shared.MusicLoop, Loop = true, PlayOnEnable = true, Blend3D = 0f, Volume = 0.6f });

        var screen = new playuiController
        {
            PauseCanvas = panels.Pause,
            Instruction = panels.Instruction,
            CompleteLvlPart1 = panels.CompletePart1,
            CompleteLvlPart2 = panels.CompletePart2,
            btnMusic = panels.MusicIcon,
            btnSound = panels.SoundIcon,
            music_ON = Engine.Ui.BuiltInPictures.Music,
            music_Off = Engine.Ui.BuiltInPictures.MusicOff,
            soundOn = Engine.Ui.BuiltInPictures.Sound,
            soundOff = Engine.Ui.BuiltInPictures.SoundOff,
            BackgroundSound = song,

            // The truck game's play scene is its build index 1; a finished run goes back to the truck menu at 0.
            RunOverScene = truck ? 0 : 1,
        };
        scene.Create("Play UI").AddComponent(screen);

        var mission = new DriveMission
        {
            Mode = choice.Mode,
            Level = choice.Level,
            Reward = plan.Reward,
            Truck = choice.Truck,
            Seconds = plan.Seconds,
            Controls = car.Controls,
            Hud = hud,
            Panels = panels,
            Screen = screen,
        };
        scene.Create("Drive Mission").AddComponent(mission);
        LevelSetup.Goals(scene, plan, car, hud, mission, city);
        Sensor(car, mission, choice.Mode == DriveMode.Parking);

        panels.InstructionTitle.Text = DriveBriefing.Title(choice.Mode, choice.Level, truck);
        panels.InstructionText.Text = DriveBriefing.Text(choice.Mode, plan.Goals, (int)plan.Seconds, plan.Parking?.Kind ?? ParkingKind.NoseIn);
        PlayScreenBinder.Bind(screen, panels, hud, mission, carMenu: !truck);

        var director = new IntroDirector { Mission = mission, VehicleCamera = car.View, Controls = hud.Controls, FadeImage = panels.Fade };
        director.IntroOnly.Add(panels.SkipHint);
        director.IntroOnly.Add(panels.Letterbox);
        if (plan.Parking is { InCarPark: true })
        {
            LerpCameraAnimation flight = IntroBuilder.GateFlight(scene, car, panels, city);
            director.Flight = flight;
            hud.Controls.SetActive(false);
            panels.GoButton.OnClick.Add(flight.SetVehicleCam);
        }
        else
        {
            director.StartMove = IntroBuilder.StartSequence(scene, car, panels, hud);
        }

        scene.Create("Intro Director").AddComponent(director);
        scene.Create("Pause Key").AddComponent(new PauseKey { Screen = screen, Mission = mission });
    }

    private static void Sensor(PlayerCar car, DriveMission mission, bool touchesFail)
    {
        var sensor = new SceneObject("Touch Sensor", car.Body) { Layer = VehicleLayers.Vehicle };
        sensor.Transform.LocalPosition = Vector3.Zero;
        sensor.AddComponent(new BoxCollider { IsTrigger = true, Center = car.Figures.BodyCenter, Size = car.Figures.BodySize + new Vector3(0.12f, 0.1f, 0.12f) });
        sensor.AddComponent(new TouchSensor { Car = car.Body.GetComponent<Rigidbody>(), FailOnTouch = touchesFail ? mission : null });
    }
}
