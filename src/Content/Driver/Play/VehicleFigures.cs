using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>
/// The driving figures of the three cars and three trucks of the menus. The hatchback is light and forgiving, the
/// sports car quick and lively at the rear, the police car heavy, fast and sure-footed on all four wheels; the
/// trucks are slow to start, long in the turn and heavy on the brakes.
/// </summary>
public static class VehicleFigures
{
    /// <summary>Car 1: the hatchback.</summary>
    public static DrivingFigures Hatchback { get; } = new()
    {
        Name = "Hatchback",
        Mass = 1150f,
        BodySize = new(1.74f, 1.3f, 3.9f),
        GroundClearance = 0.2f,
        WheelBase = 2.45f,
        Track = 1.5f,
        WheelRadius = 0.31f,
        PowerKw = 82f,
        PeakTorque = 175f,
        TopSpeed = 48f,
        Drive = DrivenAxles.Front,
        Grip = 1.05f,
        MaxSteerDegrees = 38f,
        SteerHalfSpeed = 20f,
        BrakeForce = 13000f,
    };

    /// <summary>Car 2: the sports car.</summary>
    public static DrivingFigures SportsCar { get; } = new()
    {
        Name = "Sports car",
        Mass = 1380f,
        BodySize = new(1.92f, 1.0f, 4.4f),
        GroundClearance = 0.16f,
        WheelBase = 2.6f,
        Track = 1.66f,
        WheelRadius = 0.34f,
        RideFrequency = 2.1f,
        DampingRatio = 0.55f,
        PowerKw = 265f,
        PeakTorque = 430f,
        PeakTorqueRpm = 4800f,
        RedlineRpm = 7500f,
        GearRatios = [3.1f, 2.05f, 1.5f, 1.18f, 0.97f, 0.8f],
        TopSpeed = 75f,
        Drive = DrivenAxles.Rear,
        Grip = 1.2f,
        SlidingGrip = 0.7f,
        MaxSteerDegrees = 34f,
        SteerHalfSpeed = 26f,
        BrakeForce = 19000f,
        Downforce = 2.2f,
    };

    /// <summary>Car 3: the police car.</summary>
    public static DrivingFigures PoliceCar { get; } = new()
    {
        Name = "Police car",
        Mass = 1680f,
        BodySize = new(1.86f, 1.3f, 4.75f),
        GroundClearance = 0.2f,
        WheelBase = 2.8f,
        Track = 1.58f,
        WheelRadius = 0.33f,
        PowerKw = 200f,
        PeakTorque = 390f,
        TopSpeed = 65f,
        GearRatios = [3.3f, 2.1f, 1.5f, 1.15f, 0.92f, 0.76f],
        Drive = DrivenAxles.All,
        Grip = 1.12f,
        MaxSteerDegrees = 35f,
        SteerHalfSpeed = 24f,
        BrakeForce = 20000f,
    };

    /// <summary>Truck 1: the box truck.</summary>
    public static DrivingFigures BoxTruck { get; } = new()
    {
        Name = "Box truck",
        Mass = 5200f,
        BodySize = new(2.4f, 3.0f, 6.8f),
        GroundClearance = 0.35f,
        WheelBase = 4.3f,
        FrontAxleShare = 0.42f,
        Track = 1.9f,
        WheelRadius = 0.5f,
        MountHeight = 0.1f,
        SuspensionTravel = 0.42f,
        RideFrequency = 1.5f,
        AntiRoll = 1.2f,
        PowerKw = 170f,
        PeakTorque = 900f,
        PeakTorqueRpm = 1800f,
        RedlineRpm = 3200f,
        IdleRpm = 650f,
        GearRatios = [5.2f, 3.1f, 2.0f, 1.4f, 1.0f, 0.8f],
        FinalDrive = 4.1f,
        TopSpeed = 33f,
        ReverseTopSpeed = 6f,
        Drive = DrivenAxles.Rear,
        Grip = 0.95f,
        MaxSteerDegrees = 40f,
        SteerHalfSpeed = 12f,
        SteerRate = 2.4f,
        BrakeForce = 52000f,
        HandbrakeForce = 26000f,
        RollingResistance = 120f,
        Downforce = 0f,
    };

    /// <summary>Truck 2: the tipper, on three axles (the rear pair works as one).</summary>
    public static DrivingFigures Tipper { get; } = new()
    {
        Name = "Tipper",
        Mass = 7800f,
        BodySize = new(2.45f, 2.6f, 7.4f),
        GroundClearance = 0.4f,
        WheelBase = 4.65f,
        FrontAxleShare = 0.55f,
        Track = 1.96f,
        WheelRadius = 0.52f,
        MountHeight = 0.1f,
        SuspensionTravel = 0.45f,
        RideFrequency = 1.4f,
        AntiRoll = 1.4f,
        PowerKw = 240f,
        PeakTorque = 1400f,
        PeakTorqueRpm = 1500f,
        RedlineRpm = 2800f,
        IdleRpm = 600f,
        GearRatios = [6.0f, 3.8f, 2.5f, 1.7f, 1.25f, 1.0f],
        FinalDrive = 4.3f,
        TopSpeed = 28f,
        ReverseTopSpeed = 5.5f,
        Drive = DrivenAxles.All,
        Grip = 0.95f,
        MaxSteerDegrees = 40f,
        SteerHalfSpeed = 11f,
        SteerRate = 2.2f,
        BrakeForce = 78000f,
        HandbrakeForce = 38000f,
        RollingResistance = 180f,
        Downforce = 0f,
    };

    /// <summary>Truck 3: the tanker, the heaviest and slowest, on three axles (the rear pair works as one).</summary>
    public static DrivingFigures Tanker { get; } = new()
    {
        Name = "Tanker",
        Mass = 9500f,
        BodySize = new(2.4f, 2.75f, 7.6f),
        GroundClearance = 0.4f,
        WheelBase = 4.85f,
        FrontAxleShare = 0.56f,
        Track = 1.96f,
        WheelRadius = 0.52f,
        MountHeight = 0.1f,
        SuspensionTravel = 0.45f,
        RideFrequency = 1.35f,
        AntiRoll = 1.6f,
        PowerKw = 260f,
        PeakTorque = 1700f,
        PeakTorqueRpm = 1400f,
        RedlineRpm = 2600f,
        IdleRpm = 600f,
        GearRatios = [6.5f, 4.1f, 2.7f, 1.8f, 1.3f, 1.0f],
        FinalDrive = 4.4f,
        TopSpeed = 26f,
        ReverseTopSpeed = 5f,
        Drive = DrivenAxles.Rear,
        Grip = 0.9f,
        MaxSteerDegrees = 38f,
        SteerHalfSpeed = 10f,
        SteerRate = 2.0f,
        BrakeForce = 90000f,
        HandbrakeForce = 45000f,
        RollingResistance = 220f,
        Downforce = 0f,
    };

    /// <summary>All six, in the order of the stored "VehicleModel" (the cars 0 to 2, the trucks 3 to 5).</summary>
    public static IReadOnlyList<DrivingFigures> All { get; } = [Hatchback, SportsCar, PoliceCar, BoxTruck, Tipper, Tanker];
}
