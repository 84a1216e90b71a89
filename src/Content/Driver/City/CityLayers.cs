using Game.Platform.Vehicles;

namespace Content.Driver.City;

/// <summary>The physics layers of the city's shapes.</summary>
public static class CityLayers
{
    /// <summary>Ground, pavements, buildings and walls: what the driving camera keeps clear of.</summary>
    public const int Level = 0;

    /// <summary>Posts, parked cars, fences: they stop the car but the camera looks past them.</summary>
    public const int Furniture = 8;

    /// <summary>Cones: knocked aside, never stood on.</summary>
    public const int Loose = VehicleLayers.Loose;

    /// <summary>The tag of everything a parking level counts as a touch: parked cars, cones, barriers.</summary>
    public const string ObstacleTag = "Obstacle";
}
