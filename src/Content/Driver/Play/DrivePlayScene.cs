using System.Numerics;
using Content.Driver.City;
using Content.Scenes;
using Engine.Core;
using Engine.Scenes;
using Game.Platform.Vehicles;
using Game.State;

namespace Content.Driver.Play;

/// <summary>
/// The play scene of City Driver (build index 2 of the vehicle profile): it reads the stored choice of car and
/// plays it. This first cut is a walled yard to drive the chosen car in.
/// </summary>
public static class DrivePlayScene
{
    /// <summary>The scene's name in the vehicle profile.</summary>
    public const string Name = "DrivePlay";

    /// <summary>The controls, as the screen shows them.</summary>
    public const string ControlsHint = "Arrows/WASD drive  ·  Space handbrake  ·  C camera";

    /// <summary>Fills the staged scene with the chosen car (the main menu's "Vehicle" 0, 1, 2 for cars 1 to 3).</summary>
    public static void Build(Scene scene, World world) => BuildWith(scene, world, VehicleFigures.Cars);

    /// <summary>Fills the staged scene with the chosen truck (the truck menu's "Vehicle" 0, 1, 2 for trucks 1 to 3).</summary>
    public static void BuildTrucks(Scene scene, World world) => BuildWith(scene, world, VehicleFigures.Trucks);

    /// <summary>Which of three vehicles a stored "Vehicle" value picks (0, 1, 2; anything else is the first).</summary>
    public static int VehicleIndex(int stored) => stored is >= 0 and <= 2 ? stored : 0;

    private static void BuildWith(Scene scene, World world, IReadOnlyList<VehicleSpec> roster)
    {
        VehicleSpec spec = roster[VehicleIndex(world.Preferences.GetInt(PrefKeys.Vehicle))];
        bool night = world.Preferences.GetInt(PrefKeys.NightMode) == 3;
        CityBuilder.Build(scene, night);
        PlayerCar car = PlayerCarBuilder.Build(scene, spec, new Vector3(CityPlan.Street(2) + 1.9f, 0f, CityPlan.Street(1) + 20f), 0f);
        car.Headlights.SetActive(night);
        scene.Create("Caption").AddComponent(new SceneCaption { Text = "City Driver  -  " + spec.Name + "  -  " + ControlsHint });
    }
}
