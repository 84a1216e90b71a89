using Content.Driver.Boot;
using Content.Driver.Cars;
using Content.Driver.Menus;
using Content.Driver.Play;
using Engine.Scenes;

namespace Content.Driver;

/// <summary>
/// The build profiles of City Driver: the car game (0 the boot, 1 "Main_Menu", 2 the play scene, then the splash, the
/// second menu and the vehicle lineup by name) and the truck game (0 the truck menu, 1 the play scene).
/// </summary>
public static class DriverProfile
{
    /// <summary>The car game's profile name.</summary>
    public const string Name = "City Driver";

    /// <summary>The truck game's profile name.</summary>
    public const string TruckName = "City Driver Trucks";

    /// <summary>A fresh car-game profile with every scene registered.</summary>
    public static SceneProfile Create() => new SceneProfile(Name)
        .Add(DriverBootScene.Name, DriverBootScene.Build)
        .Add(DriverMenuScene.Name, DriverMenuScene.Build)
        .Add(DrivePlayScene.Name, DrivePlayScene.Build)
        .Add(DriverSplashScene.Name, DriverSplashScene.Build)
        .Add(DriverMenuScene.SecondName, DriverMenuScene.BuildSecond)
        .Add(VehicleLineupScene.Name, VehicleLineupScene.Build);

    /// <summary>A fresh truck-game profile.</summary>
    public static SceneProfile CreateTrucks() => new SceneProfile(TruckName)
        .Add(TruckMenuScene.Name, TruckMenuScene.Build)
        .Add(DrivePlayScene.Name, DrivePlayScene.BuildTrucks);
}
