namespace Content.Driver.Cars;

/// <summary>How a vehicle is billed on the carousel's handling card, each from 0 to 1.</summary>
/// <param name="Speed">Top speed.</param>
/// <param name="Acceleration">Pull away.</param>
/// <param name="Handling">Grip and steering.</param>
/// <param name="Braking">Stopping power.</param>
public readonly record struct VehicleRatings(float Speed, float Acceleration, float Handling, float Braking)
{
    /// <summary>The card of each vehicle.</summary>
    public static VehicleRatings Of(VehicleKind kind) => kind switch
    {
        VehicleKind.Hatchback => new(0.45f, 0.5f, 0.7f, 0.6f),
        VehicleKind.SportsCar => new(0.95f, 0.9f, 0.85f, 0.8f),
        VehicleKind.PoliceCar => new(0.8f, 0.75f, 0.7f, 0.9f),
        VehicleKind.BoxTruck => new(0.35f, 0.3f, 0.4f, 0.45f),
        VehicleKind.TipperTruck => new(0.3f, 0.25f, 0.35f, 0.5f),
        _ => new(0.32f, 0.28f, 0.3f, 0.4f),
    };
}
