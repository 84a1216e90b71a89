using Engine.Core;

namespace Content.Driver.Cars;

/// <summary>
/// Builds any of the six vehicles from primitives under a parent object, dressed as the garage chose (see
/// <see cref="VehicleLook"/>). The menus show them on a stand; the play scene builds the chosen one under its physics
/// object, so the car in play is the car from the menu.
/// </summary>
public static class VehicleModels
{
    /// <summary>Builds the model of <paramref name="kind"/> under <paramref name="parent"/>, its origin at the parent's.</summary>
    public static VehicleModel Build(SceneObject parent, VehicleKind kind, VehicleLook look)
    {
        ArgumentNullException.ThrowIfNull(parent);
        PaintTextures.Register();
        RimStyles.Register();
        return kind switch
        {
            VehicleKind.Hatchback => CarModels.Hatchback(parent, look),
            VehicleKind.SportsCar => CarModels.SportsCar(parent, look),
            VehicleKind.PoliceCar => CarModels.PoliceCar(parent, look),
            VehicleKind.BoxTruck => TruckModels.BoxTruck(parent, look),
            VehicleKind.TipperTruck => TruckModels.TipperTruck(parent, look),
            VehicleKind.TankerTruck => TruckModels.TankerTruck(parent, look),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such vehicle."),
        };
    }

    /// <summary>The car shown at carousel position <paramref name="car"/> (0 to 2).</summary>
    public static VehicleKind Car(int car) => (VehicleKind)Math.Clamp(car, 0, 2);

    /// <summary>The truck shown at truck-menu position <paramref name="truck"/> (0 to 2).</summary>
    public static VehicleKind Truck(int truck) => (VehicleKind)(3 + Math.Clamp(truck, 0, 2));
}
